namespace Wonderkid.Game.Store;

/// <summary>
/// The saved files that the store has written, kept in a small list of its own, so that a file which is gone or empty
/// afterwards can be told from one that was never written. A career that has played matches and whose whole folder is
/// gone counts as written too, for a list that was lost with it or that never knew of it.
/// </summary>
public static class SaveLedger
{
    public const string FileName = "Written.txt";

    static HashSet<string>? written;
    static readonly HashSet<int> goneCareers = [];

    /// <summary>Files of gone careers that have been told of in this run.</summary>
    static readonly HashSet<string> told = [];

    static HashSet<string> Written => written ??= Read();

    /// <summary>Reads the list again, after the saves have been replaced as a whole.</summary>
    public static void Reload() => written = null;

    /// <summary>Notes, before anything of theirs is written in this run, the played careers whose folders are gone.</summary>
    public static void NoteGoneCareers(IEnumerable<Profile> careers)
    {
        goneCareers.Clear();
        told.Clear();
        foreach (var career in careers)
            if (career.Matches > 0 && !Storage.FolderExists(SaveFile.CareerFolder(career.ID)))
                goneCareers.Add(career.ID);
    }

    /// <summary>Whether the file was written once and should be there.</summary>
    public static bool Expects(string path) =>
        Written.Contains(path) || (goneCareers.Contains(CareerOf(path) ?? -1) && !told.Contains(path));

    public static void Note(string path)
    {
        if (Written.Add(path))
            Save();
    }

    /// <summary>Forgets a file that is gone for good, or whose loss the player has been told of.</summary>
    public static void Forget(string path)
    {
        told.Add(path);
        if (Written.Remove(path))
            Save();
    }

    /// <summary>Forgets a career's files, when it is deleted or its id is given to a new one.</summary>
    public static void ForgetCareer(int careerId)
    {
        goneCareers.Remove(careerId);
        var folder = SaveFile.CareerFolder(careerId) + "/";
        if (Written.RemoveWhere(path => path.StartsWith(folder, StringComparison.Ordinal)) > 0)
            Save();
    }

    static int? CareerOf(string path) =>
        path.Split('/') is [var folder, _, ..] && int.TryParse(folder, out var id) ? id : null;

    // A list that cannot be read tells of nothing, as one from before there were lists; it never stops a start.
    static HashSet<string> Read() =>
        [
            .. (Storage.Read(FileName) ?? "")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(line => line.All(c => !char.IsControl(c))),
        ];

    static void Save() => Storage.Write(FileName, string.Join('\n', Written.Order(StringComparer.Ordinal)) + "\n");
}
