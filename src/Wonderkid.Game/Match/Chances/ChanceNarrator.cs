/*
 * Turns each match minute into commentary, and holds at most one pending chance: its kind in
 * jugadaType, its side in attackers. PlayMinute opens a minute, either with a bench event, a
 * scripted cue or an entry of the chance table. UpdateChance then waits on the match clock and
 * settles the pending chance as a goal, a miss, a follow-on chance or a mini-game. Settling clears
 * the kind first, so a story goes on only if the settling method sets a new one.
 */
namespace Wonderkid.Game.Match.Chances;

/// <summary>
/// Shoot, intercept and moveForward are settled by draws in the commentary; wonBall and the goal
/// chances end in a mini-game. Standby means that nothing is pending.
/// </summary>
public enum ChanceType
{
    shoot,
    freeKick,
    penalty,
    corner,
    wonBall,
    porteria,
    intercept,
    moveForward,
    standby,
}

/// <summary>Decides what each minute brings, and tells a chance over a few ticks until it ends or becomes the user's play.</summary>
public sealed class ChanceNarrator(PartidoMNG match)
{
    /// <summary>
    /// An unforced goal needs a lead below this, so a side two ahead can still go three ahead by
    /// luck, but no further.
    /// </summary>
    const int BiggestUnforcedLead = 3;

    ChanceType jugadaType = ChanceType.standby;
    /// <summary>
    /// The team that has the ball in the pending chance. Reset leaves it alone, so it has meaning
    /// only while a chance is pending.
    /// </summary>
    int attackers;
    /// <summary>
    /// Both flags hold for the next shot only, and SettleShot clears them. If both are set, failing
    /// wins.
    /// </summary>
    bool bForceGol;
    bool bForceFail;

    /// <summary>The coach has taken the footballer off.</summary>
    public event Action? OnPlayerOut;

    public bool bChanceTime => jugadaType != ChanceType.standby;

    int Defenders => match.RivalOf(attackers);
    Commentary Feed => match.Commentary;
    static int CareerMatches => NextFixture.CareerMatches;

    public void Reset() => (jugadaType, bForceGol, bForceFail) = (ChanceType.standby, false, false);

    /// <summary>
    /// One thing a minute: the minute in which he comes on, or is taken off, brings no chance. The
    /// script comes before the table, which is left unread in a scripted match.
    /// </summary>
    public void PlayMinute()
    {
        if (match.iMinutePlayerOn == match.iMatchMinute)
        {
            Feed.AgregarJugada("K_PARTIDO_PLAYERON", Commentary.NoTeam, LineMark.Bench);
            AnalyticsMNG.Instance.DesignGamePlayerInEvent(match.iMatchMinute);
        }
        else if (CoachLosesPatience())
            TakeOff();
        else if (!GuidedMatches.TryPlayMinute(match))
            PlayTableEntry();
    }

    /// <summary>
    /// Call it only while bChanceTime is true: on standby the default branch would launch a
    /// mini-game.
    /// </summary>
    public void UpdateChance()
    {
        // The first arm wins, so at speed 2 even a penalty waits one cycle instead of three.
        var cycles = jugadaType switch
        {
            _ when match.Clock.iVelocidad == 2 => 1,
            ChanceType.shoot => 2,
            ChanceType.freeKick or ChanceType.corner => 2.5f,
            ChanceType.penalty => 3,
            _ => 1,
        };
        if (!match.Clock.TimeCounter(cycles))
            return;
        (var kind, jugadaType) = (jugadaType, ChanceType.standby);
        // The kind was swapped for standby before this point, because the settling methods may set
        // the next kind, which a later reset would wipe out.
        switch (kind)
        {
            case ChanceType.shoot:
                SettleShot();
                break;
            case ChanceType.intercept:
                SettleIntercept();
                break;
            case ChanceType.moveForward:
                SettleMove();
                break;
            case ChanceType.wonBall:
                Feed.AgregarJugada("K_PARTIDO_PLAYERWONBALL2", match.MiEquipo);
                match.Plays.LanzarMiniJuego(MiniGameType.matchPase);
                break;
            default:
                match.Plays.LanzarMiniJuego(
                    kind switch
                    {
                        ChanceType.freeKick => MiniGameType.matchTiroLibre,
                        ChanceType.penalty => MiniGameType.matchPenalti,
                        ChanceType.corner => MiniGameType.matchCorner,
                        _ => MiniGameType.matchPorteria,
                    }
                );
                break;
        }
    }

    /// <summary>
    /// The score changes only when the shot is settled, some ticks later. Clearing bForceFail
    /// matters, as it would overrule the goal.
    /// </summary>
    public void ForceGoal(int team)
    {
        (bForceGol, bForceFail) = (true, false);
        ChanceShoot(team);
    }

    public void ChanceShoot(int team) => Begin(ChanceType.shoot, team, "K_PARTIDO_SHOOT", 10, team);

    public void ChanceMoveForward(int team) => Begin(ChanceType.moveForward, team, "K_PARTIDO_MOVEFORWARD", 10, team);

    /// <summary>The user's side tries to stop an attack.</summary>
    public void ChanceIntercept() =>
        Begin(ChanceType.intercept, match.Oponente, "K_PARTIDO_INTERCEPT", 5, match.MiEquipo);

    static bool OneIn(int count) => Chance.Between(1, count) == 1;

    /// <summary>
    /// The line may name another side than the attackers: an interception is the rival's attack but
    /// speaks of the user's team. Restarting the tick gives the new line its full wait.
    /// </summary>
    void Begin(ChanceType kind, int team, string key, int wordings, int spokenOf)
    {
        (jugadaType, attackers) = (kind, team);
        Feed.AddOneOf(key, wordings, spokenOf);
        match.Clock.RestartTick();
    }

    /// <summary>
    /// Drawn anew each minute from 61 on, for a starter with at least four chances, no goal or
    /// assist and one pass at most. A coach value of 75 loses about half of the draws, 150 or more
    /// none.
    /// </summary>
    bool CoachLosesPatience() =>
        CareerMatches > 5
        && match
            is {
                iMinutePlayerOn: 0,
                iMatchMinute: > 60,
                iPlayerOportunity: > 3,
                iPlayerGoles: 0,
                iPlayerAsist: 0,
                iPlayerPases: <= 1
            }
        && RelacionesMNG.Instance.getEntrenadorValue() < Chance.Between(0, 150);

    void TakeOff()
    {
        Feed.AgregarJugada("K_PARTIDO_PLAYEROUT", Commentary.NoTeam, LineMark.Bench);
        Feed.AgregarJugada("K_PARTIDO_PLAYEROFFGAME", Commentary.NoTeam, LineMark.Boo);
        // A negative minute means taken off: -70 for minute 70. It fails the onPitch test and the
        // coach's own test, so he neither plays on nor is taken off twice. It is set before the
        // event, so listeners already see it.
        match.iMinutePlayerOn = -match.iMatchMinute;
        OnPlayerOut?.Invoke();
        TutorialManager.Instance.StartBenchTutorial();
        AnalyticsMNG.Instance.DesignGamePlayerOutBadPerformanceEvent(match.iMatchMinute);
    }

    void PlayTableEntry()
    {
        var entry = match.Chances.At(match.iMatchMinute);
        // Zero is a starter. A substitute who comes on in minute 60 gets chances from minute 61.
        var onPitch = match.iMinutePlayerOn >= 0 && match.iMatchMinute > match.iMinutePlayerOn;
        var solid = BoostersMNG.Instance.SolidDefenseEnabled();
        // Tested before onPitch, as the rival's planned goals come with or without him. A solid
        // defence drops the goal; it isn't put off.
        if (entry == Opportunity.RivalGoal)
        {
            if (!solid)
                ForceGoal(match.Oponente);
        }
        else if (onPitch && entry != Opportunity.None)
        {
            if (entry != Opportunity.Extra || TakesExtraChance())
                ChanceForPlayer(entry);
        }
        else if (OneIn(7) && !match.Chances.IsBusy(match.iMatchMinute) && !solid)
            TeamChance();
    }

    /// <summary>
    /// A substitute still without a chance takes it whatever his effort. Otherwise effort 0 takes
    /// one in two, 1 two in three, and more than that all.
    /// </summary>
    bool TakesExtraChance() =>
        match is { iMinutePlayerOn: > 0, iPlayerOportunity: 0 }
        || match.iEsfuerzo switch
        {
            0 => OneIn(2),
            1 => !OneIn(3),
            _ => true,
        };

    // Only the user's side scores from these, and only up to its planned goals.
    void TeamChance()
    {
        const int homeAdvantage = 5;
        var (home, away) = (match.m_currentEncuentro!.EquipoLocalID, match.m_currentEncuentro.EquipoVisitanteID);
        var teams = DataManager.Instance.Equipos;
        // Each side draws up to its strength, the home side up to 5 more; a tie goes to the away
        // side.
        var team =
            Chance.Between(1, teams[home].Fuerza + homeAdvantage) > Chance.Between(1, teams[away].Fuerza) ? home : away;
        // A shot that isn't made to fail must still pass the draw in SettleShot. With 2 goals
        // planned, the user's side has its one in five at 1 goal and none at 2.
        bForceFail = team != match.MiEquipo || match.PlayerTeamGoals >= match.Chances.playerCalculate;
        ChanceShoot(team);
    }

    /// <summary>
    /// Each entry starts as wonBall, which ends in a pass play. Only Goal replaces that kind:
    /// penalty, free kick and corner are tried in turn, each with its own draw, and porteria is
    /// left when they fail.
    /// </summary>
    void ChanceForPlayer(Opportunity entry)
    {
        Begin(ChanceType.wonBall, match.MiEquipo, "K_PARTIDO_GAMEPLAYER", 10, match.MiEquipo);
        match.iPlayerOportunity++;
        if (entry != Opportunity.Goal)
            return;

        // Set pieces go to those who are good at them, and to newcomers.
        var skill = HabilidadesMNG.Instance.GetFreekicks();
        (jugadaType, var announcement) =
            OneIn(VTValues.MATCH_PENALTY_PROBABILITY)
            && (skill >= Chance.Between(0, 99) || CareerMatches < 2 || OneIn(10))
                ? (ChanceType.penalty, "K_PARTIDO_PENALTY")
            : OneIn(VTValues.MATCH_FREEKICKS_PROBABILITY)
            && (skill >= Chance.Between(-20, 79) || CareerMatches < 10 || OneIn(20))
                ? (ChanceType.freeKick, "K_PARTIDO_FREEKICK")
            : OneIn(VTValues.MATCH_CORNER_PROBABILITY) ? (ChanceType.corner, "K_PARTIDO_CORNER")
            : (ChanceType.porteria, null);
        // Porteria brings no line of its own; the one from Begin stands.
        if (announcement is not null)
            Feed.AgregarJugada(announcement, match.MiEquipo);
    }

    void SettleShot()
    {
        // GoalsDifference is the user's lead, so it is negated for the rival: 2 becomes -2.
        var lead = attackers == match.MiEquipo ? match.GoalsDifference : -match.GoalsDifference;
        var scores = !bForceFail && (bForceGol || (OneIn(5) && lead < BiggestUnforcedLead));
        // Cleared before either way out, or the next shot would inherit the outcome.
        bForceGol = bForceFail = false;
        if (!scores)
        {
            SoundMNG.Instance.SoundUy();
            Feed.AddOneOf("K_PARTIDO_SHOOTBAD", 10, attackers);
            return;
        }
        match.AddGoal(attackers);
        if (attackers == match.MiEquipo)
            SoundMNG.Instance.SoundGolFavor();
        else
            SoundMNG.Instance.SoundGolContra();
        Feed.AddOneOf("K_PARTIDO_SHOOTGOOD", 10, attackers, LineMark.Goal);
    }

    /// <summary>
    /// Two draws give four endings: half of the attacks get through but lead to nothing, a sixth
    /// move forward, a quarter are stopped for good, and a twelfth go to the user, or in his first
    /// two matches to another interception.
    /// </summary>
    void SettleIntercept()
    {
        var stopped = OneIn(3);
        Feed.AddOneOf(stopped ? "K_PARTIDO_INTERCEPTGOOD" : "K_PARTIDO_INTERCEPTBAD", 5, Defenders);
        var goesOn = OneIn(4);
        if (!stopped && goesOn)
            ChanceMoveForward(attackers);
        else if (stopped && !goesOn)
            Feed.AddOneOf("K_PARTIDO_FAILATTACK", 10, attackers);
        else if (stopped && CareerMatches <= 2)
            jugadaType = ChanceType.intercept;
        else if (stopped)
        {
            // Set without Begin, so attackers is still the rival; UpdateChance names MiEquipo
            // itself for wonBall.
            Feed.AgregarJugada("K_PARTIDO_PLAYERWONBALL1", match.MiEquipo);
            jugadaType = ChanceType.wonBall;
            match.iPlayerOportunity++;
        }
    }

    /// <summary>
    /// The user's side repeats its move after half of the draws, with no limit on how often; the
    /// rival falls back to an interception in one of five. Otherwise the move ends in a shot.
    /// </summary>
    void SettleMove()
    {
        var ours = attackers == match.MiEquipo;
        if (ours && OneIn(2))
            Begin(ChanceType.moveForward, attackers, "K_PARTIDO_SHOOTBAD", 10, attackers);
        else if (!ours && OneIn(5))
            ChanceIntercept();
        else
            ChanceShoot(attackers);
    }
}
