namespace Wonderkid.Game.Store.World;

/// <summary>Holds the football world, and the records of the selected career that outlast a season.</summary>
public sealed class DataManager : Singleton<DataManager>
{
    Dictionary<int, EquipoBase> teams = [];

    public WorldTables Tables { get; set; } = WorldTables.Shipped;

    /// <summary>
    /// Clubs and national teams: the whole world's after <see cref="LoadAllCSVData"/>, the season's during a career.
    /// A map that is assigned gains the challenge clubs.
    /// </summary>
    public Dictionary<int, EquipoBase> Equipos
    {
        get => teams;
        set
        {
            teams = value;
            foreach (var (id, club) in TeamsChallenge)
                teams.TryAdd(id, club);
        }
    }

    /// <summary>Phases: like <see cref="Equipos"/>, the whole world's or the season's.</summary>
    public Dictionary<int, CompeticionBase> Competiciones { get; set; } = [];
    public Dictionary<int, EquipoBase> TeamsChallenge { get; private set; } = [];
    public Dictionary<int, Continente> Continentes => field ??= Tables.LoadContinentesCSV();

    /// <summary>The name of every club in the world, whether or not the season holds it.</summary>
    public Dictionary<int, string> AllEquiposNames => field ??= Tables.LoadClubNames();

    /// <summary>Every club in the world as its table has it, for a career that the season does not hold.</summary>
    public Dictionary<int, EquipoBase> AllClubs => field ??= Tables.LoadAllClubs();

    public Statistics CurrentSeasonStats { get; set; } = new();
    public Statistics ClubCareerStats { get; private set; } = new();
    public Statistics NationCareerStats { get; private set; } = new();
    public Dictionary<(int Year, string Team), Statistics> TeamsHistoryStats { get; private set; } = [];

    /// <summary>By year, in the order in which the competitions ended.</summary>
    public Dictionary<int, List<CompetitionHistory>> SeasonsHistory { get; private set; } = [];
    public Dictionary<int, List<CustomTypes.PlayerAward>> PlayerAwards { get; private set; } = [];

    /// <summary>Makes a fresh world from the tables. A running season keeps its own teams and phases.</summary>
    public void LoadAllCSVData()
    {
        (teams, Competiciones) = Tables.Build();
        TeamsChallenge = Tables.LoadClubsChallengesCVS();
    }

    /// <summary>Narrows the world to a season's teams and phases, sharing its maps.</summary>
    public void Adopt(Temporada season) =>
        (Equipos, Competiciones) = (season.EquiposTemporada, season.CompeticionesTemporada);

    public void Clear() => (teams, Competiciones) = ([], []);

    /// <summary>
    /// Makes a club that the season does not hold known to it, as the whole world has it: an event entered with his
    /// club goes on with that club after he has left for another continent.
    /// </summary>
    public void Lend(int teamID)
    {
        if (!teams.ContainsKey(teamID) && Tables.Build().Teams.GetValueOrDefault(teamID) is { } team)
            teams[teamID] = team;
    }

    public List<Equipo> FindTeamsByNation(int nationID) =>
        [.. Equipos.Values.OfType<Equipo>().Where(club => club.NacionID == nationID)];

    public bool HasWonCompetition(CustomTypes.TipoCompeticion kind) =>
        HasWon(SeasonsHistory.Values.SelectMany(year => year), kind);

    public bool HasWonCompetition(int year, CustomTypes.TipoCompeticion kind) =>
        HasWon(SeasonsHistory.GetValueOrDefault(year, []), kind);

    /// <summary>Forgets the statistics, the history and the awards of the career that was played before.</summary>
    public void ClearCareerRecords()
    {
        ReadCareerStats(Json.Missing);
        (SeasonsHistory, PlayerAwards) = ([], []);
    }

    public void LoadCareerRecords()
    {
        LoadSeasonHistoryJson();
        LoadPlayerCareerStats();
        LoadPlayerAwards();
    }

    public void SaveSeasonHistoryJson() =>
        SeasonFiles.History.Write(WriteYears(SeasonsHistory, "History", JsonSerializer.SerializeCompetitionHistory));

    public void SavePlayerAwards() => SeasonFiles.Awards.Write(WriteYears(PlayerAwards, "Awards", award => (int)award));

    public void SavePlayerCareerStats() =>
        SeasonFiles.CareerStats.Write(
            new Json
            {
                ["CurrentSeason"] = JsonSerializer.SerializeStatistics(CurrentSeasonStats),
                ["ClubCareer"] = JsonSerializer.SerializeStatistics(ClubCareerStats),
                ["NationCareer"] = JsonSerializer.SerializeStatistics(NationCareerStats),
                ["TeamsHistory"] = Json.Array(
                    TeamsHistoryStats,
                    entry => new Json
                    {
                        ["Year"] = entry.Key.Year,
                        ["Team"] = entry.Key.Team,
                        ["Statistics"] = JsonSerializer.SerializeStatistics(entry.Value),
                    }
                ),
            }
        );

    void LoadSeasonHistoryJson() =>
        SeasonsHistory = SeasonFiles.History.Load(
            json => ReadYears(json, "History", JsonSerializer.DeserializeCompetitionHistory),
            fresh: () => []
        );

    void LoadPlayerAwards() =>
        PlayerAwards = SeasonFiles.Awards.Load(
            json => ReadYears(json, "Awards", award => (CustomTypes.PlayerAward)award.Int),
            fresh: () => []
        );

    void LoadPlayerCareerStats()
    {
        if (!SeasonFiles.CareerStats.Load(ReadCareerStats))
            ReadCareerStats(Json.Missing);
    }

    void ReadCareerStats(Json json)
    {
        CurrentSeasonStats = JsonSerializer.DeserializeStatistics(json["CurrentSeason"]);
        ClubCareerStats = JsonSerializer.DeserializeStatistics(json["ClubCareer"]);
        NationCareerStats = JsonSerializer.DeserializeStatistics(json["NationCareer"]);
        TeamsHistoryStats = json["TeamsHistory"]
            .Items.ToDictionary(
                entry => (entry["Year"].Int, entry["Team"].Text),
                entry => JsonSerializer.DeserializeStatistics(entry["Statistics"])
            );
    }

    static Json WriteYears<T>(Dictionary<int, List<T>> years, string key, Func<T, Json> write) =>
        Json.Array(years, year => new Json { ["Year"] = year.Key, [key] = Json.Array(year.Value, write) });

    static Dictionary<int, List<T>> ReadYears<T>(Json years, string key, Func<Json, T> read) =>
        years.Items.ToDictionary(year => year["Year"].Int, year => year[key].ToList(read));

    // A league's play-off is of the same kind as a cup, but winning it is no title.
    static bool HasWon(IEnumerable<CompetitionHistory> history, CustomTypes.TipoCompeticion kind) =>
        history.Any(entry => entry.CompetitionType == kind && entry.CompetitionWon && !IsLeaguePlayOff(entry));

    static bool IsLeaguePlayOff(CompetitionHistory entry) =>
        entry.CompetitionType == CustomTypes.TipoCompeticion.FaseEliminatoriaNacional
        && CompetitionManager.Season.CompetitionGroups.Values.Any(group =>
            group.CompetitionGroupType == CompetitionsGroup.GroupType.League
            && group.CompetitionPhases.Contains(entry.CompetitionID)
        );
}
