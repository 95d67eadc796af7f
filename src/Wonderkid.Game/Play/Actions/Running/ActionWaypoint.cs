/*
 * Takes the route's points one by one: checkWorld waits until he is near the current point, holds
 * him there for the pause, then asks findNextPoint for another and raises ReachTarget when there
 * is none. The field pauseEnd is null while he runs and set while he pauses.
 */
namespace Wonderkid.Game.Play.Actions.Running;

/// <summary>In which order waypoints are visited.</summary>
public enum WaypointType
{
    None,
    Randomized,
    StopAtEnd,
    Infinite,
}

/// <summary>Runs along the layout's waypoints, pausing at each.</summary>
public class ActionWaypoint : IAStatus
{
    const int LongestRandomPause = 4;

    int next;
    float pause;
    double? pauseEnd;

    public override void onSet()
    {
        next = 0;
        // With an empty route findNextPoint sets no destination, so this one makes him count as
        // arrived, and ReachTarget follows after the pause.
        Mover.destIAPosition = Npc.Position;
        findNextPoint();
    }

    public override void checkWorld()
    {
        if (Mover.DistanceLeft > NPCBaseController.STOP_DISTANCE_NPC && pauseEnd is null)
            return;
        // Set only on the first check after arrival, or each later check would put the end off
        // again.
        pauseEnd ??= Time.Elapsed + pause;
        Npc.CurrentSpeed = Time.Elapsed < pauseEnd ? 0 : Npc.DefaultSpeed;
        if (Time.Elapsed >= pauseEnd && !findNextPoint())
            Raise(IATransition.ReachTarget);
    }

    public override void updateIA() => Mover.moveWithSpeed(Npc.CurrentSpeed);

    bool findNextPoint()
    {
        var route = Config.Route;
        pause = Config.Value == IAConfigure.RandomPause ? Chance.Between(0, LongestRandomPause) : Config.Value;
        pauseEnd = null;
        // The index is already one past the point he last ran to. With three points, Infinite
        // finds 3 and starts again at 0, while None and StopAtEnd keep 3 and the method answers
        // false. Randomized may draw the same point twice running.
        next = Config.ConfigType switch
        {
            WaypointType.Randomized => Chance.Range(0, route.Count),
            WaypointType.Infinite when next == route.Count => 0,
            _ => next,
        };
        if (next >= route.Count)
            return false;
        (Mover.destIAPosition, Npc.CurrentSpeed) = (route[next++], Npc.DefaultSpeed);
        return true;
    }
}

/// <summary>The same, with his eyes on the ball.</summary>
public sealed class ActionWaypointLookingAtBall : ActionWaypoint
{
    public override void updateIA() => Mover.moveWithSpeed(Npc.CurrentSpeed, Ball.Position);
}
