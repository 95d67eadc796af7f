/*
 * Converts between JSON text and Json trees by recursion, one call for each nested value. Reading
 * lets System.Text.Json parse, then copies the elements into a tree; writing walks the tree into
 * one shared StringBuilder. Scalars lose their kind on the way: the number 5 is read as the text 5
 * and written back in quotes, and null is written back as an empty text.
 */
using System.Text;
using System.Text.Json;

namespace Wonderkid.Game.Store;

/// <summary>Turns a <see cref="Json"/> value into its stored text, and any JSON text into a value.</summary>
static class JsonText
{
    static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static Json Read(string source)
    {
        try
        {
            using var document = JsonDocument.Parse(source, Lenient);
            // The tree is built in full before the document is disposed on return, because its
            // elements cannot be read after that.
            return Read(document.RootElement);
        }
        catch (JsonException error)
        {
            // Json.TryParse catches only FormatException, so a JsonException let through here
            // would escape it.
            throw new FormatException(error.Message, error);
        }
    }

    /// <param name="tight">Without the blanks after commas and inside brackets.</param>
    public static string Write(Json json, bool tight = false)
    {
        var output = new StringBuilder();
        Write(json, output, tight ? "," : ", ", tight ? "" : " ");
        return output.ToString();
    }

    /// <summary>
    /// Numbers, true and false keep their raw spelling, so 1.50 stays 1.50. Null gives the shared
    /// Missing, whose Exists is false, unlike that of an empty string.
    /// </summary>
    static Json Read(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => ReadObject(element),
            JsonValueKind.Array => Json.Array(element.EnumerateArray(), Read),
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Null => Json.Missing,
            _ => element.GetRawText(),
        };

    static Json ReadObject(JsonElement element)
    {
        var json = new Json();
        // A repeated name goes through the indexer again: the last value wins, in the first one's
        // position.
        foreach (var member in element.EnumerateObject())
            json[member.Name] = Read(member.Value);
        return json;
    }

    static void Write(Json json, StringBuilder output, string comma, string inside)
    {
        if (json.IsObject)
        {
            output.Append('{');
            for (var i = 0; i < json.Members.Count; i++)
            {
                Quote(json.Members[i].Key, output.Append(i > 0 ? comma : ""));
                Write(json.Members[i].Value, output.Append(':'), comma, inside);
            }
            output.Append('}');
        }
        else if (json.IsArray)
        {
            // Only arrays are padded inside, so an empty one is written with two blanks between
            // its brackets, or none when tight.
            output.Append('[').Append(inside);
            for (var i = 0; i < json.Items.Count; i++)
                Write(json.Items[i], output.Append(i > 0 ? comma : ""), comma, inside);
            output.Append(inside).Append(']');
        }
        else
        {
            Quote(json.Text, output);
        }
    }

    static void Quote(string text, StringBuilder output)
    {
        output.Append('"');
        foreach (var letter in text)
        {
            if (Escape(letter) is { } escaped)
                output.Append(escaped);
            else
                output.Append(letter);
        }
        output.Append('"');
    }

    /// <summary>
    /// Null means that the letter stands as it is, which includes letters beyond ASCII. Control
    /// characters without a short form take four hex digits: character 31 ends in 001F.
    /// </summary>
    static string? Escape(char letter) =>
        letter switch
        {
            '\\' => @"\\",
            '"' => "\\\"",
            '\n' => @"\n",
            '\r' => @"\r",
            '\t' => @"\t",
            '\b' => @"\b",
            '\f' => @"\f",
            < ' ' => $@"\u{(int)letter:X4}",
            _ => null,
        };
}
