using System.Runtime.InteropServices;

namespace Wonderkid.Engine.Data;

/// <summary>
/// Puts a folder's list of names on the disk, so that the files made, renamed and deleted in it survive a power cut and
/// not only a kill. Only Linux is asked; elsewhere, or on a file system that cannot, it does nothing.
/// </summary>
static class FolderSync
{
    const int ReadOnly = 0;

    static bool works = OperatingSystem.IsLinux();

    /// <summary>Flushes each folder in turn, the deepest first, so that a new folder is found in its parent.</summary>
    public static void Flush(IEnumerable<string> folders)
    {
        foreach (var folder in folders.Distinct().OrderByDescending(folder => folder.Length))
            Flush(folder);
    }

    /// <summary>True if the folder's names are on the disk now; false where that cannot be asked or did not work.</summary>
    public static bool Flush(string folder)
    {
        if (!works)
            return false;
        try
        {
            var handle = open(folder, ReadOnly);
            if (handle < 0)
                return false;
            var flushed = fsync(handle) == 0;
            close(handle);
            return flushed;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            works = false;
            return false;
        }
    }

    [DllImport("libc.so.6")]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc.so.6")]
    static extern int fsync(int handle);

    [DllImport("libc.so.6")]
    static extern int close(int handle);
}
