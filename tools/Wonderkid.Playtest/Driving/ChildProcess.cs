using System.Diagnostics;
using System.Reflection;

namespace Wonderkid.Playtest.Driving;

/// <summary>Starts the running program again, which is how a run gets a game with fresh static state.</summary>
static class ChildProcess
{
    public static Process Start(params IEnumerable<string> arguments) =>
        Process.Start(
            new ProcessStartInfo("dotnet", arguments.Prepend(Assembly.GetEntryAssembly()!.Location))
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;

    public static (bool Passed, string Output) Run(params IEnumerable<string> arguments)
    {
        using var process = Start(arguments);
        var errors = "";
        var errorReader = new Thread(() => errors = process.StandardError.ReadToEnd());
        errorReader.Start();
        var output = process.StandardOutput.ReadToEnd();
        errorReader.Join();
        process.WaitForExit();
        return (process.ExitCode == 0, output + errors);
    }
}
