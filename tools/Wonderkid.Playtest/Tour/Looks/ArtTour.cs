/*
 * Draws every SVG picture of the art content into a square cell and lays the cells out as one
 * sheet per folder, seven to a row.
 */
using SkiaSharp;

namespace Wonderkid.Playtest.Tour.Looks;

/// <summary>One contact sheet for each folder of pictures, on the blue of a card.</summary>
sealed class ArtTour : TourChapter
{
    const int CellSize = 240;
    const int DrawingSize = 224;
    const int Columns = 7;

    static readonly SKColor CardBlue = new(0xFF064573);

    protected override void Show()
    {
        var families = Content
            .List("art", "*.svg")
            .GroupBy(
                file => Path.GetFileName(Path.GetDirectoryName(file)),
                file => Path.GetFileNameWithoutExtension(file)
            );
        foreach (var family in families)
            Sheet($"Art-{family.Key}", [.. family.Select(name => (name, Cell(name)))], Columns, scale: 1);
    }

    static SKImage Cell(string name)
    {
        var size = Art.SizeOf(name);
        // Scales the longer side to 224 and keeps the proportions: 100 by 50 becomes 224 by 112,
        // which the offsets below centre at 8 and 64.
        size *= DrawingSize / Math.Max(size.X, size.Y);
        var drawing = Art.Image(name, (int)size.X, (int)size.Y)!;
        using var surface = SKSurface.Create(new SKImageInfo(CellSize, CellSize));
        surface.Canvas.Clear(CardBlue);
        surface.Canvas.DrawImage(
            drawing,
            (CellSize - drawing.Width) / 2,
            (CellSize - drawing.Height) / 2,
            SKSamplingOptions.Default
        );
        // The snapshot remains usable after the surface is disposed on return.
        return surface.Snapshot();
    }
}
