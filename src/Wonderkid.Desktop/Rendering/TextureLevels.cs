using Texture = Wonderkid.Engine.Rendering.Texture;

namespace Wonderkid.Desktop.Rendering;

/// <summary>
/// Which levels of a texture's chain of mipmaps the card needs. Sampling takes the level nearest to the texels that a
/// pixel covers, so where even the closest look at a texture covers two or more of its texels with a pixel, its largest
/// level is never sampled, and the chain can start at the next one with no pixel of any picture changed.
/// </summary>
public static class TextureLevels
{
    /// <summary>
    /// How many of the largest levels no picture samples on a canvas of <paramref name="pixelsPerUnit"/>: none for a
    /// texture whose closest look nobody measured, and fewer as the window grows. A level is left out only while both
    /// sides halve evenly, so that the smaller ones stay exactly what they were.
    /// </summary>
    public static int LeftOut(Texture texture, float pixelsPerUnit)
    {
        if (texture.TexelsPerUnitAtClosest <= 0)
            return 0;
        var unsampled = (int)MathF.Floor(MathF.Log2(texture.TexelsPerUnitAtClosest / pixelsPerUnit) + 0.5f);
        var levels = 0;
        for (var (w, h) = (texture.Width, texture.Height); levels < unsampled && w % 2 == 0 && h % 2 == 0; levels++)
            (w, h) = (w / 2, h / 2);
        return levels;
    }

    /// <summary>
    /// Makes the next level of a chain of RGBA pixels in place, at their front, as the driver makes it: each pair of
    /// neighbours in a row is averaged, rounding up, and then each pair of those in a column. So the levels that the
    /// card makes from the half are those that it would have made from the whole. Answers the half's size.
    /// </summary>
    public static (int Width, int Height) Halve(Span<byte> pixels, int width, int height)
    {
        var (halfWidth, halfHeight) = (width / 2, height / 2);
        var row = width * 4;
        // Each texel of the half lands no later in the pixels than the first of those it is made of, so it overwrites
        // only what has been read.
        for (var y = 0; y < halfHeight; y++)
        for (var x = 0; x < halfWidth; x++)
        {
            var from = 2 * y * row + 8 * x;
            var to = (y * halfWidth + x) * 4;
            for (var channel = 0; channel < 4; channel++)
            {
                var at = from + channel;
                var top = (pixels[at] + pixels[at + 4] + 1) >> 1;
                var bottom = (pixels[at + row] + pixels[at + row + 4] + 1) >> 1;
                pixels[to + channel] = (byte)((top + bottom + 1) >> 1);
            }
        }
        return (halfWidth, halfHeight);
    }
}
