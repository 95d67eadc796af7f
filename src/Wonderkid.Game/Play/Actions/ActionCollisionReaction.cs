/*
 * Runs 5 units directly away from the other player, halts within 1 unit of that point, and after
 * half a second returns to the action before.
 */
namespace Wonderkid.Game.Play.Actions;

/// <summary>Steps away from someone he has bumped into, and goes back to what he was doing.</summary>
public sealed class ActionCollisionReaction : IAStatus
{
    const float StepLength = 5;
    const float PauseSeconds = 0.5f;

    bool waiting;

    public override void onSet()
    {
        var away = (Npc.Position - (Npc.LastNpcCollided ?? Npc).Position).Unit;
        (waiting, Npc.CurrentSpeed) = (false, NPCBaseController.MAX_SPEED_NPC);
        Mover.destIAPosition = Npc.Position + away * StepLength;
    }

    public override void checkWorld()
    {
        // Once waiting is set, later frames do not schedule Resume again.
        if (waiting || Mover.DistanceLeft > 1)
            return;
        (waiting, Npc.CurrentSpeed) = (true, 0);
        Npc.After(PauseSeconds, Resume);
    }

    public override void updateIA() => Mover.moveWithSpeed(Npc.CurrentSpeed, Ball.Position);

    void Resume()
    {
        // Both players are released even if he has moved on to another action; only the return
        // depends on still being current.
        Npc.InCollision = false;
        Npc.LastNpcCollided?.InCollision = false;
        GetGoing();
        if (IsCurrent)
            Npc.ForceState(Npc.LastIA);
    }
}
