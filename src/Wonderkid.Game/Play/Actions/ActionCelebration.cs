/*
 * Chooses a celebration by side and by distance from the scorer. Those who run do so through the
 * running delegate, which updateIA calls each frame until RunTo is near enough and hands over to
 * Perform. Perform plays a random animation, and its end calls JogBack, which sets running again.
 * Defenders and distant team-mates go to Perform after a short delay.
 */
using static Wonderkid.Game.Avatar.Movement.AnimState;

namespace Wonderkid.Game.Play.Actions;

/// <summary>After a goal the scorer runs to the fans, his team-mates run to him, and the rivals lament.</summary>
public sealed class ActionCelebration : IAStatus
{
    const float JoiningDistance = 75;
    const float JogSpeed = 6.5f;
    const float OwnHalf = 200;

    static readonly AnimState[] Laments = [DobleManos, DoblePatada, Mano, Manos, Patada, Vuelta];
    static readonly AnimState[] Cheers = [Animar, CorrerAnimar, CorrerManoArriba, Saltos, CorrerCuneo];
    static readonly AnimState[] Triumphs =
    [
        CorrerCuneo,
        Baile,
        CorrerAvion,
        CorrerManoVuelta,
        CorrerPlancha,
        CorrerRodillas,
        VolteretaLateral,
    ];

    /// <summary>
    /// Null while he waits or performs, so updateIA then leaves him alone.
    /// </summary>
    Action? running;

    public override void onSet()
    {
        Mover.EnableIK = false;
        Mover.ResetAnimatorValues();
        running = null;
        // With no scorer recorded, each player who is not a defender counts as the scorer himself.
        var scorer = Ball.oNPCGoleador ?? Npc;
        if (Npc.Side == NpcTeam.Defensor)
            Shortly(() => Perform(Laments));
        else if (scorer == Npc)
        {
            // Chosen once, whereas a joining team-mate reads the scorer's position anew each frame
            // and so follows him.
            var spot = Npc.GetClosestCelebrationTarget();
            running = () => RunTo(spot, NPCBaseController.MAX_SPEED_NPC - 1, within: 1.5f, Triumphs);
        }
        else if (Npc.Node.DistanceTo(scorer.Position) < JoiningDistance)
            running = () => RunTo(scorer.Position, NPCBaseController.MAX_SPEED_NPC - 2, within: 10, Cheers);
        else
            Shortly(() => Perform(Cheers));
    }

    public override void updateIA() => running?.Invoke();

    void RunTo(Vector3 point, float speed, float within, AnimState[] then)
    {
        Mover.destIAPosition = point;
        Mover.moveWithSpeed(speed);
        if (Mover.DistanceLeft <= within)
            Perform(then);
    }

    void Perform(AnimState[] choices)
    {
        running = null;
        Mover.ResetAnimatorValues();
        Mover.setRootAnimation(true);
        Mover.doAnim(Chance.Pick(choices), keepRootMotion: true, JogBack);
    }

    void JogBack()
    {
        // Keeps his X: from X = 30 he heads for (30, 0, 200).
        Mover.destIAPosition = new(Npc.Position.X, 0, OwnHalf);
        running = () => Mover.moveWithSpeed(JogSpeed);
    }
}
