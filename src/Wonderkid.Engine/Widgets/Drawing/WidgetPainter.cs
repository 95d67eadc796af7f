using System.Reflection;
using SkiaSharp;

namespace Wonderkid.Engine.Widgets.Drawing;

/// <summary>
/// Draws the widgets for one picture, and lends them the canvas and a paint. Without a canvas, it goes through the same
/// widgets in the same way and only describes them, for a fingerprint of the picture.
/// </summary>
public sealed class WidgetPainter : IDisposable
{
    /// <summary>How far a shadow, a badge or a glow may stick out of a widget that is itself out of view.</summary>
    const float Overhang = 80;

    // Whether each type of widget describes all that it paints, or paints in a way of its own that it does not describe.
    static readonly Dictionary<Type, bool> describedTypes = [];

    readonly SKPaint paint = new();
    readonly Matrix3x2 canvasToPixels;
    readonly int savedState;
    readonly StageLook? look;
    bool known = true;

    internal WidgetPainter(SKCanvas canvas, float pixelsPerUnit)
        : this(canvas, pixelsPerUnit, canvas.TotalMatrix) { }

    /// <summary>Describes instead of drawing.</summary>
    internal WidgetPainter(float pixelsPerUnit, Widget? from)
        : this(null, pixelsPerUnit, SKMatrix.Identity) =>
        (From, look) = (from, new StageLook(pixelsPerUnit, Viewport.Size, from));

    WidgetPainter(SKCanvas? canvas, float pixelsPerUnit, SKMatrix given)
    {
        Canvas = canvas!;
        savedState = canvas?.Save() ?? 0;
        PixelsPerUnit = pixelsPerUnit * Math.Abs(given.ScaleX);
        canvasToPixels =
            new Matrix3x2(1, 0, 0, -1, Viewport.Width / 2, Viewport.Height / 2)
            * Matrix3x2.CreateScale(pixelsPerUnit)
            * new Matrix3x2(given.ScaleX, given.SkewY, given.SkewX, given.ScaleY, given.TransX, given.TransY);
    }

    public SKCanvas Canvas { get; }
    public float PixelsPerUnit { get; }

    /// <summary>The first widget to be drawn: all before it are hidden behind it.</summary>
    internal Widget? From { get; set; }

    /// <summary>What was described, or null if some widget could not tell what it shows.</summary>
    internal StageLook? Look => known ? look : null;

    /// <summary>The alpha of the widget being drawn, with that of all above it.</summary>
    public float Alpha { get; private set; }

    /// <summary>How much its transforms enlarge the widget being drawn.</summary>
    public float Zoom { get; private set; }

    /// <summary>The shared paint, set to fill with a colour faded by <see cref="Alpha"/>.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.ToSkia(Alpha);
        return paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        (paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (width, SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    public void DrawImage(SKImage image, SKRect area, Color tint, bool grey = false)
    {
        Fill(Color.White.WithAlpha(tint.A)).ColorFilter = Brushes.Tint(tint, grey);
        Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>Moves an area onto whole pixels if an image would fill it one for one, so that the image stays sharp.</summary>
    public SKRect Snap(SKRect area, SKImage image)
    {
        var matrix = Canvas.TotalMatrix;
        var shown = matrix.MapRect(area);
        if (matrix.SkewX != 0 || Math.Abs(Zoom - 1) > 0.001f || !matrix.TryInvert(out var inverse))
            return area;
        var (left, top) = (MathF.Round(shown.MidX - image.Width / 2f), MathF.Round(shown.MidY - image.Height / 2f));
        var oneForOne = Math.Abs(shown.Width - image.Width) < 1 && Math.Abs(shown.Height - image.Height) < 1;
        return oneForOne ? inverse.MapRect(SKRect.Create(left, top, image.Width, image.Height)) : area;
    }

    public void Dispose()
    {
        Canvas?.RestoreToCount(savedState);
        paint.Dispose();
    }

    internal void DrawLayer(Widget layer)
    {
        var clip = layer.ClipFromAbove;
        Cut(clip);
        Draw(layer, layer.ParentMatrix, (layer.Parent as Widget)?.WorldAlpha ?? 1, clip, clipped: false);
        if (look is null)
            Canvas.Restore();
    }

    void Draw(Widget widget, Matrix3x2 parentMatrix, float alpha, Rect clip, bool clipped)
    {
        if (!known)
            return;
        var (size, feedback) = (widget.Extent, widget.Feedback);
        var matrix = Matrix3x2.CreateScale(feedback.Scale, size / 2) * widget.LocalMatrix * parentMatrix;
        var bounds = Rect.Enclosing(size, matrix);
        alpha *= Math.Min(widget.Alpha, 1) * feedback.Alpha;
        if (From == widget)
            From = null;
        var inView = bounds.Inflate(Overhang).Overlaps(clip) || widget is Particles;
        if (!inView && (clipped || widget.Clips))
            return;
        if (inView && From is null)
        {
            (Alpha, Zoom) = (alpha, new Vector2(matrix.M21, matrix.M22).Length());
            if (look is not null)
                Describe(widget, matrix, size, bounds.Inflate(Overhang).Intersect(clip));
            else
            {
                Use(matrix);
                widget.Paint(this, size);
            }
        }

        if (widget.Clips)
            Cut(clip = clip.Intersect(bounds));
        foreach (var child in Stage.DrawnChildren(widget))
            Draw(child, matrix, alpha, clip, clipped || widget.Clips);
        if (widget.Clips && look is null)
            Canvas.Restore();
    }

    void Describe(Widget widget, Matrix3x2 matrix, Vector2 size, Rect reach)
    {
        var code = new HashCode();
        code.Add(matrix);
        code.Add(size);
        code.Add(Alpha);
        known = Describes(widget.GetType()) && widget.Describe(ref code);
        look!.Add(widget, code.ToHashCode(), widget is Particles ? Rect.Screen : reach);
    }

    static bool Describes(Type type)
    {
        if (!describedTypes.TryGetValue(type, out var described))
        {
            const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            var (paints, describes) = (type.GetMethod(nameof(Widget.Paint), Own), type.GetMethod("Describe", Own));
            described = describedTypes[type] = describes!.DeclaringType!.IsAssignableTo(paints!.DeclaringType);
        }
        return described;
    }

    void Cut(Rect area)
    {
        if (look is not null)
            return;
        Canvas.Save();
        Use(Matrix3x2.Identity);
        Canvas.ClipRect(area.IsEmpty ? SKRect.Empty : new(area.Left, area.Bottom, area.Right, area.Top));
    }

    void Use(Matrix3x2 toCanvas)
    {
        var m = toCanvas * canvasToPixels;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }
}
