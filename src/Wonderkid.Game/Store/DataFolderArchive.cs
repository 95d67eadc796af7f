using System.IO.Compression;

namespace Wonderkid.Game.Store;

/// <summary>The data folder as a zip: out to support, or back in from a backup.</summary>
static class DataFolderArchive
{
    public const string ZIP_FILENAME = "Profiles.zip";

    const string TEMP_SAVE_FOLDER = "tempfolder";
    const string TEMP_SAVE_PATH = "tempsave";
    const long MostBytes = 256L << 20;

    // Marks in the work folder: the archive is all there; then, the old saves are gone and only the moving is left.
    const string Unpacked = ".unpacked";
    const string Emptied = ".emptied";
    const string KeepPreferences = "keep preferences";

    /// <summary>What belongs to this machine, holds its secrets or is open now. It neither leaves nor is replaced.</summary>
    static readonly string[] Local =
    [
        Settings.FileName,
        Storage.LockFile,
        Storage.JournalFile,
        OnlineSettings.BackendFolder,
        TEMP_SAVE_FOLDER,
    ];

    /// <summary>Zips the saves, under the folder's own name, and answers the archive's full path.</summary>
    public static string Compress()
    {
        PrefsDump.SavePlayerPrefs();
        Storage.Flush();
        var path = Storage.FullPath(ZIP_FILENAME);
        File.Delete(path);
        var files = FilesBelow(Storage.Root).ToList();
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var file in files)
            zip.CreateEntryFromFile(
                Storage.FullPath(file),
                $"{new DirectoryInfo(Storage.Root).Name}/{file}",
                CompressionLevel.SmallestSize
            );
        return path;
    }

    /// <summary>Replaces the saves by an archive's. One that is broken or hostile leaves them as they are.</summary>
    public static bool TryRestore(byte[] archive)
    {
        try
        {
            Stage(archive);
        }
        catch (Exception exception)
            when (exception is InvalidDataException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debugger.LogWarning("DATA", $"The backup cannot be restored: {exception.Message}");
            Storage.DeleteFolder(TEMP_SAVE_FOLDER);
            return false;
        }
        return TryFinishRestore();
    }

    /// <summary>
    /// Finishes a restore that the game's end cut short, once the archive was whole in the work folder; one that was not
    /// yet whole is dropped, and the saves are as they were. For the start of the game, before the careers are read.
    /// </summary>
    public static bool TryFinishRestore()
    {
        var work = Storage.FullPath(TEMP_SAVE_FOLDER);
        if (!File.Exists(Path.Combine(work, Unpacked)))
        {
            Storage.DeleteFolder(TEMP_SAVE_FOLDER);
            return false;
        }
        try
        {
            // The two steps can each be taken again, so that a restore cut short anywhere comes whole in the end.
            if (!File.Exists(Path.Combine(work, Emptied)))
            {
                EmptyDir(keepPreferences: File.ReadAllText(Path.Combine(work, Unpacked)) == KeepPreferences);
                File.WriteAllText(Path.Combine(work, Emptied), "");
            }
            CopyDir(work);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The archive stays in the work folder, for the next start to finish.
            Debugger.LogWarning("DATA", $"The backup is not all in place yet: {exception.Message}");
            return false;
        }
        Storage.DeleteFolder(TEMP_SAVE_FOLDER);
        Prefs.Load();
        SaveLedger.Reload();
        return true;
    }

    /// <summary>Unpacks the archive into the work folder and marks it whole. The saves are not touched yet.</summary>
    internal static void Stage(byte[] archive)
    {
        var work = Storage.FullPath(TEMP_SAVE_FOLDER);
        Storage.DeleteFolder(TEMP_SAVE_FOLDER);
        Extract(archive, work);
        var keep = !File.Exists(Path.Combine(work, Prefs.FileName));
        File.WriteAllText(Path.Combine(work, Unpacked), keep ? KeepPreferences : "");
    }

    // The extraction refuses an entry that would land outside its folder.
    static void Extract(byte[] archive, string work)
    {
        using var zip = new ZipArchive(new MemoryStream(archive));
        if (zip.Entries.Sum(entry => (decimal)entry.Length) > MostBytes)
            throw new InvalidDataException("It is too large.");
        zip.ExtractToDirectory(work);
        if (!File.Exists(Path.Combine(work, ProfileManager.ListFileName)))
            throw new InvalidDataException("It holds no careers.");
    }

    static void EmptyDir(bool keepPreferences)
    {
        foreach (var entry in new DirectoryInfo(Storage.Root).GetFileSystemInfos())
        {
            if (IsLocal(entry.Name) || (keepPreferences && entry.Name.StartsWith(Prefs.FileName)))
                continue;
            try
            {
                if (entry is DirectoryInfo folder)
                    folder.Delete(recursive: true);
                else
                    entry.Delete();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Debugger.LogWarning("DATA", $"'{entry.Name}' stays: {exception.Message}");
            }
        }
    }

    static void CopyDir(string work)
    {
        foreach (var file in FilesBelow(work).ToList())
        {
            if (
                file is Unpacked or Emptied
                || file.Contains(TEMP_SAVE_PATH)
                || Path.GetDirectoryName(file)!.Contains("events")
            )
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Storage.FullPath(file))!);
            File.Move(Path.Combine(work, file), Storage.FullPath(file), overwrite: true);
        }
    }

    static bool IsLocal(string name) => Local.Contains(name, StringComparer.OrdinalIgnoreCase);

    static IEnumerable<string> FilesBelow(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Where(file => !IsLocal(file.Split('/')[0]));
}
