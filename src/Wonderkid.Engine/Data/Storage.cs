namespace Wonderkid.Engine.Data;

/// <summary>
/// The text files of the data folder, by paths relative to it, with "/" between folders. Writes keep their order and
/// happen off the frame; a read sees the last write.
/// </summary>
public static class Storage
{
    /// <summary>Held open by the game that is using the folder.</summary>
    public const string LockFile = ".lock";

    /// <summary>Names the files of a save while they are put in place; a start finishes that.</summary>
    public const string JournalFile = ".journal";

    static DiskWriter? writer;

    /// <summary>Raised in a frame with the path of a file that could not be written. The old file is still whole.</summary>
    public static event Action<string>? WriteFailed;

    /// <summary>
    /// Hears each file that this run reads from the disk, with its text, or null when there is none. With
    /// <see cref="Handed"/>, it lets a playtest that kills the game check that every start finds what was saved.
    /// </summary>
    public static event Action<string, string?>? ReadFromDisk;

    /// <summary>Hears each new text of a file, or null for its deletion, as it is handed to the writer.</summary>
    public static event Action<string, string?>? Handed;

    public static string Root => Writer.Root;

    static DiskWriter Writer => writer ?? throw new InvalidOperationException("The game is not running.");

    public static string FullPath(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) =>
        Writer.TryGetUnwritten(path, out var text)
            ? text is not null
            : Writer.IsAppending(path) || File.Exists(FullPath(path));

    public static bool FolderExists(string path) => Directory.Exists(FullPath(path));

    /// <summary>The names of the folders that stand directly in the data folder, as the disk holds them.</summary>
    public static IEnumerable<string> Folders() =>
        Directory.EnumerateDirectories(Root).Select(folder => Path.GetFileName(folder));

    /// <summary>Whether the folder holds a file, at any depth, as the disk holds it.</summary>
    public static bool HoldsFiles(string path) =>
        Directory.Exists(FullPath(path))
        && Directory.EnumerateFiles(FullPath(path), "*", SearchOption.AllDirectories).Any();

    /// <summary>The file's text, or null when there is no such file.</summary>
    public static string? Read(string path)
    {
        if (Writer.IsAppending(path))
            Writer.Flush();
        if (Writer.TryGetUnwritten(path, out var text))
            return text;
        var found = File.Exists(FullPath(path)) ? File.ReadAllText(FullPath(path)) : null;
        ReadFromDisk?.Invoke(path, found);
        return found;
    }

    /// <summary>Replaces the file as a whole, making its folder if need be. It lands with the frame's other writes.</summary>
    public static void Write(string path, string text) => Hand(path, text);

    /// <summary>Adds to the end of the file, making it if need be, without writing the rest again: for logs.</summary>
    public static void Append(string path, string text) => Writer.EnqueueAppend(path, text);

    public static void Delete(string path) => Hand(path, null);

    static void Hand(string path, string? text)
    {
        Handed?.Invoke(path, text);
        Writer.Enqueue(path, text);
    }

    public static void DeleteFolder(string path)
    {
        Flush();
        Writer.Forget(path);
        if (Directory.Exists(FullPath(path)))
            Directory.Delete(FullPath(path), recursive: true);
    }

    /// <summary>Keeps a file that cannot be understood under a name of its own, so that nothing overwrites it.</summary>
    public static void SetAside(string path)
    {
        Flush();
        var file = FullPath(path);
        var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.damaged{number}");
        if (File.Exists(file))
            File.Move(file, names.First(name => !File.Exists(name)));
    }

    /// <summary>
    /// Tells of a file in the data folder that something else, such as a database, could not write, as if it were one of
    /// ours. Safe on any thread.
    /// </summary>
    public static void ReportFailure(string path, string reason) => Writer.Failures.Enqueue((path, reason));

    /// <summary>Waits until everything is on the disk.</summary>
    public static void Flush()
    {
        Prefs.Save();
        Writer.EndFrame();
        Writer.Flush();
    }

    /// <summary>Sends the frame's writes on their way: they land together, or not at all.</summary>
    internal static void EndFrame() => Writer.EndFrame();

    /// <summary>
    /// Makes so many more changes to the disk, and no more, as a game killed at that moment would: only the tests reach
    /// it, to prove what a start makes of the files that a kill leaves.
    /// </summary>
    internal static void DieAfter(int changes) => Writer.DieAfter(changes);

    /// <summary>
    /// While set, every write fails for want of room, as on a full disk: for the playtests where no real disk can be
    /// filled. It may be set before the game opens its folder.
    /// </summary>
    public static bool PretendFull { get; set; }

    internal static void Open(string root) => writer = new DiskWriter(root);

    internal static void Close()
    {
        writer?.Dispose();
        writer = null;
    }

    internal static void ReportFailures()
    {
        while (Writer.Failures.TryDequeue(out var failure))
        {
            Log.Warning("STORAGE", $"'{failure.Path}' could not be written: {failure.Reason}");
            Log.Guard("Storage", () => WriteFailed?.Invoke(failure.Path));
        }
    }
}
