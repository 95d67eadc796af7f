using SkiaSharp;

namespace Wonderkid.Engine.Widgets;

/// <summary>Shows an image made elsewhere, such as a 3D render target, as large as fits.</summary>
public class Picture(string name, Func<SKImage?>? source = null) : Widget(name)
{
    /// <summary>Asked each time the widget is drawn. The image stays the supplier's to dispose.</summary>
    public Func<SKImage?>? Source { get; set; } = source;

    /// <summary>
    /// A number that changes whenever the source's image does, as when one image is drawn afresh. Without it, a picture
    /// is drawn anew every time.
    /// </summary>
    public Func<int>? Version { get; set; }

    /// <summary>The size at which an image would be shown pixel for pixel.</summary>
    public Vector2 PixelSize => Vector2.Round(Size * Viewport.PixelsPerUnit);

    protected internal override void Paint(WidgetPainter painter, Vector2 size)
    {
        Plate?.Paint(painter, size, Color.White);
        if (Source?.Invoke() is not { } image)
            return;
        var drawn = new Vector2(image.Width, image.Height) * Math.Min(size.X / image.Width, size.Y / image.Height);
        var corner = (size - drawn) / 2;
        // Shown pixel for pixel, as a 3D picture drawn at the widget's size is, it lies on whole pixels: the copy is then
        // exact, and far quicker on the processor than filtering.
        painter.DrawImage(image, painter.Snap(SKRect.Create(corner.X, corner.Y, drawn.X, drawn.Y), image), Color);
    }

    protected internal override bool Describe(ref HashCode look)
    {
        if (Version is null)
            return false;
        look.Add(Source?.Invoke());
        look.Add(Version());
        return base.Describe(ref look);
    }
}
