using System.Text;

namespace Wonderkid.Engine.Data;

/// <summary>
/// Makes the changes of one save in the data folder so that they land together: its files are written beside their
/// places, then a journal names them, then they are put in place and the journal goes. A game killed before the journal
/// is whole finds the old files, and one killed after it finishes putting them in place when it starts again. On Linux
/// the folders are flushed at each step whose order matters, so that a power cut keeps that order as a kill does.
/// </summary>
sealed class SaveJournal(string root)
{
    const string Temporary = ".tmp";

    readonly object countdown = new();

    // A journal whose files are not all in place yet: nothing else is written until they are.
    bool journalLeft = File.Exists(Path.Combine(root, Storage.JournalFile));

    // How many more changes to the disk are made before the writer stops as if the game had been killed.
    int? changesBeforeDeath;

    string JournalPath => Path.Combine(root, Storage.JournalFile);

    /// <summary>Lands a frame's changes, or one file's: all of them, or none as far as a later start can tell.</summary>
    /// <exception cref="IOException">A file could not be written; the old ones stand.</exception>
    public void Apply(IReadOnlyList<Change> changes)
    {
        if (changes is [var change])
            Apply(change);
        else
            ApplyTogether(changes);
    }

    void Apply(Change change)
    {
        var file = Path.Combine(root, change.Path);
        if (change is { Appends: true, Text: { } end })
            Append(file, end);
        else if (change.Text is not null)
            Replace(file, change.Text);
        else if (File.Exists(file))
            Delete(file);
        else
            return;
        // A later frame's files never stand on the disk without this one.
        FolderSync.Flush(Path.GetDirectoryName(file)!);
    }

    void ApplyTogether(IReadOnlyList<Change> changes)
    {
        List<string> written = [];
        try
        {
            foreach (var change in changes.Where(change => change.Text is not null))
            {
                var file = Path.Combine(root, change.Path);
                written.Add(file + Temporary);
                WriteBeside(file, change.Text!);
            }
            // The new files must be found, after a power cut too, by the time the journal is.
            FolderSync.Flush(written.SelectMany(FoldersUpToRoot));
            // Until the journal is whole, the old files stand; once it is, the new ones do.
            var journal = changes.Select(change => $"{(change.Text is null ? '-' : '+')} {change.Path}\n");
            Replace(JournalPath, string.Concat(journal));
            FolderSync.Flush(root);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // On a full disk, half a save would take the room that the next one needs.
            written.ForEach(TryDelete);
            throw;
        }
        journalLeft = true;
        foreach (var change in changes)
        {
            var file = Path.Combine(root, change.Path);
            if (change.Text is not null)
                Move(file + Temporary, file);
            else if (File.Exists(file))
                Delete(file);
        }
        // The journal goes only once every file it names is in place for good.
        FolderSync.Flush(changes.Select(change => Path.GetDirectoryName(Path.Combine(root, change.Path))!));
        Delete(JournalPath);
        journalLeft = false;
    }

    /// <summary>
    /// Puts in place what a journal left by an earlier save names and is still beside its place, and deletes the journal.
    /// True when none is left; false if it cannot be finished.
    /// </summary>
    public bool TryFinish()
    {
        if (!journalLeft)
            return true;
        try
        {
            List<string> folders = [];
            foreach (var line in File.ReadAllLines(JournalPath))
            {
                if (line.Length < 3 || line[1] != ' ' || Inside(line[2..]) is not { } file)
                    continue;
                if (line[0] == '+' && File.Exists(file + Temporary))
                    Move(file + Temporary, file);
                else if (line[0] == '-' && File.Exists(file))
                    Delete(file);
                else
                    continue;
                folders.Add(Path.GetDirectoryName(file)!);
            }
            FolderSync.Flush(folders);
            Delete(JournalPath);
            journalLeft = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The folders from a file's own up to the data folder, which hold the names that lead to it.</summary>
    IEnumerable<string> FoldersUpToRoot(string file)
    {
        for (
            var folder = Path.GetDirectoryName(file);
            folder is not null && folder.Length >= root.Length;
            folder = Path.GetDirectoryName(folder)
        )
            yield return folder;
    }

    /// <summary>The full path of a file that the journal names, if it is one of the data folder's.</summary>
    string? Inside(string path)
    {
        var file = Path.GetFullPath(Path.Combine(root, path));
        return file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }

    void Replace(string file, string text)
    {
        try
        {
            WriteBeside(file, text);
        }
        catch (IOException)
        {
            TryDelete(file + Temporary);
            throw;
        }
        Move(file + Temporary, file);
    }

    void WriteBeside(string file, string text)
    {
        RefuseWhenFull();
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using (var stream = File.Create(file + Temporary))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        Changed();
    }

    void Move(string from, string to)
    {
        File.Move(from, to, overwrite: true);
        Changed();
    }

    void Delete(string file)
    {
        File.Delete(file);
        Changed();
    }

    void Append(string file, string text)
    {
        RefuseWhenFull();
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using (var stream = new FileStream(file, FileMode.Append, FileAccess.Write))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        Changed();
    }

    static void RefuseWhenFull()
    {
        if (Storage.PretendFull)
            throw new IOException("No space left on device");
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>From now on, makes only so many more changes to the disk, and then no more, as a game killed would.</summary>
    public void DieAfter(int changes)
    {
        lock (countdown)
            changesBeforeDeath = changes;
    }

    void Changed()
    {
        lock (countdown)
            if (changesBeforeDeath is { } left && (changesBeforeDeath = left - 1) <= 0)
                throw new KilledException();
    }

    /// <summary>Thrown where the game would have been killed; nothing more reaches the disk.</summary>
    public sealed class KilledException : Exception;
}
