using System.Runtime.InteropServices;

namespace Wonderkid.Desktop;

/// <summary>
/// How the C allocator of Linux keeps the memory of the graphics driver, which on a machine without a graphics card
/// holds every texture, mesh and compiled shader in ordinary memory.
/// </summary>
public static partial class NativeHeap
{
    // glibc's mallopt parameter, the least size from which a block has pages of its own, and the most it allows.
    const int MmapThreshold = -3;
    const int OwnPagesFrom = 128 * 1024;

    // The buffers that the software renderer fills for a draw are a megabyte and a little.
    const int DrawBufferBytes = 1024 * 1024 + 64 * 1024;

    static bool done;
    static bool trims = true;
    static int threshold;

    /// <summary>
    /// Gives every large block, such as a texture, pages of its own that go back to the system when it is freed. By
    /// default the allocator raises that size to the largest block freed so far, so that once the first texture has
    /// gone, the next ones are carved out of the shared heap, and the holes that they leave behind stay the process's
    /// for good: a match then holds some 20 MB more than it uses.
    /// </summary>
    public static void ReturnLargeBlocks() => SetThreshold(OwnPagesFrom);

    /// <summary>
    /// Keeps in the shared heap the blocks of a megabyte, which the software renderer takes and gives back inside its draw
    /// calls, a few hundred times a match: with pages of their own, each would be asked of the system anew and cleared,
    /// which slows the fullest plays by a third. A texture of 512 by 512 with its smaller copies, and every picture of the
    /// window, still gets pages of its own, which go back to the system when the scene that held them leaves.
    /// </summary>
    public static void KeepDrawBuffersInHeap() => SetThreshold(DrawBufferBytes);

    static void SetThreshold(int bytes)
    {
        if (!OperatingSystem.IsLinux() || (done && !trims) || bytes == threshold)
            return;
        done = true;
        try
        {
            if (mallopt(MmapThreshold, bytes) == 0)
                Log.Warning("MEMORY", "The allocator kept its own threshold for large blocks.");
            threshold = bytes;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc manages its memory in its own way.
            trims = false;
        }
    }

    /// <summary>The longest that handing back the freed pages has taken, in milliseconds.</summary>
    public static double LongestGivingBack { get; private set; }

    /// <summary>Hands back to the system the free pages that lie between blocks still in use, as a scene leaves them.</summary>
    public static void GiveBackFreed()
    {
        if (!done || !trims)
            return;
        try
        {
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            malloc_trim(0);
            LongestGivingBack = Math.Max(
                LongestGivingBack,
                System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds
            );
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            trims = false;
        }
    }

    /// <summary>One arena of the C allocator: the bytes it has from the system, and of those the bytes that lie free.</summary>
    public readonly record struct Arena(int Number, long Held, long Free);

    /// <summary>
    /// The allocator's arenas as it reports them, and the blocks with pages of their own; empty where the C library is
    /// not glibc.
    /// </summary>
    public static (IReadOnlyList<Arena> Arenas, long OwnPages) Describe()
    {
        if (!OperatingSystem.IsLinux() || !trims)
            return ([], 0);
        try
        {
            var stream = open_memstream(out var buffer, out var length);
            if (stream == 0)
                return ([], 0);
            malloc_info(0, stream);
            fclose(stream);
            var text = System.Runtime.InteropServices.Marshal.PtrToStringUTF8(buffer, (int)length);
            free(buffer);
            var report = System.Xml.Linq.XElement.Parse(text);
            long Size(System.Xml.Linq.XElement element, string name, string type) =>
                element
                    .Elements(name)
                    .Where(entry => (string?)entry.Attribute("type") == type)
                    .Sum(entry => (long?)entry.Attribute("size") ?? 0);
            var arenas = report
                .Elements("heap")
                .Select(heap => new Arena(
                    (int?)heap.Attribute("nr") ?? 0,
                    Size(heap, "system", "current"),
                    Size(heap, "total", "fast") + Size(heap, "total", "rest")
                ))
                .ToList();
            return (arenas, Size(report, "total", "mmap"));
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            trims = false;
            return ([], 0);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "open_memstream")]
    private static partial nint open_memstream(out nint buffer, out nuint length);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_info")]
    private static partial int malloc_info(int options, nint stream);

    [LibraryImport("libc.so.6", EntryPoint = "fclose")]
    private static partial int fclose(nint stream);

    [LibraryImport("libc.so.6", EntryPoint = "free")]
    private static partial void free(nint block);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
