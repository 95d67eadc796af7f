/*
 * Sets up single plays in a stadium and drills on the training ground, makes one swipe in most of
 * the plays, and saves what follows as pages and strips. Show enters the stadium first, because
 * every Build needs the two sides that it answers, and leaves the training ground for last. Shoot
 * and PassTo share one pattern: build the play, swipe, wait, then take a strip.
 */
namespace Wonderkid.Playtest.Tour;

/// <summary>The plays and drills as they wait for a swipe, and a strip of each thing that can come of one.</summary>
sealed class PlaysTour : TourChapter
{
    SensiblePlayer player = null!;
    (int Team, int Rival) sides;

    protected override void Show()
    {
        Game.EnterNewCareer();
        player = new(Game, error: 0);
        sides = Game.EnterStadium();
        Game.SetSkills(30);
        Shots();
        Passes();
        Drills();
    }

    void Shots()
    {
        Build("JugadaTL_1/2");
        var stroke = player.Stroke(new(new(12, 6, Pitch.GoalLine), Bow: -0.14f));
        // The stroke is pressed and drawn but held, so that the page shows the aim before the
        // kick; the release at its last point lets the ball go.
        Game.PressAt(stroke[0]);
        stroke.ForEach(point => Game.MoveTo(point));
        Page("FreeKick", settle: 0.1f);
        Game.ReleaseAt(stroke[^1]);
        Strip("BendAndWall", frames: 12, interval: 0.17f);
        Page("Goal");
        Strip("Celebration", frames: 6, interval: 0.55f);

        Build("JugadaArea_1/3");
        Game.Drag(new(0, -450), new(560, -200));
        Page("OutsideTheCone", settle: 0.15f);
        Shoot("Catch", new(2, 4, Pitch.GoalLine));
        Shoot("Dive", new(-10, 5, Pitch.GoalLine));
        Shoot("Post", new(Pitch.PostX + 0.3f, 4, Pitch.GoalLine - 1.5f));
        Build("JugadaPenalti/1");
        Page("Penalty");
    }

    void Passes()
    {
        Build("JugadaPase_1/1");
        Page("Pass");
        player.Swipe(SensiblePlayer.Plans().First());
        Strip("PassRunOnTo", frames: 6, interval: 0.22f);
        // The lesson stops the game's time, so a scale of zero tells that it is up. TimeTheShot
        // then answers it, and the strip can show the assist.
        Game.RunUntil(() => Time.Scale == 0);
        Page("TimingLesson");
        player.TimeTheShot();
        Strip("Assist", frames: 6, interval: 0.25f);

        Build("JugadaPase_0/1");
        player.Swipe(SensiblePlayer.Plans().First());
        Game.RunUntil(() => TeammateShootController.Instance.IsWaiting);
        Page("TimingBar");

        Build("JugadaCorner_1/1");
        Page("Corner");
        player.Swipe(SensiblePlayer.Plans().First());
        Game.Run(0.7f);
        Strip("Header", frames: 12, interval: 0.15f);

        PassTo("Interception", "JugadaPase_2/1", PlayLayout.Spot(-4.5f, 13));
        PassTo("Offside", "JugadaPase_2/3", PlayLayout.Spot(5, 9.5f));
    }

    void Drills()
    {
        Game.EnterTrainingGround();
        // Steps through the enum by value, both ends included, so the drills must stay next to
        // each other in it.
        for (var drill = MiniGameType.skillPotencia; drill <= MiniGameType.skillVision; drill++)
        {
            Game.StartDrill(drill, 22);
            Page($"Drill-{drill}");
        }
    }

    void Shoot(string name, Vector3 target)
    {
        Build("JugadaArea_1/3");
        player.Swipe(new(target));
        // Skips the start of the flight: the six frames show 0.9 to 0.9 + 5 × 0.18 = 1.8 seconds
        // after the swipe.
        Game.Run(0.9f);
        Strip(name, frames: 6, interval: 0.18f);
    }

    void PassTo(string name, string path, Vector3 target)
    {
        Build(path);
        player.Swipe(new(target));
        Game.Run(0.9f);
        Strip(name, frames: 6, interval: 0.3f);
    }

    void Build(string path)
    {
        JugadasMNG.Instance.GenerarJugada(PlayCatalogue.Get(path), sides.Team, sides.Rival);
        Game.Run(1);
    }
}
