using SDL;
using static SDL.SDL3;

namespace Wonderkid.Desktop;

/// <summary>Tells the player, in a line and not a stack trace, why the game cannot start or go on.</summary>
public static unsafe class StartFailure
{
    /// <summary>
    /// Set to anything by a run that no one watches (the tests, the playtests, CI, which also sets "CI"): the box waits
    /// for a click, and there nobody would give it.
    /// </summary>
    public const string Unattended = "WONDERKID_UNATTENDED";

    static bool SomeoneIsThere =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Unattended))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    /// <summary>
    /// Prints the message, keeps it in the data folder's "errors.log" where that folder exists, and shows it in a box of
    /// its own where there is a display and someone to close it: a player who started the game from his desktop sees no
    /// console.
    /// </summary>
    public static void Tell(string message, string dataFolder)
    {
        Console.Error.WriteLine(message);
        if (Directory.Exists(dataFolder))
            ErrorFile.TryWrite(dataFolder, $"Failure {message}");
        if (!SomeoneIsThere)
            return;
        try
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Wonderkid", Wrapped(message), null);
        }
        catch (DllNotFoundException) { }
    }

    // A box as wide as the line would run off a small screen: it breaks between words, as a paragraph does.
    static string Wrapped(string message, int width = 64)
    {
        var lines = new List<string> { "" };
        foreach (var word in message.Split(' '))
            if (lines[^1].Length == 0 || lines[^1].Length + 1 + word.Length <= width)
                lines[^1] = lines[^1].Length == 0 ? word : $"{lines[^1]} {word}";
            else
                lines.Add(word);
        return string.Join('\n', lines);
    }
}
