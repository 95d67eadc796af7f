namespace Wonderkid.Game.Play.Actions.Running;

/// <summary>Drops back after the other side has won the ball.</summary>
public sealed class ActionCoverPosition : IAStatus
{
    const float Distance = 20;

    public override void onSet()
    {
        var back = Npc.Side == NpcTeam.Defensor ? (NPCBaseController.porteria - Ball.Position).Unit : Vector3.UnitZ;
        Mover.destIAPosition = (Ball.Position + back * Distance).Flat;
        // He may have stopped to wait for the ball.
        GetGoing();
    }

    public override void checkWorld()
    {
        if (Mover.DistanceLeft <= 1.75f)
            Raise(IATransition.ReachTarget);
    }

    public override void updateIA() => Mover.moveWithSpeed(Math.Max(0, Npc.CurrentSpeed - 1.5f), Ball.Position);
}
