/*
 * Paints two matching sheets of 32 by 16 cells for the crowd shader: People in full colour, and
 * Colours, where red marks the first home colour and green the second. Sheet runs the same
 * painting for both from the same seed, and Plain blacks out what the mask must not carry. The
 * sheets line up only while both passes draw the same random numbers in the same order, so no draw
 * may depend on the mask flag. Stands lays the cells over its rows of seats.
 */
using SkiaSharp;

namespace Wonderkid.Game.Play.Grounds.Stadium;

/// <summary>A sheet of spectators, one to a cell, and the mask that says who wears which of the home colours.</summary>
static class CrowdPicture
{
    // The crowd shader counts on these three.
    public const int Columns = 32;
    public const int Rows = 16;

    /// <summary>A stairway and the seats up to the next one.</summary>
    public const int Block = 16;

    const int Cell = 32;

    static readonly Color seats = Color.Hex(0x0B1830),
        stairs = Color.Hex(0x34486B);
    static readonly Color[] skins =
    [
        .. new uint[] { 0xF2C29B, 0xE8B088, 0xD9A06F, 0xA9703F, 0x7A4A2B }.Select(Color.Hex),
    ];
    static readonly Color[] hairs =
    [
        .. new uint[] { 0x20160F, 0x20160F, 0x4A2E18, 0xB98A3C, 0xA9ADB5 }.Select(Color.Hex),
    ];
    static readonly Color[] coats =
    [
        .. new uint[] { 0x24365C, 0x1B2333, 0x3B4D70, 0x2F5E9E, 0xC9D2DE, 0xD9A933, 0x303A4A }.Select(Color.Hex),
    ];

    public static Texture People { get; } = Sheet("Crowd", mask: false);
    public static Texture Colours { get; } = Sheet("CrowdColours", mask: true);

    static Texture Sheet(string name, bool mask) =>
        new(
            name,
            Columns * Cell,
            Rows * Cell,
            canvas =>
            {
                var random = new Random(11);
                canvas.Clear(Plain(seats, mask).ToSkia());
                for (var cell = 0; cell < Columns * Rows; cell++)
                {
                    canvas.Save();
                    canvas.Translate(cell % Columns * Cell, cell / Columns * Cell);
                    // With 32 columns the stairs fall in columns 0 and 16 of a row, so either half
                    // of the sheet starts with a stairway.
                    if (cell % Block == 0)
                        PaintStairs(canvas, mask);
                    else
                        PaintFan(canvas, random, mask);
                    // This also undoes the shift that PaintFan makes for itself, even when it
                    // returns early.
                    canvas.Restore();
                }
            }
        )
        {
            // The front row of the upper tier reads V from 1 to 1.0625, which has to wrap round to
            // the first row of cells.
            Repeats = true,
        };

    static Color Plain(Color color, bool mask) => mask ? Color.Black : color;

    static void PaintStairs(SKCanvas canvas, bool mask)
    {
        canvas.FillBox(2, 0, Cell - 4, Cell, Plain(stairs.Darker(0.35f), mask));
        canvas.FillBox(2, 0, Cell - 4, 6, Plain(stairs, mask));
        canvas.FillBox(2, 16, Cell - 4, 6, Plain(stairs, mask));
    }

    static void PaintFan(SKCanvas canvas, Random random, bool mask)
    {
        var shade = 0.82f + 0.18f * random.NextSingle();
        var (first, second) = mask ? (new Color(shade, 0, 0), new Color(0, shade, 0)) : (Color.Black, Color.Black);
        var shirt = random.Next(100) switch
        {
            < 42 => first,
            < 62 => second,
            _ => Plain(Pick(coats), mask),
        };
        var (skin, hair) = (
            Plain(Pick(skins).Darker(1 - shade), mask),
            random.Next(6) == 0 ? first : Plain(Pick(hairs), mask)
        );
        // One number settles the pose: 0 to 3 leaves the seat empty, 4 to 29 raises the arms, 4 to
        // 15 also holds up a banner, and a multiple of 5 adds a stripe in a home colour that the
        // shirt lacks. So 10 gives all three, and 50 only the stripe.
        var pose = random.Next(100);
        canvas.Translate(random.Next(-3, 4), random.Next(0, 6));
        if (pose < 4)
            return;
        if (pose < 30)
            foreach (var side in new[] { -1, 1 })
            {
                canvas.Stroke(new(16 + side * 9, 18), new(16 + side * 12, 8), 5, shirt);
                canvas.FillOval(16 + side * 12, 4, 2.6f, 2.4f, skin);
            }
        canvas.FillShape("M4 30V20q0-6 8-6h8q8 0 8 6v10z", shirt);
        if (pose % 5 == 0)
            canvas.FillBox(13, 15, 6, 15, shirt == second ? first : second);
        canvas.FillOval(16, 7.4f, 6.4f, 5.2f, hair);
        canvas.FillOval(16, 10, 5.6f, 4.6f, skin);
        if (pose is >= 4 and < 16)
        {
            canvas.FillBox(2, -1, 28, 5, first);
            canvas.FillBox(11, -1, 10, 5, second);
        }

        Color Pick(Color[] colors) => colors[random.Next(colors.Length)];
    }
}
