namespace Wonderkid.Desktop;

/// <summary>Appends unhandled exceptions to "errors.log" in the data folder, each different one once in a run.</summary>
static class ErrorFile
{
    public static void Keep(string dataFolder)
    {
        HashSet<string> seen = [];

        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Exception)
                Once(entry.ToString());
        };
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Once($"Crash {crash.ExceptionObject}");

        void Once(string text)
        {
            lock (seen)
                if (seen.Add(text) && !TryWrite(dataFolder, text))
                    Console.Error.WriteLine(text);
        }
    }

    /// <summary>Adds a line to the file, if the data folder is there to hold it. False if it is not, or cannot.</summary>
    public static bool TryWrite(string dataFolder, string text)
    {
        try
        {
            File.AppendAllText(Path.Combine(dataFolder, "errors.log"), $"{Clock.UtcNow:u} {text}\n");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
