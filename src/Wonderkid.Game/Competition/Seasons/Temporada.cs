namespace Wonderkid.Game.Competition.Seasons;

/// <summary>
/// A season: the competitions that matter to the user this year, laid out in weeks. The one object lasts for a whole
/// career, turning into each next season, so its events need subscribing to only once.
/// </summary>
public sealed class Temporada
{
    /// <summary>The user's season is over when he reaches this week.</summary>
    public const int EndWeek = 65;
    public const int MidSeasonWeek = 22;

    /// <summary>A season with fewer weeks of matches has no mid-season transfer window.</summary>
    public const int LongSeasonWeeks = 30;

    /// <summary>Nothing is played without the user in this week.</summary>
    public const int BlankWeek = 7;

    /// <summary>The first season of a career, for the footballer's club and nation in the world as it stands.</summary>
    public Temporada()
        : this(year: 1)
    {
        SeasonSelection.FiltrarCompeticiones(this);
        ContinentalEntry.InitCompeticionesInternacionales(this);
        KickOff();
    }

    /// <summary>An empty season, for a saved one to be read into.</summary>
    internal Temporada(int year) => AñoActual = year;

    public event Action? OnNewSeasonStartCallback;
    public event Action? OnSeasonFinishedCallback;
    public event Action? OnMidSeasonCallback;

    /// <summary>After each of the user's fixture slots.</summary>
    public event Action? OnMatchSimulatedCallback;

    /// <summary>After the user's last fixture slot of a week.</summary>
    public event Action? OnWeekFinishedCallback;

    /// <summary>National teams played a matchday while the user is not called up.</summary>
    public event Action? OnNationalTeamMatchSimulatedCallback;

    /// <summary>The user's club went up to the first division.</summary>
    public event Action? OnTeamAscensionCallback;

    // How one of the user's phases ended, with its id.
    public event Action<int>? OnLeagueFinishedCallback;
    public event Action<int>? OnPhaseCompletedCallback;
    public event Action<int>? OnCompetitionLostCallback;
    public event Action<int>? OnCompetitionWonCallback;

    /// <summary>The year of the career, from 1.</summary>
    public int AñoActual { get; private set; }

    /// <summary>The weeks of this season whose fixtures the user has finished.</summary>
    public int SemanasTotales { get; internal set; }

    /// <summary>His fixtures over the whole career.</summary>
    public int PartidosAcumulados { get; internal set; }
    public bool TemporadaJugadorFinalizada { get; internal set; }

    // While a season runs, these two are also the world's tables in DataManager.
    public Dictionary<int, EquipoBase> EquiposTemporada { get; set; } = [];
    public Dictionary<int, CompeticionBase> CompeticionesTemporada { get; set; } = [];

    /// <summary>The phases that the competition screens show.</summary>
    public List<int> CompeticionesVisibles { get; internal init; } = [];

    /// <summary>The visible phases as competitions, by name id.</summary>
    public Dictionary<int, CompetitionsGroup> CompetitionGroups { get; internal init; } = [];
    public List<PromocionPendiente> PromocionesPendientes { get; internal init; } = [];

    /// <summary>Week by week, the phases that the user plays in.</summary>
    public SortedDictionary<int, List<int>> CalendarioJugador => Own.Weeks;
    public int SemanaActualJugador => Own.Week;
    public int IndiceSiguienteCompeticionJugador => Own.Index;

    /// <summary>Week by week, the phases that are played without him.</summary>
    public SortedDictionary<int, List<int>> CalendarioTemporada => Hidden.Weeks;
    public int SemanaActualTemporada => Hidden.Week;
    public int IndiceSiguienteCompeticionTemporada => Hidden.Index;

    internal SeasonTimeline Own { get; set; } = new();
    internal SeasonTimeline Hidden { get; set; } = new();

    Dictionary<int, CompeticionBase>.ValueCollection Phases => CompeticionesTemporada.Values;

    /// <summary>
    /// The calendar's first week in which anything is played: the leagues open the season there. The player counts his
    /// weeks from it, so that the week of the first matchday is "Week 1" on every screen and in the console.
    /// </summary>
    public int FirstWeekOfPlay => FirstWeekOfPlayAmong(Phases);

    /// <summary>The first week in which any of these phases plays.</summary>
    public static int FirstWeekOfPlayAmong(IEnumerable<CompeticionBase> phases) =>
        phases.Where(phase => phase.IsPlayed).Select(phase => phase.SemanaInicio).DefaultIfEmpty(1).Min();

    /// <summary>A week of the calendar as the player counts it: 1 for <see cref="FirstWeekOfPlay"/>.</summary>
    public int WeekOfPlay(int calendarWeek) => calendarWeek - FirstWeekOfPlay + 1;

    /// <summary>The week of the calendar that the player counts as this one.</summary>
    public int CalendarWeek(int weekOfPlay) => weekOfPlay + FirstWeekOfPlay - 1;

    IEnumerable<CompeticionBase> Unstarted =>
        Phases.Where(phase => phase.IsPlayed && !phase.CompeticionComenzada && phase.IsDueIn(AñoActual));

    public bool HasSiguienteCompeticionJugador() => PhaseAt(Own) is not null;

    /// <summary>
    /// The phase of the user's next fixture. When there is none this starts the next season, so a caller that may run
    /// after the last match asks <see cref="HasSiguienteCompeticionJugador"/> first.
    /// </summary>
    public CompeticionBase GetSiguienteCompeticionJugador()
    {
        if (PhaseAt(Own) is { } phase)
            return phase;
        SeasonLog.Error($"There is no fixture in week {Own.Week}; the next season starts.\n{Environment.StackTrace}");
        CompetitionManager.Instance.StartNextSeason();
        return PhaseAt(Own) ?? throw new InvalidOperationException("The user's club plays in no competition.");
    }

    /// <summary>The user's next fixture. It recovers as <see cref="GetSiguienteCompeticionJugador"/> does.</summary>
    public Encuentro? GetSiguienteEncuentroJugador() => GetSiguienteCompeticionJugador().GetSiguienteEncuentroJugador();

    /// <summary>Plays the user's slot, if his week has one, and everything else up to and including that week.</summary>
    public void SimularSiguienteJornada()
    {
        if (PhaseAt(Own) is { } phase)
            PlayOwnSlot(phase);
        Hidden.Weeks.Remove(BlankWeek);
        for (; Hidden.Week <= Own.Week; Hidden.Advance())
            if (PhaseAt(Hidden) is { } hidden)
                PlayHiddenSlot(hidden);

        var endsWeek = Own.IsOnLastOfWeek;
        Own.Advance();
        if (endsWeek)
        {
            SemanasTotales++;
            OnWeekFinishedCallback?.Invoke();
        }
    }

    /// <summary>Plays on until the user has a match or his season is over.</summary>
    public void UpdateCalendarSimulation()
    {
        while (!TemporadaJugadorFinalizada && PhaseAt(Own)?.GetSiguienteEncuentroJugador() is null)
        {
            SimularSiguienteJornada();
            if (Own.Week < EndWeek)
                continue;
            TemporadaJugadorFinalizada = true;
            OnSeasonFinishedCallback?.Invoke();
        }
    }

    /// <summary>Sorts the running phases again into the user's and the others, after he has changed club.</summary>
    public void MidSeasonTransfer()
    {
        Own.Weeks.Clear();
        Hidden.Weeks.Clear();
        foreach (var phase in Phases.Where(phase => phase.CompeticionComenzada && phase.IsDueIn(AñoActual)))
            UpdateCalendario(phase);
    }

    /// <summary>Turns this season into the next one, for the club that the footballer is at now.</summary>
    public void PrepararSiguienteTemporada()
    {
        AñoActual++;
        (Own, Hidden, SemanasTotales, TemporadaJugadorFinalizada) = (new(), new(), 0, false);
        PromocionesPendientes.Clear();
        SeasonSelection.CarryOver(this);
        SeasonSelection.FiltrarCompeticiones(this);

        // The continental cups draw on last season's results, so those are cleared only afterwards.
        ClearPhases(phase => phase.TipoCompeticion.IsContinental);
        ContinentalEntry.InitCompeticionesInternacionales(this);
        ClearPhases(phase => phase.IsPlayed && (phase.TipoCompeticion.IsDomestic || IsDueAgain(phase)));
        KickOff();

        DataManager.Instance.CurrentSeasonStats = new Statistics();
        DataManager.Instance.SavePlayerCareerStats();
        OnNewSeasonStartCallback?.Invoke();
    }

    /// <summary>The club's position in a league; in any other phase, the number of teams.</summary>
    public int GetPositionInCompetition(CompeticionBase competicionActual) =>
        competicionActual switch
        {
            Liga league => league.Clasificacion?.GetClasificationPosition(UserSides.ClubID) ?? Clasificacion.NoPosition,
            FaseGrupos stage => stage.Grupos.Sum(group => group.Equipos.Count),
            _ => competicionActual.EquiposCompeticion.Count,
        };

    public void GenerateCompetitionHistory(int competitionID, bool competitionWon)
    {
        var phase = DataManager.Instance.Competiciones[competitionID];
        var nation = phase.IsCompeticionSelecciones() ? UserSides.Nation.TLA : null;
        CompetitionManager.Instance.AddCompetitionHistory(
            new CompetitionHistory(
                nation ?? UserSides.Club.Nombre,
                nation ?? "",
                phase.ID,
                phase.TLA,
                phase.NameID,
                phase.PhaseInfo,
                phase.TipoCompeticion,
                phase.IsLiga() ? GetPositionInCompetition(phase) : phase.PhaseInfo,
                competitionWon,
                UtilsGUI.CalculateCompetitionSprite(phase),
                CompetitionGroups[phase.NameID].Statistics.ForHistory()
            )
        );
    }

    /// <summary>Makes a phase's draw and lays its matchdays out.</summary>
    internal void Start(CompeticionBase phase)
    {
        phase.GenerarCalendario();
        UpdateCalendario(phase);
    }

    void UpdateCalendario(CompeticionBase phase) => (phase.JugadorParticipa() ? Own : Hidden).Add(phase);

    CompeticionBase? PhaseAt(SeasonTimeline timeline) =>
        timeline.PhaseID is { } id ? CompeticionesTemporada.GetValueOrDefault(id) : null;

    bool IsDueAgain(CompeticionBase phase) =>
        phase.IsCompeticionSelecciones() && phase.CompeticionFinalizada && phase.IsDueIn(AñoActual);

    void ClearPhases(Func<CompeticionBase, bool> which)
    {
        foreach (var phase in Phases.Where(which))
        {
            DeltaParams.FinishCompetitionClearPlayerPrefsVars(phase);
            phase.Clear();
            SeasonLog.Info($"Se hace clear de {phase.TLA}");
        }
    }

    void KickOff()
    {
        SeasonSelection.FiltrarEquipos(this);
        GenerarCalendarioInicial();
        CheckInicioCompeticiones();
        UpdateCalendarSimulation();
        DataManager.Instance.Adopt(this);
    }

    // These phases start with the entrants that they hold, whatever their promotions say.
    void GenerarCalendarioInicial()
    {
        SeasonLog.Info("Generando competiciones iniciales");
        foreach (var phase in Phases.Where(phase => phase.IsPlayed && !phase.CompeticionComenzada))
            if (phase is Liga or FaseEliminatoria { SemanaInicio: 1 } or FaseGrupos { SemanaInicio: 1, AñoInicio: 1 })
                Start(phase);
    }

    void CheckInicioCompeticiones()
    {
        SeasonLog.Info("Check inicio de competiciones.");
        foreach (var phase in Unstarted)
            if (!phase.IsLiga() && IncomingPromotions.CheckPromocionesParaComenzar(phase))
                Start(phase);
    }

    void PlayOwnSlot(CompeticionBase phase)
    {
        SeasonLog.Info(
            $"Se juega competicion de jugador {phase.ID} - {phase.TLA} (semana {Own.Week} - Año {AñoActual})"
        );
        phase.SimularSiguienteJornada();
        if (phase.GetSiguienteEncuentroJugador() is not null)
            PartidosAcumulados++;
        OnMatchSimulatedCallback?.Invoke();
        if (Own is { Week: MidSeasonWeek, IsOnLastOfWeek: true, Weeks.Count: >= LongSeasonWeeks })
            OnMidSeasonCallback?.Invoke();
        if (!phase.CompeticionFinalizada)
            return;
        SettleOutcome(phase);
        SendTeamsOn(phase);
    }

    void PlayHiddenSlot(CompeticionBase phase)
    {
        SeasonLog.Info(
            $"Se juega competicion oculta {phase.ID} - {phase.TLA} (semana {Hidden.Week} - Año {AñoActual})"
        );
        phase.SimularSiguienteJornada();
        if (!phase.IsOpenToUser)
            OnNationalTeamMatchSimulatedCallback?.Invoke();
        if (phase.CompeticionFinalizada)
            SendTeamsOn(phase);
    }

    void SettleOutcome(CompeticionBase phase)
    {
        if (phase.IsLiga())
            End(won: GetPositionInCompetition(phase) == 1, OnLeagueFinishedCallback);
        else if (
            PhaseOutcomes.ForUser(phase, CompetitionGroups[phase.NameID]) is var outcome
            && outcome == PhaseOutcome.Through
        )
            OnPhaseCompletedCallback?.Invoke(phase.ID);
        else if (outcome == PhaseOutcome.Champion)
            End(won: true, OnCompetitionWonCallback);
        else if (outcome == PhaseOutcome.Out)
            End(won: false, OnCompetitionLostCallback);

        void End(bool won, Action<int>? announce)
        {
            GenerateCompetitionHistory(phase.ID, won);
            announce?.Invoke(phase.ID);
        }
    }

    void SendTeamsOn(CompeticionBase phase)
    {
        if (phase.ID == PhaseIds.WorldCupFinal)
            CompeticionesTemporada.GetValueOrDefault(PhaseIds.WorldCupGroups)?.EquiposCompeticion.Clear();
        new OutgoingPromotions(this, phase, () => OnTeamAscensionCallback?.Invoke()).DoPromocionesAlFinalizar();
        CheckInicioCompeticiones();
    }
}
