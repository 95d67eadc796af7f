/*
 * Saves the fixtures of a calendar and the rows of a table, and builds both again from what was
 * saved. A calendar becomes an object with one key for each matchday, and a table becomes a plain
 * array of rows. PhaseShape calls these methods for leagues, knockout rounds and groups.
 */
using System.Globalization;

namespace Wonderkid.Game.Competition.Phases;

/// <summary>How calendars and tables are saved.</summary>
public static class ResultsShape
{
    extension(JsonSerializer)
    {
        public static Json SerializeCalendario(Calendario calendar)
        {
            var matchdays = new Json();
            foreach (var (matchday, fixtures) in calendar.Encuentros)
                matchdays[Key(matchday)] = Json.Array(fixtures, WriteFixture);
            return new() { ["JornadasTotales"] = calendar.JornadasTotales, ["Encuentros"] = matchdays };
        }

        // Asks for the matchdays by number, in order: a total of 3 reads the keys 1, 2 and 3, and
        // a key beyond the total is ignored. A negative total is raised to 0, because
        // Enumerable.Range throws on a negative count.
        public static Calendario DeserializeCalendario(Json json) =>
            new(
                Enumerable
                    .Range(1, Math.Max(json["JornadasTotales"].Int, 0))
                    .Select(matchday => json["Encuentros"][Key(matchday)].ToList(ReadFixture))
            );

        public static Json SerializeClasificacion(Clasificacion table) =>
            Json.Array(table.DatosClasificacion, WriteRow);

        public static Clasificacion DeserializeClasificacion(Json json) => new(json.ToList(ReadRow));
    }

    /// <summary>
    /// Writer and reader both build the key here, so they meet on the same text under any culture.
    /// </summary>
    static string Key(int matchday) => matchday.ToString(CultureInfo.InvariantCulture);

    static Json WriteFixture(Encuentro fixture) =>
        new()
        {
            ["EquipoLocalID"] = fixture.EquipoLocalID,
            ["EquipoVisitanteID"] = fixture.EquipoVisitanteID,
            ["GolesLocal"] = fixture.GolesLocal,
            ["GolesVisitante"] = fixture.GolesVisitante,
            ["EncuentroJugado"] = fixture.EncuentroJugado,
        };

    /// <summary>
    /// The played flag is restored along with the goals, since MatchdaySimulation relies on it to
    /// keep a score that the user has played himself.
    /// </summary>
    static Encuentro ReadFixture(Json json) =>
        new(json["EquipoLocalID"].Int, json["EquipoVisitanteID"].Int)
        {
            GolesLocal = json["GolesLocal"].Int,
            GolesVisitante = json["GolesVisitante"].Int,
            EncuentroJugado = json["EncuentroJugado"].Bool,
        };

    static Json WriteRow(DatosClasificacion row) =>
        new()
        {
            ["EquipoID"] = row.EquipoID,
            ["CompeticionID"] = row.CompeticionID,
            ["PJ"] = row.PartidosJugados,
            ["PG"] = row.PartidosGanados,
            ["PE"] = row.PartidosEmpatados,
            ["PP"] = row.PartidosPerdidos,
            ["GolesFavor"] = row.GolesFavor,
            ["GolesContra"] = row.GolesContra,
            ["Puntos"] = row.Puntos,
            ["Diferencia"] = row.DiferenciaPosicion,
        };

    /// <summary>
    /// The figures are taken as saved and not counted again from the fixtures, so a loaded table
    /// does not depend on its calendar.
    /// </summary>
    static DatosClasificacion ReadRow(Json json) =>
        new(json["EquipoID"].Int, json["CompeticionID"].Int)
        {
            PartidosJugados = json["PJ"].Int,
            PartidosGanados = json["PG"].Int,
            PartidosEmpatados = json["PE"].Int,
            PartidosPerdidos = json["PP"].Int,
            GolesFavor = json["GolesFavor"].Int,
            GolesContra = json["GolesContra"].Int,
            Puntos = json["Puntos"].Int,
            DiferenciaPosicion = json["Diferencia"].Int,
        };
}
