/*
 * Enters the stadium, adds figures and a camera, and times frames one after another, each a logic
 * step of the host followed by a picture shown in the window. The first picture is timed on its
 * own, then come untimed warm-up frames, then the measured ones. Results go into Figures, and a
 * median over the budget ends the run with a PlaytestFailure. The chosen scene decides whether the
 * figures move and whether a ball flies to a cheering crowd; two components attached to the nodes
 * drive that motion on each update.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Wonderkid.Playtest.Verbs;

/// <summary>Times whole frames, logic and picture, in the stadium with 21 figures.</summary>
sealed class BenchVerb : Verb
{
    const int Runners = 21;
    const int WarmUpFrames = 240;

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
        Description = "Idle: everybody stands. Lull: everybody runs. Load: they run, the crowd cheers, a ball flies.",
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
    }

    protected override void Play()
    {
        // The window is required, since each picture is drawn through game.Window.
        var game = StartGame(Setup with { Window = true });
        game.EnterNewCareer();
        Viewport.RenderScale = 1;
        var chosen = Line.GetValue(scene);
        // Covers entering the stadium, building the figures and one whole frame, so one-time
        // loading lands here and not in the median.
        Figures["first_picture_ms"] = Milliseconds(() =>
        {
            game.EnterStadium();
            Scenes.Get(VTGameManager.MatchScene).Root.Add(Scrimmage(chosen));
            Frame(game);
        });
        for (var i = 0; i < WarmUpFrames; i++)
            Frame(game);

        // Must be at least 1, because the median and the percentile index into the sorted times.
        var count = Line.GetValue(frames);
        var (logic, pictures) = (new double[count], new double[count]);
        // Both counters are read after the warm-up, so that only the measured frames add to them.
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var collections = GC.CollectionCount(0);
        for (var i = 0; i < count; i++)
        {
            logic[i] = Milliseconds(game.Host.Step);
            pictures[i] = Milliseconds(game.Window!.Show);
        }
        // Logic and picture of the same frame are summed before sorting, so the median is of whole
        // frames and need not equal logic_ms plus picture_ms.
        double[] times = [.. logic.Zip(pictures, (step, picture) => step + picture).Order()];
        var median = times[times.Length / 2];
        Figures["median_ms"] = median;
        // With 600 frames this is index 594 of the sorted times, so five frames took at least as
        // long.
        Figures["p99_ms"] = times[times.Length * 99 / 100];
        Figures["logic_ms"] = MedianOf(logic);
        Figures["picture_ms"] = MedianOf(pictures);
        // Every thread's work, the software renderer's included; unlike the clock, it hardly depends on what else runs.
        Figures["processor_ms"] =
            (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds / count;
        Figures["collections"] = GC.CollectionCount(0) - collections;
        var drawn = new DrawList(Camera.Main!);
        DrawItem[] items = [.. drawn.Solid, .. drawn.GroundPaint, .. drawn.Shadows, .. drawn.SeeThrough];
        Figures["draws"] = items.Length;
        Figures["triangles"] = items.Sum(item => item.Count / 3);
        // Saved before the budget check, so that a run that fails still leaves its picture.
        if (Line.GetValue(shot) is { } file)
            game.Shot(file);
        if (median > Line.GetValue(budget))
            throw new PlaytestFailure(
                $"The median frame took {median:F1} ms, over the budget of {Line.GetValue(budget)}."
            );
    }

    static void Frame(Driver game)
    {
        game.Host.Step();
        game.Window!.Show();
    }

    /// <summary>
    /// Sorts into a new sequence and leaves the array in frame order; an even count gives the upper
    /// of the two middle values.
    /// </summary>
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
            // Pairs share a number and split between the sides: figures 0 and 1 get 1, figure 20
            // gets 11, which makes eleven attackers and ten defenders.
            MaterialsMNG.Instance.SetupEquipacion(figure, i / 2 + 1, i % 2 == 0 ? NpcTeam.Atacante : NpcTeam.Defensor);
            var distance = i == 0 ? 38 : 60 + 4.2f * i;
            // The sideways factor runs from -3 to 3 and grows with distance, so the figures keep
            // within the same angle of view: figure 2, 68.4 away, stands 12.3 to the side.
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
            // Speed over radius gives radians per second: 18 / 4 = 4.5, a lap in about 1.4
            // seconds. At speed 0 the figure holds its starting angle.
            angle += speed / Radius * Time.Delta;
            var (sin, cos) = float.SinCos(angle);
            // The facing is the tangent of the circle, so the figure looks where it runs.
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

        /// <summary>
        /// Starts full, so that the first update already cheers and launches the ball.
        /// </summary>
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
            // Held at 1 once the flight is over, so the ball waits at the goal for the remaining
            // 2.5 seconds.
            var flown = Math.Min(seconds / FlightSeconds, 1);
            // A parabola that is 0 at both ends and peaks at 6 halfway: 4 * 0.5 * 0.5 * 6.
            var arc = 4 * flown * (1 - flown) * 6;
            Node.LocalPosition = Vector3.Lerp(spot, goal, flown) + new Vector3(0, arc, 0);
        }
    }
}
