using System.CommandLine;
using System.Globalization;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// Damages each saved file in turn, in each of the ways a disk or a person damages one, and starts the game on it.
/// Every start must reach a career and play a fixture; the table says what each start kept. Then it makes careers under
/// the names that break files and screens most easily, plays them, and starts them again: each must keep its whole
/// name, and no screen may read it as colour marks.
/// </summary>
sealed class AbuseVerb : Verb
{
    /// <summary>Very long, emoji, quotes and a comma, "#", and the marks that colour a text, short enough to keep.</summary>
    static readonly string[] Names = [new('W', 200), "⚽🔥🏆 Zé", "O'Neil, \"Jr\"", "#9 [FF0000]Zé", "[FF0000]Ada[-]"];

    readonly Option<string> only = new("--only")
    {
        Description = "Damage only the files whose name holds this, and leave the names out.",
    };
    readonly Option<int> fixtures = new("--fixtures")
    {
        Description = "Play so many fixtures of the career first: more of them write more of its files.",
        DefaultValueFactory = _ => 3,
    };

    public AbuseVerb()
        : base("abuse", "Starts the game with each saved file missing, empty, cut off or junk, and plays on.")
    {
        Add(only);
        Add(fixtures);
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
        var whole = Path.Combine(Setup.DataFolder, "whole");
        var (_, made, first) = Start(whole, fixtures: Line.GetValue(fixtures));
        if (made is null)
            throw new PlaytestFailure($"The career to damage could not be made:\n{first}");
        // Every start comes after the career was made, as it does for a player.
        var comeback = CrashVerb.ComebackAfter(first);
        var files = Directory
            .EnumerateFiles(whole, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(whole, file))
            .Where(file => file != ".lock" && file.Contains(Line.GetValue(only) ?? ""))
            .Order()
            .ToList();
        Console.WriteLine($"A career at {made}, in {files.Count} files");
        var (starts, kept, told) = (0, 0, 0);
        List<string> failures = [];
        foreach (var file in files)
        foreach (var damage in Enum.GetValues<Damage>())
        {
            var folder = Path.Combine(Setup.DataFolder, $"{starts++}");
            Copy(whole, folder);
            Harm(Path.Combine(folder, file), damage, new Random(starts));
            var (loaded, _, output) = Start(folder, fixtures: 1, comeback);
            var verdict =
                loaded is null ? "FAILED"
                : loaded == made ? "plays on, the footballer as he was"
                : $"plays on, the footballer at {loaded} (season, level, experience)";
            var notices = CrashVerb.Notices(output).ToList();
            if (notices.Count > 0)
                verdict += $"; told: {string.Join("; ", notices)}";
            kept += loaded == made ? 1 : 0;
            told += notices.Count > 0 ? 1 : 0;
            Console.WriteLine($"{file, -34} {damage, -8} {verdict}");
            if (loaded is null)
                failures.Add($"{file} {damage}:\n{output}");
        }
        Figures["starts"] = starts;
        Figures["kept_all"] = kept;
        Figures["told"] = told;
        if (Line.GetValue(only) is null)
            failures.AddRange(PlayNames());
        if (failures.Count > 0)
            throw new PlaytestFailure(string.Join("\n\n", failures));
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
            var (made, saved, first) = Start(folder, fixtures: 1, name: name);
            var (borne, typed) = CrashVerb.NamesIn(first);
            var (loaded, _, again) =
                made is null || saved is null
                    ? (null, null, "")
                    : Start(folder, fixtures: 1, CrashVerb.ComebackAfter(first));
            var (kept, _) = CrashVerb.NamesIn(again);
            var fault =
                made is null || saved is null ? $"the new career failed:\n{first}"
                : typed is not { Length: > 0 } ? "the wizard took none of it"
                : borne != name ? $"the career bore \"{borne}\""
                : loaded is null ? $"the career did not start again:\n{again}"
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

    static string Shown(string name) => name.Length > 30 ? $"{name[..12]}… ({name.Length} letters)" : name;

    // Starts the game in the folder and plays so many fixtures, answering where the career stood when it loaded, and
    // when it last saved. A new career there takes the name given.
    static (CrashVerb.Progress? Loaded, CrashVerb.Progress? Saved, string Output) Start(
        string folder,
        int fixtures,
        string? now = null,
        string? name = null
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
        ]);
        var (loaded, saved) = CrashVerb.Reported(output);
        return (passed ? loaded : null, saved, output);
    }

    static void Harm(string file, Damage damage, Random chance)
    {
        switch (damage)
        {
            case Damage.Missing:
                File.Delete(file);
                break;
            case Damage.Empty:
                File.WriteAllBytes(file, []);
                break;
            case Damage.CutOff:
                var bytes = File.ReadAllBytes(file);
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.Junk:
                var junk = new byte[Math.Max(64, (int)new FileInfo(file).Length)];
                chance.NextBytes(junk);
                File.WriteAllBytes(file, junk);
                break;
        }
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
