/*
 * Draws and animates the opening that RewardsPanel times. Arrive comes first and sets the closed
 * box and its light; Burst then opens it, and Deal throws a card out of it. For a further card the
 * order is PutCardAway, Burst, Deal. The box's sprite name tells Burst whether the lid is open
 * already, and the card field holds the one on show. The methods start their tweens and return at
 * once, so the caller must wait between them.
 */
namespace Wonderkid.Game.Rewards.Opening;

/// <summary>The stage of an opening: the box below, and above it the card that came out.</summary>
public sealed class RewardsPanelView : Panel
{
    public const int Layer = Depths.PopUp - 10;

    const float BoxSize = 600;
    const float HoldingSize = 170;
    const float CardSeconds = 0.45f;
    /// <summary>
    /// Both places are offsets from the middle with y pointing up: the opened box sinks to the foot
    /// of the screen and leaves the middle to the card.
    /// </summary>
    static readonly Vector2 BoxPlace = new(0, -570);
    static readonly Vector2 CardPlace = new(0, 220);

    public readonly Label Title = new("Label_Title", Theme.Shout with { Size = 92 }) { MaxLines = 1 };
    public readonly Row EventHeader = new("Container_Reward_Event", gap: Theme.Gap) { Active = false };
    public readonly Label Prompt = new("Label_TapToContinue", Theme.Strong)
    {
        Key = "K_Rewards_Tap",
        Anchor = Anchor.Bottom,
        Margin = 64,
        Active = false,
    };

    readonly Sprite box = new("Box_Mistery", size: BoxSize) { Anchor = Anchor.Center, Active = false };

    /// <summary>Under the closed box, the kinds of prize that will come out of it, until it opens.</summary>
    readonly Row contents = new("Row_Contents", gap: 2 * Theme.Gap);
    readonly Card inside = new("Container_Contents")
    {
        Anchor = Anchor.Bottom,
        Margin = new(Bottom: 300),
        MinWidth = 640,
        Active = false,
    };
    readonly Sprite rays = new("Deco", Icons.Rays, 2000)
    {
        Anchor = Anchor.Center,
        Floating = true,
        Alpha = 0,
    };
    readonly Sprite glow = new("Glow", Icons.Glow, 1300)
    {
        Anchor = Anchor.Center,
        Floating = true,
        Alpha = 0,
    };
    readonly Particles sparks = new(
        "DecoParticles",
        Motion.Sparks with
        {
            Burst = 60,
            Speed = (500, 1900),
            Direction = (35, 145),
            Size = (36, 90),
            Gravity = 900,
        }
    );
    readonly Particles confetti = new("Confetti", Motion.Confetti with { Burst = 16, Rate = 10 });
    /// <summary>
    /// Arrive replaces it; Burst needs it to know the open drawing of the same box.
    /// </summary>
    BoxArt art = BoxArt.Gold;
    /// <summary>
    /// Null before the first deal and from the moment that a card is sent away, even while it still
    /// flies out.
    /// </summary>
    PrizeCard? card;

    public RewardsPanelView()
        : base("Panel_GetRegalos", Layer)
    {
        (HitArea, Clips) = (true, true);
        (sparks.Size, sparks.Anchor, sparks.Offset) = (new(200), Anchor.Center, BoxPlace);
        inside.Add(
            new Column(gap: Theme.Gap)
            {
                new Label("Label_Contents", Theme.Strong with { Color = Theme.Muted }) { Key = "K_Rewards_Inside" },
                contents,
            }
        );
        AddRange(
            new Backdrop(),
            new Widget("Shade") { Plate = new(Theme.Ink.WithAlpha(0.55f)) },
            rays.Spins(24),
            glow,
            confetti,
            new Column("Container_Title", gap: 12)
            {
                Anchor = Anchor.FillTop,
                Margin = (Theme.Margin, 80),
                Items = { Title, EventHeader },
            },
            inside.SlidesIn(delay: 0.3f),
            box,
            sparks,
            Prompt.Pulses()
        );
    }

    /// <summary>Drops the closed box into the middle, where it rattles, over the icons of what it holds.</summary>
    public void Arrive(BoxArt look, params string[] holds)
    {
        // Icons left from an earlier arrival would otherwise stand beside the new ones.
        contents.DestroyChildren();
        contents.AddRange(holds.Select(Holding));
        // Gifts and crates pass no icons, so their panel stays hidden.
        inside.Active = holds.Length > 0;
        (art, box.SpriteName, box.Active) = (look, look.Closed, true);
        (rays.Color, glow.Color) = (look.Light, look.Light);
        // The box falls from 1300 above the middle and swells to 1.3 in the same 0.4 seconds; the
        // rattle is delayed by as much, so it starts on landing.
        box.Play(new MoveTween(new(0, 1300), Vector2.Zero, 0.4f) { Ease = Ease.Back });
        box.Play(new ScaleTween(1, 1.3f, 0.4f));
        box.Play(
            new RotateTween(0, 9, 1)
            {
                Delay = 0.4f,
                Curve = new(
                    (0, 0),
                    (0.1f, 0.4f),
                    (0.25f, -0.5f),
                    (0.4f, 0.7f),
                    (0.55f, -0.8f),
                    (0.7f, 1),
                    (0.85f, -1),
                    (1, 0)
                ),
            }
        );
        // The rays stay unseen until the box opens.
        glow.FadeTo(0.7f, 0.5f);
    }

    /// <summary>One kind of prize in the box, on a disc as the dialogs' medallions are.</summary>
    static Sprite Holding(string icon) => new(icon, icon, HoldingSize) { Padding = 30, Plate = Theme.Disc(Theme.Sky) };

    /// <summary>Throws the lid open, or shakes the open box for the next card.</summary>
    public void Burst()
    {
        // Skipped when nothing was listed or the list has gone, as on later cards.
        if (inside.Active)
            inside.FadeTo(0, Theme.Quick).Then(() => inside.Active = false);
        if (box.SpriteName == art.Open)
            box.Punch(1.15f);
        else
        {
            // The rattle ends 1.4 seconds after arrival, but a gift's first burst comes at 0.9 +
            // 0.4 = 1.3, so it must be stopped and the tilt set back to 0, or the open box would
            // go on shaking.
            box.StopTweens();
            (box.SpriteName, box.Rotation) = (art.Open, 0);
            box.MoveTo(BoxPlace, 0.35f);
            box.ScaleTo(1, 0.35f, Ease.Back);
            (rays.Offset, glow.Offset) = (CardPlace, CardPlace);
            rays.FadeTo(0.55f, 0.4f);
            confetti.Play();
        }
        sparks.Play();
    }

    public void Deal(PrizeCard next)
    {
        // Overwrites the field, so a card still on show must be put away first or nothing could
        // remove it later.
        card = Add(next);
        card.Play(new MoveTween(BoxPlace, CardPlace, CardSeconds) { Ease = Ease.Back });
        card.Play(new ScaleTween(0.1f, 1, CardSeconds) { Ease = Ease.Back });
        card.Play(new RotateTween(-25, 0, CardSeconds));
    }

    public void PutCardAway()
    {
        if (card is not { } old)
            return;
        // Cleared before the flight, so a second call finds nothing and does not restart it.
        card = null;
        old.MoveTo(CardPlace + new Vector2(-900, 120), 0.3f);
        old.RotateTo(20, 0.3f);
        // The card leaves the tree once it is invisible; until then it may overlap with the next
        // one's arrival.
        old.FadeTo(0, 0.3f).Then(old.Destroy);
    }
}
