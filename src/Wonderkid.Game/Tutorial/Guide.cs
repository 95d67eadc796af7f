namespace Wonderkid.Game.Tutorial;

/// <summary>
/// The guide and her balloon, over a screen that is dimmed and deaf everywhere but on the thing she points at. She
/// belongs to the scene in which she was called, and stands aside while a dialog is up, or while what she points at
/// is out of sight, as on a menu page that has slid away: the player can then still bring it back.
/// </summary>
public sealed class Guide : Panel
{
    const float HoleMargin = 14;

    /// <summary>Clears the strip at the edge of a screen: the menu's bar, or a match's header down to its power bars.</summary>
    const float BalloonMargin = 400;

    readonly Widget content = new("Panel_Tutorial");

    /// <summary>The shade over the screen, with a hole for each lit thing, so that what lies between two stays dim.</summary>
    readonly Veil shade;
    Rect[] holes = [];

    /// <summary>Deaf panes around the room that answers, which may hold more than the holes.</summary>
    readonly Widget[] mask =
    [
        .. Enumerable.Range(0, 4).Select(_ => new Widget("Base_Mask") { Anchor = Anchor.Center, HitArea = true }),
    ];

    /// <summary>A frame around each lit thing.</summary>
    readonly List<Widget> frames = [];

    /// <summary>Where a picked-up thing is to be dropped: a lit field over a place that may still be empty.
    /// It is marked in its middle, so that an empty place still reads as the place to let go.</summary>
    readonly Widget dropZone = new("Base_Drop")
    {
        Anchor = Anchor.Center,
        Plate = new(Theme.Lime.WithAlpha(0.07f), Theme.Radius) { Edge = Theme.Lime.WithAlpha(0.55f), EdgeWidth = 6 },
        Items =
        {
            new Column("Container_DropMark", gap: Theme.Gap)
            {
                Anchor = Anchor.Center,
                Items =
                {
                    new Sprite("Icon_Drop", Icons.Down, 200)
                    {
                        Color = Theme.Lime,
                        Padding = 56,
                        Plate = new(Theme.Lime.WithAlpha(0.12f), Plate.Round)
                        {
                            Edge = Theme.Lime.WithAlpha(0.45f),
                            EdgeWidth = 4,
                        },
                    }.Pulses(),
                    new Label("Label_Drop", Theme.Strong with { Color = Theme.Lime }) { Key = "K_Tutorial_DropHere" },
                },
            },
        },
    };
    Widget? dropTarget;
    readonly SpeechBalloon balloon = new("Balloon_Tuto") { MaxWidth = Theme.ContentWidth - 2 * Theme.Margin };
    readonly Label text = SpeechBalloon.Words("Label_Tuto");
    readonly Label clickHint = new("Label_Hint", Theme.Caption with { Color = Theme.Blue })
    {
        Key = "K_Tutorial_TapToContinue",
        Align = Align.Left,
    };
    readonly HandHint hand = new();
    Widget[] lit = [];
    bool blocks;

    Guide()
        : base("TutorialGUI", Depths.Guide)
    {
        balloon.Lines.AddRange(text, clickHint);
        balloon.Width = Theme.ContentWidth - 2 * Theme.Margin;
        shade = new("Base_Shade", () => holes) { Shade = Theme.Ink.WithAlpha(0.66f) };
        content.Add(shade);
        content.AddRange(mask);
        content.AddRange(dropZone, balloon, hand);
        Add(content);
        EveryFrame(Follow);
    }

    public static Guide? Current => Scenes.Active.Root.Find("TutorialGUI") as Guide;

    /// <summary>The real widget that the player is asked to click, if any.</summary>
    public Widget? Target { get; private set; }

    /// <summary>The pointer's way, while a drag is asked for.</summary>
    public (Vector2 From, Vector2 To)? Stroke => hand.Stroke;

    public bool WaitsForClick => clickHint.Active;

    /// <summary>Replaces whatever she was saying. With no key only the mask and the hand show.</summary>
    public static Guide Say(string? key)
    {
        Hide();
        var guide = Scenes.Active.Root.Add(new Guide());
        (guide.text.Key, guide.balloon.Active, guide.clickHint.Active) = (key, key is not null, false);
        guide.balloon.Punch(1.08f);
        return guide;
    }

    public static void Hide()
    {
        // She is destroyed only at the frame's end, and must not be found until then.
        if (Current is not { } guide)
            return;
        (guide.Name, guide.Active) = ("", false);
        guide.Destroy();
    }

    /// <summary>How long a click goes unheard when she has just spoken: it was meant for what stood there before.</summary>
    public const float DeafTime = 0.4f;

    /// <summary>Says it until the player clicks, or the time is up; the time runs once she can hear.</summary>
    public static IEnumerable<Wait> Tell(string key, float seconds, float deafTime = DeafTime) =>
        Hold(Say(key), seconds, deafTime);

    /// <summary>As <see cref="Tell"/>, for words that are already in the player's language.</summary>
    public static IEnumerable<Wait> TellWords(string words, float seconds)
    {
        var guide = Say(null);
        (guide.text.Text, guide.balloon.Active) = (words, true);
        return Hold(guide, seconds, DeafTime);
    }

    static IEnumerable<Wait> Hold(Guide guide, float seconds, float deafTime)
    {
        guide.blocks = guide.clickHint.Active = true;
        yield return Wait.Seconds(deafTime);
        // Escape goes on too, as the click that she asks for does.
        yield return Wait.SecondsOrTap(seconds, orKey: Key.Escape);
        if (guide != Current)
            yield break;
        // The click that she asked for, if it comes just after she went, was meant for her.
        if (!Input.PointerPressed && !Input.WasPressed(Key.Escape))
            Input.GoneByItself();
        Hide();
    }

    /// <summary>Points at a button until it has been clicked.</summary>
    public static IEnumerable<Wait> AskFor(string? key, Button button)
    {
        var clicked = false;
        Action notice = () => clicked = true;
        button.OnClick.Add(notice);
        var guide = Say(key);
        guide.PointAt(button);
        yield return Wait.Until(() => clicked);
        button.OnClick.Remove(notice);
        if (guide == Current)
            Hide();
    }

    /// <summary>Lets only this widget answer, and points at it.</summary>
    public void PointAt(Widget target)
    {
        (Target, lit, blocks) = (target, [target], true);
        hand.Click(() => Beside(target), () => HangsAbove(target));
    }

    // The hand hangs from its fingertip, down and to the right, or up when the target is too near the bottom edge.
    // It touches a wide target right of its middle, where it hides little of the label, and a small one (a tab, a
    // slot) also on the side away from the hand, off its icon and label. Hanging over a wide button at the foot of a
    // screen, it comes down on the button's top edge near its middle: the corners above such a button hold the hearts
    // and the status of the screen, which the hand would hide.
    static Vector2 Beside(Widget target)
    {
        var size = target.Bounds.Size;
        var wide = size.X > 2 * size.Y;
        var above = HangsAbove(target);
        var spot =
            wide && above ? new Vector2(-0.04f, 0.22f)
            : wide ? new Vector2(0.32f, 0)
            : new Vector2(0.22f, above ? 0.28f : -0.28f);
        return target.Position + size * spot;
    }

    static bool HangsAbove(Widget target) =>
        target.Bounds.Center.Y - target.Bounds.Size.Y / 2 - HandHint.Side < -Viewport.Height / 2;

    /// <summary>Lets only the room between the two answer, and shows the drag from one to the other.</summary>
    public void ShowDrag(Widget from, Widget to)
    {
        (lit, blocks) = ([from, to], true);
        ShowStroke(() => (from.Position, to.Position));
    }

    /// <summary>
    /// Frames the thing to be picked up and dims the rest, which still takes the drop; the hand shows the way there.
    /// </summary>
    public void ShowPickUp(Widget item, Widget to)
    {
        (lit, blocks, dropTarget) = ([item], false, to);
        ShowStroke(() => (item.Position, to.Position));
    }

    /// <summary>Shows a movement of the pointer, and leaves the screen alone.</summary>
    public void ShowStroke(Func<(Vector2 From, Vector2 To)> stroke) => hand.Drag(stroke);

    void Follow()
    {
        content.Active =
            !VTPopUpMNG.Instance.IsActivePopUp()
            && lit.All(widget => widget.IsAlive() && widget.IsVisible && widget.Bounds.Overlaps(Rect.Screen))
            && !IsTargetCovered();
        if (!content.Active)
            return;
        var all = Rect.Screen;
        holes = [.. lit.Select(widget => widget.Bounds.Inflate(HoleMargin).Intersect(all))];
        var hole =
            lit.Length == 0
                ? new Rect(all.Min, all.Min)
                : new Rect(
                    holes.Select(rect => rect.Min).Aggregate(Vector2.Min),
                    holes.Select(rect => rect.Max).Aggregate(Vector2.Max)
                );
        var dims = blocks || lit.Length > 0;
        shade.Active = dims;
        Place(mask[0], new(new(all.Left, hole.Top), all.Max), dims);
        Place(mask[1], new(all.Min, new(all.Right, hole.Bottom)), dims);
        Place(mask[2], new(new(all.Left, hole.Bottom), new(hole.Left, hole.Top)), dims);
        Place(mask[3], new(new(hole.Right, hole.Bottom), new(all.Right, hole.Top)), dims);
        foreach (var veil in mask)
            veil.HitArea = blocks;
        while (frames.Count < holes.Length)
        {
            // Under the balloon and the hand.
            var frame = content.Add(Frame());
            frame.SiblingIndex = dropZone.SiblingIndex;
            frames.Add(frame);
        }
        for (var i = 0; i < frames.Count; i++)
            Place(frames[i], i < holes.Length ? holes[i] : default, i < holes.Length);
        var drop =
            dropTarget is { } target && target.IsAlive() ? target.Bounds.Inflate(-HoleMargin).Intersect(all) : default;
        Place(dropZone, drop, dropTarget is not null);

        var roomAbove = all.Top - hole.Top > hole.Bottom - all.Bottom;
        var margin = lit.Length > 1 ? Theme.Margin : BalloonMargin;
        (balloon.Anchor, balloon.Margin) = roomAbove
            ? (Anchor.Top, new Insets(Top: margin))
            : (Anchor.Bottom, new Insets(Bottom: margin));
    }

    /// <summary>A calendar or an offer may open over her target, and must stay within the player's reach.</summary>
    bool IsTargetCovered() =>
        Target is not null
        && !LockScreen.Locked
        && Stage.HitTest(Target.Position) is { } front
        && !IsWithin(front, this)
        && !IsWithin(front, Target)
        && !IsWithin(Target, front);

    static bool IsWithin(Node? node, Node outer) => node is not null && (node == outer || IsWithin(node.Parent, outer));

    static Widget Frame() =>
        new("Base_Border")
        {
            Anchor = Anchor.Center,
            Plate = new(Color.White.WithAlpha(0), 28) { Edge = Theme.Lime, EdgeWidth = 8 },
        };

    static void Place(Widget widget, Rect area, bool shown) =>
        (widget.Size, widget.Offset, widget.Active) = (
            Vector2.Max(area.Size, Vector2.Zero),
            area.Center,
            shown && !area.IsEmpty
        );
}
