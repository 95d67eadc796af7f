/*
 * Plays one of two jumps and, if the ball is still in play when it ends, walks 20 units in a
 * random direction. Arriving raises Go2Sleep.
 */
namespace Wonderkid.Game.Play.Actions;

/// <summary>Jumps in the wall, and then wanders off.</summary>
public sealed class ActionSaltoBarrera : IAStatus
{
    const float WalkLength = 20;

    bool walking;

    public override void onSet()
    {
        Mover.EnableIK = false;
        Mover.doAnim(
            Chance.Pick([AnimState.BarreraSalto1, AnimState.BarreraSalto2]),
            keepRootMotion: false,
            OnSaltoFinalizado
        );
    }

    public override void updateIA()
    {
        // Holds him through the jump and the short delay after it, until there is a destination.
        if (!walking)
            return;
        Mover.moveWithSpeed(NPCBaseController.MAX_SPEED_NPC / 2, Ball.Position);
        // Turns false within 1 unit of the goal, so the transition is raised once per walk.
        walking = Mover.DistanceLeft > 1;
        if (!walking)
            Raise(IATransition.Go2Sleep);
    }

    void OnSaltoFinalizado()
    {
        if (Ball.EnJuego && IsCurrent)
            Shortly(() =>
            {
                Mover.destIAPosition = Npc.Position + Vector3.UnitZ.Turned(Chance.Range(0f, 360f)) * WalkLength;
                walking = Mover.EnableIK = true;
            });
    }
}
