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

    /// <summary>The canvas's origin is the viewport's top left. Nothing is cleared first.</summary>
    public static void Draw(SKCanvas canvas, float pixelsPerUnit)
    {
        Pointer.RefreshHover();
        using var painter = new WidgetPainter(canvas, pixelsPerUnit);
        foreach (var layer in Layers())
            painter.DrawLayer(layer);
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
