using System.Collections.Concurrent;

namespace Wonderkid.Engine.Data;

/// <summary>The data folder cannot be used. The message is fit to show to the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);

/// <summary>
/// Holds the data folder for one running game and writes to it on a thread of its own. What one frame writes lands
/// together, through the <see cref="SaveJournal"/>, so the files never mix two frames; a write that failed is kept, for
/// this run to read and to go again with the next frame.
/// </summary>
sealed class DiskWriter : IDisposable
{
    readonly FileStream folderLock;
    readonly Thread thread;
    readonly object gate = new();

    // Each entry lands as a whole: a frame's writes, or text for the end of one file.
    readonly LinkedList<List<Change>> queue = [];

    // The frame's writes so far, one for each file.
    Dictionary<string, Change> frame = [];

    // A change that failed stays here, so that this run still reads what it wrote.
    readonly Dictionary<string, Change> unwritten = [];

    // Files that could not be written go again with the next frame that writes, so that the disk never holds a later
    // frame without them.
    readonly Dictionary<string, Change> failed = [];
    bool closing;

    readonly SaveJournal journal;
    bool dead;

    public DiskWriter(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        folderLock = TakeLock();
        journal = new SaveJournal(Root);
        if (!journal.TryFinish())
            Failures.Enqueue((Storage.JournalFile, "the files of the last save could not all be put in place"));
        thread = new Thread(WriteAll) { Name = "Disk writer", IsBackground = true };
        thread.Start();
    }

    public string Root { get; }
    public ConcurrentQueue<(string Path, string Reason)> Failures { get; } = [];

    public bool TryGetUnwritten(string path, out string? text)
    {
        lock (gate)
        {
            var found = unwritten.TryGetValue(path, out var change) && !change.Appends;
            text = change?.Text;
            return found;
        }
    }

    /// <summary>Some text for the end of the file is still on its way.</summary>
    public bool IsAppending(string path)
    {
        lock (gate)
            return queue.Any(changes => changes[0] is { Appends: true } change && change.Path == path);
    }

    /// <summary>Queues text for the end of a file. Behind a whole new text of that file, it becomes part of it.</summary>
    public void EnqueueAppend(string path, string text)
    {
        lock (gate)
        {
            // Written or deleted in this frame, the file is that text and this, and lands with the frame.
            if (frame.TryGetValue(path, out var written))
            {
                frame[path] = unwritten[path] = new Change(path, written.Text + text);
                return;
            }
            // The head of the queue may be under way, and a deletion stays as it is.
            var last =
                queue.Count > 1 && queue.Last!.Value is [{ Text: not null } tail] && tail.Path == path ? tail : null;
            if (last is not null)
                queue.RemoveLast();
            var change = (last ?? unwritten.GetValueOrDefault(path)) switch
            {
                { Appends: true, Text: var start } when last is not null => new Change(
                    path,
                    start + text,
                    Appends: true
                ),
                { Appends: false, Text: { } whole } => new Change(path, whole + text),
                _ => new Change(path, text, Appends: true),
            };
            queue.AddLast([unwritten[path] = change]);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Takes a file's new text, or its deletion for null, to land with the rest of the frame.</summary>
    public void Enqueue(string path, string? text)
    {
        lock (gate)
            frame[path] = unwritten[path] = new Change(path, text);
    }

    /// <summary>Sends the frame's writes on their way, to land together.</summary>
    public void EndFrame()
    {
        lock (gate)
        {
            if (frame.Count == 0)
                return;
            var changes = frame;
            frame = [];
            foreach (var (path, change) in failed)
                if (ReferenceEquals(unwritten.GetValueOrDefault(path), change))
                    changes.TryAdd(path, change);
            failed.Clear();
            // Frames that wait behind the one under way land as one: a file saved in each costs one write.
            if (queue.Count > 1 && queue.Last!.Value is [{ Appends: false }, ..] waiting)
            {
                var merged = waiting.ToDictionary(change => change.Path);
                foreach (var (path, change) in changes)
                    merged[path] = change;
                queue.Last.Value = [.. merged.Values];
            }
            else
                queue.AddLast([.. changes.Values]);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// Forgets every write under a folder that is being deleted, a refused one waiting to go again included, so that
    /// nothing brings the folder back.
    /// </summary>
    public void Forget(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        lock (gate)
        {
            foreach (
                var path in unwritten.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).ToList()
            )
            {
                unwritten.Remove(path);
                failed.Remove(path);
                frame.Remove(path);
            }
        }
    }

    public void Flush()
    {
        lock (gate)
            while (queue.Count > 0)
                Monitor.Wait(gate);
    }

    /// <summary>From now on, makes only so many more changes to the disk, and then no more, as a game killed would.</summary>
    internal void DieAfter(int changes) => journal.DieAfter(changes);

    public void Dispose()
    {
        EndFrame();
        lock (gate)
        {
            closing = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
        folderLock.Dispose();
    }

    FileStream TakeLock()
    {
        var path = Path.Combine(Root, Storage.LockFile);
        try
        {
            Directory.CreateDirectory(Root);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException cause) when (File.Exists(path))
        {
            throw new DataFolderException($"Another running game is using the data folder {Root}.", cause);
        }
        catch (Exception cause) when (cause is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {Root} cannot be written.", cause);
        }
    }

    void WriteAll()
    {
        while (Next() is { } changes)
        {
            var written = !dead && TryApply(changes);
            lock (gate)
            {
                queue.RemoveFirst();
                foreach (
                    var change in changes.Where(change =>
                        ReferenceEquals(unwritten.GetValueOrDefault(change.Path), change)
                    )
                )
                    if (written)
                        unwritten.Remove(change.Path);
                    else if (!change.Appends)
                        failed[change.Path] = change;
                Monitor.PulseAll(gate);
            }
        }
    }

    List<Change>? Next()
    {
        lock (gate)
        {
            while (queue.Count == 0 && !closing)
                Monitor.Wait(gate);
            return queue.First?.Value;
        }
    }

    bool TryApply(List<Change> changes)
    {
        try
        {
            if (!journal.TryFinish())
                throw new IOException("The files of an earlier save could not all be put in place.");
            journal.Apply(changes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            foreach (var change in changes)
                Failures.Enqueue((change.Path, exception.Message));
            return false;
        }
        catch (SaveJournal.KilledException)
        {
            dead = true;
            return false;
        }
    }
}

/// <summary>A file's new text, its deletion for null, or text for its end.</summary>
sealed record Change(string Path, string? Text, bool Appends = false);
