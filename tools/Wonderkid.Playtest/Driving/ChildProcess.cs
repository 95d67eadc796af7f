using System.Diagnostics;
using System.Reflection;

namespace Wonderkid.Playtest.Driving;

/// <summary>Starts the running program again, which is how a run gets a game with fresh static state.</summary>
static class ChildProcess
{
    public static Process Start(params IEnumerable<string> arguments) => Start(locale: null, arguments);

    public static (bool Passed, string Output) Run(params IEnumerable<string> arguments) =>
        Run(locale: null, arguments);

    /// <summary>
    /// With a locale, the new process's system speaks that one alone, as LANG names it; with a display, its window opens
    /// there; under a command, such as one that gives it namespaces of its own, it runs as that command's last words.
    /// </summary>
    public static (bool Passed, string Output) Run(
        string? locale,
        IEnumerable<string> arguments,
        string? display = null,
        IReadOnlyList<string>? under = null
    )
    {
        using var process = Start(locale, arguments, display, under);
        var errors = "";
        var errorReader = new Thread(() => errors = process.StandardError.ReadToEnd());
        errorReader.Start();
        var output = process.StandardOutput.ReadToEnd();
        errorReader.Join();
        process.WaitForExit();
        return (process.ExitCode == 0, output + errors);
    }

    static Process Start(
        string? locale,
        IEnumerable<string> arguments,
        string? display = null,
        IReadOnlyList<string>? under = null
    )
    {
        List<string> program = [.. under ?? [], "dotnet", Assembly.GetEntryAssembly()!.Location, .. arguments];
        var start = new ProcessStartInfo(program[0], program[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (locale is not null)
        {
            // These two would speak over LANG.
            start.Environment.Remove("LC_ALL");
            start.Environment.Remove("LC_MESSAGES");
            start.Environment["LANG"] = locale;
        }
        if (display is not null)
            (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (display, "");
        return Process.Start(start)!;
    }
}
