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
    /// begins with one ("d'Élan Amiens", "qu'Ana"); the translator cannot, not knowing the name. A team's name
    /// (<see cref="TeamWord"/>) takes its article where the language has them, joined to the word before it
    /// ("do Benfica", "na Académica"), so a text writes the bare placeholder. A choice of forms, "{marcou|marcaram}"
    /// or "{lancé|lancée|lancés|lancées}", agrees with the team named nearest before it, or else the first after it.
    /// A Turkish ending after a name ("$playername'in") takes the form that the name's last sound asks for, and an
    /// Italian "a" or "e" its "d" before the same vowel ("ad Ana").
    /// </summary>
    public static string Fill(string text, string language, params (string Placeholder, object Value)[] words)
    {
        text = Agree(text, language, words);
        return Placeholder()
            .Replace(
                text,
                found =>
                {
                    var placeholder = found.Groups["placeholder"].Value;
                    if (words.FirstOrDefault(word => word.Placeholder == placeholder).Value is not { } value)
                        return found.Value;
                    var name = FormattableString.Invariant($"{value}");
                    var word = found.Groups["word"] is { Success: true, Value: var before } ? before : null;
                    var ending = found.Groups["ending"] is { Success: true, Value: var written }
                        ? language == "Turkish"
                            ? "'" + Suffixes.After(name, written[1..])
                            : written
                        : "";
                    if (
                        value is TeamWord
                        && Articles.Place(name, language, word, OpensSentence(text[..found.Index])) is { } placed
                    )
                        return placed + ending;
                    return (
                            word is null ? name
                            : language == "French" && Elided().IsMatch(word) && Articles.StartsWithVowel(name)
                                ? $"{word[..^1]}'{name}"
                            : language == "Italian" && word is "a" or "A" or "e" or "E" && SameVowel(word, name)
                                ? $"{word}d {name}"
                            : $"{word} {name}"
                        ) + ending;
                }
            );
    }

    // Each choice takes the form that its team's article asks for; a text without a team keeps the first form.
    static string Agree(string text, string language, (string Placeholder, object Value)[] words)
    {
        if (!text.Contains('{'))
            return text;
        var teams = Placeholder()
            .Matches(text)
            .Select(found =>
                (
                    found.Index,
                    Team: words.FirstOrDefault(word => word.Placeholder == found.Groups["placeholder"].Value).Value
                        as TeamWord?
                )
            )
            .Where(found => found.Team is not null)
            .ToList();
        return Choice()
            .Replace(
                text,
                choice =>
                {
                    var team =
                        teams.LastOrDefault(found => found.Index < choice.Index).Team ?? teams.FirstOrDefault().Team;
                    var agreement = team is { } named
                        ? Articles.AgreementOf(named.Name, language)
                        : Agreement.Masculine;
                    return agreement.Pick(choice.Groups["forms"].Value.Split('|'));
                }
            );
    }

    // A name opens a sentence at the start of a text, after its end, after an opening quote and after "¡" or "¿".
    static bool OpensSentence(string before) =>
        before.TrimEnd() is var end && (end.Length == 0 || ".!?…«“\"\n¡¿".Contains(end[^1]));

    // Italian says "ad Ana" and "ed Elena": "a" and "e" take a "d" before a name that begins with the same vowel.
    static bool SameVowel(string word, string name) =>
        name.Normalize(System.Text.NormalizationForm.FormD) is [var first, ..]
        && char.ToLowerInvariant(first) == char.ToLowerInvariant(word[0]);

    public static string Lines(params string[] keys) => string.Join('\n', keys.Select(Localization.Get));

    /// <summary>One of the keys that are numbered from 1.</summary>
    public static string AnyOf(string family, int count) => $"{family}{Chance.Between(1, count)}";

    /// <summary>
    /// A placeholder, the word before it that may change with the name (a French one that may lose its vowel, or a
    /// preposition that joins a team's article or sets its case: Portuguese "do", French "au", Italian "dell'", German
    /// "von der" and the genitive's "des"), and the Turkish ending after it, which follows the name's sound.
    /// </summary>
    [GeneratedRegex(
        @"(?:\b(?<word>[Dd]e|[Qq]ue|[Jj]usque|[Ll]orsque|[Pp]uisque|[Ee]m|[Aa]|[Pp]or|[Àà]|[Dd]i|[Dd]a|[Ii]n|[Ss]u|[Ee]|[Tt]he|[Vv]on|[Dd]es|[Bb]ei|[Mm]it|[Aa]us|[Nn]ach|[Zz]u|[Ss]eit) )?(?<placeholder>\$[A-Za-z]+\d?)(?<ending>'\p{Ll}+)?"
    )]
    private static partial Regex Placeholder();

    [GeneratedRegex("^(?:[Dd]e|[Qq]ue|[Jj]usque|[Ll]orsque|[Pp]uisque)$")]
    private static partial Regex Elided();

    /// <summary>A choice of forms that agree with a team: two, or four.</summary>
    [GeneratedRegex(@"\{(?<forms>[^{}|]*(?:\|[^{}|]*)+)\}")]
    private static partial Regex Choice();
}
