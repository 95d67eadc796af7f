/*
 * Reads the process's soft limit of open files through the C library's getrlimit, with an import
 * and a resource number each for Linux and macOS.
 */
using System.Runtime.InteropServices;

namespace Wonderkid.Server;

/// <summary>The process's limit of open files, where the system has one.</summary>
static partial class OpenFiles
{
    const int LinuxResource = 7;
    const int MacResource = 8;

    /// <summary>
    /// Null on another system, when the call fails, or when there is no limit.
    /// </summary>
    public static long? Limit()
    {
        try
        {
            Rlimit limit = default;
            var found =
                OperatingSystem.IsLinux() ? LinuxLimit(LinuxResource, out limit)
                : OperatingSystem.IsMacOS() ? OtherLimit(MacResource, out limit)
                : -1;
            // No limit at all reads as the largest number there is.
            return found == 0 && limit.Current < long.MaxValue ? (long)limit.Current : null;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // The library is looked up at the call itself, so a Linux without libc.so.6 ends here.
            return null;
        }
    }

    /// <summary>
    /// getrlimit writes the soft limit first: with the fields swapped, Limit would return the hard
    /// one.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Rlimit
    {
        public ulong Current;
        public ulong Maximum;
    }

    [LibraryImport("libc.so.6", EntryPoint = "getrlimit")]
    private static partial int LinuxLimit(int resource, out Rlimit limit);

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int OtherLimit(int resource, out Rlimit limit);
}
