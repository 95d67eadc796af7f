using static Wonderkid.Game.Play.MiniGameType;

namespace Wonderkid.Game.Match.Chances;

/// <summary>Hands the user's chances to the 3D plays, and books what comes of them.</summary>
public sealed class UserPlays(PartidoMNG match)
{
    /// <summary>The wordings that give no details ("sin detalles") of a goal that the user has just watched.</summary>
    internal static readonly int[] GolSinDetalles = [1, 2, 6, 8],
        PenaltySinDetalles = [1, 5],
        FaltaSinDetalles = [1, 4];

    ResultTypes outcome;

    /// <summary>His pass reached a team-mate who was onside, whatever came of the attack after.</summary>
    bool reachedMate;

    bool m_energyConsumed;

    /// <summary>A play is on the screen, and the clock waits.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The kind of the present play, or of the last.</summary>
    public MiniGameType playMiniJuego { get; private set; } = standby;
    public int JugadaDifficultyLevel { get; private set; }

    Commentary Feed => match.Commentary;
    static VTGameEventsMNG Arbiter => VTGameEventsMNG.Instance;

    public void Reset() => (IsRunning, playMiniJuego, m_energyConsumed) = (false, standby, false);

    public void LanzarMiniJuego(MiniGameType requested)
    {
        if (playMiniJuego is matchPase or matchPorteria && CheckFansBoo())
        {
            playMiniJuego = standby;
            return;
        }
        var play = PlayChoice.For(match, requested);
        if (play.Kind == matchTiroLibre && requested != matchTiroLibre)
            Feed.AgregarJugada("K_PARTIDO_FREEKICK", match.MiEquipo);
        TestingDataMNG.Current?.AddPlayedType(play.Kind);
        Launch(play);
    }

    public void LaunchPenaltyMinigame() => Launch(new(matchPenalti, 0));

    /// <summary>Plays a named layout, for a script or a tactic card.</summary>
    public void PredefinedChanceForPlayer(string path, MiniGameType kind)
    {
        Feed.AddOneOf("K_PARTIDO_GAMEPLAYER", 10, match.MiEquipo);
        if (SetPieceCall(kind) is { } call)
            Feed.AgregarJugada(call, match.MiEquipo);
        match.iPlayerOportunity++;
        Launch(kind, () => JugadasMNG.Instance.GenerarJugada(path));
        if (kind == matchTiroLibre)
            SoundMNG.Instance.SoundPitidoFalta();
    }

    /// <summary>The line that gives him a set piece, so that the play that follows is never told as open play.</summary>
    internal static string? SetPieceCall(MiniGameType kind) =>
        kind switch
        {
            matchPenalti => "K_PARTIDO_PENALTY",
            matchTiroLibre => "K_PARTIDO_FREEKICK",
            matchCorner => "K_PARTIDO_CORNER",
            _ => null,
        };

    public void UnsubcribeEvents() => Arbiter.OnResult -= OnResult;

    /// <summary>Books the play, once its banner and any offer of a retry are over.</summary>
    public void FinishPlay()
    {
        if (!IsRunning)
            return;
        AnalyticsMNG.Instance.ClearJugadaEvent();
        var slider = TeammateShootController.Instance.ShootResult;
        // Without a swipe of his to go by, a pass play's miss is told as a pass.
        var towardsMate = JugadasMNG.Instance.oBalon?.Ball.TouchSwipeLauncher.Aim?.TowardsMate ?? true;
        UnsubcribeEvents();
        Arbiter.ClearQueue();
        JugadasMNG.Instance.DestruirJugadores();
        IsRunning = false;
        match.AnnouncePlay(starts: false);

        var report = PlayResults.pass_simple;
        if (match.PlayingPenalties)
            match.ShootOut.RecordUserKick(outcome == ResultTypes.Gol);
        else
            report = Book(timedShot: slider != ShootSliderResult.None, towardsMate);
        Report(report, slider);
        SoundMNG.Instance.SoundCrowd1();
    }

    public void Report(PlayResults result, ShootSliderResult slider) =>
        AnalyticsMNG.Instance.DesignGamePlayResult(
            playMiniJuego,
            JugadaDifficultyLevel,
            result,
            slider,
            JugadasMNG.Instance.IndiceJugada
        );

    void Launch(PlayChoice play)
    {
        JugadaDifficultyLevel = play.Level;
        Launch(
            play.Kind,
            () => JugadasMNG.Instance.GenerarJugada(play.Level, play.Kind, match.MiEquipo, match.Oponente, false)
        );
    }

    void Launch(MiniGameType kind, Action build)
    {
        (playMiniJuego, outcome, reachedMate, IsRunning) = (kind, ResultTypes.Pendiente, false, true);
        UnsubcribeEvents();
        Arbiter.OnResult += OnResult;
        Arbiter.ClearQueue();
        build();
        match.Clock.RestartTick();
        match.AnnouncePlay(starts: true);
        TeammateShootController.Instance.ShootResult = ShootSliderResult.None;
    }

    bool CheckFansBoo()
    {
        var boo =
            RelacionesMNG.Instance.getFansValue() < Chance.Between(-25, 60)
            && match is { iPlayerGoles: 0, iPlayerAsist: 0, iPlayerOportunity: >= 3 }
            && match.iPlayerOportunity > 2 * match.iPlayerPases;
        if (!boo)
            return false;
        SoundMNG.Instance.SoundAbucheo();
        Feed.AddOneOf("K_PARTIDO_BOOING", 5, match.MiEquipo, LineMark.Boo);
        return true;
    }

    void OnResult(int settlingEvent)
    {
        // The queue is forgotten once the outcome is told: what led to it is read now.
        (outcome, reachedMate) = (Arbiter.Result, Arbiter.IsQueued(VTGameEvents.Pase));
        if (outcome != ResultTypes.Pendiente && AnalyticsMNG.Instance.NeedsJugadaEvent)
            AnalyticsMNG.Instance.TutorialPlayEndDesignEvent();
        var failed =
            outcome is >= ResultTypes.Enemigo and <= ResultTypes.Retry
            && (VTGameEvents)settlingEvent != VTGameEvents.Terminate;
        if (failed)
        {
            IAComunicator.Instance.OnFailEvent(null);
            BallShooter.Current?.State = BallStates.Sleeping;
        }
        else
            ReplayMNG.Instance.ResetReplay();
        BannerManager.Instance.ShowChanceEndBanner(
            outcome,
            failed && ReplayMNG.Instance.OffersRetry ? ReplayMNG.Instance.ShowReplay : GiveUp
        );
        ChargeEnergy();
        IAComunicator.Instance.StopChooseBallOwner();
    }

    /// <summary>Ends the chance with no further retry.</summary>
    public void GiveUp()
    {
        ReplayMNG.Instance.ResetReplay();
        FinishPlay();
    }

    void ChargeEnergy()
    {
        if (m_energyConsumed || match.IsChallenge)
            return;
        m_energyConsumed = true;
        PlayerMNG.Instance.AddEnergyPieces(-PlayerMNG.EnergyToPlay);
        PlayerMNG.Instance.UpdateXPBoosterDuration();
        // Nothing of a match is kept before its hand-off: one left from here on is played again, its energy spent,
        // and the menu tells him so when he comes back.
        Prefs.SetInt(PlayerPrefKeys.MATCH_LEFT_UNFINISHED, 1);
    }

    PlayResults Book(bool timedShot, bool towardsMate)
    {
        var booked = Count(timedShot);
        Say(LineOf(playMiniJuego, outcome, towardsMate, reachedMate));
        return booked;
    }

    PlayResults Count(bool timedShot)
    {
        switch (outcome)
        {
            case ResultTypes.Gol:
                match.iPlayerGoles++;
                BookGoal();
                return PlayResults.goal;
            case ResultTypes.Asistencia:
                match.iPlayerAsist++;
                BookGoal();
                return PlayResults.pass_goal;
            case ResultTypes.Pase
            or ResultTypes.PaseLargo
            or ResultTypes.PaseEnemigo
            or ResultTypes.PaseFuera
            or ResultTypes.PasePortero:
                match.iPlayerPases++;
                return timedShot ? PlayResults.pass_fail : PlayResults.pass_simple;
            case ResultTypes.Enemigo or ResultTypes.Fuera or ResultTypes.Portero or ResultTypes.FueraJuego:
                // A corner that comes to nothing counts against nobody.
                if (playMiniJuego is matchPenalti or matchTiroLibre or matchPase or matchPorteria)
                    match.Fails.Add(playMiniJuego);
                return timedShot ? PlayResults.pass_fail : PlayResults.fail;
            default:
                return PlayResults.pass_simple;
        }
    }

    void BookGoal()
    {
        match.AddGoal(match.MiEquipo);
        match.HardMode |= match.PlayerTeamGoals > match.Chances.playerCalculate;
    }

    /// <summary>
    /// The line that tells what came of his play, by its kind and its outcome: its key and the wordings that may follow
    /// it. Null where nothing was settled.
    /// </summary>
    /// <param name="towardsMate">His kick went a team-mate's way; in a pass play, a shot that he put wide of them all
    /// was a chance missed, not a pass that was never on.</param>
    /// <param name="reachedMate">A team-mate took his pass onside, and the offside came later in the attack.</param>
    internal static PlayLine? LineOf(
        MiniGameType kind,
        ResultTypes outcome,
        bool towardsMate = true,
        bool reachedMate = false
    )
    {
        PlayLine missed = kind switch
        {
            matchPenalti => new("PENALTYBAD", [1, 2, 3, 4, 5]),
            matchTiroLibre => new("FREEKICKBAD", [1, 2, 3, 4, 5]),
            matchPase when towardsMate => new("PASSBAD"),
            matchCorner => new("CORNERBAD"),
            _ => new("CHANCEMISSED"),
        };
        // Only a pass or a corner is played to a team-mate: a shot, a penalty or a free kick that came back to one off
        // the keeper or the post was still a miss.
        var passed = kind is matchPase or matchCorner;
        return outcome switch
        {
            ResultTypes.Gol => kind switch
            {
                matchPenalti => new("PENALTYGOOD", PenaltySinDetalles, LineMark.Goal),
                matchTiroLibre => new("FREEKICKGOOD", FaltaSinDetalles, LineMark.Goal),
                _ => new("SHOOTGOOD", GolSinDetalles, LineMark.Goal),
            },
            ResultTypes.Asistencia => new("SHOOTGOOD", GolSinDetalles, LineMark.Goal),
            ResultTypes.Pase or ResultTypes.PaseLargo => passed ? new("PASSGOOD", [1, 2, 3]) : missed,
            // His pass found a team-mate, whose attack then came to nothing.
            ResultTypes.PaseEnemigo or ResultTypes.PaseFuera or ResultTypes.PasePortero => passed
                ? new("PASSWASTED")
                : missed,
            // So did one whose shot came back to a team-mate standing offside: only a pass to a man offside was never on.
            ResultTypes.FueraJuego when passed && reachedMate => new("PASSWASTED"),
            // A ball that stood still is as much a miss as one saved, blocked or put wide.
            >= ResultTypes.Enemigo and <= ResultTypes.Retry => missed,
            _ => null,
        };
    }

    void Say(PlayLine? line)
    {
        if (line is { } said)
            Feed.AgregarJugada(
                $"K_PARTIDO_{said.Key}{(said.Wordings.Length == 0 ? "" : Chance.Pick(said.Wordings))}",
                match.MiEquipo,
                said.Mark
            );
    }
}

/// <summary>A commentary line's key without its "K_PARTIDO_", and the numbers of the wordings that may follow it.</summary>
readonly record struct PlayLine(string Key, int[] Wordings, LineMark Mark = LineMark.None)
{
    public PlayLine(string key)
        : this(key, []) { }
}
