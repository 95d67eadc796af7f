using System.CommandLine;
using System.Diagnostics;

namespace Wonderkid.Playtest.Verbs.Bench;

/// <summary>
/// Times whole frames, logic and picture: in the stadium with 21 figures, on the menu's pages, or through a whole
/// match with the screens before and after it. Every run also tells how long the first picture took.
/// </summary>
sealed class BenchVerb : Verb
{
    const int Runners = 21;
    const int WarmUpFrames = 240;
    const int MenuFrames = 180;

    /// <summary>
    /// A scene, a screen on top or a loading screen that has just changed may still be setting itself up, or drawing
    /// its figures for the first time, over so many frames: a second, as the player sees it.
    /// </summary>
    const int FramesAfterSceneChange = 60;

    // The pages of the menu, each with the button that opens it from the home page.
    static readonly (string Page, string Button)[] MenuPages =
    [
        ("home", "Button_Home"),
        ("training", "Button_Training"),
        ("social", "Button_Social"),
        ("shop", "Button_Shop"),
        ("competitions", "Button_Competitions"),
        ("career", "Button_Career"),
    ];

    // How often the crowd jumps and the photographers flash, under load.
    const float CheersApart = 4;

    readonly Option<int> frames = new("--frames") { DefaultValueFactory = _ => 600 };
    readonly Option<double> budget = new("--budget")
    {
        Description = "The median frame, in milliseconds, above which the run fails.",
        DefaultValueFactory = _ => 14,
    };
    readonly Option<string> shot = new("--shot") { Description = "Save the last picture in this file." };
    readonly Option<BenchScene> scene = new("--scene")
    {
        Description =
            "Idle: everybody stands. Lull: everybody runs. Load: they run, the crowd cheers, a ball flies. "
            + "Menu: the menu's pages. Match: a whole match with its screens.",
        DefaultValueFactory = _ => BenchScene.Load,
    };

    public BenchVerb()
        : base("bench", "Frame times of the full stadium at 540 by 960.")
    {
        Add(frames);
        Add(budget);
        Add(shot);
        Add(scene);
    }

    enum BenchScene
    {
        Idle,
        Lull,
        Load,
        Menu,
        Match,
    }

    protected override void Play()
    {
        var game = StartGame(Setup with { Window = true });
        game.Step();
        game.Window!.Show();
        Figures["first_frame_ms"] = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        game.EnterNewCareer();
        Viewport.RenderScale = 1;
        var chosen = Line.GetValue(scene);
        if (chosen is BenchScene.Menu or BenchScene.Match)
        {
            game.OpenMenu();
            game.FramesPerPicture = 1;
            if (chosen == BenchScene.Menu)
                TimeMenus(game);
            else
                TimeMatch(game);
            Figures["peak_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
            return;
        }
        Figures["first_picture_ms"] = Milliseconds(() =>
        {
            game.EnterStadium();
            Scenes.Get(VTGameManager.MatchScene).Root.Add(Scrimmage(chosen));
            Frame(game);
        });
        for (var i = 0; i < WarmUpFrames; i++)
            Frame(game);

        var median = Judged(() => TimeStadium(game));
        var drawn = new DrawList(Camera.Main!);
        DrawItem[] items = [.. drawn.Solid, .. drawn.GroundPaint, .. drawn.Shadows, .. drawn.SeeThrough];
        Figures["draws"] = items.Length;
        Figures["triangles"] = items.Sum(item => item.Count / 3);
        if (Line.GetValue(shot) is { } file)
            game.Shot(file);
        if (median > Line.GetValue(budget))
            throw new PlaytestFailure(
                $"The median frame took {median:F1} ms, over the budget of {Line.GetValue(budget)}."
            );
    }

    double TimeStadium(Driver game)
    {
        var count = Line.GetValue(frames);
        var (logic, pictures) = (new double[count], new double[count]);
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var collections = GC.CollectionCount(0);
        for (var i = 0; i < count; i++)
        {
            logic[i] = Milliseconds(game.Host.Step);
            pictures[i] = Milliseconds(game.Window!.Show);
        }
        double[] times = [.. logic.Zip(pictures, (step, picture) => step + picture).Order()];
        var median = times[times.Length / 2];
        Figures["median_ms"] = median;
        Figures["p99_ms"] = times[times.Length * 99 / 100];
        Figures["logic_ms"] = MedianOf(logic);
        Figures["picture_ms"] = MedianOf(pictures);
        // Every thread's work, the software renderer's included; unlike the clock, it hardly depends on what else runs.
        Figures["processor_ms"] =
            (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds / count;
        Figures["collections"] = GC.CollectionCount(0) - collections;
        return median;
    }

    /// <summary>
    /// A median, measured again if it is over the budget on a machine with more work than cores, where every frame
    /// waits for a core and the figure tells of the machine more than of the game. The run says so, waits a while for
    /// the load to ease, and the second figure is the one judged; the load at each measure is among the figures.
    /// </summary>
    double Judged(Func<double> measure)
    {
        var median = measure();
        Figures["load"] = MachineLoad.Now;
        if (median <= Line.GetValue(budget) || !MachineLoad.IsBusy)
            return median;
        Console.WriteLine(
            FormattableString.Invariant(
                $"The median frame took {median:F1} ms at a load of {MachineLoad.Now:F1} on {Environment.ProcessorCount} cores: once more, when the load has eased or at most {MachineLoad.Patience.TotalSeconds:F0} s from now."
            )
        );
        (Figures["busy_median_ms"], Figures["busy_load"]) = (median, MachineLoad.Now);
        MachineLoad.WaitForEase();
        median = measure();
        Figures["load"] = MachineLoad.Now;
        return median;
    }

    // The median frame of each page; the heaviest page's is the menu's figure.
    void TimeMenus(Driver game)
    {
        var heaviest = Judged(() => HeaviestMenu(game));
        Figures["menu_ms"] = heaviest;
        if (heaviest > Line.GetValue(budget))
            throw new PlaytestFailure(
                $"A page's median frame took {heaviest:F1} ms, over the budget of {Line.GetValue(budget)}."
            );
    }

    double HeaviestMenu(Driver game)
    {
        var heaviest = 0.0;
        using var log = FrameLog.FromEnvironment();
        foreach (var (page, button) in MenuPages)
        {
            game.GoHome();
            game.Click(button);
            game.Run(1.5f);
            FrameTally.Clear();
            var median = MedianOf([
                .. Enumerable
                    .Range(0, MenuFrames)
                    .Select(_ =>
                    {
                        var frame = Milliseconds(() => game.Step());
                        log?.Write(frame, game, page);
                        return frame;
                    }),
            ]);
            Figures[$"{page}_ms"] = median;
            heaviest = Math.Max(heaviest, median);
        }
        return heaviest;
    }

    // Every frame from the home page through the match and its screens back to the home page, each one drawn.
    void TimeMatch(Driver game)
    {
        List<double> times = [];
        var (stall, settling, moment) = (0.0, 0, MomentNow());
        using var log = FrameLog.FromEnvironment();
        FrameTally.Clear();
        var watch = Stopwatch.StartNew();
        void Timed()
        {
            var frame = watch.Elapsed.TotalMilliseconds;
            times.Add(frame);
            if (MomentNow() is var now && now != moment)
                (moment, settling) = (now, FramesAfterSceneChange);
            if (settling > 0)
            {
                settling--;
                stall = Math.Max(stall, frame);
            }
            log?.Write(frame, game, FrameLog.ScenesNow());
            watch.Restart();
        }
        game.Stepped += Timed;
        game.PlayFixture(new SensiblePlayer(game, seed: Setup.Seed));
        game.GoHome();
        game.Stepped -= Timed;
        Console.WriteLine($"memory matches=1 {ProcessMemory.Describe()}");
        double[] sorted = [.. times.Order()];
        Figures["frames"] = sorted.Length;
        Figures["match_median_ms"] = sorted[sorted.Length / 2];
        Figures["p99_ms"] = sorted[sorted.Length * 99 / 100];
        Figures["scene_ms"] = stall;
    }

    static string MomentNow() => $"{FrameLog.ScenesNow()} {FrameLog.ScreenOnTop()} {LoadingScreen.IsShown}";

    static void Frame(Driver game)
    {
        game.Host.Step();
        game.Window!.Show();
    }

    static double MedianOf(double[] times) => times.Order().ElementAt(times.Length / 2);

    static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // Everybody stays in the picture of a camera that stands where a long free kick's would.
    static Spatial Scrimmage(BenchScene scene)
    {
        var eye = new Spatial("Eye")
        {
            new Camera { FieldOfView = BallLauncher.FieldOfView, Vignette = 0.35f },
        };
        eye.SetLocal(new(0, 19, 75), Rotations.Euler(11, 180, 0));
        var scrimmage = new Spatial("Scrimmage") { eye };
        for (var i = 0; i < Runners; i++)
        {
            var figure = scrimmage.Add(new MatchModel($"Runner{i}"));
            MaterialsMNG.Instance.SetupEquipacion(figure, i / 2 + 1, i % 2 == 0 ? NpcTeam.Atacante : NpcTeam.Defensor);
            var distance = i == 0 ? 38 : 60 + 4.2f * i;
            var centre = new Vector3((i * 3 % 7 - 3) * distance * (i == 0 ? 0 : 0.06f), 0, 75 - distance);
            figure.Attach(new Circling(centre, i, scene == BenchScene.Idle ? 0 : Circling.Speed));
        }
        if (scene == BenchScene.Load)
            scrimmage.Add(new Spatial("Ball") { new BallModel(), BallModel.Shadow() }).Attach(new Crossing());
        return scrimmage;
    }

    sealed class Circling(Vector3 centre, float angle, float speed) : Component<MatchModel>
    {
        public const float Speed = 18;
        const float Radius = 4;

        protected override void Update()
        {
            angle += speed / Radius * Time.Delta;
            var (sin, cos) = float.SinCos(angle);
            Node.SetLocal(centre + new Vector3(sin, 0, cos) * Radius, Rotations.Look(new(cos, 0, -sin)));
            Node.Animator.Set(OutfieldAnimations.Speed, speed / OutfieldAnimations.Pace);
        }
    }

    /// <summary>A ball that flies from the free kick's spot to the goal, over and over, with a trail, while the crowd cheers.</summary>
    sealed class Crossing : Component<Spatial>
    {
        const float FlightSeconds = 1.5f;
        static readonly Vector3 spot = new(0, Pitch.BallRadius, 30);
        static readonly Vector3 goal = new(8, 7, Pitch.GoalLine);

        float seconds = CheersApart;
        NightStadium? stadium;

        protected override void Start()
        {
            Node.Attach(new TrailRenderer(Color.White.WithAlpha(0.8f), 1.6f) { Lifetime = 0.55f });
            stadium = Scenes.AllNodes().OfType<NightStadium>().First();
        }

        protected override void Update()
        {
            if ((seconds += Time.Delta) >= CheersApart)
            {
                seconds = 0;
                stadium?.Cheer();
            }
            var flown = Math.Min(seconds / FlightSeconds, 1);
            var arc = 4 * flown * (1 - flown) * 6;
            Node.LocalPosition = Vector3.Lerp(spot, goal, flown) + new Vector3(0, arc, 0);
        }
    }
}
