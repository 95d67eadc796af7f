using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Wonderkid.Playtest.Verbs.Crash;

// Where on the game's road each kill falls. Every kill is aimed at a kind of moment, at a time drawn over how long the
// last starts took to get through it, and is then placed by what the start said and what it left on the disk.
sealed partial class CrashVerb
{
    /// <summary>What a kill is aimed at. Each round of starts aims once at each, in an order of chance.</summary>
    enum Aim
    {
        /// <summary>Somewhere in the start's way into the careers, from its very start.</summary>
        Entry,

        /// <summary>Anywhere in the day and the match of the career played, and a little past it.</summary>
        Anywhere,

        /// <summary>
        /// In the day before the match, as he rests, trains and shops: in a career that has such a day, past its guide's
        /// matches and not at its season's end.
        /// </summary>
        BeforeMatch,

        /// <summary>Once the first match is over and its career saved, before the next one.</summary>
        AfterMatch,

        /// <summary>In the panels after a match played, as they count what it paid.</summary>
        PostMatch,

        /// <summary>In the screens that follow a season's last match: he plays up to that match first.</summary>
        SeasonEnd,

        /// <summary>The moment a file of the folder is being written.</summary>
        Save,
    }

    /// <summary>Where on the road a kill fell. Whether a save was being written then is told beside it.</summary>
    enum Fell
    {
        Entry,
        SeasonEnd,
        Match,
        BeforeMatch,
        AfterMatch,
        PostMatch,
    }

    static string NameOf(Fell fell) =>
        fell switch
        {
            Fell.Entry => "entry",
            Fell.SeasonEnd => "season_end",
            Fell.Match => "match",
            Fell.BeforeMatch => "before_match",
            Fell.PostMatch => "post_match",
            _ => "after_match",
        };

    /// <summary>Says where the game is, once each time that changes: in a match, in a season's end, or elsewhere.</summary>
    const string Phase = "at ";
    const string InMatch = "match";
    const string InPostMatch = "post-match";
    const string InSeasonEnd = "season-end";
    const string Elsewhere = "home";

    /// <summary>What a career's day holds, as the last start that entered or saved it said.</summary>
    const string DayLine = "day ";
    const string GuideDay = "guide";
    const string SeasonEndDay = "season-end";
    const string FreeDay = "free";

    /// <summary>Says what the day of the career entered holds: a match of the guide's, a season's end, or a free day.</summary>
    static void TellDay() =>
        Console.WriteLine(
            $"{DayLine}{VTGameManager.CareerId} {(
                TutorialManager.Instance.PlayingTutorial ? GuideDay
                : CompetitionManager.Season.TemporadaJugadorFinalizada ? SeasonEndDay
                : FreeDay
            )}"
        );

    /// <summary>What each career's day held when a start last said so, by its output.</summary>
    static IEnumerable<(int Career, string Day)> Days(string output) =>
        from line in output.Split('\n')
        where line.StartsWith(DayLine, StringComparison.Ordinal)
        let words = line[DayLine.Length..].Trim().Split(' ')
        select (int.Parse(words[0], CultureInfo.InvariantCulture), words[1]);

    /// <summary>The career to play: for a kill before the match, one with a free day where there is one.</summary>
    static int Choose(Aim? aim, IEnumerable<int> careers, IReadOnlyDictionary<int, string> days, Random chance)
    {
        var all = careers.ToList();
        var free = all.Where(id => days.GetValueOrDefault(id) == FreeDay).ToList();
        var among = aim == Aim.BeforeMatch && free.Count > 0 ? free : all;
        return among[chance.Next(among.Count)];
    }

    /// <summary>A kill aimed at the panels after a match falls within so many real seconds of their start: they are dwelt on.</summary>
    const double DwelledPanels = 1.5;

    /// <summary>A kill aimed at a file being written waits so long for one, past its draw, before it falls anyway.</summary>
    const double SavePatience = 60;

    /// <summary>The order of the aims, a round of all of them at a time, so that even a few kills cover the road.</summary>
    sealed class Aims(Random chance)
    {
        readonly Queue<Aim> round = [];

        public Aim Next()
        {
            if (round.Count == 0)
                foreach (var aim in Enum.GetValues<Aim>().OrderBy(_ => chance.Next()))
                    round.Enqueue(aim);
            return round.Dequeue();
        }
    }

    /// <summary>
    /// How long, in real seconds, the last starts took over each stretch of the road: it follows the machine's speed,
    /// which changes with its load. The first stretch seen whole takes the place of the guess, and each later one weighs
    /// half; a season's end cut short by a kill was at least so long.
    /// </summary>
    sealed class Pace
    {
        /// <summary>From the start of the game to the career played, every other entered for a day.</summary>
        public Stretch Entry { get; } = new(5);

        /// <summary>From there to the first match played and saved.</summary>
        public Stretch Match { get; } = new(5);

        /// <summary>From there to the match, in a free day.</summary>
        public Stretch Day { get; } = new(1);

        /// <summary>From that save to the next match.</summary>
        public Stretch Rest { get; } = new(1);

        /// <summary>From the season's last match to the next season, or another club.</summary>
        public Stretch SeasonEnd { get; } = new(1);

        public void Learn(IReadOnlyList<(double At, string Text)> lines, double? killedAt)
        {
            if (At(0, line => line == CheckedLine) is not { } start)
                return;
            Entry.Saw(start);
            var day = lines.LastOrDefault(line => line.At <= start && line.Text.StartsWith(DayLine)).Text;
            if (day?.EndsWith(' ' + FreeDay) == true && At(start, line => line == Phase + InMatch) is { } match)
                Day.Saw(match - start);
            if (At(start, line => line.StartsWith(Saved)) is { } saved)
            {
                Match.Saw(saved - start);
                if (At(saved, line => line == Phase + InMatch) is { } next)
                    Rest.Saw(next - saved);
            }
            if (At(start, line => line == Phase + InSeasonEnd) is { } ending)
                if (At(ending, line => line.StartsWith(Phase) && line != Phase + InSeasonEnd) is { } ended)
                    SeasonEnd.Saw(ended - ending);
                else if (killedAt is { } kill)
                    SeasonEnd.AtLeast(kill - ending);

            double? At(double after, Func<string, bool> heard) =>
                lines
                    .Where(line => line.At >= after && heard(line.Text))
                    .Select(line => (double?)line.At)
                    .FirstOrDefault();
        }

        public override string ToString() =>
            $"entry {Entry} s, day {Day} s, match {Match} s, rest {Rest} s, season's end {SeasonEnd} s";
    }

    /// <summary>How long a stretch of the road takes, in real seconds: a guess until one is seen.</summary>
    sealed class Stretch(double guess)
    {
        bool seen;

        public double Seconds { get; private set; } = guess;

        public void Saw(double seconds)
        {
            Seconds = seen ? (Seconds + seconds) / 2 : seconds;
            seen = true;
        }

        public void AtLeast(double seconds) => Seconds = Math.Max(Seconds, seconds * 1.25);

        public override string ToString() => Seconds.ToString("0.00", CultureInfo.InvariantCulture);
    }

    // One start of the game: it enters every career and plays the one given. Aimed, it is killed at a moment of that
    // kind; without an aim it is let finish a fixture.
    (Start Start, (Fell Where, bool Saving)? Kill) Live(
        int life,
        DateTimeOffset start,
        int career,
        Aim? aim,
        Pace pace,
        Random chance
    )
    {
        var began = DateTime.UtcNow;
        using var process = ChildProcess.Start([
            "crash",
            "--victim",
            "--keep",
            Setup.DataFolder,
            "--seed",
            (Setup.Seed * 1000 + life).ToString(CultureInfo.InvariantCulture),
            "--now",
            start.ToString("o", CultureInfo.InvariantCulture),
            "--play",
            career.ToString(CultureInfo.InvariantCulture),
            .. aim is null ? (string[])["--fixtures", "1"] : [],
            .. aim == Aim.SeasonEnd ? (string[])["--season-end"] : [],
            .. aim == Aim.PostMatch ? (string[])["--dwell"] : [],
        ]);
        var watch = Stopwatch.StartNew();
        ConcurrentQueue<(double At, string Text)> lines = [];
        process.OutputDataReceived += (_, line) => Hear(line.Data);
        process.ErrorDataReceived += (_, line) => Hear(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var killedAt = (double?)null;
        // A file being written is seen the moment it appears beside its place, and the kill goes out at once.
        var armed = 0;
        using var saves = new FileSystemWatcher(Setup.DataFolder)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite,
        };
        saves.Created += (_, file) =>
        {
            if (IsSaving(file.FullPath) && Interlocked.Exchange(ref armed, 0) == 1)
                Kill(entireTree: false);
        };
        saves.EnableRaisingEvents = true;

        switch (aim)
        {
            case Aim.Entry:
                Wait(pace.Entry.Seconds);
                break;
            case Aim.Anywhere:
                if (Await(line => line == CheckedLine, after: 0, LoadingPatience) is not null)
                    Wait(pace.Match.Seconds * 1.5);
                break;
            case Aim.BeforeMatch:
                // A day is as long as the rests and the drills that it needs: short of its average, most fall in it.
                if (Await(line => line == CheckedLine, after: 0, LoadingPatience) is not null)
                    Wait(pace.Day.Seconds * 0.8);
                break;
            case Aim.AfterMatch:
                if (
                    Await(line => line == CheckedLine, after: 0, LoadingPatience) is { } entered
                    && Await(line => line.StartsWith(Saved), entered, LoadingPatience) is not null
                )
                    Wait(pace.Rest.Seconds);
                break;
            case Aim.PostMatch:
                if (
                    Await(line => line == CheckedLine, after: 0, LoadingPatience) is { } inside
                    && Await(line => line.StartsWith(OwedLine), inside, Math.Max(pace.Match.Seconds * 4, 30))
                        is not null
                )
                    Wait(DwelledPanels);
                break;
            case Aim.SeasonEnd:
                // A career still in the guide's matches cannot go to its season's end, and is killed in its day.
                if (
                    Await(line => line == CheckedLine, after: 0, LoadingPatience) is { } ready
                    && Await(line => line == Phase + InSeasonEnd, ready, Math.Max(pace.Match.Seconds * 4, 30))
                        is not null
                )
                    Wait(pace.SeasonEnd.Seconds);
                break;
            case Aim.Save:
                if (Await(line => line == CheckedLine, after: 0, LoadingPatience) is not null)
                {
                    Wait(pace.Match.Seconds);
                    Interlocked.Exchange(ref armed, 1);
                    process.WaitForExit(TimeSpan.FromSeconds(SavePatience));
                }
                break;
            default:
                Await(line => line == CheckedLine, after: 0, LoadingPatience);
                break;
        }
        if (aim is not null)
            Kill(entireTree: true);
        if (!process.WaitForExit(TimeSpan.FromSeconds(LoadingPatience)))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        saves.EnableRaisingEvents = false;

        var heard = lines.ToList();
        var output = string.Join('\n', heard.Select(line => line.Text));
        // A game to be killed plays on until it is: one that ended first failed, whatever it said.
        var failed = killedAt is null
            ? process.ExitCode != 0 || aim is not null
            : heard.Any(line => line.Text.StartsWith("FAILED"));
        var fell = aim is null ? (Fell?)null : Where([.. heard.Select(line => line.Text)]);
        // A start killed on its way in may not have loaded a career yet: the next one finds out.
        if (failed || (fell != Fell.Entry && !heard.Any(line => line.Text.StartsWith(Loaded))))
            throw new PlaytestFailure($"Start {life + 1} did not load and play on:\n{Readable(output)}");
        pace.Learn(heard, killedAt);
        return (Start.Of(output), fell is { } where ? (where, SavingLeft(Setup.DataFolder, began)) : null);

        void Hear(string? text)
        {
            if (text is not null)
                lines.Enqueue((watch.Elapsed.TotalSeconds, text));
        }

        // When a line of the kind was heard, after the given moment; null if the game ended or took too long.
        double? Await(Func<string, bool> heard, double after, double seconds)
        {
            var patience = watch.Elapsed.TotalSeconds + seconds;
            while (!process.HasExited && watch.Elapsed.TotalSeconds < patience)
            {
                if (lines.FirstOrDefault(line => line.At >= after && heard(line.Text)) is { Text: not null } line)
                    return line.At;
                Thread.Sleep(10);
            }
            return null;
        }

        // Somewhere in the next so many seconds.
        void Wait(double seconds)
        {
            if (!process.HasExited)
                process.WaitForExit(TimeSpan.FromSeconds(chance.NextDouble() * seconds));
        }

        void Kill(bool entireTree)
        {
            if (process.HasExited)
                return;
            killedAt ??= watch.Elapsed.TotalSeconds;
            try
            {
                process.Kill(entireTree);
            }
            catch (InvalidOperationException)
            {
                // It ended on its own a moment before.
            }
        }
    }

    /// <summary>A file that a save writes beside its place, or the journal that puts a save's files in place.</summary>
    static bool IsSaving(string path) =>
        path.EndsWith(".tmp", StringComparison.Ordinal) || Path.GetFileName(path) == Storage.JournalFile;

    /// <summary>A save of this start was cut off: one of its files still stands beside its place, or its journal.</summary>
    static bool SavingLeft(string folder, DateTime since) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Any(file => IsSaving(file) && File.GetLastWriteTimeUtc(file) >= since);

    /// <summary>Where a start's kill fell, by what the start said up to it.</summary>
    static Fell Where(List<string> lines)
    {
        var entered = lines.IndexOf(CheckedLine);
        if (entered < 0)
            return Fell.Entry;
        var phase = lines.LastOrDefault(line => line.StartsWith(Phase));
        if (phase == Phase + InSeasonEnd)
            return Fell.SeasonEnd;
        if (phase == Phase + InMatch)
            return Fell.Match;
        if (phase == Phase + InPostMatch)
            return Fell.PostMatch;
        var match = lines.LastIndexOf(Phase + InMatch);
        var saved = LastIndex(line => line.StartsWith(Saved));
        return match < entered ? Fell.BeforeMatch
            : saved > match ? Fell.AfterMatch
            : Fell.Match;

        int LastIndex(Func<string, bool> heard) =>
            lines.Index().Where(line => heard(line.Item)).Select(line => line.Index).DefaultIfEmpty(-1).Max();
    }

    /// <summary>Tells, as it changes, whether the game is in a match, in the panels after it, in a season's end, or elsewhere.</summary>
    static void ReportPhases(Driver game)
    {
        string? last = null;
        game.Stepped += () =>
        {
            var phase =
                CompetitionManager.Instance.TemporadaActual is { TemporadaJugadorFinalizada: true } ? InSeasonEnd
                : Scenes.Find<MatchGUI>() is not null ? InMatch
                : Scenes.Find<PostMatchGUI>() is not null ? InPostMatch
                : Elsewhere;
            if (phase != last)
                Console.WriteLine($"{Phase}{phase}");
            last = phase;
        };
    }
}
