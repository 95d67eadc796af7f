namespace Wonderkid.Game.Tests.Play;

/// <summary>Who goes for a kicked ball, where he runs to meet it, and who is caught offside.</summary>
public class CoordinatorTests
{
    static LivePlay Play => JugadasMNG.Instance.CurrentJugada!;
    static BallShooter Ball => Play.Launcher.Ball;

    [Fact]
    public void A_kick_sends_the_nearest_of_each_side_and_flags_whoever_is_beyond_the_last_rival() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (team, rival) = game.EnterStadium();
            const float LastRival = -44;
            var layout = new PlayLayout("JugadaArea_0/1", "")
            {
                Ball = new(0, 0, 32.5f),
                Keeper = PlayLayout.Spot(0, 0.6f),
                Npcs =
                [
                    new("Atacante1", NpcTeam.Atacante, new(-13.5f, 0, -26)),
                    new("Atacante2", NpcTeam.Atacante, new(10, 0, LastRival - 2)),
                    new("Atacante3", NpcTeam.Atacante, new(-10, 0, LastRival - 2.01f)),
                    new("Defensor1", NpcTeam.Defensor, new(13.5f, 0, LastRival)) { Aggro = 8 },
                ],
            };
            JugadasMNG.Instance.GenerarJugada(layout, team, rival);
            game.Run(1);
            var (near, level, beyond, marker) = (Play.Npcs[1], Play.Npcs[2], Play.Npcs[3], Play.Npcs[4]);
            var user = Play.Npcs[0];
            var end = new Vector3(0, 0, -26);
            Ball.LaunchBall(Ball.Position, end, user, isTargetPosInGround: true);

            // Exactly two in front of the last rival is still onside.
            Assert.Equal((false, false, true), (near.InFueraJuego, level.InFueraJuego, beyond.InFueraJuego));
            // The keener rival has farther to go, so his eagerness speeds him and slows the team-mate.
            Assert.Equal((-3f, 3f), (near.velocityForced, marker.velocityForced));
            Assert.Equal(ActionType.ActionMoveToLookingAtBall, near.CurrentStateID);
            Assert.Equal(ActionType.ActionFollowPlay, level.CurrentStateID);
            Assert.Equal(BallType.Normal, near.Team.BallType);
            Assert.True(
                Vector3.Distance(near.Mover.destIAPosition, Ball.GetClosestPointFromCurve(near.Position).Flat) < 0.5f
            );

            // One too far from the ball's way runs on to where it will bounce.
            level.Node.Position = new(120, 0, 100);
            level.IWantTheBall(0);
            var beyondEnd = (end + (end - Ball.Position) * 0.45f).Flat;
            Assert.Equal(BallType.Disputada, level.Team.BallType);
            Assert.True(Vector3.Distance(beyondEnd, level.Mover.destIAPosition) < 0.01f);

            // A free ball is met a fifth of its way beyond its end, whoever runs for it.
            Ball.ActivateRB();
            near.IWantTheBall(0);
            Assert.Equal(BallType.Raso, near.Team.BallType);
            Assert.True(Vector3.Distance(end + (end - Ball.Position) * 0.2f, near.Mover.destIAPosition) < 0.01f);

            // One who had stopped to wait for the ball drops back when the other side wins it.
            IAComunicator.Instance.StopChooseBallOwner();
            near.CurrentSpeed = 0;
            near.setTransition(IATransition.ILostTheBall);
            Assert.Equal(ActionType.ActionCoverPosition, near.CurrentStateID);
            var left = near.Mover.DistanceLeft;
            game.Run(1);
            Assert.True(near.Mover.DistanceLeft < left - 5);
        });

    /// <summary>A ball that a rival kicks out of play was cleared by him: the play ends as a block, never as a miss.</summary>
    [Fact]
    public void A_ball_that_a_rival_kicks_out_of_play_ends_the_play_as_his_clearance() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (team, rival) = game.EnterStadium();
            var layout = new PlayLayout("JugadaArea_0/1", "")
            {
                Ball = new(0, 0, 32.5f),
                Keeper = PlayLayout.Spot(0, 0.6f),
                Npcs =
                [
                    new("Atacante1", NpcTeam.Atacante, new(-13.5f, 0, 60)),
                    new("Defensor1", NpcTeam.Defensor, new(13.5f, 0, 60)),
                ],
            };
            JugadasMNG.Instance.GenerarJugada(layout, team, rival);
            game.Run(1);
            var arbiter = VTGameEventsMNG.Instance;
            List<ResultTypes> heard = [];
            arbiter.OnResult += _ => heard.Add(arbiter.Result);
            var defender = Play.Npcs.First(npc => npc.Side == NpcTeam.Defensor);
            Ball.LaunchBall(Ball.Position, new(400, 0, 32.5f), defender, isTargetPosInGround: false);
            game.RunUntil(() => heard.Count > 0, 10);
            Assert.Equal(ResultTypes.Enemigo, Assert.Single(heard));
        });

    [Fact]
    public void Before_the_kick_players_run_weave_patrol_and_mark_as_their_layout_says() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (team, rival) = game.EnterStadium();
            Vector3 At(float x, float z) => new(x, 0, z);
            var layout = new PlayLayout("JugadaArea_0/1", "")
            {
                Ball = At(0, 60),
                Keeper = PlayLayout.Spot(0, 0.6f),
                Npcs =
                [
                    new NpcSpec("Atacante1", NpcTeam.Atacante, At(-60, 20)).Following(
                        [At(-60, 0), At(-40, 0)],
                        WaypointType.StopAtEnd,
                        0,
                        watchingBall: false
                    ),
                    new NpcSpec("Atacante2", NpcTeam.Atacante, At(60, 20)).RunningTo(At(60, 0)),
                    new NpcSpec("Defensor1", NpcTeam.Defensor, At(0, -20)).Following(
                        [At(20, -20), At(20, -40)],
                        WaypointType.Infinite,
                        0.2f,
                        watchingBall: true
                    ),
                    new NpcSpec("Defensor2", NpcTeam.Defensor, At(-80, 40)).Marking("Atacante1"),
                ],
            };
            JugadasMNG.Instance.GenerarJugada(layout, team, rival);
            var (weaver, runner, patrol, marker) = (Play.Npcs[1], Play.Npcs[2], Play.Npcs[3], Play.Npcs[4]);
            List<Vector3> patrolled = [];
            for (var frame = 0; frame < 12 * 60; frame++)
            {
                game.Step();
                if (patrolled.LastOrDefault() != patrol.Mover.destIAPosition)
                    patrolled.Add(patrol.Mover.destIAPosition);
            }
            // The weaver stops at the end of his way, and the runner where he was sent.
            Assert.Equal(ActionType.ActionAwaiting, weaver.CurrentStateID);
            Assert.True(weaver.Node.DistanceTo(At(-40, 0)) <= NPCBaseController.STOP_DISTANCE_NPC + 1);
            Assert.Equal(ActionType.ActionAwaiting, runner.CurrentStateID);
            Assert.True(runner.Node.DistanceTo(At(60, 0)) <= 1.5f);
            // The patrol goes round and round, and the marker keeps close to his man.
            Assert.Equal([At(20, -20), At(20, -40), At(20, -20), At(20, -40)], patrolled.Take(4));
            Assert.Equal(ActionType.ActionWaypointLookingAtBall, patrol.CurrentStateID);
            Assert.True(marker.Node.DistanceTo(weaver.Position) <= NPCBaseController.STOP_DISTANCE_NPC + 1);
        });
}
