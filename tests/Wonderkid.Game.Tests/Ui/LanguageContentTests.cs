/*
 * Checks the text files of the game's languages against the English ones and against the data that
 * refers to them. FilesOf reads a language's folder into lists of keys and texts, Faults walks
 * those files and Compare judges one file at a time. Problems are gathered as readable lines
 * rather than thrown, so a failing test names all that it found in one go. The file of names
 * follows rules of its own and is compared with the world's tables instead of with English.
 */
using System.Text.RegularExpressions;

namespace Wonderkid.Game.Tests.Ui;

public sealed partial class LanguageContentTests
{
    const string Reference = Localization.Fallback;

    /// <summary>The file of names from the world's tables, which a language writes only where it differs.</summary>
    const string Names = "names.txt";

    /// <summary>
    /// Taken from the folders on disk, so a new language is checked as soon as its folder exists.
    /// English is left out because it is the measure for the others.
    /// </summary>
    static readonly string[] Languages =
    [
        .. Directory
            .EnumerateDirectories(Content.FullPath("text"))
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(language => language != Reference)
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Two languages of the settings may share one folder, as Brazilian and Portuguese do, hence
    /// the Distinct. Both sides are sorted the same way because Assert.Equal compares them in
    /// order.
    /// </summary>
    [Fact]
    public void Every_language_of_the_settings_has_its_texts_and_every_folder_is_one_of_them() =>
        Assert.Equal(
            GameLanguage.All.Select(language => language.Texts).Distinct().Order(StringComparer.Ordinal),
            Languages.Append(Reference).Order(StringComparer.Ordinal)
        );

    /// <summary>
    /// With no English to compare against, Faults still reports keys written twice, empty texts and
    /// keys that stand in more than one file.
    /// </summary>
    [Fact]
    public void The_English_texts_name_each_key_once() => Assert.Empty(Faults(Reference, _ => null));

    /// <summary>A missing or stray key, a placeholder lost or misspelt, an empty text: each one is named.</summary>
    [Fact]
    public void Every_language_has_every_English_key_in_the_same_file_with_the_same_placeholders()
    {
        // Read once for all languages. The DistinctBy below keeps a key doubled in English from
        // throwing in ToDictionary here; the test of the English texts reports it by name.
        var english = FilesOf(Reference);
        Assert.Empty(
            Languages.SelectMany(language =>
                Faults(
                    language,
                    file =>
                        english.TryGetValue(file, out var texts)
                            ? texts.DistinctBy(text => text.Key).ToDictionary(text => text.Key, text => text.Text)
                            : null
                )
            )
        );
    }

    [Fact]
    public void The_texts_that_the_backend_and_data_files_name_by_key_are_all_written()
    {
        var named = Content
            .List("backend")
            .Concat(Content.List("data"))
            .SelectMany(file => NamedKey().Matches(Content.Text(file)))
            .Select(found => found.Groups[1].Value)
            .ToList();
        // Guards the check below, which would pass on an empty list if the pattern stopped
        // matching the files.
        Assert.True(named.Count > 30);
        Assert.Empty(named.Where(key => !Localization.Table(Reference).ContainsKey(key)));
    }

    /// <summary>
    /// Each language lists only the names that it writes its own way, so a club or competition renamed in the tables
    /// would leave a line behind unseen, and one named as a text's key would show that text in its place. Chinese writes
    /// every club and competition of the world in its own characters.
    /// </summary>
    [Fact]
    public void Every_language_writes_only_table_names_its_own_way_and_Chinese_writes_every_club_and_competition_in_characters()
    {
        var (clubs, competitions) = (Rows("clubs"), Rows("competitions"));
        var names = clubs.Concat(competitions).Select(row => row[1]).ToHashSet();
        var written = Languages
            .Append(Reference)
            .SelectMany(language => FilesOf(language)[Names].Select(text => (language, text.Key, text.Text)))
            .ToList();
        // A line is at fault if its key is no name in the tables, or if its text merely repeats
        // the key and so changes nothing.
        Assert.Empty(written.Where(name => !names.Contains(name.Key) || name.Text == name.Key));

        var chinese = written
            .Where(name => name.language == "Chinese")
            .ToDictionary(name => name.Key, name => name.Text);
        var own = clubs.Select(row => row[1]).Concat(competitions.Select(row => row[1])).Distinct().ToList();
        // A floor for the same reason as above: tables that were read as nearly empty would let
        // the next check pass unseen.
        Assert.True(own.Count > 1000);
        // A name fails when Chinese has no line for it and also when its text holds a single
        // letter from A to Z; digits and punctuation are allowed.
        Assert.Empty(
            own.Where(name => chinese.GetValueOrDefault(name) is not { } text || text.Any(char.IsAsciiLetter))
        );
        var keys = FilesOf(Reference).Where(file => file.Key != Names).SelectMany(file => file.Value);
        Assert.Empty(keys.Select(text => text.Key).Where(names.Contains));

        // Drops the heading line and splits at each comma without regard to quotes, so no field up
        // to the name, the second column, may contain a comma.
        static List<string[]> Rows(string table) =>
            [
                .. Content
                    .Text($"world/{table}.csv")
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Skip(1)
                    .Select(line => line.Split(',')),
            ];
    }

    [Fact]
    public void The_check_finds_a_missing_key_and_a_changed_placeholder()
    {
        var english = new Dictionary<string, string>
        {
            ["K_Goal"] = "$playername scores!",
            ["K_Miss"] = "Wide, from $value yards",
        };
        // K_Goal comes twice, and its second text lacks the placeholder too. Only the repetition
        // is reported for it, since Compare names one fault per line. Missing keys come last,
        // after the lines in their written order.
        var faults = Compare(
            "German",
            "match.txt",
            [("K_Goal", "$spielername trifft!"), ("K_Extra", "Zusatz"), ("K_Goal", "Tor")],
            english
        );
        Assert.Equal(
            [
                "German/match.txt: K_Goal has the placeholders $spielername, where English has $playername",
                "German/match.txt: K_Extra is not an English key",
                "German/match.txt: K_Goal is written twice",
                "German/match.txt: K_Miss is missing",
            ],
            faults
        );
    }

    /// <summary>
    /// Keeps the lines as a list, because a dictionary of keys would hide the very repetitions that
    /// Compare looks for.
    /// </summary>
    static Dictionary<string, List<(string Key, string Text)>> FilesOf(string language) =>
        Content
            .List($"text/{language}", "*.txt")
            .ToDictionary(file => Path.GetFileName(file), file => Localization.Parse(Content.Text(file)).ToList());

    /// <summary>
    /// Gathers the faults of one language. englishOf returns the English texts of a file by key, or
    /// null where there is none; for English itself null is expected and not a fault.
    /// </summary>
    static List<string> Faults(string language, Func<string, Dictionary<string, string>?> englishOf)
    {
        var files = FilesOf(language);
        List<string> faults = [];
        foreach (var (file, texts) in files)
        {
            if (file == Names)
                faults.AddRange(Compare(language, file, texts, english: null));
            else if (language != Reference && englishOf(file) is null)
                faults.Add($"{language}/{file}: English has no such file");
            else
                faults.AddRange(Compare(language, file, texts, englishOf(file)));
        }
        // A file that is missing altogether is named once here, instead of once for each of its
        // keys.
        if (language != Reference)
            foreach (var file in FilesOf(Reference).Keys.Except(files.Keys))
                faults.Add($"{language}/{file}: the file is missing");
        // Distinct within each file comes first, so a key written twice in one file is left to
        // Compare, and only one found in two files makes a group larger than one.
        faults.AddRange(
            files
                .SelectMany(file => file.Value.Select(text => text.Key).Distinct())
                .GroupBy(key => key)
                .Where(group => group.Count() > 1)
                .Select(group => $"{language}: {group.Key} is in more than one file")
        );
        return faults;
    }

    /// <summary>One file of a language against its English file, or against nothing for English itself.</summary>
    static List<string> Compare(
        string language,
        string file,
        List<(string Key, string Text)> texts,
        Dictionary<string, string>? english
    )
    {
        List<string> faults = [];
        HashSet<string> seen = [];
        foreach (var (key, text) in texts)
        {
            var where = $"{language}/{file}: {key}";
            // The order of these cases matters: a repeated key stops here, and an empty text is
            // reported even where there is no English to compare.
            if (!seen.Add(key))
                faults.Add($"{where} is written twice");
            else if (text.Length == 0)
                faults.Add($"{where} is empty");
            else if (english is null)
                continue;
            else if (!english.TryGetValue(key, out var reference))
                faults.Add($"{where} is not an English key");
            else if (Placeholders(text) is var own && own != Placeholders(reference))
                faults.Add($"{where} has the placeholders {own}, where English has {Placeholders(reference)}");
        }
        if (english is not null)
            faults.AddRange(english.Keys.Except(seen).Select(key => $"{language}/{file}: {key} is missing"));
        return faults;
    }

    /// <summary>
    /// Sorted and without repeats, so a translation may change the order or repeat a placeholder:
    /// "$value by $name, $value" gives "$name, $value".
    /// </summary>
    static string Placeholders(string text) =>
        string.Join(
            ", ",
            Placeholder().Matches(text).Select(found => found.Value).Distinct().Order(StringComparer.Ordinal)
        );

    /// <summary>
    /// Matches two shapes, "Key": "K_X" and "LANG": "Key", "TEXT": "K_X". The outer group does not
    /// capture, so the key is group 1 in both.
    /// </summary>
    [GeneratedRegex(@"""(?:Key|LANG"": ""Key"", ""TEXT)"": ""(K_\w+)""")]
    private static partial Regex NamedKey();

    /// <summary>
    /// A letter must follow the sign, so an amount such as $50 is no placeholder.
    /// </summary>
    [GeneratedRegex(@"\$[A-Za-z][A-Za-z0-9]*")]
    private static partial Regex Placeholder();
}
