using SkiaSharp;

namespace Wonderkid.Engine.Widgets;

/// <summary>All the widgets of the loaded scenes, as the window and the playtests see them.</summary>
public static class Stage
{
    static Stage()
    {
        Input.Dispatched += Dispatch;
        Input.PressTaken += () => Pointer.TakePress();
        Input.WentByItself += askedForClick => Pointer.GoneByItself(askedForClick);
        Localization.LanguageChanged += () =>
        {
            foreach (var label in Scenes.AllNodes().OfType<Label>())
                label.InvalidateLayout();
        };
    }

    public static bool WantsHandCursor => Pointer.Hovered is { ShowsHand: true, ActiveInHierarchy: true };
    public static bool WantsTextInput => Focus is not null;

    /// <summary>The text input that takes the keys.</summary>
    public static TextInput? Focus
    {
        get => focus is { ActiveInHierarchy: true } ? focus : null;
        set => focus = value;
    }

    static TextInput? focus;

    /// <summary>Whether the next press, made now, would be taken as the late click of something that went by itself.</summary>
    public static bool AwaitsLatePress => Pointer.AwaitsLatePress;

    /// <summary>How long after something went by itself the first press is still taken as its click.</summary>
    public static double LatePressSeconds => PointerRouter.LateSeconds;

    /// <summary>How long after something that asked for no click went by itself a press is still taken as hurrying it.</summary>
    public static double HurryPressSeconds => PointerRouter.HurrySeconds;

    /// <summary>The widget that took the present or the last press; null when that fell on none.</summary>
    public static Widget? PressTarget => Pointer.Target;

    /// <summary>Back to front, including those that are scrolled out of view.</summary>
    public static IEnumerable<Widget> Visible => Layers().SelectMany(Flatten);

    internal static PointerRouter Pointer { get; private set; } = new();

    /// <summary>The canvas's origin is the viewport's top left. Nothing is cleared first.</summary>
    public static void Draw(SKCanvas canvas, float pixelsPerUnit)
    {
        using var picture = new StagePicture();
        picture.Prepare(pixelsPerUnit);
        picture.Draw(canvas);
    }

    /// <summary>The topmost hit area at a point.</summary>
    public static Widget? HitTest(Vector2 canvasPoint) => HitTest(Layers(), canvasPoint, null);

    /// <summary>The topmost hit area at a point, looking through one widget and its children.</summary>
    public static Widget? HitTest(Vector2 canvasPoint, Widget? ignored) => HitTest(Layers(), canvasPoint, ignored);

    internal static void Reset() => (Pointer, Focus) = (new(), null);

    /// <summary>
    /// Lets go of the widgets under the pointer and at the keys once they are destroyed, and notes what stands at the
    /// end of a frame in which something went by itself.
    /// </summary>
    internal static void ForgetDestroyed()
    {
        Pointer.ForgetDestroyed();
        Pointer.EndFrame();
        if (focus is { IsDestroyed: true })
            focus = null;
    }

    /// <summary>The children that are drawn with a widget, back to front.</summary>
    internal static IEnumerable<Widget> DrawnChildren(Widget widget)
    {
        List<Widget> children = [];
        AddDrawnChildren(widget, children);
        return children;
    }

    /// <summary>
    /// Appends to a list the children that are drawn with a widget, back to front: in the order of their depth, then
    /// of the tree. A walk that appends the children of each widget after those of its parent, and takes them off again
    /// when it is done with them, goes through the whole tree on one list.
    /// </summary>
    internal static void AddDrawnChildren(Widget widget, List<Widget> into)
    {
        var (children, first) = (widget.Children, into.Count);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not Widget { Active: true, Alpha: > 0 } child || child is Panel)
                continue;
            var at = into.Count;
            while (at > first && into[at - 1].Depth > child.Depth)
                at--;
            into.Insert(at, child);
        }
    }

    /// <summary>
    /// Readies the widgets of a picture: lays them out, finds the widget under the pointer, notes that what went by
    /// itself has now been seen gone, and fills the list with the layers, back to front. Answers the last widget to be drawn that leaves nothing behind it to be seen.
    /// </summary>
    internal static Widget? Prepare(List<Widget> layers, float pixelsPerUnit)
    {
        CollectLayers(layers);
        Pointer.RefreshHover(layers);
        Pointer.Pictured();
        return Cover(layers, pixelsPerUnit);
    }

    internal static Widget? HitTest(List<Widget> layers, Vector2 canvasPoint, Widget? ignored)
    {
        for (var i = layers.Count - 1; i >= 0; i--)
            if (layers[i].ClipFromAbove.Contains(canvasPoint) && Hit(layers[i], layers[i].ParentMatrix) is { } hit)
                return hit is PressBlocker blocker ? Beneath(blocker, i) ?? blocker : hit;
        return null;

        // What came up after the blocker went up takes its own press; what was shown then, the blocker.
        Widget? Beneath(PressBlocker blocker, int above)
        {
            for (var i = above - 1; i >= 0; i--)
                if (layers[i].ClipFromAbove.Contains(canvasPoint) && Hit(layers[i], layers[i].ParentMatrix) is { } hit)
                    return blocker.Guards(hit) ? null : hit;
            return null;
        }

        Widget? Hit(Widget widget, Matrix3x2 parentMatrix)
        {
            var matrix = widget.LocalMatrix * parentMatrix;
            var bounds = Rect.Enclosing(widget.Extent, matrix);
            if (widget == ignored || (widget.Clips && !bounds.Contains(canvasPoint)))
                return null;
            var (first, found) = (walk.Count, (Widget?)null);
            AddDrawnChildren(widget, walk);
            for (var i = walk.Count - 1; i >= first && found is null; i--)
                found = Hit(walk[i], matrix);
            walk.RemoveRange(first, walk.Count - first);
            return found ?? (widget.HitArea && bounds.Inflate(widget.HitMargin).Contains(canvasPoint) ? widget : null);
        }
    }

    // The widgets still to be gone through by a walk of the tree, as AddDrawnChildren lays them out.
    static readonly List<Widget> walk = [];
    static readonly List<(Widget Widget, int Depth)> found = [];

    // The last widget to be drawn that leaves nothing of what is behind it to be seen: a picture without holes, at full
    // strength, square to the screen and over all of it, edge to edge on whole pixels or well beyond.
    static Widget? Cover(List<Widget> layers, float pixelsPerUnit)
    {
        var screen = Vector2.Max(Viewport.Size * pixelsPerUnit, Vector2.Round(Viewport.Size * pixelsPerUnit));
        Widget? cover = null;
        foreach (var layer in layers)
            Walk(layer);
        return cover;

        void Walk(Widget widget)
        {
            if (Covers(widget))
                cover = widget;
            var first = walk.Count;
            AddDrawnChildren(widget, walk);
            var end = walk.Count;
            for (var i = first; i < end; i++)
                Walk(walk[i]);
            walk.RemoveRange(first, end - first);
        }

        bool Covers(Widget widget)
        {
            if (widget is not Sprite sprite || widget.Feedback != (1, 1) || widget.WorldAlpha < 1)
                return false;
            var matrix = widget.WorldMatrix;
            if (matrix.M12 != 0 || matrix.M21 != 0 || Math.Abs(matrix.M11) != 1 || Math.Abs(matrix.M22) != 1)
                return false;
            var shown = widget.ShownBounds;
            var (left, right) = (
                (shown.Left + Viewport.Width / 2) * pixelsPerUnit,
                (shown.Right + Viewport.Width / 2) * pixelsPerUnit
            );
            var (top, bottom) = (
                (Viewport.Height / 2 - shown.Top) * pixelsPerUnit,
                (Viewport.Height / 2 - shown.Bottom) * pixelsPerUnit
            );
            const float Near = 0.001f;
            if (
                left > Near
                || top > Near
                || right < screen.X - Near
                || bottom < screen.Y - Near
                || shown != widget.Bounds
            )
                return false;
            return sprite.HidesBehind((Whole(left) && Whole(right), Whole(top) && Whole(bottom)), pixelsPerUnit);
        }

        static bool Whole(float pixel) => Math.Abs(pixel - MathF.Round(pixel)) < 0.001f;
    }

    static IEnumerable<Widget> Flatten(Widget widget) => DrawnChildren(widget).SelectMany(Flatten).Prepend(widget);

    /// <summary>The widgets of the loaded scenes that are shown now.</summary>
    internal static HashSet<Widget> ShownWidgets() =>
        [.. Scenes.AllNodes().OfType<Widget>().Where(widget => widget.ActiveInHierarchy)];

    /// <summary>The panels and tops of trees of the loaded scenes, shown or hidden.</summary>
    internal static HashSet<Widget> AllLayers() =>
        [.. Scenes.AllNodes().OfType<Widget>().Where(widget => widget is Panel || widget.Parent is not Widget)];

    static List<Widget> Layers()
    {
        List<Widget> layers = [];
        CollectLayers(layers);
        return layers;
    }

    /// <summary>Fills a list with the panels and the topmost widgets of each tree, laid out, back to front.</summary>
    static void CollectLayers(List<Widget> layers)
    {
        found.Clear();
        for (var i = 0; i < Scenes.Loaded.Count; i++)
            Collect(Scenes.Loaded[i].Root, int.MinValue);
        layers.Clear();
        foreach (var (widget, _) in found)
            layers.Add(widget);

        static void Collect(Node node, int depth)
        {
            if (node is { Active: false } or Widget { Alpha: <= 0 })
                return;
            if (node is Widget widget && (widget is Panel || widget.Parent is not Widget))
            {
                widget.LayOut();
                depth = Math.Max(depth, widget.Depth);
                // In the order of depth, then of the tree.
                var at = found.Count;
                while (at > 0 && found[at - 1].Depth > depth)
                    at--;
                found.Insert(at, (widget, depth));
            }
            for (var i = 0; i < node.Children.Count; i++)
                Collect(node.Children[i], depth);
        }
    }

    static void Dispatch(InputEvent input)
    {
        if (input is KeyPressed key)
            Focus?.Press(key.Key);
        else if (input is TextEntered typed)
            Focus?.Insert(typed.Text);
        else
            Pointer.Handle(input);
    }
}
