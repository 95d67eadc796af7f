using SDL;
using static SDL.SDL3;

namespace Wonderkid.Desktop;

/// <summary>Tells the player, in a line and not a stack trace, why the game cannot start or go on.</summary>
static unsafe class StartFailure
{
    /// <summary>
    /// Prints the message, keeps it in the data folder's "errors.log" where that folder exists, and shows it in a box of
    /// its own where there is a display: a player who started the game from his desktop sees no console.
    /// </summary>
    public static void Tell(string message, string dataFolder)
    {
        Console.Error.WriteLine(message);
        if (Directory.Exists(dataFolder))
            ErrorFile.TryWrite(dataFolder, $"Failure {message}");
        try
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Wonderkid", message, null);
        }
        catch (DllNotFoundException) { }
    }
}
