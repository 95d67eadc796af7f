using System.Collections.Concurrent;
using System.Text;

namespace Wonderkid.Engine.Data;

/// <summary>The data folder cannot be used. The message is fit to show to the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);

/// <summary>Holds the data folder for one running game and writes to it on a thread of its own.</summary>
sealed class DiskWriter : IDisposable
{
    readonly FileStream folderLock;
    readonly Thread thread;
    readonly object gate = new();
    readonly LinkedList<Change> queue = [];

    // A change that failed stays here, so that this run still reads what it wrote.
    readonly Dictionary<string, Change> unwritten = [];
    bool closing;

    public DiskWriter(string root)
    {
        Root = Path.GetFullPath(root);
        folderLock = TakeLock();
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
            return queue.Any(change => change.Path == path && change.Appends);
    }

    /// <summary>Queues text for the end of a file. Behind a whole new text of that file, it becomes part of it.</summary>
    public void EnqueueAppend(string path, string text)
    {
        lock (gate)
        {
            // The head of the queue may be under way, and a deletion stays as it is.
            var last =
                queue.Count > 1 && queue.Last!.Value is { Text: not null } tail && tail.Path == path ? tail : null;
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
            queue.AddLast(unwritten[path] = change);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Queues a file's new text, or its deletion for null.</summary>
    public void Enqueue(string path, string? text)
    {
        lock (gate)
        {
            // Saving one file over and over costs one write. The head of the queue may be under way.
            if (queue.Count > 1 && queue.Last!.Value.Path == path)
                queue.RemoveLast();
            queue.AddLast(unwritten[path] = new Change(path, text));
            Monitor.PulseAll(gate);
        }
    }

    public void Flush()
    {
        lock (gate)
            while (queue.Count > 0)
                Monitor.Wait(gate);
    }

    public void Dispose()
    {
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
        while (Next() is { } change)
        {
            var written = TryApply(change);
            lock (gate)
            {
                queue.RemoveFirst();
                if (written && ReferenceEquals(unwritten[change.Path], change))
                    unwritten.Remove(change.Path);
                Monitor.PulseAll(gate);
            }
        }
    }

    Change? Next()
    {
        lock (gate)
        {
            while (queue.Count == 0 && !closing)
                Monitor.Wait(gate);
            return queue.First?.Value;
        }
    }

    bool TryApply(Change change)
    {
        var file = Path.Combine(Root, change.Path);
        try
        {
            if (change is { Appends: true, Text: { } end })
                Append(file, end);
            else if (change.Text is not null)
                Replace(file, change.Text);
            else if (File.Exists(file))
                File.Delete(file);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Failures.Enqueue((change.Path, exception.Message));
            return false;
        }
    }

    static void Replace(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temporary = file + ".tmp";
        try
        {
            using (var stream = File.Create(temporary))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, file, overwrite: true);
        }
        catch (IOException)
        {
            // On a full disk, a half-written copy would take the room that the next write needs.
            TryDelete(temporary);
            throw;
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }
    }

    static void Append(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var stream = new FileStream(file, FileMode.Append, FileAccess.Write);
        stream.Write(Encoding.UTF8.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }

    sealed record Change(string Path, string? Text, bool Appends = false);
}
