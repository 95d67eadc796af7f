using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Client;

/// <summary>The backend's lines in the log. A lost connection is no fault of the game, so failures are warnings.</summary>
static class OnlineLog
{
    const string Tag = "PLAYFAB";

    public static void Info(string message) => Debugger.Log(Tag, message);

    public static void Warning(string message) => Debugger.LogWarning(Tag, message);

    public static void Failure(string what, BackendError error) =>
        Warning($"{what} {error.Message} error code: {error.Code}");

    /// <summary>An error callback that only logs.</summary>
    public static Action<BackendError> Failure(string what) => error => Failure(what, error);
}
