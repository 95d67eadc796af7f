/*
 * Runs at the destination already set in the mover, and raises ImCloseTheBall either when he gets
 * near it or when the free ball has slowed down.
 */
namespace Wonderkid.Game.Play.Actions.Running;

/// <summary>Sprints, head down, to cut the ball off.</summary>
public sealed class ActionInterceptBall : IAStatus
{
    const float MIN_FORCE_PURSUE_BALL = 40;
    const float StopDistance = 4;

    public override void onSet() => GetGoing();

    public override void checkWorld()
    {
        // Only a ball that physics moves, at a speed above 0 and below 40, gets past this; one at
        // rest does not.
        if (LeftPitch() || Ball.IsKinematic || Ball.rb.Velocity.Length() is not (> 0 and < MIN_FORCE_PURSUE_BALL))
            return;
        Raise(IATransition.ImCloseTheBall);
        Mover.UltraRunMode(false);
    }

    public override void updateIA()
    {
        var stop =
            Npc.Team.BallType != BallType.Alta && Mover.isUltraRun ? NPCBaseController.STOP_DISTANCE_NPC : StopDistance;
        // Testing the speed as well keeps the transition from being raised again on each update
        // while he stands.
        if (Mover.DistanceLeft <= stop && Npc.CurrentSpeed > 0)
        {
            Npc.CurrentSpeed = 0;
            Raise(IATransition.ImCloseTheBall);
        }
        Mover.moveWithSpeed(Npc.CurrentSpeed + Npc.velocityForced);
    }
}
