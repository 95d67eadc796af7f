namespace Wonderkid.Engine.Data;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public sealed record LogEntry(LogLevel Level, string Tag, string Message)
{
    public override string ToString() => $"{Level} [{Tag}] {Message}";
}

/// <summary>Silent until a sink subscribes. An error or an exception fails a playtest; a warning does not.</summary>
public static class Log
{
    static readonly HashSet<string> reportedMissing = [];

    public static event Action<LogEntry>? Written;

    public static void Info(string tag, string message) => Written?.Invoke(new(LogLevel.Info, tag, message));

    public static void Warning(string tag, string message) => Written?.Invoke(new(LogLevel.Warning, tag, message));

    public static void Error(string tag, string message) => Written?.Invoke(new(LogLevel.Error, tag, message));

    public static void Exception(string tag, Exception exception) =>
        Written?.Invoke(new(LogLevel.Exception, tag, exception.ToString()));

    /// <summary>Reports, once, a "text" or a "picture" that the content lacks.</summary>
    public static void Missing(string kind, string name)
    {
        if (reportedMissing.Add($"{kind} {name}"))
            Error("MISSING", $"There is no {kind} '{name}'.");
    }

    /// <summary>Runs a callback; if it throws, logs that and goes on, unless the game's own files are broken.</summary>
    public static void Guard(string tag, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception) when (ContentException.Within(exception) is null)
        {
            Exception(tag, exception);
        }
    }
}
