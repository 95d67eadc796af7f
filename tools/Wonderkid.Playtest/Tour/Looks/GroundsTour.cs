/*
 * Captures the stadium and the training ground from fixed viewpoints. Enter swaps in a ground with
 * a new camera and a ball and keeps them in set and eye; View then moves that camera and captures,
 * so it needs an Enter before it.
 */
namespace Wonderkid.Playtest.Tour.Looks;

/// <summary>Both grounds, from where the plays see them.</summary>
sealed class GroundsTour : TourChapter
{
    Spatial set = new();
    Spatial eye = new();

    protected override void Show()
    {
        Enter(new NightStadium(), new(Color.Parse(Colors.Fog_01), 0, 1000));
        View("FreeKick", new(0, 19, 75), new(0, 0, -20));
        View("Corner", new(175, 22, -75), new(60, 0, -60));
        View("Follow", new(30, 40, 50), new(0, 3, -80));
        View("Goal", new(25, 9, -40), new(0, 5, -80));
        // Going through the patterns backwards leaves the shared grass material with the first of
        // them at the end.
        foreach (var pattern in StadiumMaterials.TGrass.Reverse())
        {
            StadiumMaterials.matGrass.PatternTexture = pattern;
            View($"Mown{pattern.Name}", new(0, 60, 110), new(0, 0, -10));
        }
        Enter(new TrainingGround(), new(Color.Parse(Colors.Fog_02), 0, 2000));
        View("Training", new(0, 19, 55), new(0, 0, -40));
        View("TrainingCorner", new(145, 22, -45), new(40, 0, -70));
    }

    void Enter(Spatial ground, Fog fog)
    {
        // Takes the old ground, camera and ball with it; on the first call there is only the empty
        // initial object.
        set.Destroy();
        Fog.Current = fog;
        set = Scenes.Active.Root.Add(new Spatial("Set") { ground });
        eye = set.Add(
            new Spatial("Eye")
            {
                new Camera { FieldOfView = 60, Vignette = 0.35f },
            }
        );
        set.Add(new Spatial("Ball") { new BallModel(), BallModel.Shadow() }).Position = new(0, 0.42f, 37);
    }

    void View(string name, Vector3 from, Vector3 at)
    {
        eye.Position = from;
        eye.LookAt(at);
        Page(name);
    }
}
