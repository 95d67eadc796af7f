using SkiaSharp;

namespace Wonderkid.Engine.Widgets;

/// <summary>All the widgets of the loaded scenes, as the window and the playtests see them.</summary>
public static class Stage
{
    static Stage()
    {
        Input.Dispatched += Dispatch;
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
        get => field is { ActiveInHierarchy: true } ? field : null;
        set;
    }

    /// <summary>The widget that took the present or the last press; null when that fell on none.</summary>
    public static Widget? PressTarget => Pointer.Target;

    /// <summary>Back to front, including those that are scrolled out of view.</summary>
    public static IEnumerable<Widget> Visible => Layers().SelectMany(Flatten);

    internal static PointerRouter Pointer { get; private set; } = new();

    /// <summary>Whether a widget hides the whole screen, and with it the 3D world and every widget behind it.</summary>
    public static bool IsCovered(float pixelsPerUnit) => Cover(Layers(), pixelsPerUnit) is not null;

    /// <summary>The canvas's origin is the viewport's top left. Nothing is cleared first.</summary>
    public static void Draw(SKCanvas canvas, float pixelsPerUnit)
    {
        Pointer.RefreshHover();
        var layers = Layers();
        using var painter = new WidgetPainter(canvas, pixelsPerUnit) { From = Cover(layers, pixelsPerUnit) };
        foreach (var layer in layers)
            painter.DrawLayer(layer);
    }

    /// <summary>
    /// A fingerprint of what <see cref="Draw"/> would draw now: while it stays the same, so does the picture. Null when
    /// some widget cannot tell, as while particles fly.
    /// </summary>
    public static StageLook? Look(float pixelsPerUnit)
    {
        Pointer.RefreshHover();
        var layers = Layers();
        using var painter = new WidgetPainter(pixelsPerUnit, Cover(layers, pixelsPerUnit));
        foreach (var layer in layers)
            painter.DrawLayer(layer);
        return painter.Look;
    }

    /// <summary>The topmost hit area at a point.</summary>
    public static Widget? HitTest(Vector2 canvasPoint) => HitTest(canvasPoint, null);

    /// <summary>The topmost hit area at a point, looking through one widget and its children.</summary>
    public static Widget? HitTest(Vector2 canvasPoint, Widget? ignored)
    {
        foreach (var layer in Enumerable.Reverse(Layers()))
            if (layer.ClipFromAbove.Contains(canvasPoint) && Hit(layer, layer.ParentMatrix) is { } hit)
                return hit;
        return null;

        Widget? Hit(Widget widget, Matrix3x2 parentMatrix)
        {
            var matrix = widget.LocalMatrix * parentMatrix;
            var bounds = Rect.Enclosing(widget.Extent, matrix);
            if (widget == ignored || (widget.Clips && !bounds.Contains(canvasPoint)))
                return null;
            foreach (var child in DrawnChildren(widget).Reverse())
                if (Hit(child, matrix) is { } hit)
                    return hit;
            return widget.HitArea && bounds.Inflate(widget.HitMargin).Contains(canvasPoint) ? widget : null;
        }
    }

    internal static void Reset() => (Pointer, Focus) = (new(), null);

    /// <summary>The children that are drawn with a widget, back to front.</summary>
    internal static IEnumerable<Widget> DrawnChildren(Widget widget)
    {
        if (widget.Children.Count == 0)
            return [];
        var children = widget.ChildWidgets.Where(child => child is { Active: true, Alpha: > 0 } and not Panel);
        return children.Any(child => child.Depth != 0) ? children.OrderBy(child => child.Depth) : children;
    }

    // The last widget to be drawn that leaves nothing of what is behind it to be seen: a picture without holes, at full
    // strength, square to the screen and over all of it, edge to edge on whole pixels or well beyond.
    static Widget? Cover(List<Widget> layers, float pixelsPerUnit)
    {
        var screen = Vector2.Max(Viewport.Size * pixelsPerUnit, Vector2.Round(Viewport.Size * pixelsPerUnit));
        return layers.SelectMany(Flatten).LastOrDefault(Covers);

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

    /// <summary>The panels and the topmost widgets of each tree, laid out, back to front.</summary>
    static List<Widget> Layers()
    {
        List<(Widget Widget, int Depth)> layers = [];
        foreach (var scene in Scenes.Loaded)
            Collect(scene.Root, int.MinValue);
        return [.. layers.OrderBy(layer => layer.Depth).Select(layer => layer.Widget)];

        void Collect(Node node, int depth)
        {
            if (node is { Active: false } or Widget { Alpha: <= 0 })
                return;
            if (node is Widget widget && (widget is Panel || widget.Parent is not Widget))
            {
                widget.LayOut();
                layers.Add((widget, depth = Math.Max(depth, widget.Depth)));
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
