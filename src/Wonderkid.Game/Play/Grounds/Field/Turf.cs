/*
 * Makes the ground's mesh, its textures and the material that joins them. Pattern paints a mowing
 * pattern from a function of Stripe, and PaintBlades paints a fine grain round mid-grey. Lay
 * builds the mesh and sets the texture coordinates that tie the stripes to the goal line. Both
 * textures repeat, so each picture has to meet itself at its edges.
 */
using SkiaSharp;

namespace Wonderkid.Game.Play.Grounds.Field;

/// <summary>The grass: its mesh, its blades and the four ways of mowing it.</summary>
public static class Turf
{
    /// <summary>A light and a dark stripe together. Three stripes fill the penalty area.</summary>
    const float PatternSize = Pitch.PenaltyAreaDepth * 2 / 3;
    const float Surround = 60;
    const int PatternPixels = 256;
    const int BladePixels = 512;

    static readonly Texture blades = new("Blades", BladePixels, BladePixels, PaintBlades)
    {
        Repeats = true,
        PaintsApart = true,
    };

    /// <summary>Stripes across, a chessboard, stripes along, and diamonds.</summary>
    public static IReadOnlyList<Texture> Patterns { get; } =
    [
        Pattern("Across", (_, v) => Stripe(v)),
        Pattern("Chessboard", (u, v) => 0.62f * Stripe(v) + 0.38f * Stripe(u)),
        Pattern("Along", (u, v) => 0.75f * Stripe(u + 0.25f) + 0.25f * Stripe(v)),
        Pattern("Diamonds", (u, v) => (Stripe(u + v) + Stripe(u - v + 1)) / 2),
    ];

    public static Mesh Mesh { get; } = new(Lay);

    /// <summary>
    /// Each call gives a new material that starts with the first pattern, so one ground can change
    /// its pattern or colours without touching another. The blades texture is shared.
    /// </summary>
    public static Material Material(Color dark, Color light) =>
        new("Grass")
        {
            Shader = "grass",
            Unlit = true,
            MainTexture = blades,
            PatternTexture = Patterns[0],
            ColorA = dark,
            ColorB = light,
            Order = 1,
            Backdrop = true,
        };

    /// <summary>
    /// Light for the first half of each unit and dark for the second. The factor 14 with the clamp
    /// makes the edge steep but not hard: it fades over about 3 of the 256 pixels.
    /// </summary>
    static float Stripe(float at) => Math.Clamp(0.5f + float.SinPi(2 * at) * 14, 0, 1);

    static Texture Pattern(string name, Func<float, float, float> lightness) =>
        new(
            name,
            PatternPixels,
            PatternPixels,
            canvas =>
            {
                // One grey byte per pixel, sampled at the pixel's centre. The lightness has to
                // stay within 0 to 1 to fit the byte, which is why the weights in Patterns add up
                // to 1.
                var pixels = new byte[PatternPixels * PatternPixels];
                for (var i = 0; i < pixels.Length; i++)
                    pixels[i] = (byte)(
                        255
                        * lightness(
                            (i % PatternPixels + 0.5f) / PatternPixels,
                            (i / PatternPixels + 0.5f) / PatternPixels
                        )
                    );
                using var image = SKImage.FromPixelCopy(
                    new SKImageInfo(PatternPixels, PatternPixels, SKColorType.Gray8),
                    pixels
                );
                canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            }
        )
        {
            Repeats = true,
        };

    static void PaintBlades(SKCanvas canvas)
    {
        // A fixed seed, so that the grass looks the same each time it is painted.
        var random = new Random(5);
        canvas.Clear(new SKColor(128, 128, 128));
        Scatter(
            260,
            size: 46,
            (at, shade) =>
                canvas.FillOval(at.X, at.Y, 14 + random.Next(26), 14 + random.Next(26), shade.WithAlpha(0.012f))
        );
        // The size given to Scatter must cover the furthest reach of a stroke, here 5 + 7 down
        // plus half its width, or the stroke would be cut at the picture's edge.
        Scatter(
            9000,
            size: 14,
            (at, shade) =>
                canvas.Stroke(
                    at,
                    at + new SKPoint(random.Next(-2, 3), 5 + random.Next(8)),
                    1.7f,
                    shade.WithAlpha(0.13f)
                )
        );

        // What crosses an edge is drawn again at the opposite one, so that the picture tiles.
        void Scatter(int count, int size, Action<SKPoint, Color> draw)
        {
            for (var i = 0; i < count; i++)
            {
                var (x, y) = (random.Next(BladePixels), random.Next(BladePixels));
                foreach (var atX in Copies(x, size))
                foreach (var atY in Copies(y, size))
                    draw(new(atX, atY), i % 2 == 0 ? Color.White : Color.Black);
            }
        }

        // With size 14, a blade at 5 is drawn at 5 and 517, and one at 505 at 505 and -7. Near a
        // corner this makes four copies.
        static int[] Copies(int at, int size) =>
            at < size ? [at, at + BladePixels]
            : at > BladePixels - size ? [at, at - BladePixels]
            : [at];
    }

    static void Lay(MeshBuilder mesh)
    {
        const int Columns = 10;
        const int Rows = 14;
        mesh.Grid(
            Columns,
            Rows,
            (column, row) =>
            {
                var x = (2f * column / Columns - 1) * (Pitch.HalfWidth + Surround);
                var z = Pitch.Halfway + (1 - 2f * row / Rows) * (Pitch.Length / 2 + Surround);
                // Negative inside the lines, zero on them and positive outside.
                var beyondLines = Math.Max(
                    Math.Abs(x) - Pitch.HalfWidth,
                    Math.Abs(z - Pitch.Halfway) - Pitch.Length / 2
                );
                // The shade starts 20 units inside the lines and reaches its full 0.25 at 40
                // beyond them.
                mesh.Color = Color.White.Darker(Math.Clamp((beyondLines + 20) / Surround, 0, 1) * 0.25f);
                // Counting from the goal line starts a stripe exactly there, and the penalty
                // area's front falls at 1.5, the end of the third stripe.
                return mesh.Add(new(x, 0, z), Vector3.UnitY, new Vector2(x, z - Pitch.GoalLine) / PatternSize);
            }
        );
    }
}
