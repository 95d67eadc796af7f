namespace Wonderkid.Game.Play.Actions;

/// <summary>Stands and watches the ball. Until it is kicked he fidgets, or calls for it.</summary>
public sealed class ActionAwaiting : IAStatus
{
    const float c_minIdleTime = 6;
    const float c_maxIdleTime = 12;
    const float TurnRate = 4;

    // Each entry starts a loop of its own on the player, and each runs until the ball has been kicked: a player
    // sent back here twice before the kick fidgets twice as often.
    public override void onSet()
    {
        Mover.moveWithSpeed(0);
        if (Npc.Side != NpcTeam.PlayerPrincipal)
            Npc.StartTask(Fidget());
    }

    public override void updateIA() =>
        Npc.Node.Rotation = Quaternion.Slerp(Npc.Node.Rotation, Npc.Node.Facing(Ball.Position), Time.Delta * TurnRate);

    IEnumerable<Wait> Fidget()
    {
        while (true)
        {
            yield return Wait.Seconds(Chance.Range(c_minIdleTime, c_maxIdleTime));
            if (Ball.BallLaunched)
                yield break;
            var calls = Npc.Side == NpcTeam.Atacante && Chance.Value < 0.5f;
            Mover.doAnim(calls ? AnimState.IdlePedirBalon : AnimState.IdleSaltitos, keepRootMotion: true);
        }
    }
}
