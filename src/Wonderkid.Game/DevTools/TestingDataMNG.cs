using System.Globalization;
using System.Reflection;
using System.Text;

namespace Wonderkid.Game.DevTools;

/// <summary>
/// Captures figures of a career for testers: after each match one row of whole numbers, which it can write as a
/// table "datos.csv" in the data folder. The settings "qa-capture" and "qa-capture-autosave" switch it on.
/// </summary>
public sealed class TestingDataMNG : Singleton<TestingDataMNG>
{
    public const string FileName = "datos.csv";

    /// <summary>The kinds of play that have a column, and their counters.</summary>
    static readonly MiniGameType[] CountedPlays =
    [
        MiniGameType.matchPenalti,
        MiniGameType.matchTiroLibre,
        MiniGameType.matchPase,
        MiniGameType.matchPorteria,
    ];

    readonly int[] plays = new int[CountedPlays.Length];

    public bool CaptureData { get; set; } = Settings.Flag("qa-capture");

    /// <summary>Writes the table after each row.</summary>
    public bool AutoSaveCSV { get; set; } = Settings.Flag("qa-capture-autosave");

    public int m_coinsSpentSinceLastSnapshot { get; private set; }
    public int m_coinsEarnedSinceLastSnapshot { get; private set; }
    public int m_gemsSpentSinceLastSnapshot { get; private set; }
    public int m_gemsEarnedSinceLastSnapshot { get; private set; }

    /// <summary>-1 lost, 0 drawn, 1 won.</summary>
    public int m_matchResult { get; private set; }
    public Encuentro? m_encuentroActual { get; private set; }
    public CompeticionBase? m_competicionActual { get; private set; }

    /// <summary>Oldest first; null until the first row.</summary>
    public List<TestingDataEntry>? CapturedData { get; private set; }

    /// <summary>While capturing, counts an amount below 1 as spent and any other as earned.</summary>
    public void CountCoins(int amount) => Count(amount, AddSpentCoins, AddEarnedCoins);

    /// <summary>The same for gems.</summary>
    public void CountGems(int amount) => Count(amount, AddSpentGems, AddEarnedGems);

    void Count(int amount, Action<int> spent, Action<int> earned)
    {
        if (CaptureData)
            (amount < 1 ? spent : earned)(Math.Abs(amount));
    }

    public void AddSpentCoins(int amount) => m_coinsSpentSinceLastSnapshot += amount;

    public void AddEarnedCoins(int amount) => m_coinsEarnedSinceLastSnapshot += amount;

    public void AddSpentGems(int amount) => m_gemsSpentSinceLastSnapshot += amount;

    public void AddEarnedGems(int amount) => m_gemsEarnedSinceLastSnapshot += amount;

    public void SaveMatchResult(int result) => m_matchResult = result;

    public void SaveCompetitionAndEncounter(CompeticionBase competition, Encuentro fixture)
    {
        if (CaptureData)
            (m_competicionActual, m_encuentroActual) = (competition, fixture);
    }

    /// <summary>Counts one of the user's plays of a kind that has a column; the others are ignored.</summary>
    public void AddPlayedType(MiniGameType kind)
    {
        if (CaptureData && Array.IndexOf(CountedPlays, kind) is >= 0 and var column)
            plays[column]++;
    }

    /// <summary>Appends a row of the match just paid, and starts the counters again.</summary>
    public void CaptureDataSnapshot()
    {
        if (!CaptureData)
            return;
        CapturedData ??= [];
        var last = CapturedData.LastOrDefault() ?? new TestingDataEntry();
        var (player, skills, relations, match) = (
            PlayerMNG.Instance,
            HabilidadesMNG.Instance,
            RelacionesMNG.Instance,
            PartidoMNG.Instance
        );
        var (home, away) = (match.m_currentEncuentro?.GolesLocal ?? 0, match.m_currentEncuentro?.GolesVisitante ?? 0);
        int Relation(string name) => (int)relations.getValue(name);
        int Skill(SkillTypes skill) => (int)skills.GetSkillWithoutItem(skill);
        CapturedData.Add(
            new TestingDataEntry
            {
                MonedasIngresadas = m_coinsEarnedSinceLastSnapshot,
                MonedasGastadas = m_coinsSpentSinceLastSnapshot,
                MonedasActuales = CompetitionManager.GetCurrentCoins(),
                GemasIngresadas = m_gemsEarnedSinceLastSnapshot,
                GemasGastadas = m_gemsSpentSinceLastSnapshot,
                GemasActuales = CompetitionManager.GetCurrentGems(),
                Nivel = player.getLevel(),
                Potencia = Skill(SkillTypes.Potencia),
                TirosLibres = Skill(SkillTypes.TirosLibres),
                Tecnica = Skill(SkillTypes.Tecnica),
                Vision = Skill(SkillTypes.Vision),
                RelacionNovia = Relation(RelacionesMNG.GIRLFRIEND),
                RelacionPatrocinador = Relation(RelacionesMNG.SPONSORS),
                RelacionEntrenador = Relation(RelacionesMNG.COACH),
                RelacionEquipo = Relation(RelacionesMNG.TEAM),
                RelacionFans = Relation(RelacionesMNG.FANS),
                RelacionEntrenadorNacional = Relation(RelacionesMNG.NAT_COACH),
                RelacionEquipoNacional = Relation(RelacionesMNG.NAT_TEAM),
                RelacionFansNacional = Relation(RelacionesMNG.NAT_FANS),
                PartidosGanados = last.PartidosGanados + (m_matchResult == 1 ? 1 : 0),
                PartidosPerdidos = last.PartidosPerdidos + (m_matchResult == -1 ? 1 : 0),
                PartidosEmpatados = last.PartidosEmpatados + (m_matchResult == 0 ? 1 : 0),
                PosicionLiga = LeaguePosition(player.EquipoID),
                Nota = (int)match.fCalificacion,
                ResultadoPartidoJugador = match.bPlayerIsLocal ? home : away,
                ResultadoPartidoOponente = match.bPlayerIsLocal ? away : home,
                JugadasPenalti = plays[0],
                JugadasTiroLibre = plays[1],
                JugadasPase = plays[2],
                JugadasPorteria = plays[3],
            }
        );
        (m_coinsEarnedSinceLastSnapshot, m_coinsSpentSinceLastSnapshot) = (0, 0);
        (m_gemsEarnedSinceLastSnapshot, m_gemsSpentSinceLastSnapshot) = (0, 0);
        Array.Clear(plays);
        if (AutoSaveCSV)
            SaveCSVFromData();
    }

    /// <summary>Rewrites the whole table with the rows of this run.</summary>
    public void SaveCSVFromData()
    {
        var table = new StringBuilder();
        table.Append(string.Concat(TestingDataEntry.Columns.Select(column => $"{column},"))).Append('\n');
        foreach (var row in CapturedData ?? [])
            table.Append(string.Concat(row.Values.Select(value => $"{Number(value)},"))).Append('\n');
        Debugger.Log(Tag, $"guardando archivo en: {Storage.FullPath(FileName)}");
        Storage.Write(FileName, table.ToString());
    }

    /// <summary>Plain digits and minus sign, whatever the machine's language: the table is read by other programs.</summary>
    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public TestingDataEntry GetCurrentData() => CapturedData?.LastOrDefault() ?? new();

    public void LogSavedData()
    {
        foreach (var row in CapturedData ?? [])
        foreach (var (column, value) in TestingDataEntry.Columns.Zip(row.Values))
            Debugger.Log(Tag, $"{column} {Number(value)}");
    }

    const string Tag = "QA";

    /// <summary>The place of his club in the league of the last career match; 0 for any other competition.</summary>
    int LeaguePosition(int club) =>
        m_competicionActual is Liga { Clasificacion: { } table }
            ? table.DatosClasificacion.FindIndex(row => row.EquipoID == club) + 1
            : 0;
}

/// <summary>One row of the testers' table. The order of the fields is the order of the columns.</summary>
public sealed record TestingDataEntry
{
    public int MonedasIngresadas { get; init; }
    public int MonedasGastadas { get; init; }
    public int MonedasActuales { get; init; }
    public int GemasIngresadas { get; init; }
    public int GemasGastadas { get; init; }
    public int GemasActuales { get; init; }
    public int Nivel { get; init; }
    public int Potencia { get; init; }
    public int TirosLibres { get; init; }
    public int Tecnica { get; init; }
    public int Vision { get; init; }
    public int RelacionNovia { get; init; }
    public int RelacionPatrocinador { get; init; }
    public int RelacionEntrenador { get; init; }
    public int RelacionEquipo { get; init; }
    public int RelacionFans { get; init; }
    public int RelacionEntrenadorNacional { get; init; }
    public int RelacionEquipoNacional { get; init; }
    public int RelacionFansNacional { get; init; }
    public int PartidosGanados { get; init; }
    public int PartidosPerdidos { get; init; }
    public int PartidosEmpatados { get; init; }
    public int PosicionLiga { get; init; }
    public int Nota { get; init; }
    public int ResultadoPartidoJugador { get; init; }
    public int ResultadoPartidoOponente { get; init; }
    public int JugadasPenalti { get; init; }
    public int JugadasTiroLibre { get; init; }
    public int JugadasPase { get; init; }
    public int JugadasPorteria { get; init; }

    static readonly PropertyInfo[] Fields =
    [
        .. typeof(TestingDataEntry)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.PropertyType == typeof(int)),
    ];

    public static IEnumerable<string> Columns => Fields.Select(property => property.Name);

    public IEnumerable<int> Values => Fields.Select(property => (int)property.GetValue(this)!);
}
