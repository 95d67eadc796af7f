using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Wonderkid.Playtest.Verbs.Crash;

namespace Wonderkid.Playtest.Verbs.Abuse;

// The careers on a full disk: once full from the start, once filling up during the play.
sealed partial class AbuseVerb
{
    /// <summary>Namespaces of its own for the run, in which it may mount a small disk that nobody else sees.</summary>
    static readonly string[] OwnNamespaces = ["unshare", "--user", "--map-root-user", "--mount", "--"];

    /// <summary>Room on the small disk beyond what the careers take, in KiB, which the filler then takes.</summary>
    const int Slack = 8 * 1024;

    const string Said = "On a full disk: ";

    readonly Option<bool> diskInside = new("--disk-inside")
    {
        Description = "Play the full disk's starts on the careers of this folder.",
        Hidden = true,
    };
    readonly Option<bool> ownNamespaces = new("--own-namespaces")
    {
        Description = "The run has namespaces of its own, in which it may mount a disk.",
        Hidden = true,
    };
    readonly Option<string> careersAt = new("--careers-at")
    {
        Description = "Where each career of the folder stands, as id:season level experience;…",
        Hidden = true,
    };
    readonly Option<string> comebackAt = new("--comeback-at") { Hidden = true };

    /// <summary>
    /// Plays the careers on a full disk, in namespaces of the run's own where the machine gives them, where a small
    /// disk can really fill; and answers what went wrong.
    /// </summary>
    IEnumerable<string> FullDisk(
        string whole,
        IReadOnlyDictionary<int, CrashVerb.Progress> made,
        DateTimeOffset comeback
    )
    {
        var folder = Path.Combine(Setup.DataFolder, "full");
        Copy(whole, folder);
        var own = Succeeds([.. OwnNamespaces, "true"]);
        string[] inner =
        [
            "abuse",
            "--disk-inside",
            "--keep",
            folder,
            "--seed",
            Setup.Seed.ToString(CultureInfo.InvariantCulture),
            "--careers-at",
            string.Join(';', made.Select(career => $"{career.Key}:{career.Value}")),
            "--comeback-at",
            comeback.ToString("o", CultureInfo.InvariantCulture),
            .. own ? (string[])["--own-namespaces"] : [],
        ];
        var (passed, output) = ChildProcess.Run(locale: null, inner, under: own ? OwnNamespaces : null);
        foreach (var line in output.Split('\n').Where(line => line.StartsWith(Said)))
            Console.WriteLine(line);
        Figures["full_disk_starts"] = output.Split('\n').Count(line => line.StartsWith(Said + "start"));
        Figures["full_disk"] = output.Contains($"{Said}a disk of its own") ? "mounted" : "refused";
        if (!passed)
            yield return $"On a full disk:\n{output}";
    }

    /// <summary>
    /// Inside the run that holds the full disk: starts the game on it full, then with room while the disk fills, then
    /// with room again, and checks that every career comes back at or past its last save each time.
    /// </summary>
    void PlayOnAFullDisk(string folder)
    {
        var kept = Line.GetValue(careersAt)!
            .Split(';')
            .Select(career => career.Split(':'))
            .ToDictionary(
                career => int.Parse(career[0], CultureInfo.InvariantCulture),
                career => CrashVerb.Progress.Parse(career[1])
            );
        var comeback = DateTimeOffset.Parse(Line.GetValue(comebackAt)!, CultureInfo.InvariantCulture);
        var (data, filler, real) = MountDisk(folder);
        Console.WriteLine(
            real
                ? $"{Said}a disk of its own, in namespaces of the run's own"
                : $"{Said}no disk of its own could be mounted here, so the game refuses every write while the disk would be full"
        );
        var chance = new Random(Setup.Seed);
        List<string> faults = [];
        foreach (var way in (string[])["full from the start", "filling up during the play", "with room"])
        {
            if (way == "full from the start")
            {
                if (real)
                    Disk.FillUp(filler);
                else
                    File.WriteAllText(filler, "");
            }
            var play = kept.Keys.ElementAt(chance.Next(kept.Count));
            var start = Start(
                data,
                fixtures: 1,
                comeback.ToString("o", CultureInfo.InvariantCulture),
                play: play,
                filler: way == "with room" ? null : filler,
                pretend: !real
            );
            comeback = (start.Left ?? comeback) + TimeSpan.FromHours(1);
            var notices = CrashVerb.Notices(start.Output).ToList();
            var fault =
                !start.Passed ? "the start did not play on"
                : !start.Checked ? "the start did not enter every career"
                : kept.FirstOrDefault(career =>
                    start.Loaded.GetValueOrDefault(career.Key) is not { } loaded || loaded.CompareTo(career.Value) < 0
                )
                    is { Value: not null } lost
                    ? $"career {lost.Key}, saved at {lost.Value}, came back as {start.Loaded.GetValueOrDefault(lost.Key)?.ToString() ?? "nothing"}"
                : way != "with room" && !notices.Contains("not saved")
                    ? "the player was not told that nothing was saved"
                : !start.Saved.ContainsKey(play) ? "nothing was saved once there was room"
                : null;
            Console.WriteLine(
                $"{Said}start {way}: {(fault is null ? "every career came back" : "FAILED")}"
                    + $"{(notices.Count > 0 ? $"; told: {string.Join("; ", notices.Distinct())}" : "")}"
                    + $"; saved again: {(start.Saved.ContainsKey(play) ? "yes" : "no")}"
            );
            if (fault is not null)
                faults.Add($"{way}: {fault}\n{CrashVerb.Readable(start.Output)}");
            foreach (var (id, loaded) in start.Loaded)
                kept[id] = start.Saved.GetValueOrDefault(id) ?? loaded;
        }
        if (faults.Count > 0)
            throw new PlaytestFailure(string.Join("\n\n", faults));
    }

    /// <summary>
    /// In the run's own namespaces, mounts a small disk beside the folder, with a copy of the folder on it and room for
    /// the filler; else leaves the folder where it is. Answers the data folder, the filler, and whether the disk is real.
    /// </summary>
    (string Data, string Filler, bool Real) MountDisk(string folder)
    {
        var beside = Path.GetDirectoryName(Path.GetFullPath(folder))!;
        var mount = Path.Combine(beside, "disk");
        Directory.CreateDirectory(mount);
        var size = Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Sum(file => new FileInfo(file).Length);
        if (
            !Line.GetValue(ownNamespaces)
            || !Succeeds(["mount", "-t", "tmpfs", "-o", $"size={size / 1024 + Slack}k", "tmpfs", mount])
        )
            return (folder, Path.Combine(beside, "filler"), false);
        var data = Path.Combine(mount, "data");
        Copy(folder, data);
        return (data, Path.Combine(mount, "filler"), true);
    }

    static bool Succeeds(string[] command)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(command[0], command[1..])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
