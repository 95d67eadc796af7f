using System.Buffers;
using System.Globalization;
using System.IO.Compression;
using System.Text;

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
    Device,
    Packed,
    Damaged,
}

/// <summary>The verdict on a backup, with the entry that was found wrong.</summary>
public readonly record struct BackupVerdict(BackupFault Fault, string Entry = "")
{
    public bool IsSound => Fault == BackupFault.None;

    /// <summary>One line for the operator who stores it, with what is not printable in the entry's name escaped.</summary>
    public string Describe()
    {
        var entry = Printable(Entry);
        return Fault switch
        {
            BackupFault.None => "The backup is sound.",
            BackupFault.Unreadable => "The file is not a zip that can be read.",
            BackupFault.TooLarge =>
                $"A backup may have {BackupArchive.MostZipBytes >> 20} MB, and unpack to {BackupArchive.MostBytes >> 20} MB.",
            BackupFault.NoCareers =>
                "The zip has no 'Profiles' at its root. Zip the data folder's content, not the folder.",
            BackupFault.LeavesFolder => $"The entry '{entry}' climbs out of the data folder.",
            BackupFault.Absolute => $"The entry '{entry}' names a place of its own, not one in the data folder.",
            BackupFault.Link => $"The entry '{entry}' is a link.",
            BackupFault.MachineFile => $"The entry '{entry}' belongs to the machine, not to the careers.",
            BackupFault.Twice => $"The entry '{entry}' names a file that the zip holds already, or a folder.",
            BackupFault.BadName =>
                $"The entry '{entry}' has a name that a disk cannot hold: a control character, one of {BackupArchive.ForbiddenCharacters}, a part of more than {BackupArchive.MostNameBytes} bytes, or more than {BackupArchive.MostPathBytes} bytes in all.",
            BackupFault.Device =>
                $"The entry '{entry}' bears the name of a Windows device, which no Windows disk holds as a file.",
            BackupFault.Packed =>
                $"The entry '{entry}' is packed in a way that the game does not unpack: only stored or deflated, without a password.",
            BackupFault.Damaged =>
                $"The entry '{entry}' is damaged: its data is not as long as the zip says, or not of its CRC-32.",
            _ => Fault.ToString(),
        };
    }

    // A name goes to the operator's terminal as text: a character that would move the cursor, change the colours or turn
    // the text around, or that is no character at all, is shown by its code.
    static string Printable(string name)
    {
        var text = new StringBuilder();
        for (var at = 0; at < name.Length; )
        {
            var decoded = Rune.DecodeFromUtf16(name.AsSpan(at), out var rune, out var used);
            if (decoded == OperationStatus.Done && IsPrintable(rune))
                text.Append(name, at, used);
            else
                foreach (var unit in name.AsSpan(at, used))
                    text.Append($"\\u{(int)unit:X4}");
            at += used;
        }
        return text.ToString();
    }

    static bool IsPrintable(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.Surrogate
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned
            );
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

    /// <summary>The most that a backup may hold, zipped: one that the game can still fetch from a shared server.</summary>
    public const long MostZipBytes = 64L << 20;

    /// <summary>What a part of a name may hold at most, as the disks of every system take it.</summary>
    public const int MostNameBytes = 255;

    /// <summary>
    /// What a whole name may hold at most: with the data folder's own path before it, it stays within the shortest
    /// path that a system opens, macOS's 1024 bytes.
    /// </summary>
    public const int MostPathBytes = 512;

    /// <summary>The characters that a Windows disk refuses in a name, beside the controls and ':'.</summary>
    public const string ForbiddenCharacters = "<>\"|?*";

    // The names that Windows keeps for its devices, in every folder, in any case, with any extension.
    static readonly HashSet<string> DeviceNames = new(
        [
            "CON",
            "PRN",
            "AUX",
            "NUL",
            "CONIN$",
            "CONOUT$",
            .. Enumerable.Range(0, 10).SelectMany(digit => (string[])[$"COM{digit}", $"LPT{digit}"]),
            .. "\u00B9\u00B2\u00B3".SelectMany(digit => (string[])[$"COM{digit}", $"LPT{digit}"]),
        ],
        StringComparer.OrdinalIgnoreCase
    );

    /// <summary>The names at the root of a data folder that belong to the machine, in any case of letters.</summary>
    public static readonly IReadOnlyList<string> MachineNames = [SettingsFile, LockFile, JournalFile, BackendFolder];

    // The type bits of a Unix mode, which zips made on Unix keep in the high half of the external attributes.
    const int UnixTypeMask = 0xF000;
    const int UnixLink = 0xA000;

    /// <summary>Whether a path relative to the data folder, "/" between folders, lies in what the machine keeps.</summary>
    public static bool IsMachineFile(string path) =>
        MachineNames.Contains(path.Split('/')[0].TrimEnd('.', ' '), StringComparer.OrdinalIgnoreCase);

    static bool IsFolder(ZipArchiveEntry entry) => entry.FullName.EndsWith('/') || entry.FullName.EndsWith('\\');

    /// <summary>
    /// Judges every entry of a backup, before anything is unpacked: its name, and then its data, read whole. The server
    /// stores only a backup that this finds sound, and the game restores only such a one.
    /// </summary>
    public static BackupVerdict Judge(byte[] archive)
    {
        if (archive.LongLength > MostZipBytes)
            return new(BackupFault.TooLarge);
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive));
            return Judge(archive, zip);
        }
        catch (InvalidDataException)
        {
            return new(BackupFault.Unreadable);
        }
    }

    static BackupVerdict Judge(byte[] archive, ZipArchive zip)
    {
        decimal bytes = 0;
        var careers = false;
        // As a disk that ignores case, the dots that end a name and how its accents are composed would hold them (as
        // Windows and macOS do): a file may be there once, and never where a folder is.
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
        if (!careers)
            return new(BackupFault.NoCareers);
        if (Listed(archive, zip) is not { } listed)
            return new(BackupFault.Unreadable);
        foreach (var (entry, data) in zip.Entries.Zip(listed))
            if (ZipData.Copy(archive, data, Stream.Null) is var fault and not BackupFault.None)
                return new(fault, entry.FullName);
        return new(BackupFault.None);
    }

    // What the zip's list says of each entry, read from its bytes; none when that is not what the library read.
    static List<ZipData.Listed>? Listed(byte[] archive, ZipArchive zip)
    {
        var listed = ZipData.List(archive);
        return
            listed?.Count == zip.Entries.Count
            && zip.Entries.Zip(listed)
                .All(pair => (pair.First.Length, pair.First.CompressedLength) == (pair.Second.Size, pair.Second.Packed))
            ? listed
            : null;
    }

    static bool TakesItsOwnPlace(string path, bool isFolder, HashSet<string> files, HashSet<string> folders)
    {
        var parts = path.Split('/').Select(part => Composed(part.TrimEnd('.', ' '))).ToArray();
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

    // macOS takes "é" as one letter and as "e" with its accent for the same name.
    static string Composed(string part)
    {
        try
        {
            return part.Normalize(NormalizationForm.FormC);
        }
        catch (ArgumentException)
        {
            // Not text that can be composed, so it stands for no other name.
            return part;
        }
    }

    // Both separators count on every system: a zip made on one is unpacked on another.
    static BackupFault FaultOf(ZipArchiveEntry entry, out string path)
    {
        var name = entry.FullName.Replace('\\', '/');
        var parts = name.Split('/').Where(part => part is not ("" or ".")).ToArray();
        path = string.Join('/', parts);
        if (
            name.Any(char.IsControl)
            || name.AsSpan().IndexOfAny(ForbiddenCharacters) >= 0
            || parts.Any(part => Encoding.UTF8.GetByteCount(part) > MostNameBytes)
            || Encoding.UTF8.GetByteCount(path) > MostPathBytes
        )
            return BackupFault.BadName;
        if (name.StartsWith('/') || parts.Any(part => part.Contains(':')))
            return BackupFault.Absolute;
        // Windows drops the dots and spaces that end a name, so "..." and ".. " climb as ".." does.
        if (parts.Any(part => part.Trim('.', ' ') == ""))
            return BackupFault.LeavesFolder;
        if (parts.Any(IsDevice))
            return BackupFault.Device;
        if (((entry.ExternalAttributes >> 16) & UnixTypeMask) == UnixLink)
            return BackupFault.Link;
        if (parts.Length > 0 && IsMachineFile(path))
            return BackupFault.MachineFile;
        return BackupFault.None;
    }

    // Windows reads a name as its device's when what comes before the first dot is one: it leaves out the spaces before
    // that dot, and the dots and spaces that end the name.
    static bool IsDevice(string part)
    {
        var name = part.TrimEnd('.', ' ');
        var dot = name.IndexOf('.');
        return DeviceNames.Contains((dot < 0 ? name : name[..dot]).TrimEnd(' '));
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
        var listed = Listed(archive, zip) ?? throw new InvalidDataException("The zip's list cannot be read.");
        foreach (var (entry, data) in zip.Entries.Zip(listed))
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
            using var to = new FileStream(target, FileMode.CreateNew);
            if (ZipData.Copy(archive, data, to) != BackupFault.None)
                throw new InvalidDataException($"'{entry.FullName}' is not what the zip says.");
        }
        return verdict;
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
