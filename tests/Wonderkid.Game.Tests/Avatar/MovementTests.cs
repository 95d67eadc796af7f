/*
 * Drives footballer and keeper models through their animators and measures where their bones end
 * up, so that clips, root movement and events agree with the distances, times and heights that
 * play counts on. The tests share one course: inside Install.RunOnce a model is added to the
 * active scene, animator parameters are set or triggers fired, the driver runs the game for a
 * while, and positions and states are read back. Outfielder supplies the model for the running,
 * steering and striking tests, while the saves build a keeper of their own for each height. The
 * parameters must be set before the game is run, since the animator takes them up as it steps.
 */
using static Wonderkid.Game.Avatar.Movement.KeeperAnimations;
using Outfield = Wonderkid.Game.Avatar.Movement.OutfieldAnimations;

namespace Wonderkid.Game.Tests.Avatar;

public class MovementTests
{
    /// <summary>
    /// Builds a new model at each call, so that a case starts from an animator without the
    /// parameters or state of the case before.
    /// </summary>
    static MatchModel Outfielder() => Scenes.Active.Root.Add(new MatchModel("Player"));

    [Fact]
    public void A_runner_keeps_his_pace_and_a_foot_on_the_ground_does_not_slide() =>
        Install.RunOnce(game =>
        {
            // Speed and heading in degrees: straight ahead at three paces, sideways at 90 and
            // backwards at 180.
            foreach (var (speed, direction) in ((float, float)[])[(1.5f, 0), (5, 0), (10, 0), (6, 90), (5, 180)])
            {
                var runner = Outfielder();
                runner.Animator.Set(Outfield.Speed, speed);
                runner.Animator.Set(Outfield.Direction, direction);
                runner.Animator.Set(Outfield.LookAtMotion, direction != 0);
                // The run-up is over before the start is noted; the acceleration would otherwise
                // shorten the measured distance.
                game.Run(1.5f);
                var (start, toe, planted) = (runner.Position, runner[Bone.LeftToeBase].Position, 0);
                for (var frame = 0; frame < 120; frame++)
                {
                    var before = toe;
                    game.Step();
                    toe = runner[Bone.LeftToeBase].Position;
                    // A foot counts as planted when the toe is low both before and after the step;
                    // a frame with one end above 0.105 belongs to a foot being lifted or set down,
                    // which may move.
                    if (toe.Y > 0.105f || before.Y > 0.105f)
                        continue;
                    // Counted so that a run in which the toe is never low cannot pass unchecked:
                    // at least 10 planted frames are asked for below.
                    planted++;
                    Assert.True(
                        Vector3.Distance(before, toe) < 0.06f,
                        $"At {speed}, {direction}° the foot slid from {before} to {toe}."
                    );
                }
                // The 120 frames make 2 seconds, hence the factor: speed 6 at 90° should cover 12
                // × Pace, turned by 90° about the vertical axis.
                var expected = Vector3.Transform(
                    Vector3.UnitZ * 2 * speed * Outfield.Pace,
                    Rotations.Euler(0, direction, 0)
                );
                Assert.True(
                    planted >= 10 && Vector3.Distance(expected, runner.Position - start) < 0.1f,
                    $"{speed}, {direction}°"
                );
            }
        });

    [Fact]
    public void Steered_by_his_bearing_he_reaches_a_point_on_any_side_without_circling_it() =>
        Install.RunOnce(game =>
        {
            foreach (var target in (Vector3[])[new(4, 0, 0), new(-3, 0, -3), new(0, 0, -25), new(30, 0, 10)])
            foreach (var runUp in (float[])[0, 1])
            {
                var runner = Outfielder();
                var animator = runner.Animator;
                animator.Set(Outfield.Speed, 10);
                // A run-up of 0 tries the turn from a standing start, one of 1 second tries it at
                // a run.
                game.Run(runUp);
                // Taken after the run-up, so the goal lies equally far off in both cases.
                var goal = runner.Position + target;
                var arrived = game.TryRunUntil(
                    () =>
                    {
                        // In his own axes, 0 is straight ahead and ±180 behind: a way of X -3, Z
                        // -3 reads as -135.
                        var way = runner.ToLocal(goal);
                        var bearing = float.RadiansToDegrees(MathF.Atan2(way.X, way.Z));
                        // The demand shrinks as he comes to face the goal: a bearing of 90 asks
                        // for about 257, one of 7 for 20.
                        animator.Set(Outfield.AngularSpeed, bearing / 0.35f, 0.3f);
                        // The heading is left as it was during a transition or a turn, and follows
                        // the bearing again afterwards.
                        if (!animator.InTransition && !Outfield.Set.IsTurn(animator.Current))
                            animator.Set(Outfield.Direction, bearing);
                        return way.Length() < 1;
                    },
                    2.5f
                );
                Assert.True(arrived, $"{target} after a run-up of {runUp} s");
            }
        });

    /// <summary>
    /// A row holds the state, the earliest time of impact within it, the bone that strikes and the
    /// place of the ball, which is compared directly with the bone's position.
    /// </summary>
    [Fact]
    public void Each_strike_meets_the_ball_when_and_where_the_plays_put_it() =>
        Install.RunOnce(game =>
        {
            (AnimState Shot, float Earliest, Bone Part, Vector3 Ball)[] strikes =
            [
                (AnimState.DisparoJugadorPrincipal, 0.35f, Bone.RightToeBase, new(1.06f, 0.42f, 1.06f)),
                (AnimState.PaseJugadorPrincipal, 0.35f, Bone.RightToeBase, new(1.06f, 0.42f, 1.06f)),
                (AnimState.ShootIdle, 0.3f, Bone.RightToeBase, new(1.5f, 0.42f, 1.5f)),
                (AnimState.ControlParadoBajo, 0.26f, Bone.RightToeBase, new(1.25f, 0.75f, 1.75f)),
                (AnimState.RemateCabeza, 0.49f, Bone.HeadTop_End, new(0, 9.3f, 1)),
                (AnimState.RemateChilena, 0.615f, Bone.LeftToeBase, new(0, 9.3f, -1.8f)),
            ];
            foreach (var (shot, earliest, part, ball) in strikes)
            {
                var player = Outfielder();
                List<(float Time, Vector3 Place)> impacts = [];
                // Time and place are noted inside the handler, because the bone has moved on by
                // the time the run ends.
                player.Animator.EventRaised += _ => impacts.Add((player.Animator.StateTime, player[part].Position));
                player.Animator.Set(Outfield.OneShot, (int)shot);
                game.Step();
                Assert.Same(Outfield.Set[shot], player.Animator.Next);
                // The request is withdrawn once the shot has begun, since one impact and a return
                // to Idle are expected below.
                player.Animator.Set(Outfield.OneShot, 0);
                game.Run(Outfield.Set[shot].Length + 0.2f);

                var (time, place) = Assert.Single(impacts);
                // The window is under three frames of a sixtieth: for RemateCabeza, 0.49 to 0.535.
                Assert.InRange(time, earliest, earliest + 0.045f);
                Assert.True(Vector3.Distance(ball, place) < 0.9f, $"{shot} struck at {place}.");
                Assert.Same(Outfield.Set.Idle, player.Animator.Current);
            }
        });

    [Fact]
    public void The_keepers_hands_are_on_the_ball_at_the_lead_time_of_every_save() =>
        Install.RunOnce(game =>
        {
            (TriggerParameter Save, float Lead, float Reach, float[] Heights)[] saves =
            [
                (CogerCentro, 0.2f, 0, [0.5f, 2.5f, 5, 7]),
                (CogerDerecha, 0.35f, 4, [0.5f, 3, 7, 9.5f]),
                (CogerIzquierda, 0.35f, -4, [0.5f, 7]),
                (DespejeDerecha, 0.3f, 7, [0.5f, 3, 7, 9.5f]),
                (DespejeIzquierda, 0.3f, -7, [3, 9.5f]),
                (DespejeCentroDer, 0.525f, 0.5f, [7.2f, 10]),
                (DespejeCentroIzq, 0.525f, -0.5f, [8.5f]),
            ];
            foreach (var (save, lead, reach, heights) in saves)
            foreach (var height in heights)
            {
                var keeper = Scenes.Active.Root.Add(
                    new KeeperModel("Keeper", new(new(Color.White, Color.Black, Color.Black, KitPattern.Plain)))
                );
                List<string> events = [];
                keeper.Animator.EventRaised += events.Add;
                // The parameter takes a tenth of the height: 7 becomes 0.7.
                keeper.Animator.Set(Altura, height / 10);
                keeper.Animator.Fire(save);
                game.Run(lead);
                // The midpoint of the palms stands for the hands; depth is left out of the
                // comparison below.
                var hands = (keeper.LeftPalm.Position + keeper.RightPalm.Position) / 2;
                Assert.True(
                    float.Hypot(hands.X - reach, hands.Y - height) < 0.5f,
                    $"{save} at {height}: the hands are at {hands}."
                );

                game.Run(2);
                // The trigger's printed name tells a catch from a parry: a catch ends in Cradle, a
                // parry in Idle, each with its own last event.
                var catches = $"{save}".StartsWith("Coger");
                Assert.Equal(catches ? FigureClips.OnCogerPelotaFinished : FigureClips.OnParadaFinalizada, events[^1]);
                Assert.Same(catches ? Set.Cradle : Set.Idle, keeper.Animator.Current);
                // Fired after a parry too, where the keeper is in Idle already and has to stay
                // there.
                keeper.Animator.Fire(BalonSuelto);
                game.Run(0.3f);
                Assert.Same(Set.Idle, keeper.Animator.Current);
                keeper.Destroy();
            }
        });
}
