namespace Wonderkid.Game.Play.Npcs;

/// <summary>Coordinates both sides during a play: who goes for the ball, who is offside, who gives way, and when to stop.</summary>
public sealed class IAComunicator : Singleton<IAComunicator>
{
    const float ChoiceInterval = 0.2f;
    const float OffsideMargin = 2;

    /// <summary>Nobody is offside farther from the goal than this z.</summary>
    const float OffsideLimit = 135;

    readonly NpcBumps bumps = new();
    TimedTask? choosing;
    DelayedCall? enableColliders;

    public TeamInfo EquipoAtacante { get; private set; } = new();
    public TeamInfo EquipoDefensor { get; private set; } = new();
    public NPCBaseController? PlayerPrincipal { get; private set; }

    IEnumerable<NPCBaseController> BothSides => EquipoAtacante.allNpcs.Concat(EquipoDefensor.allNpcs);
    IEnumerable<NPCBaseController> Everyone => PlayerPrincipal is { } user ? BothSides.Append(user) : BothSides;

    /// <summary>Forgets the players of the last play.</summary>
    public void ResetComunicator()
    {
        StopChooseBallOwner();
        enableColliders?.Cancel();
        bumps.Clear();
        (EquipoAtacante, EquipoDefensor, PlayerPrincipal) = (new(), new(), null);
        EquipoAtacante.FreeNumbers.Remove(PlayerMNG.Instance.TShirtNumber);
    }

    public TeamInfo GetTeamInfo(NpcTeam side) => side == NpcTeam.Defensor ? EquipoDefensor : EquipoAtacante;

    /// <summary>Enters a player in his side, and gives him his number.</summary>
    public void AddNpc(NPCBaseController npc)
    {
        if (npc.Side == NpcTeam.PlayerPrincipal)
        {
            (PlayerPrincipal, npc.info.number) = (npc, PlayerMNG.Instance.TShirtNumber);
            return;
        }
        var team = GetTeamInfo(npc.Side);
        team.FreeNumbers.Remove(npc.info.number = Chance.Pick(team.FreeNumbers));
        team.allNpcs.Add(npc);
    }

    public NPCBaseController? FindClosestTeammate(NPCBaseController npc) =>
        EquipoAtacante.allNpcs.Where(other => other != npc).MinBy(other => other.Node.DistanceTo(npc.Position));

    /// <summary>The ball has been kicked.</summary>
    public void FireInTheHole(Vector3 from)
    {
        CheckFueraJuego(from);
        StopChooseBallOwner();
        choosing = StartTask(ChooseBallOwner());
    }

    public void StopChooseBallOwner() => choosing?.Stop();

    public void ResetFueraJuego() => EquipoAtacante.allNpcs.ForEach(npc => npc.InFueraJuego = false);

    public void SayOtherTeam(NpcTeam own, IATransition transition) =>
        (own == NpcTeam.Atacante ? EquipoDefensor : EquipoAtacante).Owner?.setTransition(transition);

    /// <summary>For some seconds nobody can take the ball, so that it gets away from the one who plays it.</summary>
    public void DisableCollidersWhileShooting(float seconds)
    {
        enableColliders?.Cancel();
        SwitchColliders(false);
        enableColliders = After(seconds, () => SwitchColliders(true));
    }

    /// <summary>The play has failed, and everyone stands down.</summary>
    public void OnFailEvent(VTGameEvent? cause = null) => SayAllNpcs(BothSides, IATransition.Go2Sleep);

    protected override void OnEnable()
    {
        VTGameEventsMNG.Instance.OnGoalEventInserted += OnGoalEvent;
        VTGameEventsMNG.Instance.OnFailEventInserted += OnFailEvent;
    }

    protected override void OnDisable()
    {
        VTGameEventsMNG.Current?.OnGoalEventInserted -= OnGoalEvent;
        VTGameEventsMNG.Current?.OnFailEventInserted -= OnFailEvent;
    }

    /// <summary>Two players have run into each other; after the frame's updates one of them gives way.</summary>
    public void OnNpcCollision(NPCBaseController npc1, NPCBaseController npc2) => bumps.Add(npc1, npc2);

    protected override void LateUpdate() => bumps.HandleNpcCollision();

    static void SayAllNpcs(IEnumerable<NPCBaseController> npcs, IATransition transition)
    {
        foreach (var npc in npcs)
            npc.setTransition(transition);
    }

    void OnGoalEvent()
    {
        if (!VTGameManager.Instance.IsMatch())
            return;
        StopChooseBallOwner();
        SayAllNpcs(Everyone, IATransition.Celebrate);
    }

    void SwitchColliders(bool isOn)
    {
        foreach (var npc in Everyone)
            npc.Trigger.IsOn = isOn;
    }

    void CheckFueraJuego(Vector3 ball)
    {
        var lastRival = EquipoDefensor.allNpcs.Select(npc => npc.Position.Z).Append(OffsideLimit).Min();
        foreach (var npc in EquipoAtacante.allNpcs)
            npc.InFueraJuego |= npc.Position.Z < Math.Min(lastRival - OffsideMargin, ball.Z);
    }

    IEnumerable<Wait> ChooseBallOwner()
    {
        while (true)
        {
            var (attacker, defender) = (FindBestNpc(EquipoAtacante), FindBestNpc(EquipoDefensor));
            var edge = attacker is null || defender is null ? 0 : EdgeOf(attacker, defender);
            attacker?.IWantTheBall(edge);
            defender?.IWantTheBall(-edge);
            SayAllNpcs(EquipoAtacante.npcPasivos.Concat(EquipoDefensor.npcPasivos), IATransition.GoPassive);
            yield return Wait.Seconds(ChoiceInterval);
        }
    }

    // Nobody goes for a ball that he may not take. A team-mate whom a high ball passes by the head goes up for it,
    // the first that it comes to; else the one nearest where it ends goes for it.
    static NPCBaseController? FindBestNpc(TeamInfo team)
    {
        var takers = team.allNpcs.Where(npc => npc.Ball.MayBeTakenBy(npc)).ToList();
        var header = takers.Where(npc => npc.HeadedAlong() is not null).MinBy(npc => npc.HeadedAlong());
        return team.Owner = header ?? takers.MinBy(npc => npc.GetFinalDistance());
    }

    // Eagerness counts only for the one who has farther to go.
    static int EdgeOf(NPCBaseController attacker, NPCBaseController defender)
    {
        var edge = attacker.info.aggro - defender.info.aggro;
        return edge * (attacker.GetFinalDistance() - defender.GetFinalDistance()) > 0 ? edge : 0;
    }
}
