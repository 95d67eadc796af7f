/*
 * Stands for a random third to two thirds of a second, then runs to the route's first point and
 * raises ReachTarget within a unit of it; an empty route makes his own position the goal, so he
 * has already arrived.
 */
namespace Wonderkid.Game.Play.Actions.Running;

/// <summary>Makes one run, to a point of the layout.</summary>
public sealed class ActionMoveTo : IAStatus
{
    public override void onSet()
    {
        (Mover.destIAPosition, Npc.CurrentSpeed) = (Config.Route.FirstOrDefault(Npc.Position), 0);
        Npc.After(Chance.Range(0.33f, 0.66f), () => Npc.CurrentSpeed = Npc.DefaultSpeed);
    }

    public override void checkWorld()
    {
        if (Mover.DistanceLeft <= 1)
            Raise(IATransition.ReachTarget);
    }

    public override void updateIA() => Mover.moveWithSpeed(Npc.CurrentSpeed);
}
