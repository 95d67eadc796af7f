using System.Collections.Frozen;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service;

/// <summary>
/// Tags compared as a reader sees them on the boards: two that look the same are the same, whatever letters they are
/// written in. A tag is Latin capitals and digits, so each look-alike is folded onto the Latin letter or digit that it
/// passes for; and a sign that passes for the "#" before a tag counts as one.
/// <para>
/// What passes for what is Unicode's confusables data (content/look-alikes/confusables.json, every sign mapped to the
/// prototype that it may be confused with), read over by a few additions of our own (additions.txt beside it) for the
/// signs that the data leaves out, such as Latin's small capitals and the signs that draw as a "#". A sign whose
/// prototype is itself a look-alike, as a Cyrillic letter's may be a small capital, is followed to where that leads;
/// one that leads to no single Latin letter, digit or "#" is left as it is. Letters of the plain Latin alphabet and
/// digits are the key's own, and none of them folds onto another.
/// </para>
/// </summary>
static class LookAlikes
{
    const string Data = "look-alikes/confusables.json";
    const string Additions = "look-alikes/additions.txt";
    const char TagMark = '#';

    /// <summary>How far a prototype that is itself a look-alike is followed.</summary>
    const int MostSteps = 4;

    // Each look-alike's Latin capital or digit; and every sign that passes for the "#" before a tag, and the "#" itself.
    static readonly (FrozenDictionary<int, char> Latin, FrozenSet<int> TagMarks) Table = Fold();
    static FrozenDictionary<int, char> Latin => Table.Latin;
    static FrozenSet<int> TagMarks => Table.TagMarks;

    // Raised when the key changes in a way that the table does not show.
    const int Rules = 2;

    /// <summary>Changes with the table and the rules, so that keys made under others are made again.</summary>
    public static readonly string Fingerprint = Convert.ToHexString(
        SHA256.HashData(
            Encoding.UTF8.GetBytes(
                string.Join('|', Latin.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key:X}{pair.Value}"))
                    + string.Join('|', TagMarks.Order())
                    + Rules
            )
        )
    );

    /// <summary>What follows each "#" of a name, or each sign that passes for one, up to the next.</summary>
    public static IEnumerable<string> AfterTagMarks(string name)
    {
        var parts = new List<string>();
        var part = new StringBuilder();
        foreach (var rune in name.Normalize(NormalizationForm.FormKD).EnumerateRunes())
            if (TagMarks.Contains(rune.Value))
            {
                parts.Add(part.ToString());
                part.Clear();
            }
            else
                part.Append(rune.ToString());
        parts.Add(part.ToString());
        return parts.Skip(1);
    }

    /// <summary>
    /// The tag as it looks: by compatibility (full-width and such as their plain letters), without accents, spaces and
    /// letters that draw nothing, each look-alike as its Latin letter or digit, in capitals, and O and I as the digits
    /// 0 and 1 that they pass for. Two tags that look alike have the same key.
    /// </summary>
    public static string Key(string tag)
    {
        // Each look-alike as it is written first, since some, as the lunate sigma that passes for a C, decompose into a
        // letter that passes for nothing; then decomposed by compatibility, which folds as NFKC does and leaves each
        // accent apart from its letter, and what that leaves.
        var plain = UpdateUserTitleDisplayNameRequest.Seen(
            Folded(UpdateUserTitleDisplayNameRequest.Seen(tag)).Normalize(NormalizationForm.FormKD)
        );
        return Folded(plain).ToUpperInvariant().Replace('O', '0').Replace('I', '1');
    }

    /// <summary>Each look-alike of the text as its Latin capital or digit.</summary>
    static string Folded(string text)
    {
        var folded = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            if (Latin.TryGetValue(rune.Value, out var latin))
                folded.Append(latin);
            else
                folded.Append(rune.ToString());
        return folded.ToString();
    }

    /// <summary>
    /// The Latin capital or digit that each look-alike passes for, and the signs that pass for the "#": Unicode's
    /// data, read over by our additions.
    /// </summary>
    static (FrozenDictionary<int, char>, FrozenSet<int>) Fold()
    {
        var prototypes = new Dictionary<int, string>();
        foreach (var (sign, prototype) in JsonSerializer.Deserialize<Dictionary<string, string>>(Read(Data))!)
            if (Single(sign) is { } one)
                prototypes[one] = prototype;
        foreach (var (sign, prototype) in ReadAdditions(Read(Additions)))
            prototypes[sign] = prototype;

        var latin = new Dictionary<int, char>();
        var tagMarks = new HashSet<int> { TagMark };
        foreach (var sign in prototypes.Keys)
        {
            // The key's own letters and digits stay as they are.
            if (sign < 0x80)
                continue;
            switch (Follow(sign, prototypes))
            {
                case TagMark:
                    tagMarks.Add(sign);
                    break;
                // A stroke that passes for "l" is, beside capitals, an I; but a small letter that does, as "ł", is
                // one as its capital is.
                case 'l' when Rune.GetUnicodeCategory(new Rune(sign)) != UnicodeCategory.LowercaseLetter:
                    latin[sign] = 'I';
                    break;
                case char letter when char.IsAsciiLetterOrDigit(letter):
                    latin[sign] = char.ToUpperInvariant(letter);
                    break;
            }
        }
        return (latin.ToFrozenDictionary(), tagMarks.ToFrozenSet());
    }

    /// <summary>
    /// The Latin letter, digit or "#" that the sign passes for, following prototypes that are look-alikes themselves;
    /// none when it leads to no single one.
    /// </summary>
    static char? Follow(int sign, Dictionary<int, string> prototypes)
    {
        for (var step = 0; step < MostSteps && prototypes.TryGetValue(sign, out var prototype); step++)
        {
            if (Single(Plain(prototype)) is not { } next)
                return null;
            if (next < 0x80)
                return (char)next;
            sign = next;
        }
        return null;
    }

    /// <summary>Decomposed by compatibility, without its accents and strokes: "Ł" is "L", "ł" is "l".</summary>
    static string Plain(string text) =>
        string.Concat(
            text.Normalize(NormalizationForm.FormKD)
                .EnumerateRunes()
                .Where(rune => Rune.GetUnicodeCategory(rune) != UnicodeCategory.NonSpacingMark)
                .Select(rune => rune.ToString())
        );

    /// <summary>The text's one code point, or none when it has more or none.</summary>
    static int? Single(string text) => text.EnumerateRunes().ToList() is [var only] ? only.Value : null;

    /// <summary>Our additions: a sign's code point, ";", what it passes for as code points, and "#" and a comment.</summary>
    static IEnumerable<(int Sign, string Prototype)> ReadAdditions(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            var fields = line.Split('#', 2)[0].Split(';');
            if (fields is not [var sign, var prototype])
                continue;
            yield return (
                Number(sign),
                string.Concat(
                    prototype
                        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                        .Select(point => char.ConvertFromUtf32(Number(point)))
                )
            );
        }

        static int Number(string hex) => int.Parse(hex.Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    static string Read(string name)
    {
        using var stream =
            typeof(LookAlikes).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidDataException($"The service was built without {name}.");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
