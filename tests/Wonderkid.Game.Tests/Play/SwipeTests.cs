namespace Wonderkid.Game.Tests.Play;

/// <summary>Plays, through the pointer.</summary>
public class SwipeTests
{
    static LivePlay Play => JugadasMNG.Instance.CurrentJugada!;
    static BallShooter Ball => Play.Launcher.Ball;
    static VTGameEventsMNG Arbiter => VTGameEventsMNG.Instance;

    [Fact]
    public void A_bowed_drag_bends_the_ball_to_that_side_and_the_wall_jumps() =>
        Install.RunOnce(game =>
        {
            var player = EnterStadium(game);
            foreach (var side in (int[])[-1, 0, 1])
            {
                Build(game, "JugadaTL_1/1");
                player.Swipe(new(InGoal(0, 7), Bow: side * 0.15f));
                game.RunUntil(() => Ball.BallLaunched);
                // Seen from behind the ball, right is -x.
                Assert.Equal(-side * 3, Ball.Path.Middle.X, 0.3f);
                var wall = Play.Npcs.First(npc => npc.Node.Name.Contains("Barrera")).Node;
                game.RunUntil(() => wall[Bone.LeftFoot].Position.Y > 1.2f, 1);
            }
        });

    [Fact]
    public void A_refused_swipe_leaves_the_ball_ready_and_a_flick_shoots() =>
        Install.RunOnce(game =>
        {
            var player = EnterStadium(game);
            Build(game, "JugadaArea_0/1");
            var stroke = player.Stroke(new(InGoal(12, 8)));
            var (ball, corner) = (stroke[0], stroke[^1]);
            game.Drag(ball, ball + new Vector2(560, 200));
            Assert.True(Play.Launcher.Guide.IsWarning);
            game.Drag(ball, ball + new Vector2(0, 300));
            game.Drag(ball, corner, frames: 160);
            game.DragAlong([ball, new(300, 50), new(-300, 100), corner]);
            Assert.True(SensiblePlayer.HasChance);

            Ball.TouchSwipeLauncher.UseMinTime = true;
            game.DragAlong([ball, corner]);
            game.Click("Button_Accept");
            Assert.True(SensiblePlayer.HasChance);

            Ball.TouchSwipeLauncher.UseMinTime = false;
            game.Run(1);
            game.DragAlong([ball, corner]);
            Assert.True(Vector3.Distance(InGoal(12, 8), Ball.TouchSwipeLauncher.ShootTarget) < 2);
        });

    [Fact]
    public void Every_pass_opens_with_the_man_it_is_meant_for_in_the_picture() =>
        Install.RunOnce(game =>
        {
            EnterStadium(game);
            // His whole body, at the narrowest screen, before the camera is turned.
            const float BodyHalfWidth = 40;
            List<string> unseen = [];
            foreach (var play in PlayCatalogue.Folders.Values.SelectMany(plays => plays))
            {
                if (play.tipoJugada != TipoJugada.Pase)
                    continue;
                Build(game, play.Path);
                var camera = Play.Launcher.Camera;
                var receiver = Play.Npcs.First(npc => npc.Side == NpcTeam.Atacante).Node.Position;
                var edge = camera.PictureSize / 2 - new Vector2(BodyHalfWidth, 0);
                var seen = ((Vector3[])[receiver, receiver + Vector3.UnitY * 8]).All(point =>
                    camera.WorldToScreenPoint(point) is { } spot
                    && MathF.Abs(spot.X) < edge.X
                    && MathF.Abs(spot.Y) < edge.Y
                );
                if (!seen)
                    unseen.Add(play.Path);
            }
            Assert.Empty(unseen);
        });

    [Fact]
    public void A_drag_beside_the_ball_turns_the_camera_but_not_at_a_penalty() =>
        Install.RunOnce(game =>
        {
            EnterStadium(game);
            foreach (var (path, turns) in ((string, bool)[])[("JugadaArea_0/1", true), ("JugadaPenalti/1", false)])
            {
                Build(game, path);
                var before = Camera.Main!.Node.Forward;
                game.Drag(new(-400, 500), new(500, 500), frames: 90);
                Assert.InRange(Rotations.Angle(before, Camera.Main.Node.Forward), turns ? 15 : 0, turns ? 25 : 0.01f);
                Assert.True(SensiblePlayer.HasChance);
            }

            // A reset puts the camera back behind the ball, where it may be turned again.
            Build(game, "JugadaArea_0/1");
            var start = (Camera.Main!.Node.Position, Camera.Main.Node.Forward);
            game.Drag(new(-400, 500), new(500, 500), frames: 90);
            Play.Launcher.Follow.ResetCamera();
            Assert.True(Vector3.Distance(start.Position, Camera.Main.Node.Position) < 0.01f);
            Assert.True(Rotations.Angle(start.Forward, Camera.Main.Node.Forward) < 0.01f);
            Assert.True(Play.Launcher.Orbit.Enabled && Play.Launcher.Zoom.Enabled);
        });

    [Fact]
    public void The_camera_follows_a_kick_from_far_enough_back_that_the_kicker_stays_whole_in_the_picture() =>
        Install.RunOnce(game =>
        {
            var player = EnterStadium(game);
            Build(game, "JugadaTL_1/1");
            player.Kick();
            game.RunUntil(() => Ball.BallLaunched);
            var kicker = Ball.oNPCGoleador!.Node;
            var start = Camera.Main!.Node.Position;
            for (var frame = 0; frame < 60; frame++)
            {
                game.Step();
                foreach (var height in (float[])[0, 8])
                    Assert.True(
                        Camera.Main.WorldToScreenPoint(kicker.Position + Vector3.UnitY * height) is { Y: > -1000 },
                        $"The kicker's {(height == 0 ? "boots" : "head")} left the picture in frame {frame}"
                    );
            }
            // It still turns after the ball and closes in on where it goes.
            Assert.True(Camera.Main.FieldOfView < BallLauncher.FieldOfView - 5);
            Assert.True(Vector3.Distance(start, Camera.Main.Node.Position) < 10);
        });

    [Fact]
    public void A_goal_is_cried_whole_inside_the_screen_however_long_its_words() =>
        Install.RunOnce(game =>
        {
            var player = EnterStadium(game);
            Build(game, "JugadaTut/1");
            player.Kick();
            game.RunUntil(() => Scenes.FindAll<Bocadillo>().Any(bubble => bubble.Node.Active), 3);
            var bubble = Scenes.FindAll<Bocadillo>().First(bubble => bubble.Node.Active);
            // Beside the post, where the camera turns away from it to the scorer.
            var post = References.Get<Spatial>("PorteriaReference").Position + new Vector3(30, 0, 0);
            foreach (var words in (string[])["GOL!", "AĞLARDA!", "WAS FÜR EIN HAMMER!"])
            {
                bubble.Show(words, BocadilloType.Gol, post);
                for (var frame = 0; frame < 30; frame++)
                {
                    game.Step();
                    var camera = Camera.Main!;
                    var centre = camera.WorldToScreenPoint(bubble.Node.Position)!.Value;
                    var edge = camera
                        .WorldToScreenPoint(bubble.Node.Position + camera.Node.Right * bubble.Words.Width / 2)!
                        .Value;
                    Assert.True(
                        Math.Abs(centre.X) + (edge.X - centre.X) <= Viewport.Width / 2 + 1,
                        $"\"{words}\" reached {Math.Abs(centre.X) + edge.X - centre.X:0} of {Viewport.Width / 2} in frame {frame}"
                    );
                }
            }
        });

    static Spatial References => (Spatial)Scenes.Tagged(PitchTags.References).First();

    [Fact]
    public void A_goal_bulges_the_net_and_brings_confetti_and_a_celebration_that_a_click_skips() =>
        Install.RunOnce(game =>
        {
            var player = EnterStadium(game);
            var goals = 0;
            Arbiter.OnGoalEventInserted += () => goals++;
            // Six frames hold five physics steps, so one of each six has none: the click is heard in every one.
            for (var i = 1; i <= 6; i++)
            {
                Build(game, "JugadaTut/1");
                player.Kick();
                game.RunUntil(() => Scenes.FindAll<GoalNet>().Any(net => net.Bulge.Length() > 1), 3);
                Assert.Equal(i, goals);
                Assert.True(((Particles)game.Await("ParticulasPapeletas")).IsPlaying);
                Assert.Equal(ActionType.ActionCelebration, Play.Npcs[0].CurrentStateID);
                game.Step(i);
                game.PressAt(Vector2.Zero);
                Assert.Equal(ResultTypes.Gol, player.AwaitOutcome(seconds: 0.1f));
                game.ReleaseAt(Vector2.Zero);
                game.Run(3);
            }
        });

    [Fact]
    public void A_goal_is_shown_again_slowly_from_a_camera_that_drifts_after_the_ball() =>
        Install.RunOnce(game =>
        {
            var player = EnterStadium(game);
            Build(game, "JugadaTut/1");
            var start = Ball.Position;
            player.Kick();
            game.RunUntil(() => Arbiter.IsQueued(VTGameEvents.Gol), 4);
            var main = Camera.Main;
            game.RunUntil(() => Play.Replay.IsShowing, 2.5f);
            var since = Time.RealElapsed;
            Assert.NotSame(main, Camera.Main);
            Assert.True(game.Sees("Label_Repeticion"));
            // It begins short of the goal, and the camera follows the ball towards it.
            game.Step(2);
            Assert.True(Ball.Position.Z > Pitch.GoalLine + 10 && Ball.Position.Z <= start.Z);
            var seen = Camera.Main!.WorldToScreenPoint(Ball.Position);
            Assert.NotNull(seen);
            game.Run(1.2f);
            Assert.True(Camera.Main.WorldToScreenPoint(Ball.Position) is { } later && Math.Abs(later.X) < 500);
            // The net gives again, as far as it did when the ball was kicked at full speed.
            game.RunUntil(() => Scenes.FindAll<GoalNet>().Any(net => net.Bulge.Length() > 2.5f), 2);
            game.RunUntil(() => !Play.Replay.IsShowing, 2);
            // Up to two seconds of play from the end of the swipe, at little more than half speed, before the goal is booked.
            Assert.InRange(Time.RealElapsed - since, 2.5, 3.3);
            Assert.Same(main, Camera.Main);
            Assert.False(game.Sees("Label_Repeticion"));
            Assert.Equal(ResultTypes.Gol, player.AwaitOutcome());

            // A click during the replay skips it with the celebration.
            Build(game, "JugadaTut/1");
            player.Kick();
            game.RunUntil(() => Play.Replay.IsShowing, 7);
            game.ClickAt(Vector2.Zero);
            Assert.Equal(ResultTypes.Gol, player.AwaitOutcome(seconds: 0.2f));
            game.Step();
            Assert.False(Play.Replay.IsShowing);
        });

    [Fact]
    public void The_keeper_the_post_the_rivals_and_the_linesman_can_each_end_a_chance() =>
        Install.RunOnce(game =>
        {
            var player = EnterStadium(game);
            (string Path, Vector3 Target, VTGameEvents Event)[] cases =
            [
                ("JugadaArea_0/1", InGoal(1, 4), VTGameEvents.PorteroParada),
                ("JugadaArea_0/1", InGoal(8.5f, 5), VTGameEvents.PorteroDespeje),
                ("JugadaArea_0/1", InGoal(25, 5), VTGameEvents.Fuera),
                ("JugadaArea_3/2", PlayLayout.Spot(4, 13), VTGameEvents.Enemigo),
                ("JugadaPase_2/3", PlayLayout.Spot(5, 16), VTGameEvents.OutSide),
            ];
            foreach (var (path, target, expected) in cases)
            {
                Build(game, path);
                player.Swipe(new(target));
                Assert.True(game.TryRunUntil(() => Arbiter.IsQueued(expected), 4), $"{expected}");
            }

            Build(game, "JugadaTut/1");
            player.Swipe(new(InGoal(Pitch.PostX, 4)));
            game.RunUntil(() => Ball.Position.Z < Pitch.GoalLine + 3, 3);
            game.RunUntil(() => Ball.rb.Velocity.Z > 5, 0.2f);
        });

    [Fact]
    public void The_words_over_the_timing_bar_keep_out_of_the_screens_margins_in_every_language() =>
        Install.RunOnce(game =>
        {
            var player = EnterStadium(game);
            Build(game, "JugadaTut/3");
            player.Kick();
            game.RunUntil(() => TeammateShootController.Instance.IsWaiting, 6);
            var view = (ShootBarView)game.Await("ShootSlider");
            var across = Viewport.Width / 2 - Theme.Margin;
            foreach (var language in GameLanguage.All.Select(language => language.Name))
            {
                Localization.Language = language;
                (view.Caption.Active, view.Caption.Key) = (true, "K_ShootBar_Prompt");
                view.TapHint.Active = true;
                game.Step();
                foreach (var words in (Label[])[view.Caption, view.TapHint])
                    Assert.True(
                        words.TextBounds.Min.X >= -across && words.TextBounds.Max.X <= across,
                        $"In {language}, \"{words.Text}\" reaches into the screen's margin"
                    );
            }
            Localization.Language = "English";
        });

    [Fact]
    public void A_pass_is_run_on_to_and_the_timing_bar_decides_the_shot() =>
        Install.RunOnce(game =>
        {
            var player = EnterStadium(game);
            var bar = TeammateShootController.Instance;
            void Pass()
            {
                Build(game, "JugadaTut/3");
                player.Kick();
                game.RunUntil(() => bar.IsWaiting, 6);
            }

            Pass();
            game.Run(20);
            Assert.True(Time.Scale == 0 && game.Sees("Tuto_Shoot"));
            Assert.Equal((ResultTypes.Asistencia, ShootSliderResult.Perfect), (player.AwaitOutcome(), bar.ShootResult));
            // A second shot in the same play, from a rebound, is struck at once, as the bar was timed.
            var again = float.NaN;
            bar.Begin(precision => again = precision);
            Assert.False(bar.IsWaiting);
            Assert.Equal(bar.Precision, again);

            Pass();
            Assert.InRange(Time.Scale, 0.04f, 0.25f);
            game.ClickAt(Vector2.Zero);
            Assert.NotEqual(ResultTypes.Asistencia, player.AwaitOutcome());
            Assert.Equal(ShootSliderResult.Awful, bar.ShootResult);

            // Taps made before the bar came up, that reach the game after it when the window runs several frames to a
            // picture, were meant for what stood there: the bar waits for one made while it was shown.
            Build(game, "JugadaTut/3");
            player.Kick();
            game.RunUntil(
                () =>
                {
                    if (!bar.IsWaiting && Input.IsIdle)
                        foreach (var _ in (int[])[1, 2])
                        {
                            Input.Enqueue(new PointerPressed(new(0, 900)));
                            Input.Enqueue(new PointerReleased(new(0, 900)));
                        }
                    return bar.IsWaiting;
                },
                6
            );
            game.Step(8);
            Assert.True(bar.IsWaiting);
            game.ClickAt(Vector2.Zero);
            Assert.False(bar.IsWaiting);

            Pass();
            JugadasMNG.Instance.DestruirJugadores();
            Assert.Equal(1, Time.Scale);
        });

    /// <summary>
    /// A drag that ends on the goal is a shot, which no team-mate takes, even one who stands in its way; a ball played
    /// to the grass goes to a team-mate who was in the picture as it was aimed, and to none who was not. Once a team-mate
    /// ran in from out of the picture and took a free kick that had been dragged into the corner, as a pass.
    /// </summary>
    [Fact]
    public void Only_a_team_mate_in_the_picture_is_passed_to_and_never_with_a_shot() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (team, rival) = game.EnterStadium();
            var player = new SensiblePlayer(game, error: 0);
            var corner = InGoal(12, 3);
            var grass = new Vector3(20, 0, -20);
            (string Case, Vector3 Mate, Vector3 Target, bool Seen, bool Passed)[] cases =
            [
                ("in the shot's way", new(11.2f, 0, -72), corner, true, false),
                ("out of the picture", new(45, 0, -20), grass, false, false),
                ("in the picture", new(20, 0, -35), grass, true, true),
            ];
            foreach (var (name, mate, target, seen, passed) in cases)
            {
                var layout = new PlayLayout("JugadaArea_0/1", "")
                {
                    Ball = new(0, 0, 32.5f),
                    // A rival far back keeps him onside.
                    Npcs =
                    [
                        new("Atacante1", NpcTeam.Atacante, mate),
                        new("Defensor1", NpcTeam.Defensor, new(-60, 0, -75)),
                    ],
                };
                JugadasMNG.Instance.GenerarJugada(layout, team, rival);
                game.Run(1);
                player.Swipe(new(target));
                Assert.Equal(seen, Ball.TouchSwipeLauncher.Aim!.Seen.Count == 1);
                // Nor does one who may not take it run for it.
                game.RunUntil(() => Ball.BallLaunched);
                game.Run(0.1f);
                Assert.True(
                    passed == (IAComunicator.Instance.EquipoAtacante.Owner is not null),
                    $"A team-mate {name} went for the ball"
                );
                var outcome = player.AwaitOutcome();
                Assert.True(passed == PassOutcomes.Contains(outcome), $"A team-mate {name}: {outcome}");
                if (target == corner)
                    Assert.Equal(ResultTypes.Gol, outcome);
            }

            // With the last team-mate in the picture again: where the drag ends says what the kick was meant for.
            JugadasMNG.Instance.GenerarJugada(Play.Layout, team, rival);
            game.Run(1);
            var mates = Play.Npcs.Where(npc => npc.Side == NpcTeam.Atacante).ToList();
            (Vector3 Target, bool AtGoal, bool TowardsMate)[] aims =
            [
                (new(20, 0, -30), false, true),
                // Into the space beside him, well off the line that he stands on: a ball for him to run on to.
                (new(-2, 0, -48), false, true),
                (new(-20, 0, -20), false, false),
                (new(20, 3, BallLauncher.SwipeWall), false, false),
                (new(12, 3, BallLauncher.SwipeWall), true, false),
            ];
            foreach (var (target, atGoal, towardsMate) in aims)
            {
                var aim = KickAim.Of(Ball.Position, target, Play.Launcher.Camera, mates);
                Assert.Equal((target, atGoal, towardsMate), (target, aim.AtGoal, aim.TowardsMate));
            }
        });

    [Fact]
    public void A_kick_leaves_its_path_near_the_end_at_the_speed_it_had_there() =>
        Install.RunOnce(game =>
        {
            EnterStadium(game);
            Build(game, "JugadaArea_0/1");
            var user = Play.Npcs.Single(npc => npc.Side == NpcTeam.PlayerPrincipal);
            var from = Ball.Position;
            var to = (from + new Vector3(20, 0, -55).Unit * 56) with { Y = 3 };
            Ball.LaunchBall(from, to, user, isTargetPosInGround: true);
            var (path, speed) = (Ball.Path, Ball.fVelocity);
            Assert.False(path.Rolls);
            game.RunUntil(() => !Ball.IsKinematic, path.Curve.Length / speed + 0.2f);
            var velocity = Ball.rb.Velocity;
            Assert.True(Ball.Node.DistanceTo(path.Curve.PointAt(path.Curve.Length)) < 0.06f * path.Curve.Length);
            // Under physics no ball goes faster than 64.
            Assert.InRange(velocity.Length(), 0.9f * Math.Min(speed, 64), 65);
            Assert.True(Vector3.Dot(velocity.Flat.Unit, (to - from).Flat.Unit) > 0.9f);
        });

    /// <summary>
    /// A person drags the ball on to the team-mate as he sees him, at his feet, his chest, his shoulder or his head,
    /// quickly or slowly, and the ball that comes to him high is met with a header or an overhead kick. Every first
    /// strike at goal that follows a pass is his to time on the bar: once headers were struck at once, and a chance
    /// bought again for gems was decided without him. A ball that comes to him is his, and what comes of it is a
    /// pass: once a striker who reached his place a moment late for an overhead kick ran on for where it would land,
    /// while it flew by his head to the keeper or a rival.
    /// </summary>
    [Fact]
    public void Every_strike_at_goal_after_a_pass_waits_for_the_timing_bar() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (team, rival) = game.EnterStadium();
            Prefs.SetInt(PlayerPrefKeys.TUTORIAL_SHOOT_SLIDER, 1);
            var player = new SensiblePlayer(game, error: 0);
            var bar = TeammateShootController.Instance;
            List<string> untimed = [];
            List<string> lost = [];
            var (headers, seed) = (0, 0);
            var passes = PlayCatalogue.Folders.Values.SelectMany(plays => plays);
            foreach (var play in passes.Where(play => play.tipoJugada == TipoJugada.Pase && play.Folder != "JugadaTut"))
            foreach (var height in (float[])[0, 4.5f, 6, 8])
            foreach (var frames in (int[])[12, 42])
            {
                // Each drag is played out alike whatever was played before it.
                Chance.Seed(++seed);
                JugadasMNG.Instance.GenerarJugada(play, team, rival);
                game.Run(1.2f);
                var mate = Play.Npcs.First(npc => npc.Side == NpcTeam.Atacante);
                var (from, to) = (OnScreen(Ball.Position), OnScreen(mate.Position + Vector3.UnitY * height));
                game.DragAlong([
                    .. Enumerable.Range(0, frames + 1).Select(step => Vector2.Lerp(from, to, (float)step / frames)),
                ]);
                // A drag that is refused, as one too short, he makes again as he has learnt to.
                player.Kick();
                var kick = $"{play.Path} to {height} in {frames} frames";
                void Strike()
                {
                    if (Ball.oNPCGoleador?.Side != NpcTeam.Atacante || Ball.vCurveEnd.Z > Pitch.GoalLine)
                        return;
                    headers += Ball.RemateCabeza ? 1 : 0;
                    if (!bar.HasTimed)
                        untimed.Add(kick);
                }
                // His pass, still in flight and untouched, comes within half a metre of him and lower than he can head
                // it. Farther out than 120 (some 27 m) he goes up for nothing: he runs on to where it comes down.
                var (came, mayStrike) = (false, mate.DistanceToGoal < 120);
                void Watch() =>
                    came |=
                        mayStrike
                        && Ball is { BallLaunched: true, BallStoped: false, IsKinematic: true }
                        && Ball.oNPCGoleador?.Side == NpcTeam.PlayerPrincipal
                        && Vector3.Distance(Ball.Position.Flat, mate.Position.Flat) < 2
                        && Ball.Position.Y < 12;
                Ball.lUpdateIADelegate += Strike;
                game.Stepped += Watch;
                var outcome = player.AwaitOutcome();
                game.Stepped -= Watch;
                if (came && !PassOutcomes.Contains(outcome) && outcome != ResultTypes.FueraJuego)
                    lost.Add($"{kick}: {outcome}");
            }
            Assert.Empty(untimed);
            Assert.Empty(lost);
            Assert.True(headers > 5, $"Only {headers} headers");
        });

    static Vector2 OnScreen(Vector3 point) => Play.Launcher.Camera.WorldToScreenPoint(point)!.Value;

    /// <summary>
    /// The bar is timed for a header as the team-mate goes up, while the ball still flies; when his head then misses
    /// it, nothing was struck, and the shot that he or another takes after it waits for a timing of its own. Once it was
    /// struck at once with the header's, and the player never saw a bar for the shot.
    /// </summary>
    [Fact]
    public void A_header_that_misses_the_ball_leaves_the_next_shot_to_be_timed() =>
        Install.RunOnce(game =>
        {
            EnterStadium(game);
            Prefs.SetInt(PlayerPrefKeys.TUTORIAL_SHOOT_SLIDER, 1);
            var (player, bar) = (new SensiblePlayer(game, error: 0), TeammateShootController.Instance);
            Build(game, "JugadaPase_0/2");
            var mate = Play.Npcs.First(npc => npc.Side == NpcTeam.Atacante);
            var (from, to) = (OnScreen(Ball.Position), OnScreen(mate.Position + Vector3.UnitY * 6));
            game.DragAlong([.. Enumerable.Range(0, 13).Select(step => Vector2.Lerp(from, to, step / 12f))]);
            game.RunUntil(() => bar.IsWaiting, 6);
            Assert.Equal(ActionType.ActionRemateAlto, mate.CurrentStateID);
            player.TimeTheShot();
            // He has gone up a few steps short of where the ball comes down, and his head misses it.
            mate.Node.Position += (Ball.vCurveStart - Ball.vCurveEnd).Flat.Unit * 14;
            var missed = false;
            Ball.lUpdateIADelegate += () => missed |= Ball.State != BallStates.Starting;
            game.RunUntil(() => missed, 3);
            Assert.False(Ball.RemateCabeza);
            // The ball comes to him again, and he shoots.
            mate.ForceState(ActionType.ActionShoot);
            Assert.True(bar.IsWaiting);
        });

    /// <summary>
    /// A high ball dragged on to the team-mate's head, as he is seen, comes down only behind him. He goes up for it
    /// where it passes him, times his header on the bar and counts the pass. Once he ran on for where it came down while
    /// it flew by his head, into the goal or the keeper's hands, and the player saw a first-time shot that he never
    /// timed, told as a pass that was never on.
    /// </summary>
    [Fact]
    public void A_high_pass_by_the_team_mate_s_head_is_headed_on_the_bar_and_counts() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (team, rival) = game.EnterStadium();
            Prefs.SetInt(PlayerPrefKeys.TUTORIAL_SHOOT_SLIDER, 1);
            var (player, bar) = (new SensiblePlayer(game, error: 0), TeammateShootController.Instance);
            foreach (
                var (path, height) in (ValueTuple<string, float>[])[("JugadaPase_2/7", 12), ("JugadaPase_1/10", 8)]
            )
            {
                var play = PlayCatalogue.Folders.Values.SelectMany(plays => plays).Single(play => play.Path == path);
                JugadasMNG.Instance.GenerarJugada(play, team, rival);
                game.Run(1.2f);
                var mate = Play.Npcs.First(npc => npc.Side == NpcTeam.Atacante);
                var (from, to) = (OnScreen(Ball.Position), OnScreen(mate.Position + Vector3.UnitY * height));
                game.DragAlong([.. Enumerable.Range(0, 13).Select(step => Vector2.Lerp(from, to, step / 12f))]);
                Assert.True(Ball.TouchSwipeLauncher.Aim!.TowardsMate, path);
                Assert.True(game.TryRunUntil(() => bar.IsWaiting, 6), $"No bar in {path}");
                Assert.Equal(ActionType.ActionRemateAlto, mate.CurrentStateID);
                var outcome = player.AwaitOutcome();
                Assert.True(PassOutcomes.Contains(outcome), $"{path}: {outcome}");
            }
        });

    [Fact]
    public void A_corner_is_headed_and_counts_as_a_pass() =>
        Install.RunOnce(game =>
        {
            var player = EnterStadium(game);
            game.SetSkills(30);
            Prefs.SetInt(PlayerPrefKeys.TUTORIAL_SHOOT_SLIDER, 1);
            Build(game, "JugadaCorner_2/7");
            player.Kick();
            // He goes up for it, and the bar waits for the user to time his header.
            game.RunUntil(() => TeammateShootController.Instance.IsWaiting, 3);
            player.TimeTheShot();
            game.RunUntil(() => Ball.RemateCabeza, 3);
            Assert.True(Arbiter.IsQueued(VTGameEvents.Pase));
        });

    [Fact]
    public void A_retry_is_the_same_play_and_a_named_set_piece_is_known_as_one() =>
        Install.RunOnce(game =>
        {
            EnterStadium(game);
            var plays = JugadasMNG.Instance;
            plays.GenerarJugada(2, MiniGameType.matchPase, PlayerMNG.Instance.EquipoID, 0, false);
            var first = Play.Layout;
            plays.GenerarJugadaReplay();
            Assert.Same(first, Play.Layout);
            Assert.False(plays.IsJugadaBalonParado());

            plays.GenerarJugada("JugadaPenalti/1");
            Assert.True(plays.IsJugadaBalonParado());
            plays.GenerarJugadaReplay();
            Assert.True(plays.IsJugadaBalonParado());
        });

    [Fact]
    public void A_drill_that_is_missed_is_set_out_again_and_then_passed() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.EnterTrainingGround();
            var (training, player) = (EntrenamientoMNG.Instance, new SensiblePlayer(game, error: 0));
            training.LanzarMiniJuegoLevel(MiniGameType.skillPotencia, 1);
            game.Run(7);
            player.Swipe(new(InGoal(11, 3)));
            Assert.Equal(ResultTypes.Retry, player.AwaitOutcome());
            Assert.Equal(ResultTypes.TrainingSucces, player.PlayChance());
            Assert.Equal(2, training.iEstrellas);
        });

    [Fact]
    public void Players_who_run_into_each_other_have_the_rival_give_way_and_go_back_to_what_he_was_doing() =>
        Install.RunOnce(game =>
        {
            EnterStadium(game);
            Build(game, "JugadaArea_0/1");
            var mate = Play.Npcs.First(npc => npc.Side == NpcTeam.Atacante);
            var rival = Play.Npcs.First(npc => npc.Side == NpcTeam.Defensor);
            var was = rival.CurrentStateID;

            // Out of reach, or with their colliders off, nobody bumps.
            rival.Node.Position = mate.Position + new Vector3(4.5f, 0, 0);
            game.Run(0.2f);
            IAComunicator.Instance.DisableCollidersWhileShooting(0.5f);
            rival.Node.Position = mate.Position + new Vector3(1.5f, 0, 0);
            game.Run(0.2f);
            Assert.False(mate.InCollision || rival.InCollision);

            rival.Node.Position = mate.Position + new Vector3(4.5f, 0, 0);
            game.Run(0.5f);
            rival.Node.Position = mate.Position + new Vector3(1.5f, 0, 0);
            game.Step(2);
            Assert.True(mate.InCollision && rival.InCollision);
            Assert.Equal((ActionType.ActionCollisionReaction, was), (rival.CurrentStateID, mate.CurrentStateID));
            Assert.Same(mate, rival.LastNpcCollided);
            game.RunUntil(() => !rival.InCollision, 3);
            Assert.False(mate.InCollision);
            Assert.Equal(was, rival.CurrentStateID);
            Assert.InRange(Vector3.Distance(mate.Position, rival.Position), 5, 8);
        });

    [Theory]
    [InlineData(0, 1, 0, 5)] // straight ahead he stands a few steps off his line
    [InlineData(45, 1, 45, 10.9f)] // to a ball at 45 degrees, as far out as the post lies ahead of his shoulders
    [InlineData(-60, 1, -60, 13.36f)]
    [InlineData(45, 0.5f, 45, 5.45f)] // a worse keeper leaves his mark less
    public void The_keeper_narrows_the_angle_as_far_as_his_positioning_goes(
        float ballAngle,
        float positioning,
        float angle,
        float metresOut
    ) =>
        Install.RunOnce(game =>
        {
            EnterStadium(game);
            Build(game, "JugadaArea_0/1");
            var keeper = Play.Keeper!;
            var centre = NPCBaseController.porteria;
            keeper.Node.Position = centre;
            keeper.InitPortero(centre);
            keeper.FactorPosicionamiento = positioning;
            Ball.Node.Position = centre + Vector3.UnitZ.Turned(ballAngle) * 60 + new Vector3(0, Pitch.BallRadius, 0);
            game.Run(4);
            var off = keeper.Node.Position - centre;
            Assert.Equal(metresOut, off.Length(), 0.8f);
            if (metresOut > 1)
                Assert.Equal(angle, float.RadiansToDegrees(MathF.Atan2(off.X, off.Z)), 6f);
        });

    [Fact]
    public void A_slow_bowed_free_kick_shoots_within_its_time_and_past_it_is_refused_as_quietly_as_it_was_held() =>
        Install.RunOnce(game =>
        {
            var player = EnterStadium(game);
            foreach (var (frames, shoots) in ((int, bool)[])[(144, true), (152, false)])
            {
                Build(game, "JugadaTL_2/3");
                var stroke = player.Stroke(new(InGoal(6, 6), Bow: 0.2f));
                var (from, to) = (stroke[0], stroke[^1]);
                Vector2 right = new(to.Y - from.Y, from.X - to.X);
                game.DragAlong([
                    .. Enumerable
                        .Range(0, frames + 1)
                        .Select(frame => (float)frame / frames)
                        .Select(t => Vector2.Lerp(from, to, t) + right * 0.2f * 4 * t * (1 - t)),
                ]);
                Assert.Equal(shoots, !SensiblePlayer.HasChance);
                Assert.False(VTPopUpMNG.Instance.IsActivePopUp());
                Assert.False(Play.Launcher.Guide.IsWarning);
            }
        });

    /// <summary>A team-mate had the ball from the user.</summary>
    static readonly ResultTypes[] PassOutcomes =
    [
        ResultTypes.Asistencia,
        ResultTypes.Pase,
        ResultTypes.PaseEnemigo,
        ResultTypes.PaseFuera,
        ResultTypes.PasePortero,
    ];

    static Vector3 InGoal(float x, float height) => new(x, height, Pitch.GoalLine);

    static void Build(Driver game, string path)
    {
        JugadasMNG.Instance.GenerarJugada(path);
        game.Run(1);
    }

    static SensiblePlayer EnterStadium(Driver game)
    {
        game.EnterNewCareer();
        game.EnterStadium();
        return new(game, error: 0);
    }
}
