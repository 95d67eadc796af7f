using System.IO.Compression;

namespace Wonderkid.Backend.Api;

/// <summary>What is wrong with a backup, if anything. Any fault refuses the whole of it.</summary>
public enum BackupFault
{
    None,
    Unreadable,
    TooLarge,
    NoCareers,
    LeavesFolder,
    Absolute,
    Link,
    MachineFile,
    Twice,
    BadName,
}

/// <summary>The verdict on a backup, with the entry that was found wrong.</summary>
public readonly record struct BackupVerdict(BackupFault Fault, string Entry = "")
{
    public bool IsSound => Fault == BackupFault.None;

    /// <summary>One line for the operator who stores it.</summary>
    public string Describe() =>
        Fault switch
        {
            BackupFault.None => "The backup is sound.",
            BackupFault.Unreadable => "The file is not a zip that can be read.",
            BackupFault.TooLarge => $"A backup may unpack to {BackupArchive.MostBytes >> 20} MB.",
            BackupFault.NoCareers =>
                "The zip has no 'Profiles' at its root. Zip the data folder's content, not the folder.",
            BackupFault.LeavesFolder => $"The entry '{Entry}' climbs out of the data folder.",
            BackupFault.Absolute => $"The entry '{Entry}' names a place of its own, not one in the data folder.",
            BackupFault.Link => $"The entry '{Entry}' is a link.",
            BackupFault.MachineFile => $"The entry '{Entry}' belongs to the machine, not to the careers.",
            BackupFault.Twice => $"The entry '{Entry}' names a file that the zip holds already, or a folder.",
            BackupFault.BadName => $"The entry '{Entry}' has a control character in its name.",
            _ => Fault.ToString(),
        };
}

/// <summary>
/// The one shape of a backup, as the game zips its data folder for support and as a stored backup brings it back: each
/// entry is a file of the data folder, named relative to it with "/" between folders, and the list of careers,
/// "Profiles", at the root. What belongs to the machine (its settings, the lock and the journal of the game that holds
/// the folder, the in-process backend's database) never goes in, and a backup that holds any of it is refused whole.
/// </summary>
public static class BackupArchive
{
    public const string CareerList = "Profiles";
    public const string SettingsFile = "settings.txt";
    public const string LockFile = ".lock";
    public const string JournalFile = ".journal";
    public const string BackendFolder = "backend";

    /// <summary>The most that the files of a backup may hold, unpacked.</summary>
    public const long MostBytes = 256L << 20;

    /// <summary>The names at the root of a data folder that belong to the machine, in any case of letters.</summary>
    public static readonly IReadOnlyList<string> MachineNames = [SettingsFile, LockFile, JournalFile, BackendFolder];

    // The type bits of a Unix mode, which zips made on Unix keep in the high half of the external attributes.
    const int UnixTypeMask = 0xF000;
    const int UnixLink = 0xA000;

    /// <summary>Whether a path relative to the data folder, "/" between folders, lies in what the machine keeps.</summary>
    public static bool IsMachineFile(string path) =>
        MachineNames.Contains(path.Split('/')[0].TrimEnd('.', ' '), StringComparer.OrdinalIgnoreCase);

    static bool IsFolder(ZipArchiveEntry entry) => entry.FullName.EndsWith('/') || entry.FullName.EndsWith('\\');

    /// <summary>Judges every entry of a backup, before anything is unpacked.</summary>
    public static BackupVerdict Judge(byte[] archive)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive));
            return Judge(zip);
        }
        catch (InvalidDataException)
        {
            return new(BackupFault.Unreadable);
        }
    }

    static BackupVerdict Judge(ZipArchive zip)
    {
        decimal bytes = 0;
        var careers = false;
        // As a disk that ignores case and the dots that end a name would hold them: a file may be there once, and
        // never where a folder is.
        HashSet<string> files = new(StringComparer.OrdinalIgnoreCase);
        HashSet<string> folders = new(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in zip.Entries)
        {
            var fault = FaultOf(entry, out var path);
            if (fault != BackupFault.None)
                return new(fault, entry.FullName);
            if (path != "" && !TakesItsOwnPlace(path, IsFolder(entry), files, folders))
                return new(BackupFault.Twice, entry.FullName);
            careers |= path == CareerList && !IsFolder(entry);
            bytes += entry.Length;
        }
        if (bytes > MostBytes)
            return new(BackupFault.TooLarge);
        return careers ? new(BackupFault.None) : new(BackupFault.NoCareers);
    }

    static bool TakesItsOwnPlace(string path, bool isFolder, HashSet<string> files, HashSet<string> folders)
    {
        var parts = path.Split('/').Select(part => part.TrimEnd('.', ' ')).ToArray();
        for (var depth = 1; depth <= parts.Length - (isFolder ? 0 : 1); depth++)
        {
            var folder = string.Join('/', parts[..depth]);
            if (files.Contains(folder))
                return false;
            folders.Add(folder);
        }
        var file = string.Join('/', parts);
        return isFolder || (!folders.Contains(file) && files.Add(file));
    }

    // Both separators count on every system: a zip made on one is unpacked on another.
    static BackupFault FaultOf(ZipArchiveEntry entry, out string path)
    {
        var name = entry.FullName.Replace('\\', '/');
        var parts = name.Split('/').Where(part => part is not ("" or ".")).ToArray();
        path = string.Join('/', parts);
        if (name.Any(char.IsControl))
            return BackupFault.BadName;
        if (name.StartsWith('/') || parts.Any(part => part.Contains(':')))
            return BackupFault.Absolute;
        // Windows drops the dots and spaces that end a name, so "..." and ".. " climb as ".." does.
        if (parts.Any(part => part.Trim('.', ' ') == ""))
            return BackupFault.LeavesFolder;
        if (((entry.ExternalAttributes >> 16) & UnixTypeMask) == UnixLink)
            return BackupFault.Link;
        if (parts.Length > 0 && IsMachineFile(path))
            return BackupFault.MachineFile;
        return BackupFault.None;
    }

    /// <summary>
    /// Unpacks a backup into a new folder, and answers the verdict on it; one that is not sound is refused before anything
    /// is written.
    /// </summary>
    /// <exception cref="InvalidDataException">The files are not what the zip's list says.</exception>
    /// <exception cref="IOException">A file could not be written.</exception>
    public static BackupVerdict Unpack(byte[] archive, string folder)
    {
        var verdict = Judge(archive);
        if (!verdict.IsSound)
            return verdict;
        Directory.CreateDirectory(folder);
        using var zip = new ZipArchive(new MemoryStream(archive));
        foreach (var entry in zip.Entries)
        {
            FaultOf(entry, out var path);
            if (path == "")
                continue;
            var target = Path.GetFullPath(Path.Combine([folder, .. path.Split('/')]));
            if (
                !target.StartsWith(
                    Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar
                )
            )
                throw new InvalidDataException($"'{entry.FullName}' would land outside the folder.");
            if (IsFolder(entry))
            {
                Directory.CreateDirectory(target);
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using var from = entry.Open();
            using var to = new FileStream(target, FileMode.CreateNew);
            CopyAtMost(from, to, entry.Length);
        }
        return verdict;
    }

    // An entry whose data runs past the size that the zip's list gives it would slip past the limit.
    static void CopyAtMost(Stream from, Stream to, long length)
    {
        var buffer = new byte[81920];
        long copied = 0;
        for (int read; (read = from.Read(buffer)) > 0; copied += read)
        {
            if (copied + read > length)
                throw new InvalidDataException("An entry holds more than the zip says.");
            to.Write(buffer, 0, read);
        }
    }

    /// <summary>
    /// Zips the files of a data folder into a backup, leaving out what belongs to the machine, links, and the paths that
    /// <paramref name="leaveOut"/> names.
    /// </summary>
    public static void Write(string folder, Stream to, Func<string, bool> leaveOut)
    {
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = false,
        };
        var files = Directory
            .EnumerateFiles(folder, "*", options)
            .Select(file => (File: file, Path: Path.GetRelativePath(folder, file).Replace('\\', '/')))
            .Where(file => !IsMachineFile(file.Path) && !leaveOut(file.Path))
            .ToList();
        using var zip = new ZipArchive(to, ZipArchiveMode.Create, leaveOpen: true);
        foreach (var (file, path) in files)
            zip.CreateEntryFromFile(file, path, CompressionLevel.SmallestSize);
    }
}
