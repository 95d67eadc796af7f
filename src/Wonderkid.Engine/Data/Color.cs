/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and Skia's colours.
 * Arithmetic does not clamp, so channels may leave the range from 0 to 1 in between. The way out
 * to bytes goes through ToByte, which clamps and rounds.
 */
using System.Globalization;

namespace Wonderkid.Engine.Data;

/// <summary>A colour with channels from 0 to 1, and alpha that is not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Vector3 Rgb => new(R, G, B);
    public Vector4 Rgba => new(R, G, B, A);

    /// <summary>How bright it looks, from 0 to 1.</summary>
    public float Luminance => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "RRGGBB" or "RRGGBBAA", with or without a "#".</summary>
    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        // On failure the caller gets all zeros, alpha included, since default passes over the
        // constructor's alpha of 1.
        color = default;
        // The specifier allows hex digits only, so a sign, a space or "0x" fails.
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;
        // With eight digits the lowest byte is alpha: "FF800040" gives the colour FF8000 and an
        // alpha of 64 / 255, about 0.25.
        color = text.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 255) / 255f);
        return true;
    }

    /// <summary>
    /// A share outside 0 to 1 goes past either end.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        var mixed = Vector4.Lerp(from.Rgba, to.Rgba, t);
        return new(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's alpha first, so the mix leaves the alpha as it was.
    /// </summary>
    public Color Lighter(float share) => Lerp(this, White.WithAlpha(A), share);

    public Color Darker(float share) => Lerp(this, Black.WithAlpha(A), share);

    /// <summary>"RRGGBB".</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public SkiaSharp.SKColor ToSkia(float opacity = 1) => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A * opacity));

    /// <summary>
    /// Parse reads this form back, with each channel clamped and rounded to a 255th.
    /// </summary>
    public override string ToString() => $"#{ToHex()}{ToByte(A):X2}";

    /// <summary>
    /// Rounding, where a plain cast would cut off, brings each byte from FromBytes back unchanged.
    /// </summary>
    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
