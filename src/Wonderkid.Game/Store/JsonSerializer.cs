namespace Wonderkid.Game.Store;

/// <summary>
/// The shapes of saved records. Each record's pair of operations lives beside the record, in an
/// <c>extension(JsonSerializer)</c> block (see <see cref="ProfileShape"/>); only shapes without a record are here.
/// </summary>
public static class JsonSerializer
{
    /// <summary>A news highlight: its text in each language.</summary>
    public static Dictionary<string, string> DesearilizeHighlight(Json highlight) =>
        highlight.Items.ToDictionary(entry => entry["LANG"].Text, entry => entry["TEXT"].Text);

    /// <summary>An array with one single-member object for each pair.</summary>
    public static Json SerializeDictionary(IEnumerable<KeyValuePair<string, string>> pairs) =>
        Json.Array(pairs, pair => new Json { [pair.Key] = pair.Value });
}
