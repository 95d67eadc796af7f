using System.Diagnostics;
using System.Globalization;

namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>
/// The processors of a run, shared out as three machines would have them: the server's, the honest players' and the
/// stranger's, so that none of them takes the others' time.
/// </summary>
sealed record Cores(IReadOnlyList<int> Server, IReadOnlyList<int> Players, IReadOnlyList<int> Stranger)
{
    /// <summary>The list in thirds, in its order; on fewer than three processors, all of them for each.</summary>
    public static Cores Split(IReadOnlyList<int> all)
    {
        if (all.Count < 3)
            return new(all, all, all);
        var third = all.Count / 3;
        return new([.. all.Take(third)], [.. all.Skip(third).Take(third)], [.. all.Skip(2 * third)]);
    }

    /// <summary>A list such as "0-4,7,9-11".</summary>
    public static IReadOnlyList<int> Parse(string text) =>
        [
            .. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .SelectMany(part =>
                    part.Split('-') is [var first, var last]
                        ? Enumerable.Range(Number(first), Number(last) - Number(first) + 1)
                        : [Number(part)]
                )
                .Distinct()
                .Order(),
        ];

    /// <summary>The processors that this process may run on.</summary>
    public static IReadOnlyList<int> Allowed()
    {
        if (!OperatingSystem.IsLinux())
            return [.. Enumerable.Range(0, Environment.ProcessorCount)];
        var mask = (long)Process.GetCurrentProcess().ProcessorAffinity;
        return [.. Enumerable.Range(0, 64).Where(core => (mask >> core & 1) == 1)];
    }

    public static string Text(IReadOnlyList<int> cores) => string.Join(',', cores);

    /// <summary>Keeps every thread of this process, and those that it starts later, on these processors.</summary>
    public static void PinThisProcess(IReadOnlyList<int> cores)
    {
        using var pin = Process.Start(
            new ProcessStartInfo("taskset", ["-a", "-p", "-c", Text(cores), Environment.ProcessId.ToString()])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            }
        )!;
        pin.StandardOutput.ReadToEnd();
        pin.WaitForExit();
        if (pin.ExitCode != 0)
            throw new PlaytestFailure($"Could not keep the players on the processors {Text(cores)}.");
    }

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
