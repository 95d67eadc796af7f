namespace Wonderkid.Game.Play.Actions.Running;

/// <summary>Runs to meet the ball, with his eyes on it.</summary>
public sealed class ActionMoveToLookingAtBall : IAStatus
{
    float lastBallDistance;

    public override void onSet()
    {
        lastBallDistance = float.MaxValue;
        // One sent for the ball while he stood, as a patrol's pause, sets off for it.
        if (Mover.DistanceLeft > 1)
            GetGoing();
    }

    public override void checkWorld()
    {
        if (LeftPitch())
            return;
        if (!Ball.IsKinematic)
            MeetFreeBall();
        // A high ball is gone up for at the place where he meets it, or short of it once it is due there.
        else if (Npc.Team.BallType == BallType.Alta && (Mover.DistanceLeft <= 1 || ActionRemateAlto.IsDue(Npc)))
        {
            Mover.ResetAnimatorValues();
            Raise(IATransition.IGetTheHighBall);
        }
        else if (Mover.DistanceLeft > 1)
            WatchItPass();
        else
            Npc.CurrentSpeed = 0;
    }

    public override void updateIA() => Mover.moveWithSpeed(Npc.CurrentSpeed, Ball.Position);

    void WatchItPass()
    {
        var distance = Npc.Node.DistanceTo(Ball.Position);
        if (distance - lastBallDistance < 1)
            lastBallDistance = distance;
        else
            Raise(IATransition.ImCloseTheBall);
    }

    void MeetFreeBall()
    {
        var ahead = ActionPursueBall.AheadOf(Ball);
        if (Ball.rb.Velocity.LengthSquared() is > 0 and < ActionPursueBall.SlowSpeedSquared)
            Raise(IATransition.ImCloseTheBall);
        else if (Npc.Node.DistanceTo(ahead) > 1.5f)
            (Mover.destIAPosition, Npc.CurrentSpeed) = (
                ahead,
                (Npc.DefaultSpeed + NPCBaseController.MAX_SPEED_NPC) / 2
            );
        else
            Npc.CurrentSpeed = 0;
    }
}
