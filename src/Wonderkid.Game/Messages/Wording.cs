using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Wonderkid.Game.Messages;

/// <summary>Looks a text up and fills its placeholders.</summary>
static partial class Wording
{
    /// <summary>Fills in one pass, so a name that looks like a placeholder stays as it was typed.</summary>
    public static string Of(string key, params (string Placeholder, object Value)[] words) =>
        Fill(Localization.Get(key), Localization.Language, words);

    /// <summary>
    /// Fills a text written in the language named. French drops the vowel of "de" and "que" before a name that
    /// begins with one ("d'Élan Amiens", "qu'Ana"); the translator cannot, not knowing the name.
    /// </summary>
    public static string Fill(string text, string language, params (string Placeholder, object Value)[] words) =>
        Placeholder()
            .Replace(
                text,
                found =>
                {
                    var placeholder = found.Groups["placeholder"].Value;
                    if (words.FirstOrDefault(word => word.Placeholder == placeholder).Value is not { } value)
                        return found.Value;
                    var name = FormattableString.Invariant($"{value}");
                    return found.Groups["word"] is { Success: true, Value: var word }
                        ? language == "French" && StartsWithVowel(name)
                            ? $"{word[..^1]}'{name}"
                            : $"{word} {name}"
                        : name;
                }
            );

    public static string Lines(params string[] keys) => string.Join('\n', keys.Select(Localization.Get));

    /// <summary>One of the keys that are numbered from 1.</summary>
    public static string AnyOf(string family, int count) => $"{family}{Chance.Between(1, count)}";

    // An "h" is left alone: some are silent and some are not, and only a dictionary could tell them apart.
    static bool StartsWithVowel(string name) =>
        name.Normalize(NormalizationForm.FormD) is [var first, ..]
        && "aeiou".Contains(char.ToLower(first, CultureInfo.InvariantCulture));

    /// <summary>A placeholder, and the French word before it that may lose its vowel.</summary>
    [GeneratedRegex(@"(?:\b(?<word>[Dd]e|[Qq]ue|[Jj]usque|[Ll]orsque|[Pp]uisque) )?(?<placeholder>\$[A-Za-z]+\d?)")]
    private static partial Regex Placeholder();
}
