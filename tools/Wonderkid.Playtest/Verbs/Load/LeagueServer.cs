using System.Diagnostics;
using System.Globalization;

namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>The shared server as players meet it: a process of its own, on the loopback address, on a port it picks.</summary>
sealed class LeagueServer : IDisposable
{
    const string Ready = "Listening on ";
    const string Bound = "Keeps ";

    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);

    readonly Process process;
    readonly List<string> log = [];

    /// <param name="openFiles">The process's limit of open files, where it should have another than this one's.</param>
    /// <param name="cores">The processors that it runs on; all of this one's when null.</param>
    public LeagueServer(
        string databaseFile,
        IEnumerable<string> settings,
        int? openFiles = null,
        IReadOnlyList<int>? cores = null
    )
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Wonderkid.Server.dll");
        var start = new ProcessStartInfo(openFiles is null ? "taskset" : "bash")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (openFiles is { } limit)
            foreach (var argument in new[] { "-c", $"ulimit -n {limit} && exec \"$0\" \"$@\"", "taskset" })
                start.ArgumentList.Add(argument);
        foreach (var argument in new[] { "-c", Cores.Text(cores ?? Cores.Allowed()), "dotnet" })
            start.ArgumentList.Add(argument);
        foreach (var argument in new[] { program, "--address", "http://127.0.0.1:0", "--database", databaseFile })
            start.ArgumentList.Add(argument);
        foreach (var setting in settings)
            start.ArgumentList.Add(setting);
        process = Process.Start(start) ?? throw new PlaytestFailure("The server did not start.");
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.OutputDataReceived += (_, line) =>
        {
            Keep(line.Data);
            if (line.Data?.StartsWith(Ready, StringComparison.Ordinal) == true)
                listening.TrySetResult(line.Data[Ready.Length..].Split(',')[0].Trim());
        };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();

        if (!listening.Task.Wait(StartPatience))
        {
            Dispose();
            throw new PlaytestFailure($"The server did not say where it listens: {string.Join('\n', Log)}");
        }
        Address = new Uri(listening.Task.Result);
    }

    public Uri Address { get; }

    /// <summary>What the server has printed, on both outputs.</summary>
    public IReadOnlyList<string> Log
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    public bool HasExited => process.HasExited;

    /// <summary>The most connections that the server said it keeps open at once.</summary>
    public int ConnectionBound
    {
        get
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < StartPatience)
            {
                if (Log.FirstOrDefault(line => line.StartsWith(Bound, StringComparison.Ordinal)) is { } line)
                    return int.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);
                Thread.Sleep(10);
            }
            throw new PlaytestFailure("The server did not say how many connections it keeps.");
        }
    }

    /// <summary>The most resident memory that the process has had, in megabytes.</summary>
    public double PeakMegabytes => StatusLine("VmHWM");

    public double ResidentMegabytes => StatusLine("VmRSS");

    /// <summary>Puts the server's clock that far ahead of this machine's; it must have been started to follow its input.</summary>
    public void SetClockAhead(TimeSpan ahead)
    {
        process.StandardInput.WriteLine(ahead.TotalSeconds.ToString("R", CultureInfo.InvariantCulture));
        process.StandardInput.Flush();
    }

    /// <summary>Ends the server as a crash would: what it has acknowledged must be on the disk all the same.</summary>
    public void Kill()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    void Keep(string? line)
    {
        if (line is not null)
            lock (log)
                log.Add(line);
    }

    double StatusLine(string name)
    {
        var path = $"/proc/{process.Id}/status";
        if (process.HasExited || !File.Exists(path))
            return 0;
        var line = File.ReadLines(path).FirstOrDefault(text => text.StartsWith(name + ":", StringComparison.Ordinal));
        var kilobytes = line?.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)[1];
        return kilobytes is null ? 0 : double.Parse(kilobytes, CultureInfo.InvariantCulture) / 1024;
    }
}
