/*
 * Load fills one table whose names ignore case, and Flag and Number parse its text at each call,
 * so a value that is absent or does not parse yields the caller's fallback.
 */
using System.Globalization;

namespace Wonderkid.Engine.Data;

/// <summary>What the owner of a machine may configure: <c>name = value</c> lines in the data folder's "settings.txt".</summary>
public static class Settings
{
    public const string FileName = "settings.txt";

    static readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    public static string Text(string name, string fallback = "") => values.GetValueOrDefault(name, fallback);

    public static bool Flag(string name, bool fallback = false) =>
        bool.TryParse(Text(name), out var on) ? on : fallback;

    public static float Number(string name, float fallback) =>
        float.TryParse(Text(name), CultureInfo.InvariantCulture, out var number) ? number : fallback;

    internal static void Load()
    {
        values.Clear();
        // A line without "=" is skipped, a repeated name keeps its last value, and only the first
        // "=" splits: "a = b=c" stores "b=c".
        foreach (var line in (Storage.Read(FileName) ?? "").Split('\n', StringSplitOptions.TrimEntries))
            if (!line.StartsWith('#') && line.Split('=', 2, StringSplitOptions.TrimEntries) is [var name, var value])
                values[name] = value;
    }
}
