using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wonderkid.Engine.Data;

/// <summary>Small stored values by key. Changes are written at the end of their frame. A value of another kind reads as absent.</summary>
public static class Prefs
{
    public const string FileName = "preferences.json";
    const string BackupName = FileName + "_bkp";

    static JsonObject values = [];
    static bool changed;

    public static IEnumerable<string> Keys => values.Select(pair => pair.Key);

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key) => changed |= values.Remove(key);

    public static void DeleteAll() => (values, changed) = ([], true);

    /// <summary>The last load found the values damaged, and their copy too, and started afresh. Until the player is told.</summary>
    public static bool WasDamaged { get; set; }

    /// <summary>
    /// The last load found neither the values nor their copy, or found them empty, as before anything was ever stored.
    /// Until the game has judged whether something was lost.
    /// </summary>
    public static bool WasMissing { get; set; }

    /// <summary>Reads the stored values again, after the data folder has been replaced.</summary>
    public static void Load()
    {
        var damaged = false;
        var stored = Read(FileName, ref damaged) ?? Read(BackupName, ref damaged);
        (values, changed) = (stored ?? [], false);
        (WasDamaged, WasMissing) = (stored is null && damaged, stored is null && !damaged);
    }

    internal static void Save()
    {
        if (!changed)
            return;
        changed = false;
        var text = values.ToJsonString();
        Storage.Write(FileName, text);
        Storage.Write(BackupName, text);
    }

    static T Get<T>(string key, T fallback) =>
        values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    static void Set(string key, JsonNode value)
    {
        changed |= !JsonNode.DeepEquals(values[key], value);
        values[key] = value;
    }

    static JsonObject? Read(string file, ref bool damaged)
    {
        // An empty file holds nothing to keep, as a missing one.
        if (Storage.Read(file) is not { Length: > 0 } text)
            return null;
        try
        {
            if (JsonNode.Parse(text, null, new() { AllowDuplicateProperties = false }) is JsonObject stored)
                return stored;
        }
        catch (JsonException exception)
        {
            Log.Warning("STORAGE", $"'{file}' cannot be read: {exception.Message}");
        }
        Storage.SetAside(file);
        damaged = true;
        return null;
    }
}
