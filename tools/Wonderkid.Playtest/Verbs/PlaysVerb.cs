/*
 * Plays the match layouts of the catalogue and the levels of the training drills in one running
 * game, and prints how often a person-like player wins in each folder. Match folders and drills
 * both reach Measure as pairs of a path and an action, and that action sets the layout up anew
 * before each attempt. Faults are gathered on the way and thrown only at the end, so that one bad
 * layout does not hide the others.
 */
using System.CommandLine;

namespace Wonderkid.Playtest.Verbs;

/// <summary>Swipes at every layout: exactly, to see that it can be won; like a person, to measure it; and wildly.</summary>
sealed class PlaysVerb : Verb
{
    /// <summary>
    /// The longest wait allowed between the second kick of a wild try and its outcome; a longer one
    /// is a fault.
    /// </summary>
    const float OutcomeSeconds = 15;

    /// <summary>The footballer's level and skills at which plays of each difficulty are mostly dealt.</summary>
    static readonly (int Level, int Skill)[] Dealt = [(1, 0), (3, 5), (7, 15), (12, 30)];

    readonly Option<string> only = new("--only")
    {
        Description = "The plays whose path holds this text.",
        DefaultValueFactory = _ => "",
    };
    readonly Option<int> tries = new("--tries")
    {
        Description = "A person's tries at each play.",
        DefaultValueFactory = _ => 10,
    };
    readonly Option<int> wild = new("--wild")
    {
        Description = "Wild swipes at each play.",
        DefaultValueFactory = _ => 2,
    };
    readonly Option<bool> each = new("--each") { Description = "Print every play's outcomes." };
    readonly Option<float> error = new("--error")
    {
        Description = "How unsteady the person is: 0 is exact, 1 an ordinary person.",
        DefaultValueFactory = _ => 1,
    };
    readonly Option<bool> learns = new("--learns")
    {
        Description = "The person comes to know each play; the share of his later half of tries is given too.",
    };
    readonly List<string> faults = [];
    Driver game = null!;
    Random random = null!;
    /// <summary>
    /// Counts the results raised in all attempts, not just the wild ones, so SwipeWildly compares
    /// two readings of it instead of expecting a fixed number.
    /// </summary>
    int outcomes;
    int plays;
    /// <summary>
    /// Fed by the wild tries alone: with --wild 0 it stays at zero.
    /// </summary>
    double slowest;

    public PlaysVerb()
        : base("plays", "Every play and drill, through the pointer, with the success rate of each folder.")
    {
        foreach (var option in new Option[] { only, tries, wild, each, error, learns })
            Add(option);
    }

    protected override void Play()
    {
        (game, random) = (StartGame(), new(Setup.Seed));
        game.EnterNewCareer();
        Prefs.SetInt(PlayerPrefKeys.TUTORIAL_SHOOT_SLIDER, 1);
        VTGameEventsMNG.Instance.OnResult += _ => outcomes++;
        PlayMatchFolders();
        game.EnterTrainingGround();
        for (var drill = MiniGameType.skillPotencia; drill <= MiniGameType.skillVision; drill++)
        {
            // The loop variable is shared by all closures made in the loop, so each drill's
            // actions hold a copy of their own.
            var (kind, folder) = (drill, PlayKind.Of(drill, 1).Folder);
            Measure(
                folder,
                Enumerable
                    .Range(1, Drills.Levels)
                    .Select(n => ($"{folder}/{n}", (Action)(() => game.StartDrill(kind, n))))
            );
        }
        Figures["plays"] = plays;
        Figures["outcomes"] = outcomes;
        Figures["slowest_s"] = Math.Round(slowest, 1);
        if (faults.Count > 0)
            throw new PlaytestFailure(string.Join('\n', faults));
    }

    /// <summary>
    /// The last character decides: a name ending in 3 gives 3, while one ending in a letter, as
    /// JugadaTut does, gives 1. The result indexes Dealt, so a folder ending in a digit above 3
    /// would throw.
    /// </summary>
    static int DifficultyOf(string folder) => char.IsDigit(folder[^1]) ? folder[^1] - '0' : 1;

    static bool IsWin(ResultTypes result) => SensiblePlayer.IsWin(result);

    void PlayMatchFolders()
    {
        var (team, rival) = game.EnterStadium();
        // Easier folders go first because the level is only ever raised here: after a folder dealt
        // at level 12, one meant for level 1 would be played too strong.
        foreach (var (folder, layouts) in PlayCatalogue.Folders.OrderBy(entry => DifficultyOf(entry.Key)))
        {
            var (level, skill) = Dealt[DifficultyOf(folder)];
            while (PlayerMNG.Instance.Level < level)
                PlayerMNG.Instance.AddExperience(PlayerMNG.Instance.MaxExp);
            if (folder == "JugadaTut")
                // As the tutorial match deals them: power, technique, free kicks, vision.
                HabilidadesMNG.Instance.SetTutorialSkills(70, 100, 70, 70);
            else
                game.SetSkills(skill);
            Measure(folder, layouts.Select(layout => (layout.Path, (Action)(() => Build(layout)))));
        }

        void Build(PlayLayout layout)
        {
            if (layout.Folder == "JugadaTut")
                JugadasMNG.Instance.GenerarJugada(layout.Path);
            else
                JugadasMNG.Instance.GenerarJugada(layout, team, rival);
        }
    }

    void Measure(string folder, IEnumerable<(string Path, Action Build)> layouts)
    {
        List<ResultTypes> results = [],
            later = [];
        foreach (var (path, build) in layouts.Where(layout => layout.Path.Contains(Line.GetValue(only)!)))
        {
            plays++;
            if (!CanBeWon(build))
                faults.Add($"{path} could not be won");
            for (var i = 0; i < Line.GetValue(wild); i++)
                SwipeWildly(path, build);
            // A new person for each layout, so nothing learnt on one carries over to the next. The
            // seed comes from the generator that the wild swipes also draw on, so another --wild
            // or --only changes these tries too.
            var person = new SensiblePlayer(game, Line.GetValue(error), random.Next(), Line.GetValue(learns));
            // The list makes the tries happen here, once; a lazy sequence would play them again at
            // each reading below.
            var own = Enumerable.Range(0, Line.GetValue(tries)).Select(_ => Attempt(build, person, 0)).ToList();
            results.AddRange(own);
            // Of 10 tries the last 5 count as later, of 7 the last 4.
            later.AddRange(own.Skip(own.Count / 2));
            if (Line.GetValue(each))
                Console.WriteLine($"  {path, -18} {string.Join(' ', own)}");
        }
        // Empty when --only matches nothing in the folder or --tries is 0; the percentage below
        // would then divide by zero.
        if (results.Count == 0)
            return;
        var counts = results.CountBy(result => result).OrderByDescending(count => count.Value);
        var learnt = Line.GetValue(learns) ? $" later {100 * later.Count(IsWin) / Math.Max(1, later.Count), 3}%" : "";
        Console.WriteLine(
            $"{folder, -16} {100 * results.Count(IsWin) / results.Count, 3}%{learnt}  {string.Join(' ', counts.Select(c => $"{c.Key}={c.Value}"))}"
        );
    }

    bool CanBeWon(Action build)
    {
        const int Attempts = 60;
        var expert = new SensiblePlayer(game, error: 0);
        // Tries plans 0 to 59, each on a fresh build, and stops at the first win.
        return Enumerable.Range(0, Attempts).Any(plan => IsWin(Attempt(build, expert, plan)));
    }

    ResultTypes Attempt(Action build, SensiblePlayer player, int plan)
    {
        build();
        // A learning player plays the whole chance himself, and the plan number is not used.
        if (player.Learns)
            return player.PlayChance();
        game.Run(1.5f);
        player.Kick(plan);
        return player.AwaitOutcome();
    }

    void SwipeWildly(string path, Action build)
    {
        build();
        game.Run(0.5f);
        var ball = Camera.Main!.WorldToScreenPoint(BallShooter.Current!.Position)!.Value;
        // Gives x from -0.35 to 0.35 of the viewport's width and y from -0.21 to 0.49 of its
        // height.
        Vector2 Anywhere() =>
            (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f, 0.3f)) * Viewport.Size * 0.7f;
        // Read before the drag, since the wild swipe may itself bring the outcome.
        var before = outcomes;
        game.DragAlong([ball, .. Enumerable.Range(0, random.Next(1, 3)).Select(_ => Anywhere())]);
        var player = new SensiblePlayer(game, error: 2, random.Next());
        // A refused swipe must leave the ball ready for another.
        player.Kick();
        var start = Time.RealElapsed;
        var result = player.AwaitOutcome();
        slowest = Math.Max(slowest, Time.RealElapsed - start);
        if (Time.RealElapsed - start > OutcomeSeconds)
            faults.Add($"{path} took {Time.RealElapsed - start:F1} s to end in {result}");
        // Leaves time for a second result to arrive late, so that the check below counts it; no
        // outcome and two are both faults.
        game.Run(1.5f);
        if (outcomes != before + 1)
            faults.Add($"{path} had {outcomes - before} outcomes: {result}, then {VTGameEventsMNG.Instance.Result}");
    }
}
