namespace Wonderkid.Desktop;

/// <summary>Appends unhandled exceptions to "errors.log" in the data folder, each different one once in a run.</summary>
static class ErrorFile
{
    public static void Keep(string dataFolder)
    {
        var file = Path.Combine(dataFolder, "errors.log");
        HashSet<string> seen = [];

        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Exception)
                Append(entry.ToString());
        };
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Append($"Crash {crash.ExceptionObject}");

        void Append(string text)
        {
            try
            {
                lock (seen)
                    if (seen.Add(text))
                        File.AppendAllText(file, $"{Clock.UtcNow:u} {text}\n");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(text);
            }
        }
    }
}
