namespace Wonderkid.Game.Store.World;

/// <summary>The files that hold the selected career's season and records. They are backed up and restored together.</summary>
static class SeasonFiles
{
    static readonly SaveFile Teams = SaveFile.InCareer("Equipos.txt");
    static readonly SaveFile Phases = SaveFile.InCareer("Competiciones.txt", SaveOptions.Plain);
    static readonly SaveFile Season = SaveFile.InCareer("Temporada.txt");

    // A record that is damaged falls back on its own copy, and costs the season nothing.
    public static readonly SaveFile CareerStats = SaveFile.InCareer(
        "PlayerCareerStats.txt",
        SaveOptions.Backup,
        "K_Lost_CareerStats"
    );
    public static readonly SaveFile History = SaveFile.InCareer(
        "SeasonsHistory.txt",
        SaveOptions.Backup,
        "K_Lost_History"
    );
    public static readonly SaveFile Awards = SaveFile.InCareer("PlayerAwards.txt", SaveOptions.Backup, "K_Lost_Awards");

    static readonly SaveFile[] All = [Teams, Phases, Season, CareerStats, History, Awards];

    /// <summary>The last load found one of the season's three files damaged.</summary>
    public static bool WasDamaged => Teams.WasDamaged || Phases.WasDamaged || Season.WasDamaged;

    /// <summary>The last load found one of the three gone after it had been written.</summary>
    public static bool WasMissing => Teams.WasMissing || Phases.WasMissing || Season.WasMissing;

    public static bool ExistingBackUps() => Teams.HasBackup || Phases.HasBackup || Season.HasBackup;

    public static void Save(Temporada season)
    {
        Phases.Write(Json.Array(season.CompeticionesTemporada.Values, JsonSerializer.SerializeCompeticion));
        Season.Write(JsonSerializer.SerializeTemporada(season));
        Teams.Write(Json.Array(season.EquiposTemporada.Values, JsonSerializer.SerializeEquipo));
    }

    /// <summary>The season with its teams and phases, or null when any of the three is missing, empty or damaged.</summary>
    public static Temporada? Load()
    {
        var season = Read(Season, JsonSerializer.DeserializeTemporada, "la temporada");
        var teams = Read(
            Teams,
            json => json.ToList(JsonSerializer.DeserializeEquipo).ToDictionary(team => team.ID),
            "los equipos"
        );
        var phases = Read(Phases, json => json.ToList(ReadPhase).ToDictionary(phase => phase.ID), "las competiciones");
        if (season is not { AñoActual: not 0 } || teams is not { Count: > 0 } || phases is not { Count: > 0 })
            return null;
        (season.EquiposTemporada, season.CompeticionesTemporada) = (teams, phases);
        return season;
    }

    public static void UpdateBackUps() => Array.ForEach(All, file => file.BackUp());

    /// <summary>Puts every copy back in its file's place. Answers whether a copy of the season's three was damaged.</summary>
    public static bool RestoreBackUps()
    {
        Array.ForEach(All, file => file.Restore());
        return WasDamaged;
    }

    static CompeticionBase ReadPhase(Json json) =>
        JsonSerializer.DeserializeCompeticion(json)
        ?? throw new FormatException($"Phase {json["ID"].Text} is of no known kind.");

    static T? Read<T>(SaveFile file, Func<Json, T> read, string what)
        where T : class
    {
        var value = file.Load<T?>(read, fresh: () => null);
        if (value is null)
            Debugger.LogWarning("JSON", $"Error al cargar {what} desde el archivo JSON.");
        return value;
    }
}
