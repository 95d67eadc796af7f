/*
 * Writes images to disk as PNG and tiles several into one captioned sheet, itself an image that
 * can be saved the same way; neither method disposes the pictures it is given.
 */
using SkiaSharp;

namespace Wonderkid.Playtest.Driving;

static class Pictures
{
    const int Gap = 8;
    const int CaptionHeight = 24;

    public static void Save(SKImage picture, string file)
    {
        // The full path gives even a bare file name a parent folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>Lays pictures of one size out in rows, each over its caption.</summary>
    public static SKImage Sheet(IReadOnlyList<(string Caption, SKImage Picture)> cells, int columns, float scale)
    {
        // The first picture sets the cell size, so an empty list throws and a picture of another
        // size is stretched.
        SKSize size = new(cells[0].Picture.Width * scale, cells[0].Picture.Height * scale);
        SKSizeI pitch = new((int)size.Width + Gap, (int)size.Height + CaptionHeight);
        // Rounds up: 7 cells in 3 columns make (7 + 2) / 3 = 3 rows.
        var rows = (cells.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(
            new SKImageInfo(Math.Min(columns, cells.Count) * pitch.Width - Gap, rows * pitch.Height)
        );
        using var font = new SKFont(SKTypeface.Default, 15);
        using var white = new SKPaint { Color = SKColors.White };
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, (caption, picture)) in cells.Index())
        {
            var place = SKRect.Create(new(index % columns * pitch.Width, index / columns * pitch.Height), size);
            surface.Canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // The baseline lies 17 pixels into the 24-pixel caption strip.
            surface.Canvas.DrawText(caption, place.MidX, place.Bottom + 17, SKTextAlign.Center, font, white);
        }
        return surface.Snapshot();
    }
}
