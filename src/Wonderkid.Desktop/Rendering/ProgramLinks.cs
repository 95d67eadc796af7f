using System.Runtime.InteropServices;

namespace Wonderkid.Desktop.Rendering;

/// <summary>
/// Counts the shader programs that Skia links. A software renderer keeps most of a megabyte for each program it holds,
/// so Skia keeps only so many, and one that it has let go of is compiled anew when a screen needs it again: the count
/// tells how often that happens.
/// </summary>
static unsafe class ProgramLinks
{
    static delegate* unmanaged<uint, void> link;

    /// <summary>The programs that Skia has linked since the window opened.</summary>
    public static int Count { get; private set; }

    /// <summary>A function that counts a link and then links through <paramref name="linkProgram"/>.</summary>
    public static nint Counting(nint linkProgram)
    {
        if (linkProgram == 0)
            return 0;
        link = (delegate* unmanaged<uint, void>)linkProgram;
        return (nint)(delegate* unmanaged<uint, void>)&Link;
    }

    [UnmanagedCallersOnly]
    static void Link(uint program)
    {
        Count++;
        link(program);
    }
}
