using Sink = Wonderkid.Engine.Data.Log;

namespace Wonderkid.Game.Shell.Logging;

/// <summary>
/// The game's log, under a tag for each area; silent unless a sink is attached. An error fails a playtest, so what can
/// happen in honest play (a missing save, no connection) is a warning.
/// </summary>
public static class Debugger
{
    /// <summary>While set, plain lines pass only under the tags of <see cref="EnabledTagsList"/>.</summary>
    public static bool DebugEnabled { get; set; }
    public static List<string> EnabledTagsList { get; } = [];
    public static Dictionary<string, string> DebugColors { get; } = new(StringComparer.OrdinalIgnoreCase);

    public static void Log(string type, object? msg)
    {
        if (!DebugEnabled || EnabledTagsList.Contains(type, StringComparer.OrdinalIgnoreCase))
            Sink.Info(type, $"{msg}");
    }

    public static void LogWarning(string type, object? msg) => Sink.Warning(type, $"{msg}");

    public static void LogError(string type, object? msg) => Sink.Error(type, $"{msg}");

    public static void LogException(string type, Exception exception) => Sink.Exception(type, exception);
}
