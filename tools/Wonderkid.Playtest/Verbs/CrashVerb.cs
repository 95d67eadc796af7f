using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// Kills the playing game without warning, again and again, and starts it again in the same folder. Each start must
/// load the career and play on, having lost at most the match that was being played when the game died.
/// </summary>
sealed class CrashVerb : Verb
{
    /// <summary>The game lives so long, at most, in real seconds, after it has loaded the career.</summary>
    const double LongestLife = 4;

    /// <summary>A start that has not loaded the career in so many real seconds has failed.</summary>
    const double LoadingPatience = 120;

    /// <summary>A player whose game died comes back to it so much later, by the game's calendar.</summary>
    static readonly TimeSpan Comeback = TimeSpan.FromHours(1);

    const string Loaded = "loaded ";
    const string Saved = "saved ";
    const string Moment = "clock ";
    const string Told = "told ";
    const string NameLine = "name ";
    const string TypedLine = "typed ";

    /// <summary>Every so many frames the screen is read for the footballer's name.</summary>
    const int NameCheckFrames = 10;

    readonly Option<int> times = new("--times")
    {
        Description = "How often to kill the game.",
        DefaultValueFactory = _ => 20,
    };
    readonly Option<bool> victim = new("--victim") { Description = "Play until killed.", Hidden = true };
    readonly Option<int> fixtures = new("--fixtures")
    {
        Description = "Play so many fixtures and stop, if not killed before.",
        DefaultValueFactory = _ => int.MaxValue,
        Hidden = true,
    };
    readonly Option<string> now = new("--now") { Description = "Start at this moment of the calendar.", Hidden = true };
    readonly Option<string> name = new("--name")
    {
        Description = "Name a new career so, and check that no screen reads the name as colour marks.",
        Hidden = true,
    };

    public CrashVerb()
        : base("crash", "Kills the game at random moments, and checks that every start loads and plays on.")
    {
        Add(times);
        Add(victim);
        Add(fixtures);
        Add(now);
        Add(name);
    }

    protected override void Play()
    {
        if (Line.GetValue(victim))
        {
            PlayUntilKilled();
            return;
        }
        var chance = new Random(Setup.Seed);
        Progress? kept = null;
        var calendar = Setup.Now;
        var kills = Line.GetValue(times);
        for (var life = 0; life <= kills; life++)
        {
            var last = life == kills;
            var (loaded, saved, left) = Live(chance, life, calendar, last ? null : chance.NextDouble() * LongestLife);
            // The calendar never runs backwards for a real player, and a game that waits out a clock set back is right.
            calendar = (left ?? calendar) + Comeback;
            if (kept is { } before && loaded.CompareTo(before) < 0)
                throw new PlaytestFailure(
                    $"Start {life + 1} loaded {loaded}, but {before} had been saved before the kill"
                );
            kept = saved ?? loaded;
            Console.WriteLine($"start {life + 1}: loaded {loaded}, kept {kept}");
            Figures["kills"] = Math.Min(life + 1, kills);
            Figures["progress"] = kept.ToString()!;
        }
    }

    // One start of the game: it loads the career, plays, and is killed after the given time, or is let finish a fixture.
    (Progress Loaded, Progress? Saved, DateTimeOffset? Left) Live(
        Random chance,
        int life,
        DateTimeOffset start,
        double? killAfter
    )
    {
        using var process = ChildProcess.Start([
            "crash",
            "--victim",
            "--keep",
            Setup.DataFolder,
            "--seed",
            (Setup.Seed * 1000 + life).ToString(CultureInfo.InvariantCulture),
            "--now",
            start.ToString("o", CultureInfo.InvariantCulture),
            .. killAfter is null ? (string[])["--fixtures", "1"] : [],
        ]);
        ConcurrentQueue<string> lines = [];
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                lines.Enqueue(text);
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                lines.Enqueue(text);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var watch = Stopwatch.StartNew();
        Progress? loaded = null;
        while (loaded is null && !process.HasExited && watch.Elapsed.TotalSeconds < LoadingPatience)
        {
            Thread.Sleep(10);
            loaded = Find(lines, Loaded).FirstOrDefault();
        }
        if (killAfter is { } seconds && !process.HasExited)
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            process.Kill(entireProcessTree: true);
        }
        if (!process.WaitForExit(TimeSpan.FromSeconds(LoadingPatience)))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        loaded ??= Find(lines, Loaded).FirstOrDefault();
        var failed = killAfter is null ? process.ExitCode != 0 : lines.Any(line => line.StartsWith("FAILED"));
        if (loaded is null || failed)
            throw new PlaytestFailure($"Start {life + 1} did not load and play on:\n{string.Join('\n', lines)}");
        return (
            loaded,
            Find(lines, Saved).DefaultIfEmpty().Max(),
            Moments(lines).Cast<DateTimeOffset?>().LastOrDefault()
        );
    }

    /// <summary>When a player comes back to a game whose output this is, for the command line of its next start.</summary>
    public static string ComebackAfter(string output) =>
        (Moments(output.Split('\n')).DefaultIfEmpty(new Setup("").Now).Max() + Comeback).ToString(
            "o",
            CultureInfo.InvariantCulture
        );

    /// <summary>The footballer's name as a start's output gives it once the career has loaded, and as the wizard took it.</summary>
    public static (string? Name, string? Typed) NamesIn(string output)
    {
        var lines = output.Split('\n');
        return (Last(NameLine), Last(TypedLine));

        string? Last(string start) =>
            lines.LastOrDefault(line => line.StartsWith(start))?[start.Length..].TrimEnd('\r');
    }

    /// <summary>Where the career stood, by a start's output, when it was loaded and when it was last saved.</summary>
    public static (Progress? Loaded, Progress? Saved) Reported(string output)
    {
        var lines = output.Split('\n');
        return (Find(lines, Loaded).LastOrDefault(), Find(lines, Saved).LastOrDefault());
    }

    static DateTimeOffset ParseMoment(string text) =>
        DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    static IEnumerable<DateTimeOffset> Moments(IEnumerable<string> lines) =>
        from line in lines
        where line.StartsWith(Moment)
        select ParseMoment(line[Moment.Length..].Trim());

    static IEnumerable<Progress> Find(IEnumerable<string> lines, string start) =>
        from line in lines
        where line.StartsWith(start)
        select Progress.Parse(line[start.Length..].Trim());

    /// <summary>What the game said about its saves, by a start's output: one line for each dialog.</summary>
    public static IEnumerable<string> Notices(string output) =>
        from line in output.Split('\n')
        where line.StartsWith(Told)
        select line[Told.Length..].Trim();

    /// <summary>Prints each dialog about the saves as it comes up, with what it names.</summary>
    static void ListenForNotices(Driver game)
    {
        (string Name, string Key)[] notices =
        [
            ("lost", "K_RecordsLost"),
            ("missing", "K_RecordsMissing"),
            ("careers damaged", "K_Careers_Damaged"),
            ("record damaged", "K_NoBackup"),
            ("not saved", "K_SaveFailed"),
        ];
        Node? last = null;
        game.Stepped += () =>
        {
            if (Scenes.Find<VTPopUpMNG>()?.currentPopup is not { } popup || popup == last)
                return;
            last = popup;
            var text = (popup.FindBelow("Label_Txt") as Label)?.Text ?? "";
            foreach (var (name, key) in notices)
                if (text.StartsWith(Localization.Get(key).Split('$')[0], StringComparison.Ordinal))
                    Console.WriteLine(
                        Named(text).ToList() is [_, ..] named
                            ? $"{Told}{name}: {string.Join(", ", named)}"
                            : $"{Told}{name}"
                    );
        };

        static IEnumerable<string> Named(string text) =>
            from match in System.Text.RegularExpressions.Regex.Matches(text, @"\[[0-9A-F]{6}\](.*?)\[-\]")
            select match.Groups[1].Value;
    }

    /// <summary>Enters the career, or makes one, and plays fixture after fixture until killed, or one if told so.</summary>
    void PlayUntilKilled()
    {
        var game = StartGame(Line.GetValue(now) is { } moment ? Setup with { Now = ParseMoment(moment) } : Setup);
        ListenForNotices(game);
        var marked = WatchName(game);
        var player = new SensiblePlayer(game, seed: Setup.Seed);
        game.PassSplash();
        // The game resumes the last career by itself, or asks for a first one.
        game.RunUntil(() => game.Sees("Panel_NewProfile") || CompetitionManager.Instance.TemporadaActual is not null);
        if (game.Sees("Panel_NewProfile"))
        {
            var given = Line.GetValue(name);
            var typed = game.CreateCareer(player, name: given ?? "Okoro");
            Console.WriteLine($"{TypedLine}{typed}");
            // The wizard takes only letters, and so many; a career that comes back from elsewhere may bear any name.
            if (given is not null && typed != given)
                game.RenameCareer(given);
        }
        Console.WriteLine($"{Loaded}{Progress.Now}");
        Console.WriteLine($"{NameLine}{PlayerMNG.Instance.Nombre}");
        for (var fixture = 0; fixture < Line.GetValue(fixtures); fixture++)
        {
            if (!TutorialManager.Instance.PlayingTutorial)
                Prepare(game, player);
            Console.WriteLine($"{Moment}{game.Now:o}");
            game.PlayFixture(player);
            if (game.HasFinalResult)
                game.FinishSeason(move: true);
            // What the game has written so far is on the disk from here on.
            Storage.Flush();
            Console.WriteLine($"{Saved}{Progress.Now}");
            Console.WriteLine($"{Moment}{game.Now:o}");
        }
        if (marked.Count > 0)
            throw new PlaytestFailure(string.Join('\n', marked));
    }

    /// <summary>
    /// With a name given, reads every screen of the start for it, as the wizard shows it and then as the career keeps
    /// it, and answers the labels that read it as colour marks.
    /// </summary>
    SortedSet<string> WatchName(Driver game)
    {
        SortedSet<string> marked = new(StringComparer.Ordinal);
        if (Line.GetValue(name) is null)
            return marked;
        var frames = 0;
        game.Stepped += () =>
        {
            if (++frames % NameCheckFrames != 0)
                return;
            var shown = Scenes.Find<NewProfileGUI>()?.PlayerName ?? PlayerMNG.Instance.Nombre;
            if (!string.IsNullOrEmpty(shown))
                marked.UnionWith(Tour.ScreenCheck.MarkedNames([shown]));
        };
        return marked;
    }

    /// <summary>Between fixtures he rests, trains, shops, and rests again if he must, so that kills find him anywhere.</summary>
    static void Prepare(Driver game, SensiblePlayer player)
    {
        game.TakeBreak(TimeSpan.FromHours(8));
        game.GoHome();
        // What the home page opens by itself, such as the daily reward, he sees out first.
        game.Run(2);
        game.GoHome();
        var skills = HabilidadesMNG.Instance;
        if (PlayerMNG.Instance.EnergyPieces > PlayerMNG.EnergyToPlay && skills.CheckEntrenar())
            game.Train(HabilidadesMNG.All.MinBy(skills.GetSkillWithoutItem), player);
        game.SpendSensibly();
        RestUntilFit(game);
    }

    /// <summary>Without the energy for a match, he rests an hour at a time, as a player who will not pay does.</summary>
    static void RestUntilFit(Driver game)
    {
        for (var hours = 0; PlayerMNG.Instance.EnergyPieces < PlayerMNG.EnergyToPlay; hours++)
        {
            if (hours == 48)
                throw new PlaytestFailure($"Two days of rest gave no energy for a match. {game.Describe()}");
            game.TakeBreak(TimeSpan.FromHours(1));
            game.GoHome();
        }
    }

    /// <summary>How far the career has come: its season, then the footballer's experience.</summary>
    internal sealed record Progress(int Season, int Level, int Experience) : IComparable<Progress>
    {
        public static Progress Now =>
            new(CompetitionManager.Season.AñoActual, PlayerMNG.Instance.Level, PlayerMNG.Instance.CurExp);

        public static Progress Parse(string text) =>
            text.Split(' ').Select(int.Parse).ToArray() is [var season, var level, var experience]
                ? new(season, level, experience)
                : throw new FormatException(text);

        public int CompareTo(Progress? other) =>
            other is null ? 1
            : Season != other.Season ? Season.CompareTo(other.Season)
            : Level != other.Level ? Level.CompareTo(other.Level)
            : Experience.CompareTo(other.Experience);

        public override string ToString() => $"{Season} {Level} {Experience}";
    }
}
