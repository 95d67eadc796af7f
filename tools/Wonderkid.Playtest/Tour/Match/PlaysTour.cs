/*
 * Sets up plays in the stadium, swipes at chosen targets and saves what follows, then does the
 * same for the waiting drills on the training ground. Build prepares a play for a page or a
 * hand-made swipe, while Film prepares its own, swipes and keeps the frames around one awaited
 * event. Show must fill player and sides first, as the other methods rely on them.
 */
namespace Wonderkid.Playtest.Tour.Match;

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
        // Comes last because it moves to the training ground, while the plays above are built in
        // the stadium.
        Drills();
    }

    void Shots()
    {
        Build("JugadaTL_1/2");
        var stroke = player.Stroke(new(new(12, 6, Pitch.GoalLine), Bow: -0.14f));
        Game.PressAt(stroke[0]);
        stroke.ForEach(point => Game.MoveTo(point));
        // Saved with the swipe drawn but not released, so the page shows the aim. The kick comes
        // only with the release at the last point below.
        Page("FreeKick", settle: 0.1f);
        Game.ReleaseAt(stroke[^1]);
        Strip("BendAndWall", frames: 12, interval: 0.17f);
        Page("Goal");
        Strip("Celebration", frames: 3, interval: 0.4f);
        Game.RunUntil(() => JugadasMNG.Instance.CurrentJugada!.Replay.IsShowing, 3);
        Strip("Replay", frames: 4, interval: 0.5f);
        // Waits for the replayed ball to push a net out by more than 2, so that the page catches
        // it stretched.
        Game.RunUntil(() => Scenes.FindAll<GoalNet>().Any(net => net.Bulge.Length() > 2), 2);
        Page("ReplayNet", settle: 0.05f);

        Build("JugadaArea_1/3");
        Game.Drag(new(0, -450), new(560, -200));
        Page("OutsideTheCone", settle: 0.15f);
        Film("Catch", "JugadaArea_0/1", new(1, 4, Pitch.GoalLine), () => Queued(VTGameEvents.PorteroParada));
        Film("Parry", "JugadaArea_0/1", new(9.5f, 5, Pitch.GoalLine), () => Queued(VTGameEvents.PorteroDespeje));
        // The rebound is recognised by the ball's speed along Z passing 5, not by a queued event
        // as in the films around it.
        Film("Post", "JugadaTut/1", new(Pitch.PostX, 4, Pitch.GoalLine), () => BallShooter.Current!.rb.Velocity.Z > 5);
        Film("Net", "JugadaTut/1", new(11, 5, Pitch.GoalLine), () => Queued(VTGameEvents.Gol));
        // Has to follow the Net film directly, while the goal scored there is still being
        // celebrated.
        SkipCelebration();
        Build("JugadaPenalti/1");
        Page("Penalty");
    }

    void Passes()
    {
        Build("JugadaPase_1/1");
        Page("Pass");
        player.Swipe(SensiblePlayer.Plans().First());
        Strip("PassRunOnTo", frames: 6, interval: 0.22f);
        // The lesson stops time, so a scale of 0 marks its arrival. TimeTheShot then answers it
        // and play goes on to the assist.
        Game.RunUntil(() => Time.Scale == 0);
        Page("TimingLesson");
        player.TimeTheShot();
        Strip("Assist", frames: 6, interval: 0.25f);

        Build("JugadaPase_0/1");
        player.Swipe(SensiblePlayer.Plans().First());
        Game.RunUntil(() => TeammateShootController.Instance.IsWaiting);
        // The bar is left unanswered; the next Build sets up another play in its place.
        Page("TimingBar");

        Build("JugadaCorner_1/1");
        Page("Corner");
        player.Swipe(SensiblePlayer.Plans().First());
        Game.Run(0.7f);
        Strip("OverheadKick", frames: 6, interval: 0.2f);

        Film("Header", "JugadaCorner_2/7", PlayLayout.Spot(10, 18.5f), () => BallShooter.Current!.RemateCabeza);
        Film("Interception", "JugadaArea_3/2", PlayLayout.Spot(4, 13), () => Queued(VTGameEvents.Enemigo));
        Film("Offside", "JugadaPase_2/3", PlayLayout.Spot(5, 16), () => Queued(VTGameEvents.OutSide));
    }

    void Drills()
    {
        Game.EnterTrainingGround();
        // Steps through the enum by number, both ends included, so the drills must keep
        // consecutive values between these two.
        for (var drill = MiniGameType.skillPotencia; drill <= MiniGameType.skillVision; drill++)
        {
            Game.StartDrill(drill, 22);
            Page($"Drill-{drill}");
        }
    }

    /// <summary>A click during a goal's celebration takes the confetti away and ends the chance as a goal.</summary>
    void SkipCelebration()
    {
        Game.Run(0.3f);
        List<(string, SkiaSharp.SKImage)> cells = [("", Game.Capture())];
        Game.ClickAt(Vector2.Zero);
        // Captures at 0, 0.3 and 0.6 after the click, captioned "Click", nothing and the result.
        // With the frame from before the click that makes four cells.
        for (var i = 0; i < 3; i++, Game.Run(0.3f))
            cells.Add(
                (
                    i == 0 ? "Click"
                    : i == 2 ? $"{VTGameEventsMNG.Instance.Result}"
                    : "",
                    Game.Capture()
                )
            );
        Sheet("ClickSkipsCelebration", cells, columns: 6, scale: 0.55f);
    }

    static bool Queued(VTGameEvents type) => VTGameEventsMNG.Instance.IsQueued(type);

    /// <summary>Swipes at a target, and saves the frames just before and after something happens.</summary>
    void Film(string name, string path, Vector3 target, Func<bool> happened)
    {
        const float Interval = 0.2f;
        const int Each = 3;
        const int Patience = 25;
        JugadasMNG.Instance.GenerarJugada(path);
        Game.Run(1);
        player.Swipe(new(target));
        List<SkiaSharp.SKImage> frames = [];
        do
        {
            frames.Add(Game.Capture());
            // Throws on the 26th frame, after 25 waits of 0.2, or about 5 in all, so a swipe that
            // misses its event fails the tour instead of looping forever.
            if (frames.Count > Patience)
                throw new PlaytestFailure($"The swipe in {path} brought no {name}");
            // A team-mate's strike at goal waits for the player's timing, as it does in a match.
            if (TeammateShootController.Current is { IsWaiting: true })
                player.TimeTheShot();
        } while (!Game.TryRunUntil(happened, Interval));
        for (var i = 0; i < Each; i++, Game.Run(Interval))
            frames.Add(Game.Capture());
        // Keeps the last six frames and frees the rest. With 10 frames before the event and 3
        // after, the first 7 are disposed; the caption goes to index 3 of those kept, the first
        // one taken after the event.
        frames[..^(2 * Each)].ForEach(frame => frame.Dispose());
        Sheet(
            name,
            [.. frames[^(2 * Each)..].Select((frame, i) => (i == Each ? name : "", frame))],
            columns: 6,
            scale: 0.55f
        );
    }

    /// <summary>
    /// Uses the sides that EnterStadium returned, then runs for 1 so that the play is standing
    /// before anyone swipes.
    /// </summary>
    void Build(string path)
    {
        JugadasMNG.Instance.GenerarJugada(PlayCatalogue.Get(path), sides.Team, sides.Rival);
        Game.Run(1);
    }
}
