using System.Runtime.InteropServices;

namespace Wonderkid.Desktop;

/// <summary>
/// How the C allocator of Linux keeps the memory of the graphics driver, which on a machine without a graphics card
/// holds every texture, mesh and compiled shader in ordinary memory.
/// </summary>
static partial class NativeHeap
{
    // glibc's mallopt parameter, and the size from which a block has pages of its own.
    const int MmapThreshold = -3;
    const int OwnPagesFrom = 128 * 1024;

    static bool done;
    static bool trims = true;

    /// <summary>
    /// Gives every large block, such as a texture, pages of its own that go back to the system when it is freed. By
    /// default the allocator raises that size to the largest block freed so far, so that once the first texture has
    /// gone, the next ones are carved out of the shared heap, and the holes that they leave behind stay the process's
    /// for good: a match then holds some 20 MB more than it uses.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (done || !OperatingSystem.IsLinux())
            return;
        done = true;
        try
        {
            if (mallopt(MmapThreshold, OwnPagesFrom) == 0)
                Log.Warning("MEMORY", "The allocator kept its own threshold for large blocks.");
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc manages its memory in its own way.
            trims = false;
        }
    }

    /// <summary>Hands back to the system the free pages that lie between blocks still in use, as a scene leaves them.</summary>
    public static void GiveBackFreed()
    {
        if (!done || !trims)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            trims = false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
