using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service;

/// <summary>
/// What is wrong with a request that could not be read, in the words of the request itself: the field, as the request
/// names it, and what it must be. The reader's own words name the server's types, and go to its log only.
/// </summary>
static class Malformed
{
    /// <param name="root">Where the text stands in the request: empty for the request itself.</param>
    public static string Explain(Type type, string json, JsonException refusal, string root = "")
    {
        try
        {
            return Explained(type, json, refusal, root);
        }
        catch (InvalidOperationException)
        {
            // A name that the reader cannot make a text of, such as "\ud800" without the other half of its letter.
            return $"{Where(root)} holds a \\u escape that is not a whole letter";
        }
    }

    static string Explained(Type type, string json, JsonException refusal, string root)
    {
        JsonElement element;
        try
        {
            using var document = JsonDocument.Parse(json);
            element = document.RootElement.Clone();
        }
        catch (JsonException broken)
        {
            return $"{Where(root)} is not JSON: it goes wrong at line {broken.LineNumber + 1}, byte {broken.BytePositionInLine + 1}";
        }

        var info = Wire.TypeInfo(type);
        var path = root;
        var rest = refusal.Path is { } readersPath && readersPath.StartsWith('$') ? readersPath[1..] : "";
        while (Next(rest, element) is var (segment, after))
        {
            if (Twice(element) is { } repeated)
                return $"{Where(path)} names {Shown(repeated)} twice";
            if (Step(element, info, segment) is not var (next, nextInfo))
                break;
            var step =
                element.ValueKind == JsonValueKind.Array ? $"[{segment}]"
                : path == "" ? Shown(segment)
                : $".{Shown(segment)}";
            (element, info, path, rest) = (next, nextInfo, path + step, after);
        }
        if (Twice(element) is { } twice)
            return $"{Where(path)} names {Shown(twice)} twice";
        if (info.Kind == JsonTypeInfoKind.Object && element.ValueKind == JsonValueKind.Object)
        {
            var missing = info
                .Properties.Where(field => field.IsRequired || field.AssociatedParameter is { HasDefaultValue: false })
                .Select(field => field.Name)
                .Where(name => !element.TryGetProperty(name, out _))
                .ToList();
            if (missing.Count > 0)
                return $"{Where(path)} lacks {string.Join(", ", missing)}";
        }
        return $"{Where(path)} must be {What(info)}";
    }

    static string Where(string path) => path == "" ? "it" : path;

    /// <summary>A name that the request gave, as one short line.</summary>
    static string Shown(string name)
    {
        const int MostShown = 40;
        // Nor may it turn the answer's text around, or hide a letter in it.
        var line = string.Concat(
            name.Select(letter =>
                char.IsControl(letter) || char.GetUnicodeCategory(letter) == UnicodeCategory.Format ? '?' : letter
            )
        );
        return line.Length <= MostShown ? line : line[..MostShown] + "…";
    }

    /// <summary>
    /// The first name or index of what is left of a reader's path, such as .Data['odd key'][2], and what follows it. A
    /// name in brackets may itself hold "']", so the names that the element has tell where it ends.
    /// </summary>
    static (string Segment, string After)? Next(string rest, JsonElement element)
    {
        if (rest.StartsWith("['", StringComparison.Ordinal) && element.ValueKind == JsonValueKind.Object)
        {
            var name = element
                .EnumerateObject()
                .Select(field => field.Name)
                .Where(name => rest.AsSpan(2).StartsWith(name + "']", StringComparison.Ordinal))
                .MaxBy(name => name.Length);
            return name is null ? null : (name, rest[(name.Length + 4)..]);
        }
        if (rest.StartsWith('.'))
        {
            var end = rest.IndexOfAny(['.', '['], 1) is var stop and >= 0 ? stop : rest.Length;
            return (rest[1..end], rest[end..]);
        }
        if (rest.StartsWith('[') && rest.IndexOf(']') is var close and > 0)
            return (rest[1..close], rest[(close + 1)..]);
        return null;
    }

    static (JsonElement, JsonTypeInfo)? Step(JsonElement element, JsonTypeInfo info, string segment)
    {
        if (element.ValueKind == JsonValueKind.Array && int.TryParse(segment, out var index))
            return index < element.GetArrayLength() && info.ElementType is { } item
                ? (element[index], Wire.TypeInfo(item))
                : null;
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(segment, out var value))
            return null;
        var type = info.Kind switch
        {
            JsonTypeInfoKind.Object => info.Properties.FirstOrDefault(field => field.Name == segment)?.PropertyType,
            JsonTypeInfoKind.Dictionary => info.ElementType,
            _ => null,
        };
        return type is null ? null : (value, Wire.TypeInfo(type));
    }

    static string? Twice(JsonElement element) =>
        element.ValueKind == JsonValueKind.Object
            ? element.EnumerateObject().GroupBy(field => field.Name).FirstOrDefault(fields => fields.Count() > 1)?.Key
            : null;

    static string What(JsonTypeInfo info) =>
        info.Kind switch
        {
            JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => "an object",
            JsonTypeInfoKind.Enumerable => "a list",
            _ => (Nullable.GetUnderlyingType(info.Type) ?? info.Type) switch
            {
                var type when type == typeof(string) || type == typeof(char) => "a text",
                var type when type == typeof(bool) => "true or false",
                var type when type.IsEnum => "one of its names",
                var type when type == typeof(DateTime) || type == typeof(DateTimeOffset) => "a date and time",
                var type when type == typeof(float) || type == typeof(double) || type == typeof(decimal) => "a number",
                var type when type.IsPrimitive => "a whole number in its range",
                _ => "a value of its kind",
            },
        };
}
