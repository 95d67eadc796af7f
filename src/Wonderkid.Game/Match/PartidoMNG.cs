using static Wonderkid.Game.Competition.Records.CompetitionStatistics;

namespace Wonderkid.Game.Match;

/// <summary>
/// Runs a match ("partido") from kick-off to the hand-off of its result. It outlives the match scene, so the menu can
/// still read the last match from it. It holds the match's state; the classes around it each do one job on that.
/// </summary>
public sealed class PartidoMNG : Singleton<PartidoMNG>
{
    const int FullEffort = 2;

    readonly PlayRotation rotation = new();

    public PartidoMNG()
    {
        (Clock, Commentary, Narrator, Plays) = (new(this), new(this), new(this), new(this));
        (Tactics, ShootOut, Result) = (new(this), new(this), new());
    }

    public event Action? OnInitMatch;

    /// <summary>The final whistle, whenever it comes.</summary>
    public event Action? OnMatchEnd;
    public event Action<MatchBreak>? OnBreak;
    public event Action? OnMiniGameStart;
    public event Action? OnMiniGameEnd;

    /// <summary>The ball of the user's play is in the net; the goal is booked when the play is over.</summary>
    public Action? OnGoalScoredCallback { get; set; }

    public MatchClock Clock { get; }
    public Commentary Commentary { get; }
    public ChanceNarrator Narrator { get; }
    public UserPlays Plays { get; }
    public TacticEffects Tactics { get; }
    public ShootOut ShootOut { get; private set; }
    public ChanceTable Chances { get; set; } = new();
    public MatchResult Result { get; internal set; }

    /// <summary>What the last career match paid at its hand-off, for the post-match screen to tell.</summary>
    public MatchPayout? Payout { get; internal set; }
    public MatchShortcuts Shortcuts { get; } = new();

    /// <summary>Its goals are the live score.</summary>
    public Encuentro? m_currentEncuentro { get; private set; }

    /// <summary>A challenge match has none.</summary>
    public CompeticionBase? Competicion { get; private set; }
    public bool IsChallenge { get; private set; }
    public bool bPlayerIsLocal { get; private set; }
    public int MiEquipo { get; private set; }
    public int Oponente { get; private set; }

    /// <summary>The clock stands still while the guide explains the bench.</summary>
    public bool bTutorialBanquillo { get; set; }

    /// <summary>The user's squad status: 0 left out, 1 substitute, 2 starter.</summary>
    public int statusConvocado { get; set; } = (int)PlayerMatchState.StartingPlayer;

    /// <summary>0 for a starter, the minute at which a substitute comes on, or negative once he is off the pitch.</summary>
    public int iMinutePlayerOn { get; set; }
    public int iMatchMinute => Clock.Minute;

    /// <summary>Effort ("esfuerzo") from 0 to 2: more of it brings more chances.</summary>
    public int iEsfuerzo { get; set; }

    /// <summary>The user's chances, goals, assists and completed passes.</summary>
    public int iPlayerOportunity { get; set; }
    public int iPlayerGoles { get; set; }
    public int iPlayerAsist { get; set; }
    public int iPlayerPases { get; set; }

    /// <summary>
    /// Every pass that reached a team-mate: those that came to nothing more, and those that he scored from. The
    /// figures count these, as the longest pass is measured over them all.
    /// </summary>
    public int PassesMade => iPlayerPases + iPlayerAsist;
    public List<MiniGameType> Fails { get; } = [];
    public float longestPass { get; set; }
    public float longestGoal { get; set; }

    /// <summary>His side is beyond its planned goals, so the keeper tries harder.</summary>
    public bool HardMode { get; set; }
    public bool bShowPlaysName { get; set; }
    public bool PlayingPenalties => ShootOut.IsUnderWay;

    public int PlayerTeamGoals => m_currentEncuentro?.GoalsOf(MiEquipo) ?? 0;
    public int RivalTeamGoals => m_currentEncuentro?.GoalsOf(Oponente) ?? 0;
    public int GoalsDifference => PlayerTeamGoals - RivalTeamGoals;

    /// <summary>"Ganado" (won), "Perdido" (lost) or "Empate" (drawn).</summary>
    public string ResultadoTemp =>
        GoalsDifference switch
        {
            > 0 => "Ganado",
            < 0 => "Perdido",
            _ => "Empate",
        };

    public float fCalificacion => Result.Rating;

    public bool getStarMan() => fCalificacion == MatchRating.Perfect;

    public IEnumerable<Wait> IntroPartido() => MatchIntro.Play();

    public void StartMatch()
    {
        Prepare();
        if (IsChallenge)
            ChallengeMNG.Instance.ChallengeInfoState.RecordMatchStart();
        else if (!ComingMatch.IsTutorial)
            TestingDataMNG.Current?.SaveCompetitionAndEncounter(Competicion!, m_currentEncuentro!);
        iEsfuerzo = Math.Max(iEsfuerzo, 1);
        iMinutePlayerOn = (PlayerMatchState)statusConvocado switch
        {
            PlayerMatchState.SubstitutePlayer => Chance.Between(46, 55),
            PlayerMatchState.StartingPlayer => 0,
            _ => -1,
        };
        MatchAnalytics.Start(this);
        Chances = ChanceTable.Generate(this);
        Clock.KickOff();
    }

    /// <summary>Records a fixture that the footballer sits out ("no convocado"). The season plays it later.</summary>
    public void StartMatchNoConvocated()
    {
        Prepare();
        NameGen_LS.Instance.OnMatchStart();
        MatchAnalytics.Start(this);
        MatchAnalytics.End(this);
        MatchHandOff.RecordAbsence(this);
    }

    /// <summary>For testers: closes the next career fixture at once.</summary>
    public void QA_SkipMatch(bool win)
    {
        if (CompetitionManager.Season.TemporadaJugadorFinalizada)
            return;
        Prepare();
        NameGen_LS.Instance.OnMatchStart();
        (Shortcuts.QA_Win, Shortcuts.QA_Loose) = (win, !win);
        MatchHandOff.MatchStats(this);
    }

    public void StartTestingMatch() => StartTask(TestPlayLoop.Run(this));

    /// <summary>The continue button of the match screen.</summary>
    public void onContinueClicked()
    {
        if (Clock.Part == MatchPart.Finished)
        {
            Clock.Reset();
            StartTask(MatchHandOff.FlowOnMatchEnd(this));
            return;
        }
        Clock.Resume();
        BoostersMNG.Instance.DragLocked = false;
    }

    public void swapEsfuerzo() =>
        iEsfuerzo = PlayerMNG.Instance.getEnergy() < 2 ? 0 : (iEsfuerzo + 1) % (FullEffort + 1);

    public void AddGoal(int team, int goals = 1)
    {
        if (team == m_currentEncuentro!.EquipoLocalID)
            m_currentEncuentro.GolesLocal += goals;
        else
            m_currentEncuentro.GolesVisitante += goals;
    }

    public int RivalOf(int team) => team == MiEquipo ? Oponente : MiEquipo;

    public int CheckJugadaRepetida(int iMaxJugadas, string pZona) => rotation.Next(iMaxJugadas, pZona);

    public void UnsubcribeEvents() => Plays.UnsubcribeEvents();

    internal void Announce(MatchBreak moment)
    {
        if (moment == MatchBreak.KickOff)
            OnInitMatch?.Invoke();
        OnBreak?.Invoke(moment);
        if (moment == MatchBreak.FullTime)
            OnMatchEnd?.Invoke();
    }

    internal void AnnouncePlay(bool starts) => (starts ? OnMiniGameStart : OnMiniGameEnd)?.Invoke();

    protected override void FixedUpdate()
    {
        if (
            Tactics.b_BoosterDragged
            || bTutorialBanquillo
            || TutorialManager.Instance.TutorialBoosterMatchEnable
            || Plays.IsRunning
        )
            return;
        if (Narrator.bChanceTime)
            Narrator.UpdateChance();
        else
            Clock.UpdateClock();
    }

    protected override void OnPause(bool paused)
    {
        if (paused && VTGameManager.CareerId != VTGameManager.NoCareer)
            PlayerMNG.Instance.SaveData();
    }

    protected override void OnQuit()
    {
        if (VTGameManager.CareerId != VTGameManager.NoCareer)
            PlayerMNG.Instance.SaveData();
    }

    void Prepare()
    {
        (m_currentEncuentro, Competicion, IsChallenge) = (
            ComingMatch.Fixture,
            ComingMatch.Competition,
            ComingMatch.IsChallenge
        );
        bPlayerIsLocal = m_currentEncuentro.PlayerIsLocal();
        Oponente = m_currentEncuentro.GetOtherTeam();
        MiEquipo = bPlayerIsLocal ? m_currentEncuentro.EquipoLocalID : m_currentEncuentro.EquipoVisitanteID;
        statusConvocado = PlayerMNG.Instance.MatchSummonStatus;

        (iPlayerOportunity, iPlayerGoles, iPlayerAsist, iPlayerPases, longestPass, longestGoal) = (0, 0, 0, 0, 0, 0);
        Payout = null;
        PlayerMNG.Instance.ForgetLastMatchMultiplier();
        HardMode = Shortcuts.QA_Win = Shortcuts.QA_Loose = VTGameManager.Instance.LastMatchSkipped = false;
        CompetitionManager.Instance.WinMatch = CompetitionManager.Instance.LoseMatch = false;
        Fails.Clear();
        ShootOut = new(this);
        Clock.Reset();
        Narrator.Reset();
        Plays.Reset();
    }
}
