using System.Security.Cryptography;
using System.Text;

namespace Wonderkid.Playtest.Verbs.Crash;

// Everything saved, file by file. The game says each text that it hands to the disk and each file that it reads from
// it, and whenever a career is saved, every file of the folder as it stands. A file that a later start reads must be
// as it was at that moment or as a later write made it: an older text, a torn one or none means a save was lost.
sealed partial class CrashVerb
{
    const string WroteLine = "wrote ";
    const string ReadLine = "read ";
    const string OverwroteLine = "overwrote ";
    const string StateLine = "state ";
    const string StateEndLine = "state-end";

    /// <summary>What a missing file reads as.</summary>
    const string NoFile = "none";

    /// <summary>A file's text, told short: the same text always gives the same word.</summary>
    static string Fingerprint(string? text) =>
        text is null ? NoFile : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];

    /// <summary>The files of the folder that make up its saves: not the backend's store, the logs, nor the writer's own.</summary>
    static bool IsSave(string path) =>
        !path.StartsWith("backend/", StringComparison.Ordinal)
        && !path.EndsWith(".log", StringComparison.Ordinal)
        && !path.Contains(".damaged", StringComparison.Ordinal)
        && !IsSaving(path)
        && Path.GetFileName(path) != Storage.LockFile;

    static bool snapshotting;

    /// <summary>From the start on, says each save file's text that the game hands to the disk and reads from it.</summary>
    /// <remarks>
    /// A file that the start replaces without reading it, such as a backup copy, a reminder list or the copy of the
    /// preferences, is read from the disk just before, so that what the last start left in it is checked too.
    /// </remarks>
    static void WitnessSaves()
    {
        HashSet<string> touched = new(StringComparer.Ordinal);
        Storage.Handed += (path, text) =>
        {
            if (!IsSave(path))
                return;
            if (touched.Add(path))
                Console.WriteLine($"{OverwroteLine}{path} {Fingerprint(OnDisk(path))}");
            Console.WriteLine($"{WroteLine}{path} {Fingerprint(text)}");
        };
        Storage.ReadFromDisk += (path, text) =>
        {
            if (snapshotting || !IsSave(path))
                return;
            touched.Add(path);
            Console.WriteLine($"{ReadLine}{path} {Fingerprint(text)}");
        };

        static string? OnDisk(string path) =>
            File.Exists(Storage.FullPath(path)) ? File.ReadAllText(Storage.FullPath(path)) : null;
    }

    /// <summary>
    /// Says every save file of the folder as it stands on the disk, with everything written: so the next start must
    /// find it, unless a later write changed it. A write that failed and waits to go again may land too.
    /// </summary>
    static void TellSavedState()
    {
        var root = Storage.Root;
        snapshotting = true;
        try
        {
            foreach (
                var path in Directory
                    .EnumerateFiles(root, "*", SearchOption.AllDirectories)
                    .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                    .Where(IsSave)
                    .Order(StringComparer.Ordinal)
            )
            {
                var onDisk = Fingerprint(File.ReadAllText(Path.Combine(root, path)));
                var waiting = Fingerprint(Storage.Read(path));
                Console.WriteLine($"{StateLine}{path} {onDisk}{(waiting == onDisk ? "" : " " + waiting)}");
            }
        }
        finally
        {
            snapshotting = false;
        }
        Console.WriteLine(StateEndLine);
    }

    /// <summary>
    /// Follows the save files over the starts, by what each start said: which texts each file may hold at the next
    /// start, and where each text was first seen, to tell a lost save from the one that replaced it.
    /// </summary>
    internal sealed class SavedFiles
    {
        readonly Dictionary<string, HashSet<string>> allowed = new(StringComparer.Ordinal);
        readonly Dictionary<string, string> firstSeen = new(StringComparer.Ordinal);

        /// <summary>Reads of a file whose saved text was known, and so were checked, over all the starts.</summary>
        public int Checked { get; private set; }

        /// <summary>Takes in one start's output, in order. Answers what it read that had been lost, or null.</summary>
        public string? Follow(string output, string start)
        {
            List<string> lost = [];
            HashSet<string>? listed = null;
            foreach (var raw in output.Split('\n'))
            {
                var line = raw.TrimEnd('\r');
                if (line == StateEndLine)
                {
                    // A file that stood at the last save and stands no more was deleted then.
                    foreach (var (path, texts) in allowed)
                        if (listed?.Contains(path) != true)
                        {
                            texts.Clear();
                            texts.Add(NoFile);
                        }
                    listed = null;
                }
                else if (Split(line, StateLine) is [var path, var onDisk, .. var waiting])
                {
                    (listed ??= new(StringComparer.Ordinal)).Add(path);
                    Allow(path, start, reset: true, [onDisk, .. waiting]);
                }
                else if (Split(line, WroteLine) is [var written, var text])
                    Allow(written, start, reset: false, text);
                else if ((Split(line, ReadLine) ?? Split(line, OverwroteLine)) is [var read, var found])
                {
                    if (allowed.TryGetValue(read, out var texts))
                    {
                        Checked++;
                        if (!texts.Contains(found))
                            lost.Add(Lost(read, found, texts, unread: line.StartsWith(OverwroteLine)));
                    }
                    Allow(read, start, reset: true, found);
                }
            }
            return lost.Count == 0 ? null : string.Join("; ", lost);
        }

        void Allow(string path, string start, bool reset, params string[] texts)
        {
            if (!allowed.TryGetValue(path, out var known))
                // A file first heard of in a write did not stand before it.
                allowed[path] = known = reset ? [] : [NoFile];
            else if (reset)
                known.Clear();
            foreach (var text in texts)
            {
                known.Add(text);
                firstSeen.TryAdd(text, start);
            }
        }

        string Lost(string path, string found, HashSet<string> texts, bool unread)
        {
            var was =
                (unread ? "replaced without reading it, " : "")
                + (
                    found == NoFile ? "found no file"
                    : firstSeen.TryGetValue(found, out var when) ? $"found an older text, first written in {when}"
                    : "found a text that was never written"
                );
            var saved = texts
                .Select(text => text == NoFile ? "no file" : $"the text written in {firstSeen[text]}")
                .Distinct();
            return $"{path}: {was}, where {string.Join(" or ", saved)} had been saved";
        }

        static string[]? Split(string line, string head) =>
            line.StartsWith(head, StringComparison.Ordinal) ? line[head.Length..].Split(' ') : null;
    }

    /// <summary>A start's output without the lines about each file, as a person reads it.</summary>
    public static string Readable(string output) =>
        string.Join(
            '\n',
            output
                .Split('\n')
                .Where(line =>
                    !line.StartsWith(WroteLine, StringComparison.Ordinal)
                    && !line.StartsWith(ReadLine, StringComparison.Ordinal)
                    && !line.StartsWith(OverwroteLine, StringComparison.Ordinal)
                    && !line.StartsWith(StateLine, StringComparison.Ordinal)
                    && !line.StartsWith(StateEndLine, StringComparison.Ordinal)
                )
        );
}
