namespace Wonderkid.Game.Avatar.Kits;

/// <summary>One side's shirt-number materials, from 1 to 99.</summary>
public sealed class ShirtNumbers
{
    public const int Highest = 99;

    const int Size = 256;

    static readonly Texture[] Digits = [.. Enumerable.Range(1, Highest).Select(Print)];

    readonly Material[] materials = Array.ConvertAll(
        Digits,
        digits => new Material(digits.Name) { MainTexture = digits, Transparency = Transparency.Blended }
    );

    /// <summary>A number out of range gives the nearest.</summary>
    public Material this[int number] => materials[Math.Clamp(number, 1, Highest) - 1];

    static Texture Print(int number) =>
        new(
            $"Number{number}",
            Size,
            Size,
            canvas =>
            {
                canvas.Translate(Size / 2, Size);
                canvas.Scale(Size, -Size);
                new AtlasPainter(canvas).Text(Color.White, $"{number}", y: 0.14f, size: 1.02f, maxWidth: 0.92f);
            }
        )
        {
            // The closest look that a career and the tour take shows 1.09 texels to a unit.
            TexelsPerUnitAtClosest = 1,
        };
}
