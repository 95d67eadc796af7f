/*
 * Adds drawing methods to SKCanvas, each of which makes a paint for its colour, draws once and
 * disposes of the paint. Letter and LetteringWidth get their font from the same helper, so the
 * measured width matches what is drawn.
 */
using SkiaSharp;

namespace Wonderkid.Engine.Rendering;

/// <summary>One-line strokes for painting a <see cref="Texture"/>.</summary>
public static class Brushwork
{
    /// <summary>
    /// Skia's y points down, so a negative skew leans the letters to the right.
    /// </summary>
    const float Slant = -0.16f;

    extension(SKCanvas canvas)
    {
        public void FillBox(float x, float y, float width, float height, Color color, float rounding = 0)
        {
            using var paint = PaintOf(color);
            canvas.DrawRoundRect(x, y, width, height, rounding, rounding, paint);
        }

        // Here x and y are the centre, where FillBox takes a corner.
        public void FillOval(float x, float y, float radiusX, float radiusY, Color color)
        {
            using var paint = PaintOf(color);
            canvas.DrawOval(x, y, radiusX, radiusY, paint);
        }

        /// <summary>Fills an outline given as SVG path data.</summary>
        public void FillShape(string pathData, Color color, float x = 0, float y = 0)
        {
            using var paint = PaintOf(color);
            using var path = SKPath.ParseSvgPathData(pathData);
            // Moves the path itself, which leaves the canvas's transform alone.
            path.Offset(x, y);
            canvas.DrawPath(path, paint);
        }

        public void Stroke(SKPoint from, SKPoint to, float width, Color color)
        {
            // Round caps reach half the width past both ends: a width of 4 adds 2 at each.
            using var paint = PaintOf(color);
            (paint.StrokeWidth, paint.StrokeCap) = (width, SKStrokeCap.Round);
            canvas.DrawLine(from, to, paint);
        }

        /// <summary>Bold slanted lettering about a centre, shrunk to a width if it must be.</summary>
        public void Letter(
            string text,
            SKPoint center,
            float size,
            Color color,
            float maxWidth = float.MaxValue,
            float outline = 0
        )
        {
            using var font = LetteringFont(text, size, maxWidth);
            // A stroke straddles the letter's edge, so it is twice the outline wide to show the
            // full outline outside.
            using var paint = PaintOf(color);
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (
                SKPaintStyle.StrokeAndFill,
                outline * 2,
                SKStrokeJoin.Round
            );
            // Text is placed by its baseline; a cap height of 20 puts that 10 below the centre,
            // which centres capitals vertically.
            canvas.DrawText(text, center.X, center.Y + font.Metrics.CapHeight / 2, SKTextAlign.Center, font, paint);
        }
    }

    /// <summary>How wide <see cref="Letter"/> draws the text, without its outline.</summary>
    public static float LetteringWidth(string text, float size, float maxWidth = float.MaxValue)
    {
        using var font = LetteringFont(text, size, maxWidth);
        return font.MeasureText(text);
    }

    /// <summary>
    /// The caller owns the font and must dispose of it.
    /// </summary>
    static SKFont LetteringFont(string text, float size, float maxWidth)
    {
        // The highest code point chooses the typeface for the whole text; empty text counts as a
        // space.
        var rarest = text.EnumerateRunes().Select(rune => rune.Value).DefaultIfEmpty(' ').Max();
        var font = new SKFont(Fonts.Typeface(FontWeight.Bold, rarest), size, skewX: Slant) { Subpixel = true };
        // Only ever shrinks: a text 200 wide with a maxWidth of 100 gets half the size. The inner
        // Max keeps empty text from dividing by zero.
        font.Size *= Math.Min(1, maxWidth / Math.Max(1, font.MeasureText(text)));
        return font;
    }

    static SKPaint PaintOf(Color color) => new() { Color = color.ToSkia(), IsAntialias = true };
}
