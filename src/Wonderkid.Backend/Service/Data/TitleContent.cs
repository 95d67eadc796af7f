/*
 * Loads every file under a folder into memory when constructed, then answers from that dictionary.
 * Each lookup goes through Text, which fills the stored text for the given time, so the result can
 * vary with the moment although the files are not read again.
 */
using System.Text.Json;
using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service.Data;

/// <summary>What the service publishes: the files of the backend's content folder, read once.</summary>
sealed class TitleContent(string folder)
{
    const string TitleFolder = "title/";

    /// <summary>
    /// Keys are relative paths with forward slashes and no extension, so title/a.json becomes
    /// "title/a". Two files that differ only in extension would share a key, and ToDictionary would
    /// throw.
    /// </summary>
    readonly Dictionary<string, string> files = Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(
            file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'),
            file => File.ReadAllText(file).Trim()
        );

    /// <summary>
    /// Without a key list, all title entries are returned; asked keys that do not exist are left
    /// out silently.
    /// </summary>
    public KeyValues TitleData(Caller caller, GetTitleDataRequest request) =>
        new(
            files
                .Keys.Where(name => name.StartsWith(TitleFolder, StringComparison.Ordinal))
                .Select(name => name[TitleFolder.Length..])
                .Where(key => request.Keys?.Contains(key) ?? true)
                .Order(StringComparer.Ordinal)
                .ToDictionary(key => key, key => Text(TitleFolder + key, caller.Now)!)
        );

    public TitleNews News(Caller caller, GetTitleNewsRequest request) =>
        new([.. (Read<NewsItem[]>("news", caller.Now) ?? []).Take(request.Count)]);

    /// <summary>The JSON file of that name, without its extension, or null when there is none.</summary>
    public T? Read<T>(string name, DateTime now)
        where T : class
    {
        try
        {
            return Text(name, now) is { } json ? Wire.Read<T>(json) : null;
        }
        catch (JsonException broken)
        {
            throw new InvalidDataException($"The backend's content '{name}' is broken: {broken.Message}", broken);
        }
    }

    string? Text(string name, DateTime now) => files.TryGetValue(name, out var text) ? Calendar.Fill(text, now) : null;
}
