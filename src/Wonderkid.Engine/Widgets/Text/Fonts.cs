using SkiaSharp;

namespace Wonderkid.Engine.Widgets.Text;

/// <summary>The game's typeface, and the system's for the scripts that it lacks.</summary>
public static class Fonts
{
    const float ReferenceSize = 256;

    static readonly Dictionary<FontWeight, SKTypeface> faces = Load();
    static readonly Dictionary<(FontWeight, int), Glyph> glyphs = [];
    static readonly List<(FontWeight Weight, SKTypeface Face)> fallbacks = [];

    /// <summary>Off, only the game's own typeface draws, as on a machine without fonts for other scripts.</summary>
    public static bool UseSystemFonts { get; set; } = true;

    public static SKTypeface Typeface(FontWeight weight) => faces[weight];

    /// <summary>Whether some typeface has every letter of the text, so that none would show as a box.</summary>
    public static bool CanDraw(string text) =>
        text.EnumerateRunes()
            .Where(rune => !System.Text.Rune.IsControl(rune) && !System.Text.Rune.IsWhiteSpace(rune))
            .All(rune => GlyphOf(FontWeight.Regular, rune.Value).Id != 0);

    /// <summary>A typeface that has this character.</summary>
    public static SKTypeface Typeface(FontWeight weight, int codePoint) => GlyphOf(weight, codePoint).Face;

    /// <summary>The text cut into runs that one typeface draws whole, in order; spaces go with the run before them.</summary>
    public static List<(string Text, SKTypeface Face)> Runs(FontWeight weight, string text)
    {
        List<(string Text, SKTypeface Face)> runs = [];
        foreach (var rune in text.EnumerateRunes())
        {
            var face =
                runs.Count > 0 && System.Text.Rune.IsWhiteSpace(rune)
                    ? runs[^1].Face
                    : GlyphOf(weight, rune.Value).Face;
            if (runs.Count > 0 && runs[^1].Face == face)
                runs[^1] = (runs[^1].Text + rune, face);
            else
                runs.Add((rune.ToString(), face));
        }
        return runs;
    }

    internal static SKFont Font(SKTypeface face, float size) =>
        new(face, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };

    internal static Glyph GlyphOf(FontWeight weight, int codePoint)
    {
        if (glyphs.TryGetValue((weight, codePoint), out var glyph))
            return glyph;
        var face = Has(faces[weight], codePoint) ? faces[weight] : Fallback(weight, codePoint);
        using var font = Font(face, ReferenceSize);
        var id = font.GetGlyph(codePoint);
        return glyphs[(weight, codePoint)] = new(face, id, font.GetGlyphWidths([id])[0] / ReferenceSize);
    }

    static bool Has(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }

    static SKTypeface Fallback(FontWeight weight, int codePoint)
    {
        if (fallbacks.Find(known => known.Weight == weight && Has(known.Face, codePoint)).Face is { } face)
            return face;
        var style = weight >= FontWeight.SemiBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        if (!UseSystemFonts || SKFontManager.Default.MatchCharacter(null, style, null, codePoint) is not { } found)
            return faces[weight];
        fallbacks.Add((weight, found));
        return found;
    }

    // The package holds one resource: the length of an index, the index (version, count, entries), then the files.
    static Dictionary<FontWeight, SKTypeface> Load()
    {
        var package = System.Reflection.Assembly.LoadFrom(
            Path.Combine(AppContext.BaseDirectory, "Avalonia.Fonts.Inter.dll")
        );
        using var reader = new BinaryReader(package.GetManifestResourceStream("!AvaloniaResources")!);
        var filesStart = sizeof(int) + reader.ReadInt32();
        _ = reader.ReadInt32();
        var index = Enumerable
            .Range(0, reader.ReadInt32())
            .Select(_ => (Path: reader.ReadString(), Offset: reader.ReadInt32(), Size: reader.ReadInt32()))
            .ToList();
        return Enum.GetValues<FontWeight>().ToDictionary(weight => weight, Read);

        SKTypeface Read(FontWeight weight)
        {
            var file = index.Single(entry => entry.Path.EndsWith($"-{weight}.ttf", StringComparison.Ordinal));
            reader.BaseStream.Position = filesStart + file.Offset;
            using var data = SKData.CreateCopy(reader.ReadBytes(file.Size));
            return SKTypeface.FromData(data);
        }
    }
}

/// <summary>A shape of a typeface, and its advance as a share of the text's size.</summary>
readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
