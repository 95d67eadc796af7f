namespace Wonderkid.Game.Store.World;

/// <summary>The six tables of the football world, and the fresh records that they make.</summary>
public sealed record WorldTables(
    string ClubsCSV,
    string ClubsChallengesCVS,
    string NationsCSV,
    string ContinentsCSV,
    string CompetitionsCSV,
    string PromotionPlacesCSV
)
{
    const string LogTag = "DATA";

    /// <summary>The tables that come with the game.</summary>
    public static WorldTables Shipped =>
        field ??= new(
            Table("clubs"),
            Table("challenge-clubs"),
            Table("nations"),
            Table("continents"),
            Table("competitions"),
            Table("promotion-places")
        );

    /// <summary>The nations that have a national team. Any other row of the nations table is dropped.</summary>
    public int[] WorldCupTeam { get; init; } =
    [
        7,
        9,
        12,
        20,
        28,
        35,
        36,
        41,
        42,
        44,
        48,
        50,
        55,
        59,
        60,
        62,
        71,
        75,
        76,
        92,
        95,
        96,
        97,
        102,
        123,
        128,
        133,
        138,
        145,
        150,
        151,
        153,
        156,
        163,
        165,
        166,
        175,
        180,
        181,
        192,
        193,
        200,
        201,
        202,
    ];

    /// <summary>Clubs and national teams, each entered in its competitions. A team that has none is left out.</summary>
    public (Dictionary<int, EquipoBase> Teams, Dictionary<int, CompeticionBase> Phases) Build()
    {
        var teams = LoadClubsCSV(ClubsCSV, "clubs", isChallengeTeam: false);
        foreach (
            var nation in TableRow
                .Read(NationsCSV, "nations", TeamRows.Nation)
                .Where(nation => WorldCupTeam.Contains(nation.ID))
        )
            teams.Add(nation.ID, nation);
        var phases = LoadCompeticionesCSV();
        LoadPromotionPlacesCSV(phases);
        return (RepartirEquipos(teams, phases), phases);
    }

    public Dictionary<int, EquipoBase> LoadClubsChallengesCVS() =>
        LoadClubsCSV(ClubsChallengesCVS, "challenge-clubs", isChallengeTeam: true);

    public Dictionary<int, Continente> LoadContinentesCSV() =>
        TableRow.Read(ContinentsCSV, "continents", TeamRows.Continent).ToDictionary(continent => continent.ID);

    /// <summary>Every club of the table, entered in no competition.</summary>
    public Dictionary<int, EquipoBase> LoadAllClubs() => LoadClubsCSV(ClubsCSV, "clubs", isChallengeTeam: false);

    public Dictionary<int, string> LoadClubNames() =>
        TableRow
            .Read(ClubsCSV, "clubs", row => (ID: row.Int(0), Name: row[1]))
            .ToDictionary(club => club.ID, club => club.Name);

    static string Table(string name) => Content.Text($"world/{name}.csv");

    static Dictionary<int, EquipoBase> LoadClubsCSV(string table, string name, bool isChallengeTeam)
    {
        var clubs = new Dictionary<int, EquipoBase>();
        foreach (var club in TableRow.Read(table, name, row => TeamRows.Club(row, isChallengeTeam)))
            clubs.TryAdd(club.ID, club);
        Debugger.Log(LogTag, $"Finalizado cargar equipos. Cargados un total de {clubs.Count} equipos.");
        return clubs;
    }

    Dictionary<int, CompeticionBase> LoadCompeticionesCSV()
    {
        var phases = TableRow
            .Read(CompetitionsCSV, "competitions", row => new PhaseRow(row).ToPhase())
            .OfType<CompeticionBase>()
            .ToDictionary(phase => phase.ID);
        Debugger.Log(
            LogTag,
            $"Finalizado cargar competiciones. Se han cargado un total de {phases.Count} competiciones."
        );
        return phases;
    }

    // Both ends hold the one object, so whichever applies it completes it for the other.
    void LoadPromotionPlacesCSV(Dictionary<int, CompeticionBase> phases)
    {
        foreach (
            var promotion in TableRow.Read(
                PromotionPlacesCSV,
                "promotion-places",
                row => new Promocion(row.Int(0), row.Int(1), row.Int(2))
            )
        )
        {
            if (phases.TryGetValue(promotion.OrigenID, out var origin))
                origin.AddPromocionAlFinalizar(promotion);
            else
                Debugger.LogWarning(LogTag, "Competición origen en promoción no existe");
            if (phases.TryGetValue(promotion.DestinoID, out var destination))
                destination.AddPromocionParaComenzar(promotion);
            else
                Debugger.LogWarning(LogTag, "Competición destino en promoción no existe");
        }
    }

    static Dictionary<int, EquipoBase> RepartirEquipos(
        Dictionary<int, EquipoBase> teams,
        Dictionary<int, CompeticionBase> phases
    )
    {
        foreach (var team in teams.Values)
        foreach (var id in team.CompeticionesID)
            phases.GetValueOrDefault(id)?.AddEquipo(team.ID);
        var entered = teams.Where(team => team.Value.CompeticionesID.Exists(phases.ContainsKey)).ToDictionary();
        Debugger.Log(LogTag, $"Se han eliminado un total de {teams.Count - entered.Count} equipos sin competición.");
        return entered;
    }
}
