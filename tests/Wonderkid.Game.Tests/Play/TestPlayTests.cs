/*
 * Plays the single-play test mode through a running game. StartIntoThePlay sets the switch on
 * VTGameManager, passes the splash and waits for a chance, and both tests go on from there. One
 * kicks and waits for the play to come round again. The other moves only the camera and checks
 * that the chance stays open.
 */
namespace Wonderkid.Game.Tests.Play;

public class TestPlayTests
{
    [Fact]
    public void The_switch_starts_into_one_play_that_comes_again_after_its_outcome() =>
        Install.RunOnce(game =>
        {
            StartIntoThePlay(game);
            var first = JugadasMNG.Instance.CurrentJugada!;
            var player = new SensiblePlayer(game);

            player.Kick();
            player.AwaitOutcome();

            // Waits until CurrentJugada is no longer the first one, so the equal layout below
            // belongs to the repeated play.
            game.RunUntil(() => SensiblePlayer.HasChance && JugadasMNG.Instance.CurrentJugada != first);
            Assert.Equal(first.Layout, JugadasMNG.Instance.CurrentJugada!.Layout);
        });

    [Fact]
    public void The_wheel_zooms_and_a_drag_off_the_ball_turns_the_camera_without_a_kick() =>
        Install.RunOnce(game =>
        {
            StartIntoThePlay(game);
            var offset = () => Camera.Main!.Node.Position - BallShooter.Current!.Position;
            var before = offset();

            game.TurnWheel(Vector2.Zero, 4);
            game.Run(1);
            Assert.True(offset().Length() < 0.8f * before.Length());

            var close = offset();
            game.Drag(new(-400, 200), new(400, 200), frames: 40);
            Assert.True(Vector3.Distance(close, offset()) > 3);
            Assert.True(SensiblePlayer.HasChance);
        });

    static void StartIntoThePlay(Driver game)
    {
        game.Step();
        // Set before PassSplash, so the flag already stands when the splash ends.
        VTGameManager.Instance.TestingJugadas.Testing_MatchScene = true;
        game.PassSplash();
        game.RunUntil(() => SensiblePlayer.HasChance);
        game.Run(3);
    }
}
