using System.Text.RegularExpressions;

namespace Wonderkid.Game.Messages;

/// <summary>Looks a text up and fills its placeholders.</summary>
static partial class Wording
{
    /// <summary>Fills in one pass, so a name that looks like a placeholder stays as it was typed.</summary>
    public static string Of(string key, params (string Placeholder, object Value)[] words) =>
        Placeholder()
            .Replace(
                Localization.Get(key),
                found =>
                    words.FirstOrDefault(word => word.Placeholder == found.Value).Value is { } value
                        ? FormattableString.Invariant($"{value}")
                        : found.Value
            );

    public static string Lines(params string[] keys) => string.Join('\n', keys.Select(Localization.Get));

    /// <summary>One of the keys that are numbered from 1.</summary>
    public static string AnyOf(string family, int count) => $"{family}{Chance.Between(1, count)}";

    [GeneratedRegex(@"\$[A-Za-z]+\d?")]
    private static partial Regex Placeholder();
}
