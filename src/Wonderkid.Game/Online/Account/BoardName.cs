using System.Globalization;
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Account;

/// <summary>
/// How a player is named on the boards: his name, "#" and his tag; older accounts add "#" and a nation, "#" and a club.
/// A name may itself hold "#", so the tag is found from the end.
/// </summary>
public sealed record BoardName(string Name, string Tag, string? Nation = null, string? Club = null)
{
    /// <summary>
    /// The text that the service takes: one line without direction marks, the name cut short when it is too long to go
    /// with the tag.
    /// </summary>
    public static string Write(string name, string? tag)
    {
        tag ??= "";
        var line = string.Concat(
            name.Where(letter => !UpdateUserTitleDisplayNameRequest.IsDirectionMark(letter))
                .Select(letter => char.IsControl(letter) ? ' ' : letter)
        );
        var room = UpdateUserTitleDisplayNameRequest.MaxLength - 1 - tag.Length;
        if (line.Length > room)
        {
            var letters = StringInfo.ParseCombiningCharacters(line);
            var cut = letters.LastOrDefault(start => start <= room);
            line = line[..cut];
        }
        return $"{line}#{tag}";
    }

    /// <summary>
    /// The name on a line of last week's final places, "name#tag,goals,player id": the service writes a name's own
    /// commas as spaces there, so the name ends at the first comma.
    /// </summary>
    public static BoardName? ReadFinalPlace(string? line) => Read(line?.Split(',')[0]);

    /// <summary>Null for a text without a tag, which is no player's name yet.</summary>
    public static BoardName? Read(string? text)
    {
        if (text?.Split('#') is not [_, _, ..] parts)
            return null;
        if (parts is [_, _, _, _, ..] && IsNumber(parts[^2]) && IsNumber(parts[^1]))
            return new(string.Join('#', parts[..^3]), parts[^3], parts[^2], parts[^1]);
        return new(string.Join('#', parts[..^1]), parts[^1]);

        static bool IsNumber(string part) => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }
}
