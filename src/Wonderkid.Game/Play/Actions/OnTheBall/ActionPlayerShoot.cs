/*
 * Kicks towards the swipe's target: he slides into place, the clip's impact callback launches the
 * ball, and the clip's end sends him to sleep. His trigger is off from the start of the action
 * until that end, where it comes back on only in match play.
 */
namespace Wonderkid.Game.Play.Actions.OnTheBall;

/// <summary>The user's footballer kicks the ball where it was swiped.</summary>
public sealed class ActionPlayerShoot : BallAction
{
    const float RunUpSeconds = 0.35f;
    const float LongestSideFoot = 45;

    public override void onSet()
    {
        var target = Ball.TouchSwipeLauncher.ShootTarget;
        var way = target - Ball.Position;
        Npc.Trigger.IsOn = false;
        // The way to the target, turned by 135 degrees, puts him 1.5 units from the ball, behind
        // it and to one side.
        SlideTo(Ball.Position + 1.5f * way.Unit.Turned(-135), Npc.Node.Facing(target), RunUpSeconds);
        Mover.doAnim(
            way.Length() > LongestSideFoot ? AnimState.DisparoJugadorPrincipal : AnimState.PaseJugadorPrincipal,
            keepRootMotion: false,
            OnAnimFinished,
            () => Ball.LaunchBall(Ball.Position, target, Npc, isTargetPosInGround: true)
        );
    }

    void OnAnimFinished()
    {
        Npc.Trigger.IsOn = JugadasMNG.Instance.IsMatchPlay;
        if (IsCurrent)
            Raise(IATransition.Go2Sleep);
    }
}
