using System.Globalization;

namespace Wonderkid.Playtest.Verbs.Bench;

/// <summary>How busy the machine is: the system's load average over the last minute, where the system tells it.</summary>
static class MachineLoad
{
    /// <summary>The longest wait for a busy machine to ease.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    static readonly TimeSpan Glance = TimeSpan.FromSeconds(5);

    /// <summary>The threads that ran or waited to run, on average over the last minute; 0 where the system does not say.</summary>
    public static double Now =>
        File.Exists("/proc/loadavg")
            ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture)
            : 0;

    /// <summary>More threads want to run than there are cores, so that each waits its turn.</summary>
    public static bool IsBusy => Now > Environment.ProcessorCount;

    /// <summary>Waits until the machine is no longer busy, or for <see cref="Patience"/> at most.</summary>
    public static void WaitForEase()
    {
        for (var end = DateTime.UtcNow + Patience; IsBusy && DateTime.UtcNow < end; )
            Thread.Sleep(Glance);
    }
}
