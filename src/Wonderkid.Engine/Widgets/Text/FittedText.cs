/*
 * Draws wrapped text at one fixed size and tells callers where its letters lie. Advances are
 * shares of the text's size, so widths and heights are summed in those shares and multiplied by
 * the font size at the end. The first Paint turns the lines into glyph runs placed from x = 0;
 * later calls reuse them and supply only corner, width and colour.
 */
using SkiaSharp;

namespace Wonderkid.Engine.Widgets.Text;

/// <summary>Lines of text at their final size.</summary>
sealed class FittedText(List<ArraySegment<Letter>> lines, TextStyle style, float fontSize, bool overflows)
{
    /// <summary>The tangent of 8°.</summary>
    const float Slant = 0.14f;

    /// <summary>Puts the capitals, rather than the line, in the middle.</summary>
    const float HalfCapHeight = 0.364f;

    List<Run>? runs;

    public bool Overflows => overflows;
    public float FontSize => fontSize;
    public int LineCount => lines.Count;

    /// <summary>What each line reads, as set.</summary>
    internal IEnumerable<string> Texts =>
        lines.Select(line => string.Concat(line.Select(letter => char.ConvertFromUtf32(letter.Code))));
    /// <summary>
    /// Max throws on an empty list, so there must be at least one line, even if it has no letters.
    /// </summary>
    public Vector2 Size { get; } = new Vector2(lines.Max(TextBlock.WidthOf), lines.Count * style.Leading) * fontSize;

    public Vector2 PlaceBefore(int letter)
    {
        // Offsets count from the start of the whole text, so the last line starting at or before
        // the letter holds it.
        var number = Math.Max(0, lines.FindLastIndex(line => line.Offset <= letter));
        // A space dropped at a wrap lies past its line's end, and the clamp puts it there.
        var before = lines[number][..Math.Clamp(letter - lines[number].Offset, 0, lines[number].Count)];
        return new Vector2(TextBlock.WidthOf(before), (number + 0.5f) * style.Leading) * fontSize;
    }

    public void Paint(WidgetPainter painter, Vector2 corner, float width, Align align, Color color)
    {
        runs ??= [.. lines.SelectMany(MakeRuns)];
        // Outlines all go down before any fill, so none covers a neighbouring run. A stroke
        // straddles the edge, hence the doubled width.
        if (style.Outline > 0)
            foreach (var run in runs)
                Draw(
                    run,
                    painter.Stroke(style.OutlineColor.WithAlpha(style.OutlineColor.A * color.A), 2 * style.Outline)
                );
        foreach (var run in runs)
            Draw(run, painter.Fill(run.Color is { } own ? own.WithAlpha(own.A * color.A) : color));

        // Left, Center and Right are 0, 1 and 2, giving none, half or all of the spare width.
        void Draw(Run run, SKPaint paint) =>
            painter.Canvas.DrawText(run.Blob, corner.X + (width - run.LineWidth) * (int)align / 2, corner.Y, paint);
    }

    IEnumerable<Run> MakeRuns(ArraySegment<Letter> line, int number)
    {
        // With leading 1.24 and size 100, the first baseline is (0.62 + 0.364) * 100 = 98.4 below
        // the corner.
        var baseline = ((number + 0.5f) * style.Leading + HalfCapHeight) * fontSize;
        var lineWidth = TextBlock.WidthOf(line) * fontSize;
        var x = 0f;
        for (var start = 0; start < line.Count; )
        {
            var first = line[start];
            // A run has one font and one colour, so a change in either ends it; x carries on into
            // the next.
            var letters = line[start..]
                .TakeWhile(next => next.Color == first.Color && next.Glyph.Face == first.Glyph.Face)
                .ToArray();
            var places = new float[letters.Length];
            for (var i = 0; i < letters.Length; x += letters[i++].Advance * fontSize)
                places[i] = x;
            using var font = Fonts.Font(first.Glyph.Face, fontSize);
            font.SkewX = style.Slanted ? -Slant : 0;
            using var builder = new SKTextBlobBuilder();
            builder.AddHorizontalRun(Array.ConvertAll(letters, letter => letter.Glyph.Id), font, places, baseline);
            if (builder.Build() is { } blob)
                yield return new(blob, first.Color, lineWidth);
            start += letters.Length;
        }
    }

    readonly record struct Run(SKTextBlob Blob, Color? Color, float LineWidth);
}
