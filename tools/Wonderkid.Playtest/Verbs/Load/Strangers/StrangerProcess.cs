using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>The load verb's end of a stranger's process: it starts him, stops him, and takes his figures.</summary>
sealed class StrangerProcess : IDisposable
{
    /// <summary>Long enough for the longest preparations, the large backups of the owners who download them.</summary>
    static readonly TimeSpan StartPatience = TimeSpan.FromMinutes(3);
    static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly List<string> output = [];
    readonly TaskCompletionSource begun = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly string name;

    StrangerProcess(StrangerKind kind, StrangerContext context, IReadOnlyList<int> cores)
    {
        name = kind.Name;
        var start = new ProcessStartInfo("taskset")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] arguments =
        [
            "-c",
            Cores.Text(cores),
            "dotnet",
            Path.Combine(AppContext.BaseDirectory, "Wonderkid.Playtest.dll"),
            "load-stranger",
            "--kind",
            kind.Name,
            "--server",
            context.Server.AbsoluteUri,
            "--title",
            context.Title,
            "--victim",
            context.Victim,
            "--block",
            Number(context.AddressBlock),
            "--scale",
            context.Scale.ToString(CultureInfo.InvariantCulture),
            "--bound",
            Number(context.ConnectionBound),
            "--players",
            Number(context.Players),
            "--idle",
            Number(context.Idle),
            "--addresses",
            Number(context.Addresses),
            "--database",
            context.Database,
        ];
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        if (context.Rewrites)
            start.ArgumentList.Add("--rewrites");
        process = Process.Start(start) ?? throw new PlaytestFailure($"The stranger {name} did not start.");
        process.OutputDataReceived += (_, line) =>
        {
            Keep(line.Data);
            if (line.Data == StrangerVerb.Begun)
                begun.TrySetResult();
        };
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Starts him, on those processors, and comes back when he has begun.</summary>
    public static StrangerProcess Start(StrangerKind kind, StrangerContext context, IReadOnlyList<int> cores)
    {
        var stranger = new StrangerProcess(kind, context, cores);
        if (!stranger.begun.Task.Wait(StartPatience))
        {
            stranger.Dispose();
            throw new PlaytestFailure($"The stranger {kind.Name} did not begin:\n{stranger.Said}");
        }
        return stranger;
    }

    /// <summary>Tells him to stop, waits until he has, and answers his figures.</summary>
    public IReadOnlyList<(string Name, object Value)> Stop()
    {
        process.StandardInput.WriteLine("stop");
        process.StandardInput.Close();
        if (!process.WaitForExit(StopPatience))
            throw new PlaytestFailure($"The stranger {name} did not stop:\n{Said}");
        process.WaitForExit();
        var line =
            Lines.LastOrDefault(line => line.StartsWith(StrangerVerb.FiguresLine, StringComparison.Ordinal))
            ?? throw new PlaytestFailure($"The stranger {name} gave no figures:\n{Said}");
        var figures = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(
            line[StrangerVerb.FiguresLine.Length..]
        )!;
        return
        [
            .. figures.Select(pair =>
                (
                    pair.Key,
                    pair.Value.ValueKind == JsonValueKind.Number
                        ? pair.Value.GetDouble()
                        : (object)pair.Value.ToString()
                )
            ),
        ];
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    List<string> Lines
    {
        get
        {
            lock (output)
                return [.. output];
        }
    }

    string Said => string.Join('\n', Lines.TakeLast(20));

    void Keep(string? line)
    {
        if (line is not null)
            lock (output)
                output.Add(line);
    }

    static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);
}
