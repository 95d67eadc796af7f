using System.CommandLine;
using System.Globalization;

namespace Wonderkid.Playtest.Verbs;

/// <summary>Lives a career by pointer alone: trains, shops, swipes every chance, and lets the clock refill the energy.</summary>
sealed class CareerVerb : Verb
{
    static readonly TimeSpan BetweenFixtures = TimeSpan.FromHours(8);

    /// <summary>How often he hears the clubs that ask for him in the middle of a season.</summary>
    const double HearsMidSeasonOffers = 0.5;

    readonly Option<int> seasons = new("--seasons") { Description = "Seasons to play.", DefaultValueFactory = _ => 1 };
    readonly Option<int> nation = new("--nation")
    {
        Description = "The footballer's nation.",
        DefaultValueFactory = _ => Shortcuts.England,
    };
    readonly Option<int> fixtures = new("--fixtures")
    {
        Description = "Stop after so many fixtures.",
        DefaultValueFactory = _ => int.MaxValue,
    };
    readonly List<float> ratings = [];
    float odds,
        own,
        rivals,
        ratio;
    int seen,
        goals,
        assists,
        chances,
        wins,
        draws,
        drills,
        events,
        eventWins,
        boxes,
        moves;
    int firstYear;

    /// <summary>His passes, his side's planned goals, and his missed shots, passes and set pieces.</summary>
    int passes,
        planned,
        missedShots,
        missedPasses,
        missedSetPieces;
    int calledUp;

    /// <summary>The first season in which he played for his nation, if any.</summary>
    int? firstCalledUp;

    /// <summary>His swipes at match plays, and those that came off, by the play's level from 0 to 3.</summary>
    readonly int[] swipes = new int[4],
        swipesWon = new int[4];
    long spent;
    int cardsPlayed;

    /// <summary>The worn-out boots' notices that have come up, each dialog counted once, and the last dialog seen.</summary>
    int bootsNotices;
    Node? lastDialog;

    Memory? early,
        late;
    readonly System.Diagnostics.Stopwatch seasonsWatch = new();
    Random whims = null!;

    /// <summary>After so many matches the memory is measured on the home page, early and late in a long run.</summary>
    const int EarlyMatches = 10,
        LateMatches = 100;

    /// <summary>A career of so many seasons is long enough to show the footballer's rise.</summary>
    const int LongCareer = 10;

    /// <summary>
    /// The whole process's memory on the home page after so many matches, to follow its rise through an evening; each
    /// time a line also tells where it lies, and the most that it reached since the last line, and where.
    /// </summary>
    static readonly int[] HomeMeasuredAfter = [1, 3, 10, 30, 100];
    readonly SortedDictionary<int, double> home = [];
    readonly ProcessMemory.Highest highest = new();

    public CareerVerb()
        : base("career", "A career, played as a sensible person would play it.")
    {
        Add(seasons);
        Add(nation);
        Add(fixtures);
    }

    static PlayerMNG Player => PlayerMNG.Instance;

    protected override void Play()
    {
        var game = StartGame();
        var player = new SensiblePlayer(game, seed: Setup.Seed, learns: true);
        // His choices draw apart from his swipes, so that a choice leaves the way he kicks alone.
        whims = new Random(Setup.Seed);
        game.IsKeen = true;
        game.PassSplash();
        game.CreateCareer(player, nation: Line.GetValue(nation));
        VTGameEventsMNG.Instance.OnResult += _ => CountSwipe();
        game.Stepped += highest.Watch;
        game.Stepped += WatchBootsNotice;
        using var log = FrameLog.FromEnvironment();
        log?.Follow(game);
        seasonsWatch.Start();
        firstYear = CompetitionManager.Season.AñoActual;
        var firstLevel = Player.Level;
        try
        {
            for (var year = 0; year < Line.GetValue(seasons) && seen < Line.GetValue(fixtures); year++)
                PlaySeason(game, player);
            CheckRise(firstLevel);
        }
        finally
        {
            Report();
        }
    }

    void PlaySeason(Driver game, SensiblePlayer player)
    {
        var year = CompetitionManager.Season.AñoActual;
        var calledUpThisSeason = false;
        var endOfSeason = "";
        var before = (Matches: ratings.Count, wins, draws, goals, coins: Player.Coins, spent, odds, own, rivals, ratio);
        var (chancesBefore, assistsBefore, passesBefore, plannedBefore) = (chances, assists, passes, planned);
        var missedBefore = (missedShots, missedPasses, missedSetPieces);
        var (swipesBefore, swipesWonBefore) = (swipes.ToArray(), swipesWon.ToArray());
        for (; CompetitionManager.Season.AñoActual == year && seen < Line.GetValue(fixtures); seen++)
        {
            if (!TutorialManager.Instance.PlayingTutorial)
                Prepare(game, player);
            if (game.GoToMatch())
            {
                cardsPlayed += game.PlayMatch(player, cards: true);
                Count(PartidoMNG.Instance);
            }
            game.ReadPostMatch();
            calledUpThisSeason |= Player.ConvocadoSeleccion;
            if (game.HasFinalResult)
            {
                if (ProgressionMNG.Instance.IsEndSeason)
                    endOfSeason = EndOfSeason(year);
                var club = Player.EquipoID;
                game.FinishSeason(move: true, ambitious: true);
                moves += Player.EquipoID != club ? 1 : 0;
            }
            ConsiderMidSeasonOffers(game);
            game.GoHome();
            CheckBootsTold();
            if (ratings.Count >= EarlyMatches)
                early ??= Memory.Measure();
            if (ratings.Count >= LateMatches)
                late ??= Memory.Measure();
            foreach (var matches in HomeMeasuredAfter)
                if (ratings.Count >= matches && !home.ContainsKey(matches))
                {
                    home[matches] = Memory.Measure().Process;
                    Console.WriteLine(
                        $"memory matches={matches} {highest.TakeLine()} rasterised={FrameTally.Rasterised} {Drawing(game)}{ProcessMemory.Describe()}"
                    );
                }
        }
        calledUp += calledUpThisSeason ? 1 : 0;
        if (calledUpThisSeason)
            firstCalledUp ??= year;
        // A line for each season, to tune the difficulty by: the odds and the two sides' figures are the planner's means,
        // and what his chances came to is counted a match.
        var played = Math.Max(1, ratings.Count - before.Matches);
        var wonByLevel = string.Join(
            '/',
            Enumerable
                .Range(0, 4)
                .Select(level => Share(swipesWon[level] - swipesWonBefore[level], swipes[level] - swipesBefore[level]))
        );
        string PerMatch(int count, string name) =>
            FormattableString.Invariant($"{name}_pm={(float)count / played:0.00}");
        Console.WriteLine(
            FormattableString.Invariant(
                $"season={year} matches={ratings.Count - before.Matches} wins_pct={100.0 * (wins - before.wins) / played:0} draws_pct={100.0 * (draws - before.draws) / played:0} goals={goals - before.goals} rating={ratings.Skip(before.Matches).DefaultIfEmpty().Average():0.00} odds={(odds - before.odds) / played:0} ratio={(ratio - before.ratio) / played:0.00} own={(own - before.own) / played:0.0} rival={(rivals - before.rivals) / played:0.0} level={Player.Level} coins={Player.Coins} earned={Player.Coins - before.coins} spent={spent - before.spent} club_after={DataManager.Instance.Equipos.GetValueOrDefault(Player.EquipoID)?.Fuerza ?? 0} {endOfSeason} {PerMatch(chances - chancesBefore, "chances")} {PerMatch(goals - before.goals, "goals")} {PerMatch(assists - assistsBefore, "assists")} {PerMatch(passes - passesBefore, "passes")} {PerMatch(planned - plannedBefore, "planned")} {PerMatch(missedShots - missedBefore.missedShots, "missed_shots")} {PerMatch(missedPasses - missedBefore.missedPasses, "missed_passes")} {PerMatch(missedSetPieces - missedBefore.missedSetPieces, "missed_set_pieces")} won_by_level={wonByLevel} skills={HabilidadesMNG.Instance.GetSkillsWithoutItems() / 4:0} cap={HabilidadesMNG.Instance.GetMaxSkillsAtCurrentLevel()} gems={Player.Gems} awarded={DataManager.Instance.PlayerAwards.GetValueOrDefault(year)?.Count ?? 0} played_for_nation={calledUpThisSeason}"
            )
        );
    }

    /// <summary>
    /// Over a long career the footballer rises, wins things, is called up and moves club; one that lived all its seasons
    /// without any of these fails, since it played the years and showed none of what they are for.
    /// </summary>
    void CheckRise(int firstLevel)
    {
        if (Line.GetValue(seasons) < LongCareer || seen >= Line.GetValue(fixtures))
            return;
        var lacks = new List<string>();
        if (Player.Level <= firstLevel)
            lacks.Add($"stayed at level {firstLevel}");
        if (Trophies == 0)
            lacks.Add("won nothing");
        if (calledUp == 0)
            lacks.Add("was never called up");
        if (moves == 0)
            lacks.Add("never moved club");
        if (lacks.Count > 0)
            throw new PlaytestFailure($"In {Line.GetValue(seasons)} seasons the footballer {string.Join(", ", lacks)}");
    }

    void WatchBootsNotice()
    {
        if (VTPopUpMNG.Instance.currentPopup is not { } dialog || dialog == lastDialog)
            return;
        lastDialog = dialog;
        if (dialog is PopUpView view && view.Text.Text == Localization.Get("K_RunOutOfBootsPostMatchMessage"))
            bootsNotices++;
    }

    /// <summary>
    /// The first pair to wear out, wherever it does, the season's last match too, is told once on the way home from
    /// that match, and never again.
    /// </summary>
    void CheckBootsTold()
    {
        if (Message_RUNOUT_BOOTS.IsOwed)
            throw new PlaytestFailure("Home again, and the first worn-out boots have not been told");
        if (bootsNotices > 1)
            throw new PlaytestFailure($"The first worn-out boots were told {bootsNotices} times");
    }

    static int Trophies =>
        DataManager.Instance.SeasonsHistory.Values.Sum(year => year.Count(entry => entry.CompetitionWon));

    string Drawing(Driver game) =>
        game.Window?.DrawingBytes is { } bytes
            ? $"drawing={bytes >> 20} pictures={Art.PixelsKept * 4 >> 20} giving_back_ms={Wonderkid.Desktop.NativeHeap.LongestGivingBack:0.0} "
            : "";

    /// <summary>Back on the home page in the window, he sometimes hears the offers, and signs for the best payer.</summary>
    void ConsiderMidSeasonOffers(Driver game)
    {
        game.ClickThrough(
            () => game.IsAskedAboutOffers || game.IsHome && !game.HasMessage && !game.HasGuide,
            "the home page or the transfer window",
            "Button_Add",
            "Button_Continue",
            "Button_Prev",
            "Button_Back",
            "Button_Home"
        );
        if (ProgressionMNG.Instance.IsEndSeason || !game.IsAskedAboutOffers)
            return;
        if (whims.NextDouble() >= HearsMidSeasonOffers)
        {
            game.AnswerMessage(agree: false);
            return;
        }
        var club = Player.EquipoID;
        game.Click("Button_Accept");
        game.TakeBestOffer(ambitious: true);
        moves += Player.EquipoID != club ? 1 : 0;
    }

    void Prepare(Driver game, SensiblePlayer player)
    {
        game.TakeBreak(BetweenFixtures);
        game.GoHome();
        boxes += game.OpenReadyBoxes();
        var skills = HabilidadesMNG.Instance;
        // As many drills as the day allows and his energy spares, until his skills are as high as his level lets them be.
        for (
            var i = 0;
            i < skills.getTrainingCurrentTotal()
                && Player.EnergyPieces > PlayerMNG.EnergyToPlay
                && skills.CheckEntrenar()
                && !skills.HasMaxSkillsAtCurrentLevel();
            i++, drills++
        )
            game.Train(HabilidadesMNG.All.MinBy(skills.GetSkillWithoutItem), player);
        var purse = Player.Coins;
        game.SpendSensibly();
        game.SpendOnRelations(coinsToKeep: Shopping.Reserve);
        spent += Math.Max(0, purse - Player.Coins);
        game.EquipCards();
        var listed = ChallengeMNG.Instance.ChallengeInfoState.ListChallengesData;
        if (events == 0 && Player.Level >= listed.MinLevelLimit && game.Sees("Button_Event"))
        {
            eventWins += game.PlayFreeEvent(player);
            events++;
        }
    }

    /// <summary>What the honours of the season are decided by, read as its last screens open.</summary>
    static string EndOfSeason(int year)
    {
        var history = DataManager.Instance.SeasonsHistory.GetValueOrDefault(year) ?? [];
        var relations = RelacionesMNG.Instance;
        var league = history.FindLast(entry => entry.CompetitionType == CustomTypes.TipoCompeticion.Liga);
        return FormattableString.Invariant(
            $"avg={DataManager.Instance.CurrentSeasonStats.AverageScore:0.00} apps={DataManager.Instance.CurrentSeasonStats.Appearances} pos={league?.CompetitionResult ?? 0} continental={history.Count(entry => entry.CompetitionType.IsContinental)} won={history.Count(entry => entry.CompetitionWon)} coach={relations.getEntrenadorClub():0} team={relations.getEquipoClub():0} fans={relations.getFansClub():0} awards={DataManager.Instance.PlayerAwards.GetValueOrDefault(year)?.Count ?? 0} club={UserSides.Club.Fuerza} nation={UserSides.Nation.Fuerza} called={Player.ConvocadoSeleccion}"
        );
    }

    static string Share(int won, int of) => of == 0 ? "-" : $"{100 * won / of}";

    /// <summary>Each outcome of a match play, a retry's too.</summary>
    void CountSwipe()
    {
        var plays = PartidoMNG.Instance.Plays;
        if (!plays.IsRunning || plays.JugadaDifficultyLevel is < 0 or > 3)
            return;
        swipes[plays.JugadaDifficultyLevel]++;
        swipesWon[plays.JugadaDifficultyLevel] += SensiblePlayer.IsWin(VTGameEventsMNG.Instance.Result) ? 1 : 0;
    }

    void Count(PartidoMNG match)
    {
        ratings.Add(match.fCalificacion);
        (goals, assists, chances) = (
            goals + match.iPlayerGoles,
            assists + match.iPlayerAsist,
            chances + match.iPlayerOportunity
        );
        (passes, planned) = (passes + match.iPlayerPases, planned + match.Chances.playerCalculate);
        missedShots += match.Fails.Count(kind => kind == MiniGameType.matchPorteria);
        missedPasses += match.Fails.Count(kind => kind == MiniGameType.matchPase);
        missedSetPieces += match.Fails.Count(kind => kind is MiniGameType.matchTiroLibre or MiniGameType.matchPenalti);
        wins += match.GoalsDifference > 0 ? 1 : 0;
        draws += match.GoalsDifference == 0 ? 1 : 0;
        var difficulty = DifficultyMNG.Instance;
        odds += difficulty.PlayerWinProbability;
        own += difficulty.player_training + difficulty.player_equip;
        rivals += (difficulty.rival_training + difficulty.rival_equip) / 2;
        ratio += difficulty.GetOverallRatio();
    }

    void Report()
    {
        Figures["fixtures"] = seen;
        Figures["matches"] = ratings.Count;
        Figures["wins"] = wins;
        Figures["chances"] = chances;
        Figures["goals"] = goals;
        Figures["assists"] = assists;
        Figures["rating"] = ratings.DefaultIfEmpty().Average();
        Figures["drills"] = drills;
        Figures["events"] = events;
        Figures["event_wins"] = eventWins;
        Figures["boxes"] = boxes;
        Figures["club_strength"] = DataManager.Instance.Equipos.GetValueOrDefault(Player.EquipoID)?.Fuerza ?? 0;
        Figures["level"] = Player.Level;
        Figures["coins"] = Player.Coins;
        Figures["gems"] = Player.Gems;
        Figures["cards_played"] = cardsPlayed;
        Figures["coins_spent"] = spent;
        Figures["moves"] = moves;
        Figures["boots_notices"] = bootsNotices;
        // The award event comes on every grant, also of one already held, so the awards are counted where they are kept.
        Figures["awards"] = DataManager.Instance.PlayerAwards.Values.Sum(year => year.Count);
        Figures["trophies"] = Trophies;
        Figures["seasons_called_up"] = calledUp;
        Figures["first_call_up"] = firstCalledUp?.ToString(CultureInfo.InvariantCulture) ?? "-";
        for (var level = 0; level < 4; level++)
            Figures[$"won_pct_{level}"] = Share(swipesWon[level], swipes[level]);
        var seasonsPlayed = Math.Max(1, CompetitionManager.Instance.TemporadaActual?.AñoActual - firstYear ?? 1);
        Figures["season_s"] = seasonsWatch.Elapsed.TotalSeconds / seasonsPlayed;
        if (early is { } first)
            (Figures["early_heap_mb"], Figures["early_mb"]) = (first.Heap, first.Process);
        if (late is { } second)
            (Figures["late_heap_mb"], Figures["late_mb"]) = (second.Heap, second.Process);
        foreach (var (matches, megabytes) in home)
            Figures[$"home_{matches}_mb"] = megabytes;
        Figures["peak_mb"] = System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
    }

    /// <summary>
    /// The managed memory still held once the garbage has been collected, which is what grows if something leaks, and
    /// the whole process's resident memory at the same moment, in megabytes.
    /// </summary>
    readonly record struct Memory(double Heap, double Process)
    {
        public static Memory Measure()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var heap = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024);
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            return new(heap, process.WorkingSet64 / (1024.0 * 1024));
        }
    }
}
