using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Wonderkid.Engine.Widgets.Drawing;

/// <summary>
/// The SVG pictures anywhere below "content/art", by file name. Each is rasterised once for each size; a soft one, whose
/// root says <c>data-largest-side="N"</c>, at most N pixels a side, and drawn enlarged past that.
/// </summary>
public static partial class Art
{
    /// <summary>The colours that a two-colour picture is drawn in, for its user to replace.</summary>
    const string KeyA = "#FF00FF",
        KeyB = "#00FFFF";

    /// <summary>
    /// The pixels that the store keeps, about 24 MB of ordinary memory, where the widgets are drawn from. Past it, the
    /// pictures least lately asked for are let go of, down to three quarters of it. The pictures of every screen of an
    /// evening, but for the soft ones, come to some 15 MB.
    /// </summary>
    public const long PixelBudget = 6_000_000;

    /// <summary>A picture asked for within so many frames may be on show, and is kept whatever the budget.</summary>
    const long RecentFrames = 2 * Time.FramesPerSecond;

    const int LongestSide = 4096;

    static readonly Dictionary<string, string> paths = Content
        .List("art", "*.svg")
        .DistinctBy(Path.GetFileNameWithoutExtension)
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path));
    static readonly Dictionary<string, Vector2> sizes = [];
    static readonly Dictionary<string, int> largestSides = [];
    static readonly Dictionary<(string, int, int, Color?, Color?), Kept> images = [];
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SKImage, object> opaque = [];
    static long pixels;

    public static IEnumerable<string> Names => paths.Keys;

    /// <summary>The pixels of the pictures that the store keeps now.</summary>
    public static long PixelsKept => pixels;

    public static bool Exists(string name) => paths.ContainsKey(name);

    /// <summary>The size of the picture's view box.</summary>
    public static Vector2 SizeOf(string name)
    {
        if (sizes.TryGetValue(name, out var size))
            return size;
        var box = ViewBox().Match(Exists(name) ? Content.Text(paths[name]) : "");
        return sizes[name] = box.Success ? new(Number(1), Number(2)) : new(128);

        float Number(int group) => float.Parse(box.Groups[group].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The picture at a size in pixels, or null if there is none. The store owns it: use it at once. A soft picture may
    /// come smaller, to be drawn enlarged.
    /// </summary>
    public static SKImage? Image(string name, int width, int height, Color? colorA = null, Color? colorB = null)
    {
        (width, height) = Bounded(name, width, height);
        var key = (name, width, height, colorA, colorB);
        if (images.TryGetValue(key, out var kept))
        {
            kept.Asked = Time.FrameCount;
            return kept.Image;
        }
        if (!Check(name))
            return null;
        if (pixels > PixelBudget)
            LetGoOfOldest();
        pixels += width * height;
        var source = KeyColors()
            .Replace(
                Content.Text(paths[name]),
                match =>
                    (match.Value.Equals(KeyA, StringComparison.OrdinalIgnoreCase) ? colorA : colorB) is { } color
                        ? $"#{color.ToHex()}"
                        : match.Value
            );
        var image = Rasterise(name, source, width, height);
        images[key] = new(image, width * height) { Asked = Time.FrameCount };
        return image;
    }

    // A glow or a burst of light is all gradients and soft edges, which look the same enlarged from a smaller copy; so
    // one copy serves every size past its largest, where each size would take a texture of its own.
    static (int Width, int Height) Bounded(string name, int width, int height)
    {
        (width, height) = (Math.Clamp(width, 1, LongestSide), Math.Clamp(height, 1, LongestSide));
        var largest = LargestSideOf(name);
        if (Math.Max(width, height) <= largest)
            return (width, height);
        var scale = (float)largest / Math.Max(width, height);
        return (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
    }

    static int LargestSideOf(string name)
    {
        if (largestSides.TryGetValue(name, out var side))
            return side;
        var marked = Exists(name) ? LargestSideMark().Match(Content.Text(paths[name])) : Match.Empty;
        return largestSides[name] = marked.Success
            ? int.Parse(marked.Groups[1].Value, CultureInfo.InvariantCulture)
            : LongestSide;
    }

    /// <summary>Whether every pixel of a picture from the store is fully opaque.</summary>
    public static bool IsOpaque(SKImage image) =>
        (bool)
            opaque.GetValue(
                image,
                static image =>
                {
                    using var pixels = image.PeekPixels();
                    if (pixels is null || pixels.ColorType != SKColorType.Rgba8888)
                        return false;
                    var bytes = pixels.GetPixelSpan<uint>();
                    foreach (var pixel in bytes)
                        if (pixel >> 24 != 0xFF)
                            return false;
                    return true;
                }
            );

    /// <summary>Reports a picture that is missing.</summary>
    internal static bool Check(string name)
    {
        if (!Exists(name))
            Log.Missing("picture", name);
        return Exists(name);
    }

    static SKImage Rasterise(string name, string source, int width, int height)
    {
        FrameTally.Rasterised++;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        Log.Guard(
            $"Art {name}",
            () =>
            {
                using var svg = new Svg.Skia.SKSvg();
                var picture = svg.FromSvg(source) ?? throw new FormatException("The file holds no drawing.");
                surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
                surface.Canvas.DrawPicture(picture);
            }
        );
        return surface.Snapshot();
    }

    // The pictures that no screen has asked for lately go first, so that those of the screen on show stay.
    static void LetGoOfOldest()
    {
        var shown = Time.FrameCount - RecentFrames;
        var oldestFirst = images.Where(entry => entry.Value.Asked < shown).OrderBy(entry => entry.Value.Asked).ToList();
        foreach (var (key, kept) in oldestFirst)
        {
            if (pixels <= PixelBudget * 3 / 4)
                break;
            kept.Image.Dispose();
            images.Remove(key);
            pixels -= kept.Pixels;
        }
    }

    sealed class Kept(SKImage image, long pixels)
    {
        public SKImage Image => image;
        public long Pixels => pixels;

        /// <summary>The frame that last asked for the picture.</summary>
        public long Asked { get; set; }
    }

    [GeneratedRegex("""viewBox=["'][-\d.]+[ ,]+[-\d.]+[ ,]+([\d.]+)[ ,]+([\d.]+)""")]
    private static partial Regex ViewBox();

    [GeneratedRegex("""<svg[^>]*\sdata-largest-side=["'](\d+)""")]
    private static partial Regex LargestSideMark();

    [GeneratedRegex($"{KeyA}|{KeyB}", RegexOptions.IgnoreCase)]
    private static partial Regex KeyColors();
}
