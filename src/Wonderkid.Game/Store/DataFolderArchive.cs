using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Store;

/// <summary>The data folder as a backup: out to support, or back in from the account's copy.</summary>
static class DataFolderArchive
{
    public const string ZIP_FILENAME = "Profiles.zip";

    // Where restores of earlier versions unpacked, inside the data folder. One that they left is dropped at the start.
    const string OLD_WORK_FOLDER = "tempfolder";
    const string TEMP_SAVE_PATH = "tempsave";

    // Beside the data folder, named after it: the backup unpacked whole; then the careers that it replaces, with the
    // names that came in from it; then those careers on their way out for good.
    const string StagedEnd = ".restore";
    const string ReplacedEnd = ".replaced";
    const string DiscardedEnd = ".discard";
    const string OldEntries = "old";
    const string IncomingList = "incoming";
    const string WrittenLater = "later";
    const string PuttingBack = "putting-back";

    /// <summary>
    /// For the tests: hears each move of a restore with how many came before it. It may throw as a failing disk does,
    /// or answer false to stop there as a game killed would.
    /// </summary>
    internal static Func<int, bool>? BeforeMove { get; set; }

    /// <summary>
    /// For the tests: whether the disk lets a file leave its place, as it does not for an immutable one. Such a file is
    /// copied and then not removed, as a move to another disk does it.
    /// </summary>
    internal static Func<string, bool>? Removable { get; set; }

    static string Staged => Storage.Root + StagedEnd;
    static string Replaced => Storage.Root + ReplacedEnd;
    static string Discarded => Storage.Root + DiscardedEnd;

    /// <summary>Zips the saves and answers the archive's full path.</summary>
    public static string Compress()
    {
        PrefsDump.SavePlayerPrefs();
        Storage.Flush();
        var path = Storage.FullPath(ZIP_FILENAME);
        File.Delete(path);
        using var zip = new FileStream(path, FileMode.CreateNew);
        BackupArchive.Write(
            Storage.Root,
            zip,
            leaveOut: file => file == ZIP_FILENAME || file.StartsWith(OLD_WORK_FOLDER + "/")
        );
        return path;
    }

    /// <summary>
    /// Replaces the careers by a backup's, whole, or leaves every one of them as it was. Answers the text key of what to
    /// tell the player when it did not restore, or null.
    /// </summary>
    public static string? Restore(byte[] archive)
    {
        var verdict = BackupArchive.Judge(archive);
        if (!verdict.IsSound)
        {
            Debugger.LogWarning("DATA", $"The backup is refused: {verdict.Describe()}");
            return
                verdict.Fault
                    is BackupFault.Unreadable
                        or BackupFault.TooLarge
                        or BackupFault.NoCareers
                        or BackupFault.Packed
                        or BackupFault.Damaged
                ? "K_BackupUnreadable"
                : "K_BackupRefused";
        }
        try
        {
            if (Directory.Exists(Replaced))
                throw new IOException("The careers of an earlier restore are not all back in place.");
            DeleteBeside(Staged);
            DeleteBeside(Discarded);
            BackupArchive.Unpack(archive, Staged);
            LeaveOutWhatStays(Staged);
            Storage.Flush();
            Swap();
        }
        catch (Killed)
        {
            return "K_BackupFailed";
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Debugger.LogWarning("DATA", $"The backup cannot be restored: {exception.Message}");
            return TryPutBack() ? "K_BackupFailed" : "K_BackupNotYetBack";
        }
        TryDeleteBeside(Discarded);
        Prefs.Load();
        SaveLedger.Reload();
        return null;
    }

    /// <summary>
    /// Puts back the careers of a restore that the game's end cut short, and drops what any restore left behind: one is
    /// never taken up again by itself. For the start of the game, before the careers are read.
    /// </summary>
    public static void RecoverFromRestore()
    {
        if (Storage.FolderExists(OLD_WORK_FOLDER))
            Storage.DeleteFolder(OLD_WORK_FOLDER);
        if (Directory.Exists(Replaced))
        {
            Debugger.LogWarning("DATA", "A restore was cut short; the careers that it was replacing come back.");
            TryPutBack();
            Prefs.Load();
            SaveLedger.Reload();
        }
        TryDeleteBeside(Staged);
        TryDeleteBeside(Discarded);
    }

    // Files whose path holds "tempsave" and folders whose path holds "events" never come in from a backup.
    static void LeaveOutWhatStays(string folder)
    {
        foreach (var inner in Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories).ToList())
            if (Directory.Exists(inner) && Path.GetRelativePath(folder, inner) is var path)
                if (path.Contains("events") || path.Contains(TEMP_SAVE_PATH))
                    Directory.Delete(inner, recursive: true);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToList())
            if (Path.GetRelativePath(folder, file).Contains(TEMP_SAVE_PATH))
                File.Delete(file);
    }

    // The unpacked backup changes places with the careers, entry by entry at the data folder's root: first every entry
    // that it replaces goes aside, then the note of the names that come in is put down, then they come in. Until the
    // aside folder is renamed away, a start puts it back.
    static void Swap()
    {
        var old = Path.Combine(Replaced, OldEntries);
        Directory.CreateDirectory(old);
        var incoming = Entries(Staged).ToList();
        // A backup without preferences keeps this machine's.
        var keepPreferences = !incoming.Contains(Prefs.FileName);
        var moves = 0;
        foreach (var entry in Entries(Storage.Root))
            if (!IsKept(entry) || incoming.Contains(entry, StringComparer.OrdinalIgnoreCase))
                Move(Storage.FullPath(entry), Path.Combine(old, entry), ref moves);

        var list = Path.Combine(Replaced, IncomingList);
        File.WriteAllLines(list + ".tmp", incoming);
        File.Move(list + ".tmp", list);
        foreach (var entry in incoming)
            Move(Path.Combine(Staged, entry), Storage.FullPath(entry), ref moves);
        Directory.Move(Replaced, Discarded);
        DeleteBeside(Staged);

        bool IsKept(string entry) =>
            BackupArchive.IsMachineFile(entry) || (keepPreferences && entry.StartsWith(Prefs.FileName));
    }

    // Before the first putting back, an entry whose place is taken never left it: it was copied aside, whole or cut
    // short, but not removed, and its copy goes (a backup's entries come in only once every old one has gone aside).
    // Then the note that a putting back has begun is put down, and what came in from the backup goes, and then its
    // note, so that a start cut short here too does it again safely; then the entries that were set aside come back.
    // What takes an entry's place now is its own copy on the way back, or what a game that could not put the careers
    // back wrote while they were aside: it goes to the discarded folder, unless it is the same, and the entry comes
    // back whole.
    static void PutBack()
    {
        var (begun, list, old) = (
            Path.Combine(Replaced, PuttingBack),
            Path.Combine(Replaced, IncomingList),
            Path.Combine(Replaced, OldEntries)
        );
        if (!File.Exists(begun) && !File.Exists(list) && Directory.Exists(old))
            foreach (var entry in Entries(old).ToList())
                if (Path.Exists(Storage.FullPath(entry)))
                    Delete(Path.Combine(old, entry));
        File.WriteAllText(begun, "");
        if (File.Exists(list))
        {
            foreach (var entry in File.ReadAllLines(list))
                Delete(Storage.FullPath(entry));
            File.Delete(list);
        }
        var later = Path.Combine(Discarded, WrittenLater);
        var moves = 0;
        if (Directory.Exists(old))
            foreach (var entry in Entries(old).ToList())
            {
                var (aside, place) = (Path.Combine(old, entry), Storage.FullPath(entry));
                if (Path.Exists(place) && SameFile(aside, place))
                {
                    Delete(aside);
                    continue;
                }
                if (Path.Exists(place))
                {
                    Directory.CreateDirectory(later);
                    Delete(Path.Combine(later, entry));
                    Move(place, Path.Combine(later, entry), ref moves);
                }
                Move(aside, place, ref moves);
            }
        Directory.Delete(Replaced, recursive: true);
        DeleteBeside(Staged);
    }

    static bool SameFile(string one, string other) =>
        File.Exists(one)
        && File.Exists(other)
        && new FileInfo(one).Length == new FileInfo(other).Length
        && File.ReadAllBytes(one).AsSpan().SequenceEqual(File.ReadAllBytes(other));

    // Whether every career is back in place.
    static bool TryPutBack()
    {
        try
        {
            if (Directory.Exists(Replaced))
                PutBack();
            else
                DeleteBeside(Staged);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debugger.LogWarning("DATA", $"The careers are not all back in place yet: {exception.Message}");
        }
        // Those that are not wait beside the data folder, for the next start to bring back.
        return !Directory.Exists(Replaced);
    }

    static void Move(string from, string to, ref int moves)
    {
        if (BeforeMove?.Invoke(moves) == false)
            throw new Killed();
        moves++;
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else if (Removable?.Invoke(from) == false)
        {
            File.Copy(from, to);
            throw new IOException($"'{from}' cannot be removed.");
        }
        else
            File.Move(from, to);
    }

    static void Delete(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }

    static void DeleteBeside(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    static void TryDeleteBeside(string folder)
    {
        try
        {
            DeleteBeside(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debugger.LogWarning("DATA", $"'{folder}' stays: {exception.Message}");
        }
    }

    static IEnumerable<string> Entries(string folder) =>
        new DirectoryInfo(folder).EnumerateFileSystemInfos().Select(entry => entry.Name);

    // What a kill leaves, for the tests: nothing more is done.
    sealed class Killed : Exception;
}
