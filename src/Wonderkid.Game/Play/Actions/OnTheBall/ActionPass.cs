namespace Wonderkid.Game.Play.Actions.OnTheBall;

/// <summary>Lays the ball off to the nearest team-mate. With none to find, or from a rebound, he shoots.</summary>
public sealed class ActionPass : BallAction
{
    public override void onSet()
    {
        if (
            TeammateShootController.Current?.HasTimed == true
            || Coordinator.FindClosestTeammate(Npc)?.Position is not { } target
        )
        {
            Npc.ForceState(ActionType.ActionShoot);
            return;
        }
        Ball.rb.Velocity = Vector3.Zero;
        AddressBall(target);
        Mover.doAnim(
            AnimState.ShootIdle,
            keepRootMotion: false,
            impact: () =>
            {
                Kick(target, isTargetInGround: true);
                JugadasMNG.Instance.oBalon?.Follow.HandleJugadaFinalizada();
            }
        );
    }
}
