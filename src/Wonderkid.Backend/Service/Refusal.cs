using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service;

/// <summary>Ends a request with an error answer and takes back what it has changed.</summary>
sealed class Refusal(ErrorCode code, string message) : Exception(message)
{
    const int MaxNameLength = UpdateUserTitleDisplayNameRequest.MaxLength;

    public ErrorCode Code => code;

    /// <summary>What went wrong in the server's own words, for its log and never for the answer.</summary>
    public string? Detail { get; init; }

    /// <summary>When asking again may succeed, for a refusal that only time lifts.</summary>
    public TimeSpan? RetryAfter { get; init; }

    public static void Unless(bool condition, string message, ErrorCode code = ErrorCode.InvalidRequest)
    {
        if (!condition)
            throw new Refusal(code, message);
    }

    /// <summary>Lets through one short line of text that shows something, and holds no direction marks.</summary>
    public static string UnlessName(string text, string what)
    {
        Unless(
            text.Length is > 0 and <= MaxNameLength
                && !text.Any(letter =>
                    char.IsControl(letter) || UpdateUserTitleDisplayNameRequest.IsDirectionMark(letter)
                )
                && UpdateUserTitleDisplayNameRequest.Shows(text),
            $"{what} must be one line of 1 to {MaxNameLength} characters that shows, without direction marks."
        );
        return text;
    }
}

/// <summary>A function's own "no": the request is answered, with a script error, and changes nothing.</summary>
sealed class ScriptError(string message) : Exception(message)
{
    public static void Unless(bool condition, string message)
    {
        if (!condition)
            throw new ScriptError(message);
    }
}
