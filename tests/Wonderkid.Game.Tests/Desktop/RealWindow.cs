using System.Collections.Concurrent;
using System.Diagnostics;
using Wonderkid.Desktop;

namespace Wonderkid.Game.Tests.Desktop;

/// <summary>The shipped executable on a virtual display of its own, with real mouse and key events from xdotool.</summary>
sealed class RealWindow : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly VirtualDisplay server = new();
    readonly string display;
    readonly Process game;
    readonly string id;

    public RealWindow(string dataFolder)
    {
        display = server.Name;
        game = StartGame(display, "--data-dir", dataFolder, "--log");
        game.OutputDataReceived += (_, line) => Log.Enqueue(line.Data ?? "");
        game.BeginOutputReadLine();
        id = Xdotool("search --sync --onlyvisible --name ^Wonderkid$").Trim();
    }

    public ConcurrentQueue<string> Log { get; } = [];

    public static Process StartGame(string display, params string[] arguments) =>
        StartGameFrom(AppContext.BaseDirectory, display, arguments);

    /// <summary>The executable as it lies in another folder.</summary>
    public static Process StartGameFrom(string folder, string display, params string[] arguments) =>
        Start(display, "dotnet", [Path.Combine(folder, "Wonderkid.Desktop.dll"), .. arguments]);

    /// <summary>Runs an xdotool command line, in which "%w" stands for the window.</summary>
    public string Xdotool(string command) => Xdotool(display, command.Replace("%w", id));

    /// <summary>Runs an xdotool command line on a display.</summary>
    public static string Xdotool(string display, string command)
    {
        using var tool = Start(display, "xdotool", command.Split(' '));
        Assert.True(tool.WaitForExit(Patience), $"xdotool {command} hangs.");
        return tool.StandardOutput.ReadToEnd();
    }

    public void AwaitLog(string text, int times = 1) =>
        Assert.True(
            SpinWait.SpinUntil(() => Log.Count(line => line.Contains(text)) >= times, Patience),
            $"'{text}' was not logged {times} times:\n{string.Join('\n', Log)}"
        );

    /// <summary>Clicks a pixel again and again until the game ends, and answers the exit code.</summary>
    public int ClickUntilClosed(int x, int y)
    {
        var watch = Stopwatch.StartNew();
        while (!game.WaitForExit(TimeSpan.FromSeconds(0.5)))
        {
            Assert.True(watch.Elapsed < Patience, $"Clicks at {x}, {y} do not close the game.");
            Xdotool($"mousemove --window %w {x} {y} click 1");
        }
        return game.ExitCode;
    }

    /// <summary>Sends SIGTERM and answers the exit code.</summary>
    public int Terminate()
    {
        Stop(game);
        return game.ExitCode;
    }

    public void Dispose()
    {
        game.Kill();
        server.Dispose();
    }

    /// <summary>Sends SIGTERM and waits for the end.</summary>
    public static void Stop(Process process)
    {
        Start("", "sh", "-c", $"kill -TERM {process.Id}").WaitForExit();
        Assert.True(process.WaitForExit(Patience));
    }

    /// <summary>Without a person before it: a failure to start is printed, and no box waits for a click.</summary>
    static Process Start(string display, string program, params string[] arguments) =>
        Start(display, attended: false, program, arguments);

    /// <summary>The executable as a player starts it, who is there to close a box.</summary>
    public static Process StartAttended(string display, params string[] arguments) =>
        Start(
            display,
            attended: true,
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Wonderkid.Desktop.dll"), .. arguments]
        );

    static Process Start(string display, bool attended, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "" },
        };
        if (attended)
        {
            start.Environment.Remove(StartFailure.Unattended);
            start.Environment.Remove("CI");
        }
        else
            start.Environment[StartFailure.Unattended] = "1";
        return Process.Start(start)!;
    }
}
