using System.Runtime.InteropServices;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// The work that the calling thread has done, which .NET does not tell. Unlike the clock on the wall, it does not count
/// the time that the thread waits for a core, so a machine with more work than cores hardly sways it.
/// </summary>
static class ThreadClock
{
    const int ThreadClockId = 3;

    /// <summary>Whether this system tells; elsewhere <see cref="Milliseconds"/> answers 0.</summary>
    public static bool IsKnown => OperatingSystem.IsLinux();

    /// <summary>The calling thread's work so far, in milliseconds.</summary>
    public static double Milliseconds() =>
        IsKnown && clock_gettime(ThreadClockId, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);
}
