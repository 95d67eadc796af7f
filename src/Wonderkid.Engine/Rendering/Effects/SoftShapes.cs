using SkiaSharp;

namespace Wonderkid.Engine.Rendering.Effects;

/// <summary>White shapes with soft edges, and the material that tints them.</summary>
public static class SoftShapes
{
    const int Size = 64;

    /// <summary>Solid in the middle, fading to its rim.</summary>
    public static Texture Dot { get; } = Radial("Dot", (0, 1), (0.35f, 0.85f), (0.7f, 0.3f), (1, 0));

    /// <summary>A bright point with a wide halo.</summary>
    public static Texture Glow { get; } =
        Radial("Glow", (0, 1), (0.1f, 0.7f), (0.25f, 0.33f), (0.5f, 0.11f), (0.75f, 0.03f), (1, 0));

    /// <summary>Runs along u, and fades at both ends of v.</summary>
    public static Texture Band { get; } =
        Faded(
            "Band",
            [(0, 0), (0.2f, 1), (0.8f, 1), (1, 0)],
            (colors, at) => SKShader.CreateLinearGradient(new(0, 0), new(0, Size), colors, at, SKShaderTileMode.Clamp)
        );

    /// <summary>Unlit, blended and seen from both sides.</summary>
    public static Material Tinted(Texture? shape, Color color) =>
        new()
        {
            MainTexture = shape,
            Color = color,
            Unlit = true,
            DoubleSided = true,
            Transparency = Transparency.Blended,
        };

    static Texture Radial(string name, params (float At, float Alpha)[] stops) =>
        Faded(
            name,
            stops,
            (colors, at) =>
                SKShader.CreateRadialGradient(new(Size / 2, Size / 2), Size / 2 - 1, colors, at, SKShaderTileMode.Clamp)
        );

    static Texture Faded(string name, (float At, float Alpha)[] stops, Func<SKColor[], float[], SKShader> gradient) =>
        new(
            name,
            Size,
            Size,
            canvas =>
            {
                using var shader = gradient(
                    [.. stops.Select(stop => Color.White.ToSkia(stop.Alpha))],
                    [.. stops.Select(stop => stop.At)]
                );
                using var paint = new SKPaint { Shader = shader };
                canvas.DrawPaint(paint);
            }
        );
}
