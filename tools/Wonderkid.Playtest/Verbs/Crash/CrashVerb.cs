using System.CommandLine;
using System.Globalization;

namespace Wonderkid.Playtest.Verbs.Crash;

/// <summary>
/// Kills the playing game without warning, again and again, and starts it again in the same folder, which holds three
/// careers: one new, one in mid-season and one at its season's end with the last screens unanswered. Each start enters
/// every career and plays a day in it, then plays one of them on until the kill, which is aimed at a kind of moment:
/// the way in, the match and the day around it, a season's end, a file being written. Every career must come back at or
/// past its last save, having lost at most the match that was being played when the game died, and every file that a
/// start reads must hold what the last save left in it or what a later write put there.
/// </summary>
sealed partial class CrashVerb : Verb
{
    /// <summary>So many kills or more must have fallen in every kind of moment, and some while a save was written.</summary>
    const int EveryMomentKills = 50;

    /// <summary>A start that has not loaded the career in so many real seconds has failed.</summary>
    const double LoadingPatience = 120;

    /// <summary>A player whose game died comes back to it so much later, by the game's calendar.</summary>
    static readonly TimeSpan Comeback = TimeSpan.FromHours(1);

    const string Loaded = "loaded ";
    const string Saved = "saved ";
    const string Unsaved = "unsaved ";
    const string Moment = "clock ";
    const string Told = "told ";
    const string NameLine = "name ";
    const string TypedLine = "typed ";
    const string ListedLine = "careers ";
    const string CheckedLine = "checked";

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
    readonly Option<bool> make = new("--make")
    {
        Description = "Make the three careers in an empty folder, and leave the last at its season's end.",
        Hidden = true,
    };
    readonly Option<int> play = new("--play")
    {
        Description = "Enter every other career for a day first, then play this one.",
        DefaultValueFactory = _ => -1,
        Hidden = true,
    };
    readonly Option<string> filler = new("--disk-filler")
    {
        Description =
            "Where this file stands, the disk is full at the start and gets room before the play; else it fills up during the play, and gets room again.",
        Hidden = true,
    };
    readonly Option<bool> pretend = new("--pretend-full")
    {
        Description = "Fill no real disk: the game refuses every write while it would be full.",
        Hidden = true,
    };
    readonly Option<bool> seasonEnd = new("--season-end")
    {
        Description = "Let the fixtures go by without him up to the season's last, then play on.",
        Hidden = true,
    };
    readonly Option<bool> dwell = new("--dwell")
    {
        Description =
            "Linger on the panels after a match, a real moment each frame, so that a kill aimed at them finds them.",
        Hidden = true,
    };
    readonly Option<string> name = new("--name")
    {
        Description = "Name a new career so, and check that no screen reads the name as colour marks.",
        Hidden = true,
    };

    public CrashVerb()
        : base(
            "crash",
            "Kills the game at random moments, and checks that every start finds every career and plays on."
        )
    {
        Add(times);
        Add(victim);
        Add(fixtures);
        Add(now);
        Add(name);
        Add(make);
        Add(play);
        Add(seasonEnd);
        Add(dwell);
        Add(filler);
        Add(pretend);
    }

    protected override void Play()
    {
        if (Line.GetValue(victim))
        {
            PlayUntilKilled();
            return;
        }
        var chance = new Random(Setup.Seed);
        var files = new SavedFiles();
        var (kept, calendar) = MakeCareers(Setup, fixtures: 1, files);
        Console.WriteLine($"Careers made: {Describe(kept)}");
        var kills = Line.GetValue(times);
        var whole = 0;
        SortedDictionary<int, int> killedWhilePlaying = [];
        var fell = Enum.GetValues<Fell>().ToDictionary(where => where, _ => 0);
        var saving = Enum.GetValues<Fell>().ToDictionary(where => where, _ => 0);
        var aims = new Aims(chance);
        Dictionary<int, string> days = [];
        Dictionary<int, Owing> owing = [];
        var paysChecked = 0;
        var pace = new Pace();
        for (var life = 0; life <= kills; life++)
        {
            var last = life == kills;
            var aim = last ? (Aim?)null : aims.Next();
            var career = Choose(aim, kept.Keys, days, chance);
            var (start, kill) = Live(life, calendar, career, aim, pace, chance);
            // The calendar never runs backwards for a real player, and a game that waits out a clock set back is right.
            calendar = (start.Left ?? calendar) + Comeback;
            var found = PursesFound(start.Output);
            var fault =
                Compare(kept, start, mustReachAll: kill?.Where != Fell.Entry)
                ?? files.Follow(start.Output, $"start {life + 1}")
                ?? owing
                    .Where(owed => found.ContainsKey(owed.Key))
                    .Select(owed => Compare(owed.Key, owed.Value, found[owed.Key]))
                    .FirstOrDefault(wrong => wrong is not null);
            if (fault is not null)
                throw new PlaytestFailure(
                    $"Start {life + 1}, playing career {career}: {fault}\n{Readable(start.Output)}"
                );
            whole += start.Loaded.Count == kept.Count ? 1 : 0;
            foreach (var id in found.Keys.Where(owing.Remove))
                paysChecked++;
            foreach (var (id, owed) in Owings(start.Output))
                owing[id] = owed;
            if (
                !last
                && Find(start.Output.Split('\n'), Loaded).Select(line => (int?)line.Career).LastOrDefault()
                    is { } playing
            )
                killedWhilePlaying[playing] = killedWhilePlaying.GetValueOrDefault(playing) + 1;
            if (kill is var (where, midSave))
            {
                fell[where]++;
                saving[where] += midSave ? 1 : 0;
            }
            foreach (var (id, progress) in start.Loaded)
                kept[id] = start.Saved.GetValueOrDefault(id) ?? progress;
            foreach (var (id, day) in Days(start.Output))
                days[id] = day;
            var killed = kill is var (at, cut)
                ? $", aimed at {aim}, killed in {NameOf(at)}{(cut ? " while a save was being written" : "")}"
                : "";
            Console.WriteLine($"start {life + 1}: played {career}{killed}; kept {Describe(kept)}");
            Figures["kills"] = Math.Min(life + 1, kills);
            Figures["starts_with_every_career"] = whole;
            Figures["killed_in_career"] = string.Join(
                ',',
                killedWhilePlaying.Select(count => $"{count.Key}:{count.Value}")
            );
            Figures["killed_in"] = string.Join(',', fell.Select(count => $"{NameOf(count.Key)}:{count.Value}"));
            Figures["killed_saving"] = string.Join(',', saving.Select(count => $"{NameOf(count.Key)}:{count.Value}"));
            Figures["progress"] = Describe(kept);
            Figures["files_checked"] = files.Checked;
            Figures["pays_checked"] = paysChecked;
        }
        Console.WriteLine($"The last starts took: {pace}");
        if (
            kills >= EveryMomentKills
            && fell.Where(count => count.Value == 0).Select(count => NameOf(count.Key)).ToList() is [_, ..] missed
        )
            throw new PlaytestFailure(
                $"Of {kills} kills, none fell in {string.Join(", ", missed)}: the road was not covered."
            );
        if (kills > 0 && files.Checked == 0)
            throw new PlaytestFailure("No start read a file whose saved text was known: nothing saved was checked.");
        if (kills >= EveryMomentKills && saving.Values.Sum() == 0)
            throw new PlaytestFailure($"Of {kills} kills, none fell while a save was being written.");
    }

    /// <summary>
    /// Makes the three careers in the setup's folder, and plays so many fixtures of the one in mid-season. Answers
    /// where each stood when it was last saved, and when the player comes back.
    /// </summary>
    public static (SortedDictionary<int, Progress> Kept, DateTimeOffset Comeback) MakeCareers(
        Setup setup,
        int fixtures,
        SavedFiles? files = null
    )
    {
        SortedDictionary<int, Progress> kept = [];
        var comeback = setup.Now;
        // The second start finds the first two careers, and the third career is made in it.
        foreach (var start in (int[])[1, 2])
        {
            var (passed, output) = ChildProcess.Run([
                "crash",
                "--victim",
                "--make",
                "--keep",
                setup.DataFolder,
                "--seed",
                (setup.Seed * 1000 - start).ToString(CultureInfo.InvariantCulture),
                "--now",
                comeback.ToString("o", CultureInfo.InvariantCulture),
                "--fixtures",
                fixtures.ToString(CultureInfo.InvariantCulture),
            ]);
            foreach (var (id, progress) in Reported(output).Saved)
                kept[id] = progress;
            if (!passed || kept.Count < start + 1)
                throw new PlaytestFailure($"The three careers could not be made:\n{Readable(output)}");
            if (files?.Follow(output, $"the making of the careers, start {start}") is { } lost)
                throw new PlaytestFailure($"The careers' second start lost a save: {lost}\n{Readable(output)}");
            comeback = Moments(output.Split('\n')).DefaultIfEmpty(comeback).Max() + Comeback;
        }
        return (kept, comeback);
    }

    /// <summary>What is wrong with a start, by the careers that the folder held before it; null when nothing is.</summary>
    static string? Compare(IReadOnlyDictionary<int, Progress> kept, Start start, bool mustReachAll)
    {
        if (start.Listed is { } listed && kept.Keys.Except(listed).ToList() is [_, ..] missing)
            return $"the career slots lost career {string.Join(", ", missing)}";
        foreach (var (id, before) in kept)
            if (start.Loaded.GetValueOrDefault(id) is { } loaded && loaded.CompareTo(before) < 0)
                return $"career {id} loaded at {loaded}, but {before} had been saved before the kill";
        if (mustReachAll && !start.Checked)
            return "the start did not enter every career and play a day in it";
        return null;
    }

    static string Describe(IReadOnlyDictionary<int, Progress> careers) =>
        string.Join("; ", careers.Select(career => $"{career.Key}: {career.Value}"));

    /// <summary>What one start of the game said: the careers it listed, where each stood, and when it stopped.</summary>
    internal sealed record Start(
        IReadOnlyList<int>? Listed,
        IReadOnlyDictionary<int, Progress> Loaded,
        IReadOnlyDictionary<int, Progress> Saved,
        bool Checked,
        DateTimeOffset? Left,
        string Output
    )
    {
        /// <summary>The start ended as it should, where it was not killed.</summary>
        public bool Passed { get; init; } = true;

        public static Start Of(string output)
        {
            var lines = output.Split('\n');
            var (loaded, saved) = Reported(output);
            var listed = lines.LastOrDefault(line => line.StartsWith(ListedLine))?[ListedLine.Length..].Trim();
            return new(
                listed is null ? null
                    : listed.Length == 0 ? []
                    : [.. listed.Split(',').Select(int.Parse)],
                loaded,
                saved,
                lines.Any(line => line.TrimEnd('\r') == CheckedLine),
                Moments(lines).Cast<DateTimeOffset?>().LastOrDefault(),
                output
            );
        }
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

    /// <summary>Where each career stood, by a start's output, when it was first loaded and when it was last saved.</summary>
    public static (Dictionary<int, Progress> Loaded, Dictionary<int, Progress> Saved) Reported(string output)
    {
        var lines = output.Split('\n');
        return (
            Find(lines, Loaded)
                .GroupBy(line => line.Career)
                .ToDictionary(line => line.Key, line => line.First().Progress),
            Find(lines, Saved).GroupBy(line => line.Career).ToDictionary(line => line.Key, line => line.Last().Progress)
        );
    }

    static DateTimeOffset ParseMoment(string text) =>
        DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    static IEnumerable<DateTimeOffset> Moments(IEnumerable<string> lines) =>
        from line in lines
        where line.StartsWith(Moment)
        select ParseMoment(line[Moment.Length..].Trim());

    // Lines that name a career's id and its progress.
    static IEnumerable<(int Career, Progress Progress)> Find(IEnumerable<string> lines, string start) =>
        from line in lines
        where line.StartsWith(start)
        let words = line[start.Length..].Trim().Split(' ', 2)
        select (int.Parse(words[0], CultureInfo.InvariantCulture), Progress.Parse(words[1]));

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
            ("career list lost", "K_Careers_ListLost"),
            ("career list gone", "K_Careers_ListGone"),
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

    /// <summary>
    /// Enters every career but one for a day, or makes one where there is none, then plays the one given fixture after
    /// fixture until killed, or so many if told so.
    /// </summary>
    void PlayUntilKilled()
    {
        var disk = Line.GetValue(filler) is { } path ? new Disk(path, Line.GetValue(pretend)) : null;
        var fullAtStart = disk?.IsFull == true;
        WitnessSaves();
        var game = StartGame(Line.GetValue(now) is { } moment ? Setup with { Now = ParseMoment(moment) } : Setup);
        ListenForNotices(game);
        ReportPhases(game);
        WatchPay(game, Line.GetValue(dwell));
        Storage.WriteFailed += _ => refused = true;
        var marked = WatchName(game);
        var player = new SensiblePlayer(game, seed: Setup.Seed);
        game.PassSplash();
        if (Line.GetValue(make))
        {
            MakeCareers(game, player, Line.GetValue(fixtures));
            return;
        }
        // A lone career is resumed by itself; several wait on the career slots; with none, the game asks for a first.
        game.RunUntil(() =>
            game.Sees("Panel_NewProfile")
            || game.Sees("Panel_LoadCareer")
            || CompetitionManager.Instance.TemporadaActual is not null
        );
        if (game.Sees("Panel_NewProfile"))
        {
            var given = Line.GetValue(name);
            var typed = game.CreateCareer(player, name: given ?? "Okoro");
            Console.WriteLine($"{TypedLine}{typed}");
            // The wizard takes only letters, and so many; a career that comes back from elsewhere may bear any name.
            if (given is not null && typed != given)
                game.RenameCareer(given);
        }
        // A list of careers lost where no career's folder could be read leaves the slots empty, and he makes a new one.
        else if (ProfileManager.Instance.Profiles.Count == 0)
        {
            game.RunUntil(() => game.Sees("Panel_LoadCareer"));
            NewCareer(game, player, Line.GetValue(name) ?? "Okoro");
        }
        var careers = ProfileManager.Instance.Profiles.Keys.ToList();
        Console.WriteLine($"{ListedLine}{string.Join(',', careers)}");
        var chosen = careers.Contains(Line.GetValue(play)) ? Line.GetValue(play) : careers[^1];
        foreach (var other in careers.Where(id => id != chosen))
        {
            EnterCareer(game, other);
            LiveADay(game, player);
            LeaveCareer(game);
        }
        EnterCareer(game, chosen);
        Console.WriteLine(CheckedLine);
        Console.WriteLine($"{NameLine}{PlayerMNG.Instance.Nombre}");
        if (Line.GetValue(seasonEnd) && !TutorialManager.Instance.PlayingTutorial)
            SkipToLastFixture(game);
        if (disk is not null)
        {
            if (!fullAtStart)
            {
                disk.Fill();
                PlayFixtures(game, player, 1);
            }
            // What failed before there was room, the answers of the service on the same disk included, is told by now,
            // and what follows must land.
            Storage.Flush();
            game.Run(1);
            disk.MakeRoom();
            refused = false;
        }
        PlayFixtures(game, player, Line.GetValue(fixtures));
        if (marked.Count > 0)
            throw new PlaytestFailure(string.Join('\n', marked));
    }

    /// <summary>Plays so many fixtures of the career entered, each written to the disk before the next.</summary>
    static void PlayFixtures(Driver game, SensiblePlayer player, int count)
    {
        for (var fixture = 0; fixture < count; fixture++)
        {
            if (!TutorialManager.Instance.PlayingTutorial)
                Prepare(game, player);
            Console.WriteLine($"{Moment}{game.Now:o}");
            game.PlayFixture(player);
            if (game.HasFinalResult)
                game.FinishSeason(move: true);
            ReportSaved(game);
            Console.WriteLine($"{Moment}{game.Now:o}");
        }
    }

    /// <summary>What the game has written so far is on the disk from here on, unless a write failed since the last time.</summary>
    static void ReportSaved(Driver game)
    {
        Storage.Flush();
        TellSavedState();
        // The game hears of a failed write on its next frame.
        game.Step();
        if (refused)
            Console.WriteLine($"{Unsaved}{VTGameManager.CareerId} {Progress.Now}");
        else
            Console.WriteLine($"{Saved}{VTGameManager.CareerId} {Progress.Now}");
        (refused, watchingPay) = (false, false);
        TellDay();
    }

    static bool refused;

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
