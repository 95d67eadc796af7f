using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Wonderkid.Engine.Widgets.Drawing;

/// <summary>The SVG pictures anywhere below "content/art", by file name. Each is rasterised once for each size.</summary>
public static partial class Art
{
    /// <summary>The colours that a two-colour picture is drawn in, for its user to replace.</summary>
    const string KeyA = "#FF00FF",
        KeyB = "#00FFFF";

    const long PixelBudget = 32_000_000;
    const int LongestSide = 4096;

    static readonly Dictionary<string, string> paths = Content
        .List("art", "*.svg")
        .DistinctBy(Path.GetFileNameWithoutExtension)
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path));
    static readonly Dictionary<string, Vector2> sizes = [];
    static readonly Dictionary<(string, int, int, Color?, Color?), SKImage> images = [];
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SKImage, object> opaque = [];
    static long pixels;

    public static IEnumerable<string> Names => paths.Keys;

    /// <summary>
    /// Moves a freshly rasterised picture to where it is drawn from, such as the graphics card, and answers the copy
    /// there; the picture in ordinary memory is then let go of. Without a window, pictures stay where they are.
    /// </summary>
    public static Func<SKImage, SKImage?>? Upload { get; set; }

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

    /// <summary>The picture at a size in pixels, or null if there is none. The store owns it: use it at once.</summary>
    public static SKImage? Image(string name, int width, int height, Color? colorA = null, Color? colorB = null)
    {
        (width, height) = (Math.Clamp(width, 1, LongestSide), Math.Clamp(height, 1, LongestSide));
        var key = (name, width, height, colorA, colorB);
        if (images.TryGetValue(key, out var image))
            return image;
        if (!Check(name))
            return null;
        if (pixels > PixelBudget)
            Forget();
        pixels += width * height;
        var source = KeyColors()
            .Replace(
                Content.Text(paths[name]),
                match =>
                    (match.Value.Equals(KeyA, StringComparison.OrdinalIgnoreCase) ? colorA : colorB) is { } color
                        ? $"#{color.ToHex()}"
                        : match.Value
            );
        return images[key] = Kept(Rasterise(name, source, width, height));
    }

    // Whether a picture is opaque is read from its pixels before they move.
    static SKImage Kept(SKImage rasterised)
    {
        if (Upload?.Invoke(rasterised) is not { } uploaded)
            return rasterised;
        opaque.Add(uploaded, IsOpaque(rasterised));
        rasterised.Dispose();
        return uploaded;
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

    static void Forget()
    {
        foreach (var image in images.Values)
            image.Dispose();
        images.Clear();
        pixels = 0;
    }

    [GeneratedRegex("""viewBox=["'][-\d.]+[ ,]+[-\d.]+[ ,]+([\d.]+)[ ,]+([\d.]+)""")]
    private static partial Regex ViewBox();

    [GeneratedRegex($"{KeyA}|{KeyB}", RegexOptions.IgnoreCase)]
    private static partial Regex KeyColors();
}
