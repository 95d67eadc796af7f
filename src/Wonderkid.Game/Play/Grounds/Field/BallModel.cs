namespace Wonderkid.Game.Play.Grounds.Field;

/// <summary>A football to look at: twelve dark pentagons and twenty white hexagons, stitched.</summary>
public sealed class BallModel : Spatial
{
    const int PictureWidth = 256;
    const int PictureHeight = 128;

    /// <summary>The ball is drawn larger than it is, or a far one would be a speck.</summary>
    const float Enlargement = 1.45f;

    static readonly Mesh sphere = new(mesh => mesh.Sphere(Vector3.Zero, 1, 20));
    static readonly Material leather = new("Ball")
    {
        MainTexture = new("Ball", PictureWidth, PictureHeight, Paint),
        Gloss = 0.5f,
        IgnoresFog = true,
    };

    public BallModel(string name = "BallMesh")
        : base(name)
    {
        Attach(new Drawn());
        Attach(new TelaCollider());
    }

    /// <summary>The shadow that goes beside the model, under the ball's node.</summary>
    public static Spatial Shadow() => new("ShadowMesh") { new BlobShadow(Pitch.BallRadius * 2.4f, 0.6f) };

    static void Paint(SkiaSharp.SKCanvas canvas)
    {
        const float Phi = 1.618034f;
        Vector3[] pentagons = [.. Spread(new(0, 1, Phi))];
        Vector3[] hexagons = [.. Spread(new(1, 1, 1)), .. Spread(new(0, Phi, 1 / Phi))];
        var pixels = new SkiaSharp.SKColor[PictureWidth * PictureHeight];
        for (var y = 0; y < PictureHeight; y++)
        for (var x = 0; x < PictureWidth; x++)
        {
            var (ring, height) = float.SinCosPi((y + 0.5f) / PictureHeight);
            var (sin, cos) = float.SinCosPi(2 * (x + 0.5f) / PictureWidth);
            Vector3 point = new(cos * ring, height, sin * ring);
            // A pentagon's face lies a little farther from the centre than a hexagon's.
            var dark = Nearest(pentagons, point).First / 1.0265f;
            var (light, next) = Nearest(hexagons, point);
            var leatherColor = Color.Lerp(Color.Hex(0xA9B2C0), Color.White, Math.Clamp((light - next) / 0.025f, 0, 1));
            pixels[y * PictureWidth + x] = Color
                .Lerp(leatherColor, Color.Hex(0x16233A), Math.Clamp((dark - light) / 0.012f + 0.5f, 0, 1))
                .ToSkia();
        }
        // One copy of all the pixels: setting them one at a time took a tenth of a second.
        using var bitmap = new SkiaSharp.SKBitmap(PictureWidth, PictureHeight) { Pixels = pixels };
        canvas.DrawBitmap(bitmap, 0, 0, SkiaSharp.SKSamplingOptions.Default);
    }

    static (float First, float Second) Nearest(Vector3[] centers, Vector3 point)
    {
        var (first, second) = (-1f, -1f);
        foreach (var center in centers)
        {
            var closeness = Vector3.Dot(center, point);
            (first, second) = (Math.Max(first, closeness), Math.Max(second, Math.Min(first, closeness)));
        }
        return (first, second);
    }

    // Every change of sign and every rotation of the axes.
    static IEnumerable<Vector3> Spread(Vector3 seed) =>
        Enumerable
            .Range(0, 8)
            .Select(signs =>
                Vector3.Normalize(seed) * new Vector3(1 - 2 * (signs & 1), 1 - (signs & 2), 1 - (signs & 4) / 2)
                + Vector3.Zero
            )
            .SelectMany(v => new Vector3[] { v, new(v.Y, v.Z, v.X), new(v.Z, v.X, v.Y) })
            .Distinct();

    /// <summary>Draws the enlarged ball, lifted where it would sink into the grass.</summary>
    sealed class Drawn() : Renderer(leather)
    {
        const float Radius = Pitch.BallRadius * Enlargement;

        public override Matrix4x4 Placement =>
            Matrix4x4.CreateScale(Radius)
            * Node.WorldMatrix
            * Matrix4x4.CreateTranslation(0, Math.Max(0, Radius - Node.Position.Y), 0);

        public override Mesh MeshFor(Camera camera) => sphere;
    }
}
