namespace Wonderkid.Game.Play;

/// <summary>The 3D world of the match and training scenes: a ground, and all that builds and runs plays on it.</summary>
public static class PlayWorld
{
    public static Spatial ForMatch()
    {
        var world = Create(new NightStadium());
        world.Add(new ShootBarView()).Attach(new TeammateShootController());
        return world;
    }

    /// <summary>It has a camera of its own, which shows the ground between drills.</summary>
    public static Spatial ForTraining()
    {
        var world = Create(new TrainingGround());
        var eye = new Spatial("GroundCamera")
        {
            new Camera
            {
                Depth = -1,
                FieldOfView = BallLauncher.FieldOfView,
                Vignette = 0.35f,
            },
        };
        world.Add(eye).SetLocal(new(0, 21, 40), Rotations.Euler(16, 180, 0));
        return world;
    }

    static Spatial Create(Spatial ground)
    {
        var plays = new Spatial("Jugadas");
        return new Spatial("3DGameROOT")
        {
            ground,
            plays,
            new Spatial("3DManager") { new JugadasMNG(plays), new IAComunicator(), new BocadillosManager() },
            new PlayOverlayView { new PlayOverlay() },
        };
    }
}
