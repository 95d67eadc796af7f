using SkiaSharp;

namespace Wonderkid.Engine.Rendering;

/// <summary>A picture for meshes. It is painted when it is first drawn, so a run with no window pays nothing.</summary>
public sealed class Texture(string name, int width, int height, Action<SKCanvas> paint)
{
    public string Name => name;
    public int Width => width;
    public int Height => height;

    /// <summary>Tiles beyond its edges; otherwise the edge pixels go on.</summary>
    public bool Repeats { get; init; }

    /// <summary>
    /// Its painting touches nothing but its own canvas, so the window may paint it on a thread of its own while it is
    /// readied: for a picture of thousands of strokes, which would hold up a frame.
    /// </summary>
    public bool PaintsApart { get; init; }

    /// <summary>
    /// The fewest of its texels that one unit of the canvas shows, along either side, in the closest look that any
    /// picture takes at it. Where the window has fewer pixels to the unit than that by half or more, its largest copies
    /// are never sampled, and the renderer keeps only the smaller ones. 0, where nobody has measured it, keeps all.
    /// </summary>
    public float TexelsPerUnitAtClosest { get; init; }

    /// <summary>Grows with every <see cref="Invalidate"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Has the picture painted again before the next drawing.</summary>
    public void Invalidate() => Version++;

    /// <summary>The pixels, as premultiplied RGBA. The caller disposes of them.</summary>
    public SKBitmap Paint()
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return bitmap;
    }
}
