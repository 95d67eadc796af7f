/*
 * Builds the notices that come and go by themselves. The Toast constructor makes one row, Base,
 * and attaches two tweens to it that start on their own: one slides it to its place, the other
 * carries its opacity through the whole life of the toast. A subclass picks the duration and the
 * starting offset, then fills and styles Base. ClosingOn ties the toast to the queue that shows
 * it, and returns the toast so that the call can stand inside the one that shows it.
 */
namespace Wonderkid.Game.Ui.PopUps.Layouts;

/// <summary>A notice that slides in, stays a moment and fades. It takes no clicks.</summary>
public abstract class Toast : Panel
{
    public const float SHORT_DURATION = 2.5f;
    public const float LONG_DURATION = 4;

    /// <summary>
    /// Seconds that the slide and the fade-out last; the fade-in takes half of it.
    /// </summary>
    const float FadeTime = 0.3f;

    protected readonly Row Base = new("Container_Base", gap: Theme.Gap);

    readonly AlphaTween fade;

    protected Toast(string name, float seconds, Vector2 from)
        : base(name, Depths.UpperPopUp)
    {
        // The fade as a share of the whole life, since the curve below runs from 0 to 1: 0.3 / 2.5
        // = 0.12 for a short toast, 0.3 / 4 = 0.075 for a long one.
        var edge = FadeTime / seconds;
        // Opaque after half an edge (0.15 s), so the words can be read before the slide ends at
        // 0.3 s; the last full edge fades out.
        fade = new(0, 1, seconds) { AutoPlay = true, Curve = new((0, 0), (edge / 2, 1), (1 - edge, 1), (1, 0)) };
        Base.Attach(fade);
        Base.Attach(new MoveTween(from, Vector2.Zero, FadeTime) { AutoPlay = true, Ease = Ease.Back });
        Add(Base);
    }

    public Toast ClosingOn(PopUp queue)
    {
        // The same tween that fades the toast is handed over with the queue, so the closing
        // follows the toast's own duration and needs no second timer.
        Attach(new GenericFadePopupConfigurer(queue, fade));
        return this;
    }
}

public sealed class TextToast : Toast
{
    /// <summary>A text of more characters than this takes longer to read.</summary>
    const int ShortText = 60;

    /// <summary>
    /// Exactly 60 characters still get 2.5 seconds; 61 get 4. The text must not be null, as its
    /// length is read before anything is built.
    /// </summary>
    public TextToast(string text)
        : base("Generic_Fade_Popup", text.Length > ShortText ? LONG_DURATION : SHORT_DURATION, new(0, -90))
    {
        (Base.Anchor, Base.MaxWidth, Base.Padding) = (Anchor.Center, 1020, (44, 36));
        Base.Plate = new(Theme.Ink.WithAlpha(0.96f), 48)
        {
            Edge = Theme.Sky,
            EdgeWidth = 4,
            Drop = 12,
        };
        Base.AddRange(
            new Sprite("Icon", Icons.Info, 72) { Color = Theme.Sky },
            new Label("Label_Txt", Theme.Strong, text) { Align = Align.Left }
        );
    }
}

public sealed class AchievementToast : Toast
{
    /// <summary>
    /// Both parameters are strings and the text comes before the title, so a swap compiles. The
    /// title is kept to one line and the text to two, whatever their length, and the duration is
    /// the long one even for a short text.
    /// </summary>
    public AchievementToast(string text, string title)
        : base("Generic_Achievement_Popup", LONG_DURATION, new(0, 260))
    {
        (Base.Anchor, Base.Width, Base.Margin, Base.Padding) = (Anchor.Top, 1040, Theme.Margin, (32, 24));
        Base.Gap = Theme.WideGap;
        Base.Plate = Theme.CardPlate with { Edge = Theme.Gold, EdgeWidth = 5, Drop = 14 };
        Base.AddRange(
            new Widget("Container_Medal")
            {
                Size = new(168),
                Items =
                {
                    new Sprite("Rays", Icons.Rays, 210) { Color = Theme.Gold }.Spins(12),
                    new Sprite("Icon", Icons.Medal, 144),
                    // Thrown away from the words, which must stay readable from the first moment.
                    new Particles("Sparks", Motion.Sparks with { Speed = (120, 420), Direction = (100, 260) })
                    {
                        AutoPlay = true,
                    },
                },
            },
            new Column("Container_Texts", gap: 4)
            {
                Flex = 1,
                Items =
                {
                    new Label("Label_Title", Theme.Title with { Size = 46, Color = Theme.Gold }, title)
                    {
                        Align = Align.Left,
                        MaxLines = 1,
                    },
                    new Label("Label_Txt", Theme.Body with { Size = 38 }, text) { Align = Align.Left, MaxLines = 2 },
                },
            }
        );
    }
}
