namespace Wonderkid.Engine.Data;

/// <summary>
/// Texts by key, from the files "content/text/Language/*.txt": lines of <c>key = text</c>, with "\n" for a line break
/// and "#" before a comment. English stands in for what a language lacks.
/// </summary>
public static class Localization
{
    public const string Fallback = "English";

    static readonly Dictionary<string, Dictionary<string, string>> tables = [];

    public static event Action? LanguageChanged;

    public static string Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            LanguageChanged?.Invoke();
        }
    } = Fallback;

    /// <summary>
    /// The rules of the language in use: how it writes capitals (Turkish dots its capital i) and numbers (German
    /// writes 1.200,5 where English writes 1,200.5).
    /// </summary>
    public static System.Globalization.CultureInfo Culture { get; set; } =
        System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>
    /// A letter as a capital in the language in use, or in another. The sharp s has no capital in the usual casing
    /// and would stand small among capitals ("ANSTOß"), so it takes the capital sharp s.
    /// </summary>
    /// <summary>The order of names in the alphabet of the game's language, whatever the machine's.</summary>
    public static StringComparer Alphabet => StringComparer.Create(Culture, ignoreCase: false);

    public static System.Text.Rune Capital(System.Text.Rune letter, System.Globalization.CultureInfo? culture = null) =>
        letter.Value == 'ß' ? new('ẞ') : System.Text.Rune.ToUpper(letter, culture ?? Culture);

    /// <inheritdoc cref="Capital"/>
    public static string Capitals(string text, System.Globalization.CultureInfo? culture = null) =>
        string.Concat(text.EnumerateRunes().Select(letter => Capital(letter, culture)));

    /// <summary>A number as the language writes it, to be shown only: files and the backend keep the invariant form.</summary>
    public static string Number(long value, string format = "N0") => value.ToString(format, Culture);

    /// <inheritdoc cref="Number(long, string)"/>
    public static string Number(double value, string format) => value.ToString(format, Culture);

    public static bool Exists(string key) => Find(key) is not null;

    /// <summary>The text of a key. A missing one is reported, and shows as the key itself.</summary>
    public static string Get(string key)
    {
        if (Find(key) is { } text)
            return text;
        Log.Missing("text", key);
        return key;
    }

    /// <summary>The text of a key in a language that need not be the one in use, or in English when it lacks one.</summary>
    public static string TextOf(string key, string language)
    {
        if ((Table(language).GetValueOrDefault(key) ?? Table(Fallback).GetValueOrDefault(key)) is { } text)
            return text;
        Log.Missing("text", key);
        return key;
    }

    /// <summary>
    /// A name from the world's tables as the language in use writes it: a Chinese club in Chinese characters, a "Cup"
    /// in the language's own word. Each language's "names.txt" lists only the names that it writes its own way; any
    /// other keeps the table's, never another language's.
    /// </summary>
    public static string Name(string name) => Table(Language).GetValueOrDefault(name) ?? name;

    public static string? Find(string key) =>
        Table(Language).GetValueOrDefault(key) ?? Table(Fallback).GetValueOrDefault(key);

    /// <summary>All the texts that a language has of its own.</summary>
    public static IReadOnlyDictionary<string, string> Table(string language)
    {
        // Tests read texts from several threads at once: a table is read in whole before anyone sees it.
        lock (tables)
        {
            if (tables.TryGetValue(language, out var table))
                return table;
            table = [];
            var files = Content.List($"text/{language}", "*.txt").ToList();
            foreach (var file in files)
            foreach (var (key, text) in Parse(Content.Text(file)))
                table[key] = text;
            var folder = Content.FullPath($"text/{language}");
            if (files.Count == 0 && language == Fallback)
                throw new ContentException($"The game's texts are missing: there are none in {folder}.");
            if (files.Count == 0)
                Log.Warning("TEXT", $"There are no texts in {folder}, so English stands in.");
            return tables[language] = table;
        }
    }

    public static IEnumerable<(string Key, string Text)> Parse(string file) =>
        from line in file.Split('\n', StringSplitOptions.TrimEntries)
        where !line.StartsWith('#') && line.Contains('=')
        let parts = line.Split('=', 2, StringSplitOptions.TrimEntries)
        select (Unescape(parts[0]), Unescape(parts[1]));

    // "\s" keeps a space at either end of a text, where plain ones are trimmed.
    static string Unescape(string text) => text.Replace(@"\n", "\n").Replace(@"\s", " ");
}
