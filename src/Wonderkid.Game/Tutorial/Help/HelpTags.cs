namespace Wonderkid.Game.Tutorial.Help;

/// <summary>
/// Hangs the name of each frame where it hides the least of the screen: on an edge of its frame, or just inside or
/// outside it, clear of the words and pictures and of the names already hung. The line about it comes along only where
/// that is clear too, so that no name covers the thing it explains.
/// </summary>
static class HelpTags
{
    const float Inset = 14;

    // A name over the edge of the screen, over another name, or over a frame of a page drawn in front of its own, is
    // worse than one over a picture: that frame's edge would cross it, and a click on it would ask about that frame.
    // A name over a frame of its own page is raised over it instead.
    const float Clash = 20;

    // Hidden words are missed more than part of a picture.
    const float Words = 5;

    // The share of its own area that a name with its line may hide before it is shown alone.
    const float ClearEnough = 0.04f;

    /// <summary>Whether the frame's name is hung over the screen: it is in view, and not a line of a list.</summary>
    public static bool IsHung(HelpButtonHelper frame) => !frame.Listed && frame.IsVisible;

    /// <param name="shown">The frames shown, page by page in the order in which the pages are drawn.</param>
    public static void Lay(IEnumerable<HelpButtonHelper> shown)
    {
        var frames = shown.Where(IsHung).ToList();
        if (frames.Count == 0)
            return;
        var things = Things(frames);
        // The pages come in the order in which they are drawn, back to front.
        Dictionary<Node, int> pages = [];
        foreach (var frame in frames)
            pages.TryAdd(frame.Parent!, pages.Count);
        List<Rect> hung = [];
        Dictionary<HelpButtonHelper, Rect> names = [];
        // The smallest frames have the least choice, and go first.
        foreach (var frame in frames.OrderBy(frame => frame.Size.X * frame.Size.Y))
        {
            List<Rect> elsewhere =
            [
                .. frames.Where(other => pages[other.Parent!] > pages[frame.Parent!]).Select(other => other.Bounds),
            ];
            var place = default((Vector2 Centre, Vector2 Size, float Cost));
            if (frame.HasSummary)
            {
                frame.ShowsSummary = true;
                place = Best(frame.Bounds, frame.Caption.Size, things, hung, elsewhere);
            }
            if (!frame.HasSummary || place.Cost > ClearEnough * place.Size.X * place.Size.Y)
            {
                frame.ShowsSummary = false;
                place = Best(frame.Bounds, frame.Caption.Size, things, hung, elsewhere);
            }
            frame.Caption.Offset = place.Centre - frame.Bounds.Center;
            hung.Add(names[frame] = Rect.Around(place.Centre, place.Size));
        }
        Raise(names);
    }

    // A name that hangs over another frame lies under it, unless its own frame stands in front: so each frame stands in
    // front of those that its name hangs over, and a click on the name asks about its own thing. Where two names hang
    // over each other's frames, the frame whose name was hung first stands in front.
    static void Raise(Dictionary<HelpButtonHelper, Rect> names)
    {
        Dictionary<HelpButtonHelper, int> depths = [];
        HashSet<HelpButtonHelper> climbing = [];
        foreach (var frame in names.Keys)
            frame.Depth = DepthOf(frame);

        int DepthOf(HelpButtonHelper frame)
        {
            if (depths.TryGetValue(frame, out var known))
                return known;
            climbing.Add(frame);
            var depth = names
                .Keys.Where(under => !climbing.Contains(under) && names[frame].Overlaps(under.Bounds))
                .Select(under => DepthOf(under) + 1)
                .DefaultIfEmpty(0)
                .Max();
            climbing.Remove(frame);
            return depths[frame] = depth;
        }
    }

    // Inside the frame, and more so outside it, a name is less plainly its frame's than one across its edge.
    static readonly float[] Away = [0, 0.05f, 0.2f];

    static (Vector2, Vector2, float) Best(
        Rect frame,
        Vector2 size,
        List<(Rect, float)> things,
        List<Rect> hung,
        List<Rect> elsewhere
    ) =>
        Spots(frame, size)
            .Select(
                (centre, rank) =>
                    (
                        centre,
                        size,
                        Cost(Rect.Around(centre, size), things, hung, elsewhere)
                            + Away[rank / 3 % 3] * size.X * size.Y
                            + rank
                    )
            )
            .MinBy(spot => spot.Item3);

    // Along the lower edge first, then the upper; across it, then just inside, then just outside; centred, then at the
    // left and right ends.
    static IEnumerable<Vector2> Spots(Rect frame, Vector2 size)
    {
        var half = size / 2;
        float[] heights =
        [
            frame.Bottom,
            frame.Bottom + half.Y + Inset,
            frame.Bottom - half.Y,
            frame.Top,
            frame.Top - half.Y - Inset,
            frame.Top + half.Y,
        ];
        float[] widths = [frame.Center.X, frame.Left + half.X + Inset, frame.Right - half.X - Inset];
        return heights.SelectMany(y => widths.Select(x => new Vector2(x, y)));
    }

    static float Cost(Rect spot, List<(Rect, float)> things, List<Rect> hung, List<Rect> elsewhere)
    {
        var cost = Clash * (Area(spot) - Area(spot.Intersect(Rect.Screen)));
        foreach (var (thing, weight) in things)
            cost += weight * Area(spot.Intersect(thing));
        foreach (var other in hung)
            cost += Clash * Area(spot.Intersect(other.Inflate(8)));
        foreach (var frame in elsewhere)
            cost += Clash * Area(spot.Intersect(frame));
        return cost;
    }

    // The words and pictures of the screens that the frames lie on, as far as they are in view.
    static List<(Rect, float)> Things(List<HelpButtonHelper> frames) =>
        [
            .. frames
                .Select(frame => frame.Subject?.Invoke())
                .OfType<Widget>()
                .Select(Root)
                .Distinct()
                .SelectMany(root => root.Descendants())
                .OfType<Widget>()
                .Where(widget => widget is Label { Text.Length: > 0 } or Sprite && widget.IsVisible)
                .Select(widget =>
                    widget is Label label
                        ? (label.TextBounds.Intersect(widget.ShownBounds), Words)
                        : (widget.ShownBounds, 1f)
                )
                .Where(seen => !seen.Item1.IsEmpty),
        ];

    static Widget Root(Widget widget)
    {
        while (widget.Parent is Widget parent)
            widget = parent;
        return widget;
    }

    static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;
}
