using System.Globalization;
using System.Text;

namespace Wonderkid.Game.Messages;

/// <summary>A club's or a nation's name as shown, before which a language may put an article in running text.</summary>
public readonly record struct TeamWord(string Name)
{
    public override string ToString() => Name;
}

/// <summary>The gender and number that the words agreeing with a team's name take.</summary>
public readonly record struct Agreement(bool Feminine, bool Plural)
{
    public static readonly Agreement Masculine = new(false, false);

    /// <summary>
    /// One of a choice's forms: of two, the singular or the plural; of four, the masculine singular, the feminine
    /// singular, the masculine plural and the feminine plural. Any other count keeps the first.
    /// </summary>
    public string Pick(IReadOnlyList<string> forms) =>
        forms.Count switch
        {
            2 => forms[Plural ? 1 : 0],
            4 => forms[(Plural ? 2 : 0) + (Feminine ? 1 : 0)],
            _ => forms[0],
        };
}

/// <summary>
/// The article that a language puts before a team's name in running text, and the one word it makes with a preposition
/// before it: Portuguese says "o Benfica marca", "do Benfica", "no", "ao", "pelo", and "a Académica", "da Académica";
/// French "la France", "du Brésil", "aux États-Unis"; Italian "il Brasile", "dello Sturmvogel", "all'Argentina";
/// German "die Schweiz", "zur Schweiz", "von den USA", "der Sieg der Schweiz".
/// A language that needs articles lists, in "text/Language/articles.csv", the names whose article is not its usual one:
/// "Caravela Lisboa,a", or "Portugal,-" for a name that takes none. The article also says how the words that follow
/// the name agree with it ("os EUA marcaram"), and a third column where it cannot tell: "f" for a feminine name ("les
/// Gazelles Alger sont parties"), "p" for a plural one ("Países Bajos ganaron"), "fp" for both; a name without
/// one agrees as a masculine singular.
/// </summary>
public static class Articles
{
    /// <param name="Usual">The article of a name that is not listed: "" for none.</param>
    /// <param name="Kinds">The gender and number of each article, as the file writes it.</param>
    /// <param name="Joined">The word that a preposition and an article (as it stands before the name) make.</param>
    /// <param name="Form">
    /// The article as it stands before a name and after the word before it: French "l'Algérie", Italian "lo
    /// Sturmvogel", German "von der Schweiz".
    /// </param>
    /// <param name="JoinsOwnArticle">A name that begins with an article joins it to the preposition: "du Havre".</param>
    /// <param name="Bare">The word that stands for a text's word before a name that takes no article: German "von".</param>
    sealed record Grammar(
        string Usual,
        IReadOnlyDictionary<string, Agreement> Kinds,
        IReadOnlyDictionary<(string Word, string Article), string> Joined,
        Func<string, string, string?, string> Form,
        bool JoinsOwnArticle = false,
        IReadOnlyDictionary<string, string>? Bare = null
    );

    static readonly Agreement Feminine = new(true, false),
        Plural = new(false, true),
        FemininePlural = new(true, true);

    static readonly Dictionary<string, Grammar> Grammars = new()
    {
        ["Portuguese"] = new(
            "o",
            new Dictionary<string, Agreement>
            {
                ["o"] = Agreement.Masculine,
                ["a"] = Feminine,
                ["os"] = Plural,
                ["as"] = FemininePlural,
            },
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
            },
            (_, article, _) => article
        ),
        // English says "the" before the few nations whose names want it ("the Netherlands", "the USA"), and a text's
        // own "the" before a team stands for it: "the USA coach".
        ["English"] = new(
            "",
            new Dictionary<string, Agreement> { ["the"] = Agreement.Masculine },
            new Dictionary<(string, string), string> { [("the", "the")] = "the" },
            (_, article, _) => article
        ),
        // Clubs take no article in French, nations do; "le" and "la" lose their vowel before one.
        ["French"] = new(
            "",
            new Dictionary<string, Agreement>
            {
                ["le"] = Agreement.Masculine,
                ["la"] = Feminine,
                ["les"] = Plural,
            },
            new Dictionary<(string, string), string>
            {
                [("de", "le")] = "du",
                [("de", "les")] = "des",
                [("à", "le")] = "au",
                [("à", "les")] = "aux",
            },
            (name, article, _) => article is "le" or "la" && StartsWithVowel(name) ? "l'" : article,
            JoinsOwnArticle: true
        ),
        // Every team takes an article in Italian, a club "il" unless it is listed.
        ["Italian"] = new(
            "il",
            new Dictionary<string, Agreement>
            {
                ["il"] = Agreement.Masculine,
                ["la"] = Feminine,
                ["i"] = Plural,
                ["le"] = FemininePlural,
            },
            ItalianJoins(),
            (name, article, _) => ItalianForm(name, article)
        ),
        // Spanish names a club as "el equipo" ("el Aurora Madrid", "del", "al"), one named by a plural noun or a
        // feminine adjective by its own ("los Halcones Barcelona", "la Ferroviaria Bilbao"), and a nation bare
        // ("España", "Estados Unidos"): the file lists every nation with no article, an "f" for a feminine one and a
        // "p" for a plural one, so that the words agreeing with it show it ("España estuvo magnífica", "Países Bajos
        // estuvieron magníficos"). A club whose name opens with an article keeps it.
        ["Spanish"] = new(
            "el",
            new Dictionary<string, Agreement>
            {
                ["el"] = Agreement.Masculine,
                ["la"] = Feminine,
                ["los"] = Plural,
                ["las"] = FemininePlural,
            },
            new Dictionary<(string, string), string> { [("de", "el")] = "del", [("a", "el")] = "al" },
            (_, article, _) => article,
            JoinsOwnArticle: true
        ),
        // German names a nation with its article only where it has one, as "die Schweiz" and "die USA". The file
        // writes the nominative, the dative and the genitive ("die/der/der", "die/den/der"); a preposition that takes
        // the dative asks for the second. After a noun a text writes "des" for the genitive, "der Trainer des
        // $teamname": a name with an article takes its genitive ("der Trainer der Schweiz"), one without stays with
        // "von" ("der Trainer von Anker Essen"), as a German writes a club's or a nation's bare name.
        ["German"] = new(
            "",
            new Dictionary<string, Agreement>
            {
                ["der/dem/des"] = Agreement.Masculine,
                ["die/der/der"] = Feminine,
                ["die/den/der"] = Plural,
            },
            new Dictionary<(string, string), string>
            {
                [("zu", "der")] = "zur",
                [("zu", "dem")] = "zum",
                [("von", "dem")] = "vom",
                [("des", "der")] = "der",
                [("des", "des")] = "des",
            },
            (_, article, word) =>
                article.Split('/') is [var nominative, var dative, var genitive]
                    ? word?.ToLowerInvariant() switch
                    {
                        "des" => genitive,
                        "von" or "bei" or "mit" or "aus" or "nach" or "zu" or "seit" => dative,
                        _ => nominative,
                    }
                    : article,
            Bare: new Dictionary<string, string> { ["des"] = "von" }
        ),
    };

    // "di", "a", "da", "in" and "su" join every form of the article: "del", "dello", "dell'", "della", "dei", "degli".
    static Dictionary<(string, string), string> ItalianJoins()
    {
        var stems = new Dictionary<string, string>
        {
            ["di"] = "de",
            ["a"] = "a",
            ["da"] = "da",
            ["in"] = "ne",
            ["su"] = "su",
        };
        var endings = new Dictionary<string, string>
        {
            ["il"] = "l",
            ["lo"] = "llo",
            ["l'"] = "ll'",
            ["la"] = "lla",
            ["i"] = "i",
            ["gli"] = "gli",
            ["le"] = "lle",
        };
        return (
            from stem in stems
            from ending in endings
            select KeyValuePair.Create((stem.Key, ending.Key), stem.Value + ending.Value)
        ).ToDictionary();
    }

    // "lo" and "gli" before s and a consonant, z, gn, ps, x and y; "l'" before a vowel or an "h". A "y" after the "s"
    // sounds as a vowel: "il Sydney", "i Sydney Kestrels".
    static string ItalianForm(string name, string article)
    {
        var sound = name.Normalize(NormalizationForm.FormD).ToLowerInvariant();
        // A foreign "h" is silent to Italian ears: "l'Hidalgos", as "l'hotel".
        var vowel = StartsWithVowel(name) || sound.StartsWith('h');
        var hard =
            sound.Length > 1 && sound[0] == 's' && !"aeiouy".Contains(sound[1])
            || sound.StartsWith('z')
            || sound.StartsWith("gn")
            || sound.StartsWith("ps")
            || sound.StartsWith('x')
            || sound.StartsWith('y');
        return article switch
        {
            "il" when vowel => "l'",
            "il" when hard => "lo",
            "la" when vowel => "l'",
            "i" when vowel || hard => "gli",
            _ => article,
        };
    }

    static readonly Dictionary<string, Dictionary<string, Listing>> listed = [];

    /// <summary>A name's own article, and its gender and number where its article does not say them (French "les").</summary>
    readonly record struct Listing(string Article, bool Feminine, bool Plural);

    /// <summary>The article of a name in a language that has them: its usual one, another that it lists, or "" for none.</summary>
    public static string Of(string name, string language)
    {
        if (!Grammars.TryGetValue(language, out var grammar) || OwnArticle(name, grammar) is not null)
            return "";
        if (!Listed(language).TryGetValue(name, out var listing))
            return grammar.Usual;
        return listing.Article == "-" ? "" : listing.Article;
    }

    /// <summary>How the words after a name agree with it, by its article; a masculine singular where it has none.</summary>
    public static Agreement AgreementOf(string name, string language)
    {
        if (!Grammars.TryGetValue(language, out var grammar))
            return Agreement.Masculine;
        var kind = grammar.Kinds.GetValueOrDefault(
            OwnArticle(name, grammar) ?? Of(name, language),
            Agreement.Masculine
        );
        var listing = Listed(language).GetValueOrDefault(name);
        return kind with { Feminine = kind.Feminine || listing.Feminine, Plural = kind.Plural || listing.Plural };
    }

    /// <summary>
    /// A team's name with its article, joined to the word before it where the language joins them, and with a capital
    /// when it opens a sentence; null when the name takes no article, and the word and the name stay as they are.
    /// </summary>
    public static string? Place(string name, string language, string? word, bool opensSentence)
    {
        if (
            Grammars.TryGetValue(language, out var own)
            && own.JoinsOwnArticle
            && word is not null
            && name.Split(' ', 2) is [var first, var rest]
            && own.Joined.TryGetValue((word.ToLowerInvariant(), first.ToLowerInvariant()), out var joinedOwn)
        )
            return $"{(char.IsUpper(word[0]) ? Capital(joinedOwn) : joinedOwn)} {rest}";
        if (Of(name, language) is not { Length: > 0 } listedArticle)
            return word is not null && own?.Bare?.GetValueOrDefault(word.ToLowerInvariant()) is { } bare
                ? $"{(char.IsUpper(word[0]) ? Capital(bare) : bare)} {name}"
                : null;
        var grammar = Grammars[language];
        var article = grammar.Form(name, listedArticle, word);
        var space = article.EndsWith('\'') ? "" : " ";
        if (word is null)
            return $"{(opensSentence ? Capital(article) : article)}{space}{name}";
        return grammar.Joined.TryGetValue((word.ToLowerInvariant(), article), out var joined)
            ? $"{(char.IsUpper(word[0]) ? Capital(joined) : joined)}{(joined.EndsWith('\'') ? "" : " ")}{name}"
            : $"{word} {article}{space}{name}";
    }

    /// <summary>The article that a name opens with, in a language where such a name keeps it ("Le Havre", "El Nacional").</summary>
    static string? OwnArticle(string name, Grammar grammar) =>
        grammar.JoinsOwnArticle
        && name.Split(' ', 2) is [var first, _]
        && first.ToLowerInvariant() is var article
        && grammar.Kinds.ContainsKey(article)
            ? article
            : null;

    // An "h" is left alone: some are silent and some are not, and only a dictionary could tell them apart.
    internal static bool StartsWithVowel(string name) =>
        name.Normalize(NormalizationForm.FormD) is [var first, ..]
        && "aeiou".Contains(char.ToLower(first, CultureInfo.InvariantCulture));

    static string Capital(string word) => Localization.Capitals(word[..1]) + word[1..];

    // A line is "name,article", and "name,article,f" for a feminine name whose article is the same for both genders,
    // "p" for a plural one whose article (or its lack) does not show it, "fp" for both.
    static Dictionary<string, Listing> Listed(string language)
    {
        lock (listed)
        {
            if (listed.TryGetValue(language, out var names))
                return names;
            names = [];
            var file = $"text/{language}/articles.csv";
            if (Content.Exists(file))
                foreach (var line in Content.Text(file).Split('\n', StringSplitOptions.TrimEntries).Skip(1))
                    if (line.Split(',', StringSplitOptions.TrimEntries) is [var name, var article, .. var rest])
                        if (name.Length > 0 && (rest is [var marks] ? marks : "") is var kind)
                            names[name] = new(article, kind.Contains('f'), kind.Contains('p'));
            return listed[language] = names;
        }
    }
}
