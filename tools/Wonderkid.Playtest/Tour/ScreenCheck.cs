using System.Text.RegularExpressions;

namespace Wonderkid.Playtest.Tour;

/// <summary>Finds what must never be on a screen.</summary>
static partial class ScreenCheck
{
    const float Slack = 2;

    /// <param name="expected">Labels whose cutting short, or boxes for letters, are the point of the page.</param>
    public static IEnumerable<string> Faults(Func<Label, bool>? expected = null) =>
        (
            from widget in Stage.Visible
            let fault = widget is Label label && expected?.Invoke(label) == true ? null : FaultOf(widget)
            where fault is not null
            select $"{widget.Path} {fault}"
        )
            .Concat(Overreaching())
            .Concat(CardsInCards())
            .Concat(SticksOut())
            .Concat(UnderButtons(expected));

    /// <summary>
    /// Two dialogs whose cards stand over the dimmed page at once, the upper inside the lower: one that tells more of
    /// another takes its place while it is up.
    /// </summary>
    static IEnumerable<string> CardsInCards() =>
        Stacked()
            .Select(pair =>
                $"{pair.Upper.Path} stands its card over the card of {pair.Lower.Path}, which it should stand in for"
            );

    /// <summary>Each dialog whose card shows over another dialog's card, with the card next below it.</summary>
    public static IEnumerable<(Dialog Upper, Dialog Lower)> Stacked()
    {
        var cards = Stage
            .Visible.OfType<Dialog>()
            .Where(dialog => dialog.Frame.IsVisible && !dialog.Frame.ShownBounds.IsEmpty)
            .ToList();
        return cards.Skip(1).Select((upper, i) => (upper, cards[i]));
    }

    /// <summary>
    /// Widgets lined up in a row or a column that reach past its ends, as a tab that sticks out of its bar: the line
    /// holds more than it has room for, and nothing in it gives way. A widget moved or scaled on purpose is left out.
    /// </summary>
    static IEnumerable<string> SticksOut() =>
        from widget in Stage.Visible
        where
            widget is { Floating: false, Offset: { X: 0, Y: 0 }, Scale: 1, Rotation: 0 }
            && widget.Stretch == Vector2.One
        let line = widget.Parent as Widget
        where line is Row or Column && !line.Bounds.IsEmpty
        let beyond = Beyond(widget.Bounds, line.Bounds, line is Row ? Axis.Horizontal : Axis.Vertical)
        where beyond > Slack
        select $"{widget.Path} sticks {beyond:F0} units out of {(line is Row ? "the row" : "the column")} {line.Path}";

    /// <summary>
    /// Written lines that run under a button drawn over them on the same panel, as a long title under a corner button:
    /// the letters there are hidden, or the button reads as part of the words.
    /// </summary>
    static IEnumerable<string> UnderButtons(Func<Label, bool>? expected)
    {
        var shown = Stage.Visible.Where(widget => widget.IsVisible).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i] is not Label { Text: not "" } label || expected?.Invoke(label) == true)
                continue;
            var lines = label.TextBounds.Intersect(label.ShownBounds).Inflate(-Slack);
            if (lines.IsEmpty)
                continue;
            var panel = PanelOf(label);
            foreach (var button in shown.Skip(i + 1).OfType<Button>())
                if (
                    // One that is only a place to click, as a catcher of any press over a card, hides nothing.
                    button is { HitArea: true, Plate: not null }
                    && !label.IsBelow(button)
                    && PanelOf(button) == panel
                    && !button.ShownBounds.Intersect(lines).IsEmpty
                )
                {
                    yield return $"{label.Path} runs under {button.Path}: \"{label.Text}\"";
                    break;
                }
        }
    }

    static Panel? PanelOf(Widget widget)
    {
        for (var node = widget.Parent; node is not null; node = node.Parent)
            if (node is Panel panel)
                return panel;
        return null;
    }

    static float Beyond(Rect inner, Rect outer, Axis axis) =>
        axis == Axis.Horizontal
            ? Math.Max(outer.Left - inner.Left, inner.Right - outer.Right)
            : Math.Max(outer.Bottom - inner.Bottom, inner.Top - outer.Top);

    /// <summary>Labels that read one of these names as colour marks, where a name is shown as it is written.</summary>
    public static IEnumerable<string> MarkedNames(IReadOnlyCollection<string> names) =>
        from label in Stage.Visible.OfType<Label>()
        where
            !label.Plain
            && names.Any(name => name.Contains('[') && label.Text.Contains(Start(name), StringComparison.Ordinal))
        select $"{label.Path} reads a name as colour marks: \"{label.Text}\"";

    /// <summary>So much of a name shows it, even where a long one is cut short.</summary>
    public static string Start(string name) => name.Length > 40 ? name[..40] : name;

    // A picture that redraws only what changed would leave old pixels of these behind.
    static IEnumerable<string> Overreaching()
    {
        using var picture = new StagePicture();
        picture.Prepare(Viewport.PixelsPerUnit);
        foreach (var (widget, by) in picture.Overreaching())
            yield return $"{widget.Path} draws {by:F0} units farther out of its bounds than its overhang allows";
    }

    static string? FaultOf(Widget widget) =>
        widget switch
        {
            Label label when Unfinished().IsMatch(label.Text) => $"shows a key or a placeholder: \"{label.Text}\"",
            Label { Overflows: true } label => $"overflows: \"{label.Text}\"",
            Label { LacksGlyphs: true } label => $"shows boxes for letters it has no font for: \"{label.Text}\"",
            Button { HitArea: true, Still: false } button when !CanBeReached(button) => "is off the screen",
            _ => null,
        };

    static bool CanBeReached(Widget widget)
    {
        var onScreen = Rect.Screen.Inflate(Slack).Contains(widget.Bounds);
        for (var node = widget.Parent; node is not null && !onScreen; node = node.Parent)
            if (node is ScrollView list && IsWithinLane(widget, list))
                return CanBeReached(list);
        return onScreen;
    }

    // A list moves along one axis only.
    static bool IsWithinLane(Widget widget, ScrollView list)
    {
        var beyond = Vector2.Abs(widget.Bounds.Center - list.Bounds.Center) - list.Bounds.Size / 2;
        return (list.Axis == Axis.Vertical ? beyond.X : beyond.Y) <= 0;
    }

    [GeneratedRegex(@"\bK_\w|\$[A-Za-z]{2}|\{\d\}")]
    private static partial Regex Unfinished();
}
