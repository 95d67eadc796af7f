using System.Globalization;

namespace Wonderkid.Game.Store;

/// <summary>A JSON value as the game stores it: every scalar is a text, and whatever is missing reads as empty.</summary>
/// <example>
/// <code>
/// var json = new Json { ["ID"] = id, ["Teams"] = Json.Array(teamIds), ["Rows"] = Json.Array(rows, Write) };
/// var (id, teamIds, rows) = (json["ID"].Int, json["Teams"].Ints, json["Rows"].ToList(Read));
/// </code>
/// </example>
public sealed class Json
{
    public const string ExactDateFormat = "MM/dd/yyyy HH:mm:ss.fff";
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>What an absent or null member reads as.</summary>
    public static readonly Json Missing = new(null, null, null);

    readonly string? text;
    readonly List<Json>? items;

    // Records have few members, so a list keeps their order and is quicker than a map.
    readonly List<(string Key, Json Value)>? members;

    /// <summary>An empty object, to be filled through the indexer.</summary>
    public Json() => members = [];

    Json(string? text, List<Json>? items, List<(string, Json)>? members) =>
        (this.text, this.items, this.members) = (text, items, members);

    public bool Exists => this != Missing;
    public bool IsObject => members is not null;
    public bool IsArray => items is not null;
    public IReadOnlyList<Json> Items => items ?? [];
    public IReadOnlyList<(string Key, Json Value)> Members => members ?? [];

    public Json this[string key]
    {
        get => IndexOf(key) is >= 0 and var index ? members![index].Value : Missing;
        set
        {
            if (members is null)
                throw new InvalidOperationException($"Only an object can hold the member \"{key}\".");
            if (IndexOf(key) is >= 0 and var index)
                members[index] = (key, value);
            else
                members.Add((key, value));
        }
    }

    public Json this[int index] => Items.ElementAtOrDefault(index) ?? Missing;

    public bool Has(string key) => IndexOf(key) >= 0;

    // Lenient readers: missing or unreadable gives 0, false or empty.
    public string Text => text ?? "";

    /// <summary>
    /// Of texts keyed by language name, the one in the player's language; else the game's own text of the localisation
    /// key under "Key", which the game's content names in place of the texts; else the first.
    /// </summary>
    public string InOwnLanguage => InLanguage(Localization.Language);

    public string InEnglish => InLanguage(Localization.Fallback);

    string InLanguage(string language) =>
        this[language].Text is { Length: > 0 } own ? own
        : this[TextKey].TextOrNull is { } key ? Localization.TextOf(key, language)
        : Members.FirstOrDefault().Value?.Text ?? "";

    public const string TextKey = "Key";

    public string? TextOrNull => text;
    public int Int => int.TryParse(text, NumberStyles.Integer, Invariant, out var value) ? value : 0;
    public long Long => long.TryParse(text, NumberStyles.Integer, Invariant, out var value) ? value : 0;
    public float Float => float.TryParse(text, NumberStyles.Float, Invariant, out var value) ? value : 0;
    public double Double => double.TryParse(text, NumberStyles.Float, Invariant, out var value) ? value : 0;
    public bool Bool => bool.TryParse(text, out var value) ? value : Text.Length > 0;
    public Color Color => Colors.GetColor(Text);

    /// <summary>Null when missing or written in a way that this build does not read.</summary>
    public DateTime? DateOrNull =>
        DateTime.TryParse(text, Invariant, DateTimeStyles.None, out var value) ? value : null;
    public List<int> Ints => ToList(item => item.Int);
    public List<string> Texts => ToList(item => item.Text);

    public List<T> ToList<T>(Func<Json, T> read) => [.. Items.Select(read)];

    // Strict readers: missing or unreadable throws, which makes the whole file count as damaged.
    public int ParseInt() => int.Parse(Text, Invariant);

    public DateTime ParseDate() => DateTime.Parse(Text, Invariant);

    public T ParseEnum<T>()
        where T : struct, Enum => Enum.Parse<T>(Text);

    public static implicit operator Json(string? value) => new(value ?? "", null, null);

    public static implicit operator Json(int value) => value.ToString(Invariant);

    public static implicit operator Json(long value) => value.ToString(Invariant);

    public static implicit operator Json(float value) => value.ToString("G7", Invariant);

    public static implicit operator Json(double value) => value.ToString("G15", Invariant);

    public static implicit operator Json(bool value) => value ? bool.TrueString : bool.FalseString;

    public static implicit operator Json(Color value) => $"#{Channel(value.R)}{Channel(value.G)}{Channel(value.B)}";

    /// <summary>A date to the second.</summary>
    public static implicit operator Json(DateTime value) => value.ToString(DateFormat, Invariant);

    /// <summary>A date to the millisecond.</summary>
    public static Json ExactDate(DateTime value) => value.ToString(ExactDateFormat, Invariant);

    public static Json Array(params IEnumerable<Json> values) => new(null, [.. values], null);

    public static Json Array(IEnumerable<int> values) => Array(values, value => value);

    public static Json Array(IEnumerable<string> values) => Array(values, value => value);

    public static Json Array<T>(IEnumerable<T> values, Func<T, Json> write) => Array(values.Select(write));

    /// <exception cref="FormatException">The text is not JSON.</exception>
    public static Json Parse(string source) => JsonText.Read(source);

    public static bool TryParse(string? source, out Json json)
    {
        try
        {
            json = Parse(source ?? "");
            return true;
        }
        catch (FormatException)
        {
            json = Missing;
            return false;
        }
    }

    /// <summary>The compact one-line text that is stored.</summary>
    public override string ToString() => JsonText.Write(this);

    /// <summary>The same text without a blank between its tokens, as the backend keeps some records.</summary>
    public string ToTightString() => JsonText.Write(this, tight: true);

    int IndexOf(string key)
    {
        for (var i = 0; i < members?.Count; i++)
        {
            if (members[i].Key == key)
                return i;
        }
        return -1;
    }

    static string Channel(float value) => Math.Clamp((int)MathF.Round(value * 255), 0, 255).ToString("X2");
}
