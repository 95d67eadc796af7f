/*
 * Turns a season into Json and back, along with its competition groups and their statistics. Each
 * writer has a reader that looks values up by the same key strings, so a key must change in both
 * or the value is lost between them. The two SeasonTimeline objects are not saved whole: their
 * weeks, current week and index are written as separate entries, and ReadTimeline puts them
 * together again.
 */
namespace Wonderkid.Game.Competition.Seasons;

/// <summary>How a season is saved. Its teams and phases have files of their own.</summary>
public static class SeasonShape
{
    /// <summary>
    /// Extending the type itself makes these static members callable as
    /// JsonSerializer.SerializeTemporada and so on, which is also how the season methods reach the
    /// group methods.
    /// </summary>
    extension(JsonSerializer)
    {
        public static Json SerializeTemporada(Temporada season) =>
            new()
            {
                ["AñoActual"] = season.AñoActual,
                ["SemanasTotales"] = season.SemanasTotales,
                ["PartidosAcumulados"] = season.PartidosAcumulados,
                ["SemanaActualTemporada"] = season.SemanaActualTemporada,
                ["SemanaActualJugador"] = season.SemanaActualJugador,
                ["IndiceSiguienteCompeticionTemporada"] = season.IndiceSiguienteCompeticionTemporada,
                ["IndiceSiguienteCompeticionJugador"] = season.IndiceSiguienteCompeticionJugador,
                ["TemporadaJugadorFinalizada"] = season.TemporadaJugadorFinalizada,
                ["CompeticionesVisibles"] = Json.Array(season.CompeticionesVisibles),
                ["CalendarioTemporada"] = Json.Array(season.CalendarioTemporada, WriteWeek),
                ["CalendarioJugador"] = Json.Array(season.CalendarioJugador, WriteWeek),
                ["PromocionesPendientes"] = Json.Array(
                    season.PromocionesPendientes,
                    pending => new Json { ["EquipoID"] = pending.EquipoID, ["OrigenID"] = pending.OrigenID }
                ),
                ["CompetitionGroups"] = Json.Array(
                    season.CompetitionGroups.Values,
                    JsonSerializer.SerializeCompetitionsGroup
                ),
            };

        // The constructor that takes a year only sets AñoActual, so nothing is drawn or simulated
        // while loading. EquiposTemporada and CompeticionesTemporada are still empty on return,
        // and the timelines hold only phase ids, so the phases must be filled in before a fixture
        // can be looked up. Groups are keyed again by their own NameID, and two with the same one
        // would make ToDictionary throw.
        public static Temporada DeserializeTemporada(Json json) =>
            new(json["AñoActual"].Int)
            {
                SemanasTotales = json["SemanasTotales"].Int,
                PartidosAcumulados = json["PartidosAcumulados"].Int,
                TemporadaJugadorFinalizada = json["TemporadaJugadorFinalizada"].Bool,
                CompeticionesVisibles = json["CompeticionesVisibles"].Ints,
                Hidden = ReadTimeline(
                    json["CalendarioTemporada"],
                    json["SemanaActualTemporada"],
                    json["IndiceSiguienteCompeticionTemporada"]
                ),
                Own = ReadTimeline(
                    json["CalendarioJugador"],
                    json["SemanaActualJugador"],
                    json["IndiceSiguienteCompeticionJugador"]
                ),
                PromocionesPendientes = json["PromocionesPendientes"]
                    .ToList(pending => new PromocionPendiente(pending["EquipoID"].Int, pending["OrigenID"].Int)),
                CompetitionGroups = json["CompetitionGroups"]
                    .Items.Select(JsonSerializer.DeserializeCompetitionsGroup)
                    .ToDictionary(group => group.NameID),
            };

        public static Json SerializeCompetitionsGroup(CompetitionsGroup group) =>
            new()
            {
                ["NameID"] = group.NameID,
                ["CompetitionPhases"] = Json.Array(group.CompetitionPhases),
                ["Statistics"] = WriteStatistics(group.Statistics),
            };

        public static CompetitionsGroup DeserializeCompetitionsGroup(Json json) =>
            new(json["NameID"].Int, json["CompetitionPhases"].Ints, ReadStatistics(json["Statistics"]));
    }

    /// <summary>
    /// The week number goes in as a value beside its phase ids, so a calendar becomes an array with
    /// one object for each week.
    /// </summary>
    static Json WriteWeek(KeyValuePair<int, List<int>> week) =>
        new() { ["Semana"] = week.Key, ["ListaCompeticiones"] = Json.Array(week.Value) };

    /// <summary>
    /// Week and Index are restored as saved, so play resumes at the same slot: with phases 101 and
    /// 205 in week 8, Week 8 and Index 1 give 205 as the next phase. The sorted dictionary puts the
    /// weeks in order whatever their order in the array, but a repeated Semana throws.
    /// </summary>
    static SeasonTimeline ReadTimeline(Json weeks, Json week, Json index) =>
        new()
        {
            Weeks = new(
                weeks.Items.ToDictionary(entry => entry["Semana"].Int, entry => entry["ListaCompeticiones"].Ints)
            ),
            Week = week.Int,
            Index = index.Int,
        };

    /// <summary>
    /// Some keys differ from their properties: Hattrick holds Hattricks, StarMan holds Starman,
    /// Qualification holds CumulativeScore and TotalMatches holds Matches.
    /// </summary>
    static Json WriteStatistics(CompetitionStatistics stats) =>
        new()
        {
            ["Goals"] = stats.Goals,
            ["Passes"] = stats.Passes,
            ["Assists"] = stats.Assists,
            ["Hattrick"] = stats.Hattricks,
            ["StarMan"] = stats.Starman,
            ["Qualification"] = stats.CumulativeScore,
            ["BestGoal"] = stats.BestGoal,
            ["BestPass"] = stats.BestPass,
            ["StartingMatches"] = stats.StartingMatches,
            ["SubstituteMatches"] = stats.SubstituteMatches,
            ["TotalMatches"] = stats.Matches,
        };

    /// <summary>
    /// The initializer runs after the constructor, so the saved TotalMatches decides Matches
    /// whatever the constructor made of the two counts. CumulativeScore is the one value read as a
    /// Float, which keeps its fraction.
    /// </summary>
    static CompetitionStatistics ReadStatistics(Json json) =>
        new(json["StartingMatches"].Int, json["SubstituteMatches"].Int)
        {
            Goals = json["Goals"].Int,
            Passes = json["Passes"].Int,
            Assists = json["Assists"].Int,
            Hattricks = json["Hattrick"].Int,
            Starman = json["StarMan"].Int,
            CumulativeScore = json["Qualification"].Float,
            BestGoal = json["BestGoal"].Int,
            BestPass = json["BestPass"].Int,
            Matches = json["TotalMatches"].Int,
        };
}
