using System.CommandLine;
using System.Diagnostics;

namespace Wonderkid.Playtest.Verbs;

/// <summary>Times whole frames, logic and picture, in the stadium with 21 running figures.</summary>
sealed class BenchVerb : Verb
{
    const int Runners = 21;
    const int WarmUpFrames = 240;

    readonly Option<int> frames = new("--frames") { DefaultValueFactory = _ => 600 };
    readonly Option<double> budget = new("--budget")
    {
        Description = "The median frame, in milliseconds, above which the run fails.",
        DefaultValueFactory = _ => 14,
    };
    readonly Option<string> shot = new("--shot") { Description = "Save the last picture in this file." };

    public BenchVerb()
        : base("bench", "Frame times of the full stadium at 540 by 960.")
    {
        Add(frames);
        Add(budget);
        Add(shot);
    }

    protected override void Play()
    {
        var game = StartGame(Setup with { Window = true });
        game.EnterNewCareer();
        Viewport.RenderScale = 1;
        Figures["first_picture_ms"] = Milliseconds(() =>
        {
            game.EnterStadium();
            Scenes.Get(VTGameManager.MatchScene).Root.Add(Scrimmage());
            Frame(game);
        });
        for (var i = 0; i < WarmUpFrames; i++)
            Frame(game);

        double[] times =
        [
            .. Enumerable.Range(0, Line.GetValue(frames)).Select(_ => Milliseconds(() => Frame(game))).Order(),
        ];
        var median = times[times.Length / 2];
        Figures["median_ms"] = median;
        Figures["p99_ms"] = times[times.Length * 99 / 100];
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

    static void Frame(Driver game)
    {
        game.Host.Step();
        game.Window!.Show();
    }

    static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // Everybody stays in the picture of a camera that stands where a long free kick's would.
    static Spatial Scrimmage()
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
            figure.Attach(new Circling(new((i * 3 % 7 - 3) * distance * (i == 0 ? 0 : 0.06f), 0, 75 - distance), i));
        }
        return scrimmage;
    }

    sealed class Circling(Vector3 centre, float angle) : Component<MatchModel>
    {
        const float Radius = 4;
        const float Speed = 18;

        protected override void Update()
        {
            angle += Speed / Radius * Time.Delta;
            var (sin, cos) = float.SinCos(angle);
            Node.SetLocal(centre + new Vector3(sin, 0, cos) * Radius, Rotations.Look(new(cos, 0, -sin)));
            Node.Animator.Set(OutfieldAnimations.Speed, Speed / OutfieldAnimations.Pace);
        }
    }
}
