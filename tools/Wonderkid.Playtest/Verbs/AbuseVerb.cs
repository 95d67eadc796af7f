using System.CommandLine;
using System.Globalization;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// Damages each saved file in turn, in each of the ways a disk or a person damages one, and starts the game on it.
/// Every start must reach a career and play a fixture; the table says what each start kept.
/// </summary>
sealed class AbuseVerb : Verb
{
    readonly Option<string> only = new("--only") { Description = "Damage only the files whose name holds this." };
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
        var (_, made, first) = Start(whole, fixtures: Line.GetValue(fixtures), now: null);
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
            var (loaded, _, output) = Start(folder, fixtures: 1, now: comeback);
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
        if (failures.Count > 0)
            throw new PlaytestFailure(string.Join("\n\n", failures));
    }

    // Starts the game in the folder and plays so many fixtures, answering where the career stood when it loaded, and
    // when it last saved.
    static (CrashVerb.Progress? Loaded, CrashVerb.Progress? Saved, string Output) Start(
        string folder,
        int fixtures,
        string? now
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
