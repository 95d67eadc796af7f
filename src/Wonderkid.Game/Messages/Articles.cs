namespace Wonderkid.Game.Messages;

/// <summary>A club's or a nation's name as shown, before which a language may put an article in running text.</summary>
public readonly record struct TeamWord(string Name)
{
    public override string ToString() => Name;
}

/// <summary>
/// The article that a language puts before a team's name in running text, and the one word it makes with a preposition
/// before it: Portuguese says "o Benfica marca", "do Benfica", "no", "ao", "pelo", and "a Académica", "da Académica".
/// A language that needs articles lists, in "text/Language/articles.csv", the names whose article is not its usual one:
/// "Caravela Lisboa,a", or "Portugal,-" for a name that takes none.
/// </summary>
public static class Articles
{
    sealed record Grammar(string Usual, IReadOnlyDictionary<(string Word, string Article), string> Joined);

    static readonly Dictionary<string, Grammar> Grammars = new()
    {
        ["Portuguese"] = new(
            "o",
            new Dictionary<(string, string), string>
            {
                [("de", "o")] = "do",
                [("de", "a")] = "da",
                [("de", "os")] = "dos",
                [("de", "as")] = "das",
                [("em", "o")] = "no",
                [("em", "a")] = "na",
                [("em", "os")] = "nos",
                [("em", "as")] = "nas",
                [("a", "o")] = "ao",
                [("a", "a")] = "à",
                [("a", "os")] = "aos",
                [("a", "as")] = "às",
                [("por", "o")] = "pelo",
                [("por", "a")] = "pela",
                [("por", "os")] = "pelos",
                [("por", "as")] = "pelas",
            }
        ),
    };

    static readonly Dictionary<string, Dictionary<string, string>> listed = [];

    /// <summary>True when the language puts articles before teams' names.</summary>
    public static bool Has(string language) => Grammars.ContainsKey(language);

    /// <summary>The article of a name in a language that has them: its usual one, another that it lists, or "" for none.</summary>
    public static string Of(string name, string language) =>
        Grammars.TryGetValue(language, out var grammar)
            ? Listed(language).GetValueOrDefault(name, grammar.Usual) is var article && article == "-"
                ? ""
                : article
            : "";

    /// <summary>
    /// A team's name with its article, joined to the word before it where the language joins them, and with a capital
    /// when it opens a sentence. A language without articles keeps the word and the name as they are.
    /// </summary>
    public static string Place(string name, string language, string? word, bool opensSentence)
    {
        var article = Of(name, language);
        if (article == "")
            return word is null ? name : $"{word} {name}";
        if (word is null)
            return $"{(opensSentence ? Capital(article) : article)} {name}";
        return Grammars[language].Joined.TryGetValue((word.ToLowerInvariant(), article), out var joined)
            ? $"{(char.IsUpper(word[0]) ? Capital(joined) : joined)} {name}"
            : $"{word} {article} {name}";
    }

    static string Capital(string word) => Localization.Capitals(word[..1]) + word[1..];

    static Dictionary<string, string> Listed(string language)
    {
        lock (listed)
        {
            if (listed.TryGetValue(language, out var names))
                return names;
            names = [];
            var file = $"text/{language}/articles.csv";
            if (Content.Exists(file))
                foreach (var line in Content.Text(file).Split('\n', StringSplitOptions.TrimEntries).Skip(1))
                    if (line.Split(',') is [var name, var article] && name.Length > 0)
                        names[name.Trim()] = article.Trim();
            return listed[language] = names;
        }
    }
}
