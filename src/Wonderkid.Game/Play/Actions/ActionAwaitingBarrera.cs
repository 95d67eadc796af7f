/*
 * Faces the ball once on entry, then takes one of two standing poses after a short random delay.
 */
namespace Wonderkid.Game.Play.Actions;

/// <summary>Stands in a wall ("barrera").</summary>
public sealed class ActionAwaitingBarrera : IAStatus
{
    public override void onSet()
    {
        Npc.Node.Face(Ball.Position);
        Shortly(() =>
        {
            // He may have jumped by now, as the delay outlives the action.
            if (IsCurrent)
                Mover.doAnim(Chance.Pick([AnimState.BarreraParado1, AnimState.BarreraParado2]), keepRootMotion: true);
        });
    }
}
