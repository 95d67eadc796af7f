namespace Wonderkid.Game.Play.Actions.OnTheBall;

/// <summary>Meets a high ball with a header ("cabeza") or, with his back to goal, an overhead kick ("chilena").</summary>
public sealed class ActionRemateAlto : BallAction
{
    const float c_TIEMPO_REMATE_CABEZA = 0.5f;
    const float c_TIEMPO_REMATE_CHILENA = 0.625f;
    const float Reach = 10;
    const float FarthestFromGoal = 120;
    const float OverheadAngle = 100;
    const float MissGrace = 0.15f;
    const float PassDelay = 1.5f;

    /// <summary>A few frames, so that a run that finds the ball due goes up while there is still time.</summary>
    const float DueMargin = 0.1f;

    /// <summary>As far short of his place as he still meets the ball from: a metre.</summary>
    const float Step = Pitch.UnitsPerMetre;

    bool committed;
    bool isHeader;
    bool offside;
    bool struck;

    /// <summary>How well the user timed the bar for this strike at goal; none while it is still running.</summary>
    float? timing;

    /// <summary>The bar was run for this strike, and not for an earlier one.</summary>
    bool timedHere;

    bool IsAttacker => Npc.Side == NpcTeam.Atacante;
    bool IsLive => Ball.EnJuego && Ball.State is not (BallStates.Sleeping or BallStates.Dead or BallStates.Goal);

    /// <summary>
    /// Whether a team-mate a step short of where he meets a high ball must go up for it now: it is due there within the
    /// time that his strike takes, and it would be by him before his head or his boot came up to it.
    /// </summary>
    public static bool IsDue(NPCBaseController npc) =>
        npc.Side == NpcTeam.Atacante
        && npc.Mover.DistanceLeft <= Step
        && npc.DistanceToGoal < FarthestFromGoal
        && ArrivalAt(npc) - LeadOf(npc) is >= 0 and < DueMargin;

    /// <summary>With his back to the goal, an attacker meets it with an overhead kick.</summary>
    static bool IsHeader(NPCBaseController npc) => npc.Side != NpcTeam.Atacante || npc.AngleToGoal < OverheadAngle;

    /// <summary>How long before the ball comes his strike must begin.</summary>
    static float LeadOf(NPCBaseController npc) => IsHeader(npc) ? c_TIEMPO_REMATE_CABEZA : c_TIEMPO_REMATE_CHILENA;

    /// <summary>Seconds until the ball, along its flight, comes to where he is to meet it.</summary>
    static float ArrivalAt(NPCBaseController npc) =>
        (npc.Ball.GetIntersectionLenght(npc.Mover.destIAPosition) - npc.Ball.GetIntersectionLenght(npc.Ball.Position))
        / npc.Ball.fVelocity;

    public override void onSet()
    {
        // He is sent for the ball again five times a second, but goes up only once.
        if (committed)
            return;
        (offside, isHeader) = (Npc.InFueraJuego, IsHeader(Npc));
        var (lead, arrival) = (LeadOf(Npc), ArrivalAt(Npc));
        if (arrival < lead || Npc.DistanceToGoal >= FarthestFromGoal)
        {
            Mover.destIAPosition = Ball.vCurveEnd;
            Raise(IATransition.IWantTheBall);
            return;
        }
        (committed, timing, timedHere) = (true, null, false);
        Coordinator.DisableCollidersWhileShooting(2 * arrival);
        Coordinator.SayOtherTeam(Npc.Side, IATransition.ILostTheBall);
        JugadasMNG.Instance.Keeper?.RecuperarPosicion();
        Npc.After(arrival - lead, LanzarRemate);
    }

    void LanzarRemate()
    {
        // He goes up for it: a strike at goal is timed on the bar as a shot is, and the bar has answered before the
        // ball arrives. A play that has already ended asks for no timing.
        if (IsAttacker && !offside && IsLive)
        {
            // From a rebound he strikes as well as the first shot was timed, and no bar runs for him.
            timedHere = !TeammateShootController.Instance.HasTimed;
            TeammateShootController.Instance.Begin(precision => timing = precision);
        }
        if (isHeader)
            SlideTo(
                Npc.Position,
                IsAttacker ? Npc.Node.Facing(NPCBaseController.porteria) : Quaternion.Identity,
                c_TIEMPO_REMATE_CABEZA
            );
        Mover.doAnim(
            isHeader ? AnimState.RemateCabeza : AnimState.RemateChilena,
            keepRootMotion: false,
            ShootAnimFinished,
            BallImpacted
        );
    }

    void BallImpacted()
    {
        var part = Npc.Node[isHeader ? Bone.HeadTop_End : Bone.LeftToeBase];
        struck = part.DistanceTo(Ball.Position) < Reach && !Ball.BallStoped;
        if (!struck)
        {
            // He struck nothing: the timing was for a strike that never came, and the next shot is timed afresh.
            if (timedHere)
                TeammateShootController.Instance.Withdraw();
            Ball.InicioJugadaEvent();
            Coordinator.DisableCollidersWhileShooting(MissGrace);
        }
        else if (IsAttacker)
            StrikeAtGoal();
        else
        {
            Npc.Say(BocadilloType.Enemigo);
            Kick(ClearanceTarget, isTargetInGround: true);
        }
        if (!offside)
            return;
        Npc.Say(BocadilloType.FueraJuego);
        ReportOffside();
    }

    // The pass is reported now: by the end of the clip the ball may be in the net, and the goal would be the user's.
    void StrikeAtGoal()
    {
        if (!offside)
        {
            Npc.Say(BocadilloType.Amigo);
            ReportPass(PassDelay);
        }
        Ball.RemateCabeza = isHeader;
        Kick(
            timing is { } precision
                ? TeammateAim.HeaderTarget(Npc.Position, KeeperPosition, precision)
                : TeammateAim.CalcularDireccionDisparo(Npc.Position, KeeperPosition, Npc.FactorFalloAttacks),
            isTargetInGround: true
        );
    }

    void ShootAnimFinished()
    {
        committed = false;
        if (struck && !Ball.Gol)
            Raise(IATransition.Go2Sleep);
        if (struck && !IsAttacker)
        {
            Ball.EnJuego = false;
            Arbiter.InsertEvent(new(VTGameEvents.Enemigo));
        }
        if (offside)
            ProtestOffside();
    }
}
