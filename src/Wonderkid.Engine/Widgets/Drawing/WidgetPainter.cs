using System.Reflection;
using SkiaSharp;

namespace Wonderkid.Engine.Widgets.Drawing;

/// <summary>
/// Draws the widgets for one picture, and lends them the canvas and a paint. Without a canvas, it goes through the same
/// widgets in the same way and only describes them, for a fingerprint of the picture.
/// </summary>
public sealed class WidgetPainter : IDisposable
{
    /// <summary>How far past its bounds, in pixels, the edge of a drawing may still tint a pixel.</summary>
    const float Bleed = 1.5f;

    // Whether each type of widget describes all that it paints, or paints in a way of its own that it does not describe.
    static readonly Dictionary<Type, bool> describedTypes = [];

    readonly SKPaint paint = new();

    // The children still to be drawn, as Stage.AddDrawnChildren lays them out.
    readonly List<Widget> children = [];
    Matrix3x2 canvasToPixels;
    int savedState;
    StageLook? look;
    List<(Widget Widget, float By)>? overreaching;
    bool known;
    bool drawing;
    Rect? wanted;

    internal WidgetPainter() { }

    public SKCanvas Canvas { get; private set; } = null!;
    public float PixelsPerUnit { get; private set; }

    /// <summary>The first widget to be drawn: all before it are hidden behind it.</summary>
    Widget? From { get; set; }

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

    public void Dispose() => paint.Dispose();

    /// <summary>Draws layers onto a canvas, from the first widget that nothing before hides on.</summary>
    /// <param name="part">
    /// The part of the canvas, with y up, that the picture is for: a widget whose drawing cannot reach it is not drawn.
    /// </param>
    internal void Draw(SKCanvas canvas, float pixelsPerUnit, List<Widget> layers, Widget? from, Rect? part = null)
    {
        Begin(canvas, pixelsPerUnit, canvas.TotalMatrix, from, null);
        // A widget's edge may tint a pixel past its bounds, and the part may be rounded out to whole pixels.
        wanted = part?.Inflate((Bleed + 2) / PixelsPerUnit);
        try
        {
            foreach (var layer in layers)
                DrawLayer(layer);
        }
        finally
        {
            canvas.RestoreToCount(savedState);
            Canvas = null!;
        }
    }

    /// <summary>Goes through the same widgets as <see cref="Draw"/> and only describes them, into a look.</summary>
    /// <returns>The look, or null if some widget could not tell what it shows.</returns>
    internal StageLook? Describe(float pixelsPerUnit, List<Widget> layers, Widget? from, StageLook into)
    {
        into.Clear(pixelsPerUnit, Viewport.Size, from);
        Begin(null, pixelsPerUnit, SKMatrix.Identity, from, into);
        try
        {
            foreach (var layer in layers)
                DrawLayer(layer);
            return known ? into : null;
        }
        finally
        {
            look = null;
        }
    }

    /// <summary>
    /// Goes through the same widgets as <see cref="Draw"/>, those out of view too, and finds each one whose drawing
    /// reaches farther out of its bounds than its <see cref="Widget.Overhang"/> says, with how far, in canvas units.
    /// </summary>
    internal void Measure(float pixelsPerUnit, List<Widget> layers, Widget? from, List<(Widget, float)> into)
    {
        Begin(null, pixelsPerUnit, SKMatrix.Identity, from, null);
        overreaching = into;
        try
        {
            foreach (var layer in layers)
                DrawLayer(layer);
        }
        finally
        {
            (overreaching, Canvas) = (null, null!);
        }
    }

    void Begin(SKCanvas? canvas, float pixelsPerUnit, SKMatrix given, Widget? from, StageLook? describing)
    {
        (Canvas, look, From, known, drawing, wanted) = (canvas!, describing, from, true, canvas is not null, null);
        children.Clear();
        savedState = canvas?.Save() ?? 0;
        PixelsPerUnit = pixelsPerUnit * Math.Abs(given.ScaleX);
        canvasToPixels =
            new Matrix3x2(1, 0, 0, -1, Viewport.Width / 2, Viewport.Height / 2)
            * Matrix3x2.CreateScale(pixelsPerUnit)
            * new Matrix3x2(given.ScaleX, given.SkewY, given.SkewX, given.ScaleY, given.TransX, given.TransY);
    }

    void DrawLayer(Widget layer)
    {
        var clip = layer.ClipFromAbove;
        Cut(clip);
        Draw(layer, layer.ParentMatrix, (layer.Parent as Widget)?.WorldAlpha ?? 1, clip, clipped: false);
        if (drawing)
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
        var zoom = new Vector2(matrix.M21, matrix.M22).Length();
        var scale = Math.Max(zoom, new Vector2(matrix.M11, matrix.M12).Length());
        var reach = scale > 0 ? bounds.Inflate(widget.Overhang * scale) : bounds;
        var inView = reach.Overlaps(clip);
        if (!inView && (clipped || widget.Clips) && overreaching is null)
            return;
        if ((inView || overreaching is not null) && From is null && (wanted is not { } part || reach.Overlaps(part)))
        {
            (Alpha, Zoom) = (alpha, zoom);
            if (look is not null)
                Describe(widget, matrix, size, reach.Intersect(clip));
            else if (overreaching is not null)
                Measure(widget, matrix, size, reach);
            else
            {
                Use(matrix);
                widget.Paint(this, size);
            }
        }

        if (widget.Clips)
            Cut(clip = clip.Intersect(bounds));
        var first = children.Count;
        Stage.AddDrawnChildren(widget, children);
        var end = children.Count;
        for (var i = first; i < end; i++)
            Draw(children[i], matrix, alpha, clip, clipped || widget.Clips);
        children.RemoveRange(first, end - first);
        if (widget.Clips && drawing)
            Canvas.Restore();
    }

    void Describe(Widget widget, Matrix3x2 matrix, Vector2 size, Rect reach)
    {
        var code = new HashCode();
        code.Add(matrix);
        code.Add(size);
        code.Add(Alpha);
        known = Describes(widget.GetType()) && widget.Describe(ref code);
        look!.Add(widget, code.ToHashCode(), reach);
    }

    // The widget draws onto a recording, which tells roughly where it drew, in pixels with y down. If that is farther
    // out than allowed, the recording is played onto the part of the screen where it drew, and its pixels tell.
    void Measure(Widget widget, Matrix3x2 matrix, Vector2 size, Rect reach)
    {
        const float Far = 1e6f;
        if (float.IsInfinity(widget.Overhang))
            return;
        using var recorder = new SKPictureRecorder();
        Canvas = recorder.BeginRecording(new SKRect(-Far, -Far, Far, Far), useRTree: true);
        Use(matrix);
        widget.Paint(this, size);
        using var picture = recorder.EndRecording();
        var (corner, opposite) = (
            Vector2.Transform(new(reach.Left, reach.Top), canvasToPixels),
            Vector2.Transform(new(reach.Right, reach.Bottom), canvasToPixels)
        );
        var allowed = SKRect.Inflate(
            new(
                Math.Min(corner.X, opposite.X),
                Math.Min(corner.Y, opposite.Y),
                Math.Max(corner.X, opposite.X),
                Math.Max(corner.Y, opposite.Y)
            ),
            Bleed,
            Bleed
        );
        var screen = SKRectI.Ceiling(new SKRect(0, 0, Viewport.Width * PixelsPerUnit, Viewport.Height * PixelsPerUnit));
        var drawn = SKRectI.Intersect(SKRectI.Ceiling(picture.CullRect), screen);
        if (drawn.IsEmpty || allowed.Contains(drawn))
            return;
        using var bitmap = new SKBitmap(drawn.Width, drawn.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-drawn.Left, -drawn.Top);
            canvas.DrawPicture(picture);
        }
        var pixels = bitmap.GetPixelSpan();
        var beyond = 0f;
        for (var y = 0; y < drawn.Height; y++)
        for (var x = 0; x < drawn.Width; x++)
        {
            if (pixels[y * bitmap.RowBytes + x * 4 + 3] == 0)
                continue;
            var (left, top) = (drawn.Left + x, drawn.Top + y);
            var outside = Math.Max(
                Math.Max(allowed.Left - (left + 1), left - allowed.Right),
                Math.Max(allowed.Top - (top + 1), top - allowed.Bottom)
            );
            beyond = Math.Max(beyond, outside);
        }
        if (beyond > 0)
            overreaching!.Add((widget, beyond / PixelsPerUnit));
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
        if (!drawing)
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
