namespace Wonderkid.Game.Competition;

/// <summary>Owns the current season: creates it, loads it, steps it and saves it, and records how the user did.</summary>
public sealed class CompetitionManager : Singleton<CompetitionManager>
{
    const string LostSeasonReport = "HA FALLADO LA COPIA DE SEGURIDAD. PASO FALLIDO DE CARGA DE FICHERO: NO_ERROR";

    /// <summary>Raised for every award that is granted, even one that the year holds already.</summary>
    public event Action? OnPlayerAwardWonCallback;

    /// <summary>The season of the career being played, which there must be.</summary>
    public static Temporada Season =>
        Instance.TemporadaActual ?? throw new InvalidOperationException("No career is being played.");

    /// <summary>Null until a career is created or entered.</summary>
    public Temporada? TemporadaActual { get; private set; }

    // Developer switches that fix the results of the user's fixtures.
    public bool WinMatch { get; set; }
    public bool LoseMatch { get; set; }

    static DataManager Data => DataManager.Instance;
    static IEnumerable<Liga> Leagues => Season.CompeticionesTemporada.Values.OfType<Liga>();

    protected override void Awake() => Data.LoadAllCSVData();

    public static int GetCurrentCoins() => PlayerMNG.Current?.Coins ?? 0;

    public static int GetCurrentGems() => PlayerMNG.Current?.Gems ?? 0;

    public static int GetCurrentExperience() => PlayerMNG.Current?.CurExp ?? 0;

    public static int GetEnergyPieces() => PlayerMNG.Current?.EnergyPieces ?? 0;

    /// <summary>Starts a new career's first season. The footballer must have his club and nation by now.</summary>
    public void CreateTemporada()
    {
        Data.ClearCareerRecords();
        StartFirstSeason();
    }

    /// <summary>Loads the selected career's season: from its files, else from their backups, else afresh.</summary>
    public void InitCurrentTemporada()
    {
        SeasonLog.Info("Se han encontrado datos de temporada guardados. Cargando saves json...");
        var season = SeasonFiles.Load();
        var (damaged, missing) = (SeasonFiles.WasDamaged, SeasonFiles.WasMissing);
        season ??= SeasonFiles.ExistingBackUps() ? RestoreTemporadaFromBackUp(ref damaged) : null;
        Data.LoadCareerRecords();
        if (season is null)
        {
            if (damaged || missing)
                LostRecords.Add("K_Lost_Season", missing: !damaged);
            ResetSeason();
        }
        else
            Data.Adopt(TemporadaActual = season);
    }

    /// <summary>Refills the menu's competition screens, after a change of season, club or matchday.</summary>
    public void InitCurrentTemporadaGUI()
    {
        Scenes.Find<CompetitionsGUI>()?.Init();
        Scenes.Find<PreMatchClasificationGUI>()?.Init();
    }

    /// <summary>Writes the season, and then a backup of it and of the career's records.</summary>
    public void SaveData()
    {
        SeasonFiles.Save(Season);
        SeasonFiles.UpdateBackUps();
        SeasonLog.Info("SE HA COMPLETADO EL GUARDADO DE COMPETICIONES");
    }

    /// <summary>Plays the matchday of the user's fixture, goes on to his next one, and saves.</summary>
    public void SimularSiguienteJornada()
    {
        SimularSiguienteJornadaWithoutSave();
        SaveData();
    }

    public void SimularSiguienteJornadaWithoutSave()
    {
        Season.SimularSiguienteJornada();
        Season.UpdateCalendarSimulation();
    }

    public void StartNextSeason()
    {
        SeasonLog.Info("Iniciando Temporada...");
        ProgressionMNG.Instance.ChangedTeamThisSeason = false;
        Season.PrepararSiguienteTemporada();
        ProfileManager.Instance.UpdateSelectedProfile();
        SaveData();
        Prefs.SetInt(PlayerPrefKeys.NEW_SEASON_START, 1);
    }

    /// <summary>Moves the user to another club of the same nation while the season runs.</summary>
    public void MidSeasonTransfer(int teamID)
    {
        PlayerMNG.Instance.UpdateEquipo(teamID);
        Season.MidSeasonTransfer();
        Season.UpdateCalendarSimulation();
        SaveData();
    }

    /// <summary>Records one match of the user's side, whether or not he played in it.</summary>
    /// <param name="statusConvocado">A <see cref="CompetitionStatistics.PlayerMatchState"/>.</param>
    /// <param name="matchResult">One of the results that <see cref="Statistics"/> names; any other value is none.</param>
    public void UpdatePlayerStats(
        CompeticionBase competition,
        EquipoBase team,
        int goals,
        int passes,
        int assists,
        int statusConvocado,
        float matchScore,
        int matchResult,
        int bestGoal,
        int bestPass
    )
    {
        Statistics[] records =
        [
            Data.CurrentSeasonStats,
            competition.IsCompeticionSelecciones() ? Data.NationCareerStats : Data.ClubCareerStats,
            GetOrAdd(Data.TeamsHistoryStats, (Season.AñoActual, team.Nombre)),
        ];
        foreach (var record in records)
            record.UpdateStatistics(
                goals,
                passes,
                assists,
                statusConvocado,
                matchScore,
                matchResult,
                bestGoal,
                bestPass
            );
        Data.SavePlayerCareerStats();
        if (goals > 0)
            ShareGoals(goals);
        ProfileDataUpdater.Instance.UpdateGoals();
        ProfileDataUpdater.Instance.UpdateMatches();
        ProfileDataUpdater.Instance.UpdateTransferValue();
    }

    public void AddCompetitionHistory(CompetitionHistory competitionHistory)
    {
        GetOrAdd(Data.SeasonsHistory, Season.AñoActual).Add(competitionHistory);
        Data.SaveSeasonHistoryJson();
        ProfileDataUpdater.Instance.UpdateCups();
    }

    public void AddPlayerAward(CustomTypes.PlayerAward award)
    {
        var awards = GetOrAdd(Data.PlayerAwards, Season.AñoActual);
        if (!awards.Contains(award))
            awards.Add(award);
        OnPlayerAwardWonCallback?.Invoke();
        Data.SavePlayerAwards();
    }

    public Liga? GetFirstDivision() => Leagues.FirstOrDefault(league => league.Division == 1);

    public bool IsFirstDivision(int competitionID) => GetFirstDivision()?.ID == competitionID;

    public int GetDivisionCount(int nationID) =>
        Leagues.Where(league => league.NacionID == nationID).Select(league => league.Division).Append(1).Max();

    /// <param name="damaged">Becomes true when a copy, or what it brought back, cannot be read.</param>
    static Temporada? RestoreTemporadaFromBackUp(ref bool damaged)
    {
        SeasonLog.Info("Se produjo un error en la carga de datos, restaurando copias de seguridad");
        damaged |= SeasonFiles.RestoreBackUps();
        var season = SeasonFiles.Load();
        damaged |= SeasonFiles.WasDamaged;
        if (season is null)
            SendProfileData.AutoSendDataOnError(true, false, LostSeasonReport);
        return season;
    }

    void ResetSeason()
    {
        Data.CurrentSeasonStats = new Statistics();
        Data.SavePlayerCareerStats();
        StartFirstSeason();
    }

    void StartFirstSeason()
    {
        Data.LoadAllCSVData();
        TemporadaActual = new Temporada();
        SaveData();
    }

    static void ShareGoals(int goals)
    {
        if (PlayFabManager.Current is { Connected: true } backend)
            backend.AddGoals(goals);
        RewardsMNG.Instance.AddGoals(goals);
        PiggyBankMNG.Instance.AddGoals(goals);
    }

    static TValue GetOrAdd<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : new() => map.TryGetValue(key, out var value) ? value : map[key] = new TValue();
}
