namespace Wonderkid.Game.Competition;

/// <summary>The log lines of the season engine, under their one tag.</summary>
static class SeasonLog
{
    const string Tag = "COMPETITIONS";

    public static void Info(string message) => Debugger.Log(Tag, message);

    public static void Warning(string message) => Debugger.LogWarning(Tag, message);

    public static void Error(string message) => Debugger.LogError(Tag, message);
}
