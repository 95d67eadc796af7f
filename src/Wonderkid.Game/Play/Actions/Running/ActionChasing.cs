/*
 * Follows a node looked up under his own node's parent, with his eyes on the ball. Two distances
 * keep him from stuttering: he stops within half of STOP_DISTANCE_NPC, sets off again beyond the
 * whole of it, and keeps his speed in between.
 */
namespace Wonderkid.Game.Play.Actions.Running;

/// <summary>Marks another player.</summary>
public sealed class ActionChasing : IAStatus
{
    Spatial? target;

    public override void onSet()
    {
        target = Npc.Node.Parent?.Find(Config.Target) as Spatial;
        GetGoing();
    }

    public override void checkWorld()
    {
        if (!target.IsAlive())
            Raise(IATransition.LostTarget);
    }

    public override void updateIA()
    {
        // Without a target he is sent to where he already stands, so he halts.
        Mover.destIAPosition = target?.Position ?? Npc.Position;
        if (Mover.DistanceLeft <= NPCBaseController.STOP_DISTANCE_NPC / 2)
            Npc.CurrentSpeed = 0;
        else if (Mover.DistanceLeft > NPCBaseController.STOP_DISTANCE_NPC)
            GetGoing();
        Mover.moveWithSpeed(Npc.CurrentSpeed, Ball.Position);
    }
}
