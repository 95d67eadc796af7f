using System.CommandLine;
using System.Globalization;
using Wonderkid.Playtest.Verbs.Crash;

namespace Wonderkid.Playtest.Verbs.Abuse;

/// <summary>
/// Damages each kind of saved file in turn, in each of the ways a disk or a person damages one, in one of three careers
/// (a new one, one in mid-season, one at its season's end with the last screens unanswered), and starts the game on it.
/// Every start must enter every career it lists, play a day in each and a fixture of one; a career that the damage did
/// not touch must come back as it was. Then the game starts on a full disk, and plays while the disk fills: it must say
/// so, keep every career, and save again once there is room. Last it makes careers under the names that break files and
/// screens most easily, plays them, and starts them again: each must keep its whole name, and no screen may read it as
/// colour marks.
/// </summary>
sealed partial class AbuseVerb : Verb
{
    /// <summary>Very long, emoji, quotes and a comma, "#", and the marks that colour a text, short enough to keep.</summary>
    static readonly string[] Names = [new('W', 200), "⚽🔥🏆 Zé", "O'Neil, \"Jr\"", "#9 [FF0000]Zé", "[FF0000]Ada[-]"];

    readonly Option<string> only = new("--only")
    {
        Description = "Damage only the files whose name holds this, and leave the names out.",
    };
    readonly Option<int> fixtures = new("--fixtures")
    {
        Description = "Play so many fixtures of the career in mid-season first: more of them write more of its files.",
        DefaultValueFactory = _ => 3,
    };

    public AbuseVerb()
        : base("abuse", "Starts the game with each saved file missing, empty, cut off or junk, and on a full disk.")
    {
        Add(only);
        Add(fixtures);
        Add(diskInside);
        Add(ownNamespaces);
        Add(careersAt);
        Add(comebackAt);
    }

    enum Damage
    {
        Missing,
        Empty,
        CutOff,
        Junk,
    }

    protected override void Play()
    {
        if (Line.GetValue(diskInside))
        {
            PlayOnAFullDisk(Setup.DataFolder);
            return;
        }
        var whole = Path.Combine(Setup.DataFolder, "whole");
        var (made, comeback) = CrashVerb.MakeCareers(Setup with { DataFolder = whole }, Line.GetValue(fixtures));
        Console.WriteLine($"Careers made: {string.Join("; ", made.Select(career => $"{career.Key}: {career.Value}"))}");
        var chance = new Random(Setup.Seed);
        // A career's file is damaged in one career only, each kind in the next career that has it.
        var files = Directory
            .EnumerateFiles(whole, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(whole, file))
            .Where(file => file != Storage.LockFile && file.Contains(Line.GetValue(only) ?? ""))
            .GroupBy(KindOf)
            .OrderBy(kind => kind.Key, StringComparer.Ordinal)
            .Select((kind, index) => kind.Order(StringComparer.Ordinal).ElementAt(index % kind.Count()))
            .ToList();
        // A disk that loses a folder's newest blocks takes a file and its copy together.
        var paired = files
            .Where(file =>
                !file.EndsWith(SaveFile.BACKUP_SUFFIX, StringComparison.Ordinal)
                && File.Exists(Path.Combine(whole, file + SaveFile.BACKUP_SUFFIX))
            )
            .ToList();
        // The list lost with its copy is made again from the careers' folders; a career whose own copy of its slot is
        // lost too cannot be listed, and its folder must stay as it was.
        var listed = (string[])[ProfileManager.ListFileName, ProfileManager.ListFileName + SaveFile.BACKUP_SUFFIX];
        var unlisted = paired.Contains(ProfileManager.ListFileName)
            ? made
                .Keys.Select(id => $"{id}/{SlotCopies.FileName}")
                .Where(file => File.Exists(Path.Combine(whole, file)))
                .Select(file => (string[])[.. listed, file])
                .Take(1)
            : [];
        Console.WriteLine(
            $"{files.Count} kinds of file, each damaged in one career; {paired.Count} of them also with their copy"
        );
        var (starts, kept, told) = (0, 0, 0);
        List<string> failures = [];
        foreach (
            var harmed in files
                .Select(file => (string[])[file])
                .Concat(paired.Select(file => (string[])[file, file + SaveFile.BACKUP_SUFFIX]))
                .Concat(unlisted)
        )
        foreach (var damage in Enum.GetValues<Damage>())
        {
            var folder = Path.Combine(Setup.DataFolder, $"{starts++}");
            Copy(whole, folder);
            var left = harmed.ToDictionary(file => file, file => Harm(Path.Combine(folder, file), damage, new(starts)));
            var play = made.Keys.ElementAt(chance.Next(made.Count));
            var start = Start(folder, fixtures: 1, comeback.ToString("o", CultureInfo.InvariantCulture), play: play);
            var (verdict, fault) = harmed is [ProfileManager.ListFileName, _, .. var more]
                ? JudgeRemadeList(whole, folder, made, start, more is [var slot] ? CareerOf(slot) : null)
                : Judge(made, start, CareerOf(harmed[0]));
            var notices = CrashVerb.Notices(start.Output).ToList();
            if (notices.Count > 0)
                verdict += $"; told: {string.Join("; ", notices)}";
            fault ??=
                harmed.Length > 1 ? Unkept(folder, left, notices, CameBack(made, start, CareerOf(harmed[0]))) : null;
            kept += made.All(career => start.Loaded.GetValueOrDefault(career.Key)?.CompareTo(career.Value) >= 0)
                ? 1
                : 0;
            told += notices.Count > 0 ? 1 : 0;
            var label = harmed switch
            {
                [var file] => file,
                [var file, _] => $"{file} and copy",
                [var file, _, var other] => $"{file}, copy and {other}",
                _ => string.Join(", ", harmed),
            };
            Console.WriteLine($"{label, -34} {damage, -8} {(fault is null ? verdict : "FAILED")}");
            if (fault is not null)
                failures.Add($"{label} {damage}: {fault}\n{CrashVerb.Readable(start.Output)}");
        }
        Figures["starts"] = starts;
        Figures["kept_all"] = kept;
        Figures["told"] = told;
        failures.AddRange(FullDisk(whole, made, comeback));
        if (Line.GetValue(only) is null)
            failures.AddRange(PlayNames());
        if (failures.Count > 0)
            throw new PlaytestFailure(string.Join("\n\n", failures));
    }

    /// <summary>
    /// What is wrong when a file and its copy were damaged together: the player must hear of it, unless the game
    /// brought his career back as it was from elsewhere, and what was there to read must still be there, set aside;
    /// null when nothing is.
    /// </summary>
    static string? Unkept(
        string folder,
        IReadOnlyDictionary<string, byte[]> left,
        IReadOnlyList<string> notices,
        bool cameBack
    )
    {
        if (notices.Count == 0 && !cameBack)
            return "nobody was told that the file and its copy were lost";
        foreach (var (file, damaged) in left.Where(file => file.Value.Length > 0))
        {
            var place = Path.Combine(folder, file);
            if (
                !Directory
                    .EnumerateFiles(Path.GetDirectoryName(place)!, Path.GetFileName(place) + ".damaged*")
                    .Any(aside => File.ReadAllBytes(aside).AsSpan().SequenceEqual(damaged))
            )
                return $"{file} was not set aside as it was";
        }
        return null;
    }

    /// <summary>The career was saved at or past where it stood before the damage, as one brought back whole is.</summary>
    static bool CameBack(IReadOnlyDictionary<int, CrashVerb.Progress> made, CrashVerb.Start start, int? career) =>
        career is { } id && start.Saved.GetValueOrDefault(id)?.CompareTo(made[id]) >= 0;

    /// <summary>A file's kind: its path, with the folder of the career that holds it left out.</summary>
    static string KindOf(string file) => CareerOf(file) is null ? file : file[(file.IndexOf('/') + 1)..];

    /// <summary>The id of the career whose folder holds the file, or null for a file of the whole game.</summary>
    static int? CareerOf(string file) =>
        file.Split('/') is [var folder, _, ..] && int.TryParse(folder, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;

    /// <summary>
    /// What a start made of the careers, and its fault if it has one: it must have entered every career that it listed,
    /// and every career that the damage did not touch must be listed and come back as it was.
    /// </summary>
    static (string Verdict, string? Fault) Judge(
        IReadOnlyDictionary<int, CrashVerb.Progress> made,
        CrashVerb.Start start,
        int? touched
    )
    {
        if (!start.Passed)
            return ("FAILED", "the start did not play on");
        if (!start.Checked)
            return ("FAILED", "the start did not enter every career");
        List<string> changed = [];
        string? fault = null;
        foreach (var (id, before) in made)
        {
            // A career at its season's end goes on into the next when it is entered.
            var loaded = start.Loaded.GetValueOrDefault(id);
            if (loaded?.CompareTo(before) >= 0)
                continue;
            changed.Add(loaded is null ? $"career {id} gone" : $"career {id} at {loaded}");
            if (touched is { } damaged && damaged != id && (loaded is null || loaded.CompareTo(before) < 0))
                fault ??= $"career {id}, whose files were whole, came back as {loaded?.ToString() ?? "nothing"}";
        }
        var verdict = changed.Count == 0 ? "plays on, every career kept" : $"plays on, {string.Join(", ", changed)}";
        return (fault is null ? verdict : "FAILED", fault);
    }

    /// <summary>
    /// What a start made of the careers when their list was lost with its copy: every career whose folder can be read
    /// must be listed again and come back as it was. The one whose own copy of its slot was lost too, if any, cannot be
    /// listed: its folder must be left as it was, the damaged copy aside, and no new career may take it over.
    /// </summary>
    static (string Verdict, string? Fault) JudgeRemadeList(
        string whole,
        string folder,
        IReadOnlyDictionary<int, CrashVerb.Progress> made,
        CrashVerb.Start start,
        int? unreadable
    )
    {
        if (!start.Passed || !start.Checked)
            return ("FAILED", "the start did not play on");
        foreach (var (id, before) in made.Where(career => career.Key != unreadable))
            if (start.Loaded.GetValueOrDefault(id) is not { } loaded || loaded.CompareTo(before) < 0)
                return (
                    "FAILED",
                    $"career {id}, whose folder was whole, came back as {start.Loaded.GetValueOrDefault(id)?.ToString() ?? "nothing"}"
                );
        if (unreadable is not { } lost)
            return ("plays on, every career listed again", null);
        if (start.Listed?.Contains(lost) == true || start.Loaded.ContainsKey(lost))
            return ("FAILED", $"career {lost}, whose slot could not be read, was listed or taken over");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(whole, $"{lost}")))
        {
            var name = Path.GetRelativePath(whole, file);
            var kept = Path.Combine(folder, name);
            if (
                Path.GetFileName(file) != SlotCopies.FileName
                && (!File.Exists(kept) || !File.ReadAllBytes(kept).AsSpan().SequenceEqual(File.ReadAllBytes(file)))
            )
                return ("FAILED", $"{name} was not kept as it was");
        }
        return ($"plays on, every career listed again but {lost}, whose folder is kept", null);
    }

    /// <summary>
    /// A career under each name, played and started again; answers what went wrong. The wizard takes only some of
    /// the letters, and the career then bears the whole name, as one brought back from elsewhere may.
    /// </summary>
    IEnumerable<string> PlayNames()
    {
        foreach (var (index, name) in Names.Index())
        {
            var folder = Path.Combine(Setup.DataFolder, $"named-{index}");
            var first = Start(folder, fixtures: 1, name: name);
            var (made, saved) = (first.Passed ? first.Loaded.Values.FirstOrDefault() : null, Last(first.Saved));
            var (borne, typed) = CrashVerb.NamesIn(first.Output);
            var again =
                made is null || saved is null
                    ? null
                    : Start(folder, fixtures: 1, CrashVerb.ComebackAfter(first.Output));
            var loaded = again is { Passed: true } ? again.Loaded.Values.FirstOrDefault() : null;
            var (kept, _) = CrashVerb.NamesIn(again?.Output ?? "");
            var fault =
                made is null || saved is null ? $"the new career failed:\n{CrashVerb.Readable(first.Output)}"
                : typed is not { Length: > 0 } ? "the wizard took none of it"
                : borne != name ? $"the career bore \"{borne}\""
                : loaded is null ? $"the career did not start again:\n{CrashVerb.Readable(again?.Output ?? "")}"
                : kept != name ? $"the career came back as \"{kept}\""
                : loaded.CompareTo(saved) < 0 ? $"the career came back at {loaded}, not {saved}"
                : null;
            Console.WriteLine(
                $"name {Shown(name), -34} {(fault is null ? $"typed as \"{Shown(typed!)}\", kept whole" : "FAILED")}"
            );
            Figures["names"] = index + 1;
            if (fault is not null)
                yield return $"The name \"{Shown(name)}\": {fault}";
        }
    }

    static CrashVerb.Progress? Last(IReadOnlyDictionary<int, CrashVerb.Progress> saved) => saved.Values.LastOrDefault();

    static string Shown(string name) => name.Length > 30 ? $"{name[..12]}… ({name.Length} letters)" : name;

    // Starts the game in the folder, enters every career for a day and plays so many fixtures of one, the last unless
    // one is given. A new career there takes the name given.
    static CrashVerb.Start Start(
        string folder,
        int fixtures,
        string? now = null,
        string? name = null,
        int? play = null,
        string? filler = null,
        bool pretend = false
    )
    {
        var (passed, output) = ChildProcess.Run([
            "crash",
            "--victim",
            "--keep",
            folder,
            "--fixtures",
            fixtures.ToString(CultureInfo.InvariantCulture),
            .. now is null ? (string[])[] : ["--now", now],
            .. name is null ? (string[])[] : ["--name", name],
            .. play is null ? (string[])[] : ["--play", play.Value.ToString(CultureInfo.InvariantCulture)],
            .. filler is null ? (string[])[] : ["--disk-filler", filler],
            .. pretend ? (string[])["--pretend-full"] : [],
        ]);
        return CrashVerb.Start.Of(output) with { Passed = passed };
    }

    /// <summary>Damages the file so, and answers what it then holds: nothing when it is gone.</summary>
    static byte[] Harm(string file, Damage damage, Random chance)
    {
        byte[] left;
        switch (damage)
        {
            case Damage.Missing:
                File.Delete(file);
                return [];
            case Damage.Empty:
                left = [];
                break;
            case Damage.CutOff:
                var bytes = File.ReadAllBytes(file);
                left = bytes[..(bytes.Length / 2)];
                break;
            default:
                left = new byte[Math.Max(64, (int)new FileInfo(file).Length)];
                chance.NextBytes(left);
                break;
        }
        File.WriteAllBytes(file, left);
        return left;
    }

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
