/*
 * Keeps the rows in standings order, so a team's position is its list index plus one. After a
 * matchday, UpdateClasificacion adds the results to the rows, sorts them in place and notes how
 * far each has moved. The order comes from the rows' own CompareTo, which reads head-to-head
 * scores from the competition's calendar, so results must stand there before the table is updated.
 */
namespace Wonderkid.Game.Competition.Phases;

/// <summary>The table of a league or of one group. Positions count from 1.</summary>
public sealed class Clasificacion(List<DatosClasificacion> rows)
{
    public const int NoPosition = -1;

    public Clasificacion(IEnumerable<int> teams, int competitionID)
        : this([.. teams.Select(team => new DatosClasificacion(team, competitionID))]) { }

    public List<DatosClasificacion> DatosClasificacion => rows;

    /// <summary>
    /// Null for a position below 1 or past the last row.
    /// </summary>
    public int? TeamAt(int position) => rows.ElementAtOrDefault(position - 1)?.EquipoID;

    /// <summary>
    /// FindIndex gives -1 for a team without a row, which becomes NoPosition.
    /// </summary>
    public int GetClasificationPosition(int teamID) =>
        rows.FindIndex(row => row.EquipoID == teamID) is >= 0 and var index ? index + 1 : NoPosition;

    /// <summary>The side one place above, or the runner-up for the leader.</summary>
    public int GetRivalDirecto(int teamID) =>
        rows[GetClasificationPosition(teamID) is > 1 and var position ? position - 2 : 1].EquipoID;

    /// <summary>
    /// Adds to the running totals, so a matchday must be passed in once; a second call would count
    /// it again. Unplayed fixtures are skipped.
    /// </summary>
    public void UpdateClasificacion(IEnumerable<Encuentro> matchday)
    {
        foreach (var fixture in matchday.Where(fixture => fixture.EncuentroJugado))
        {
            if (Row(fixture.EquipoLocalID) is { } home && Row(fixture.EquipoVisitanteID) is { } away)
            {
                home.Count(fixture.GolesLocal, fixture.GolesVisitante);
                away.Count(fixture.GolesVisitante, fixture.GolesLocal);
            }
            else
                SeasonLog.Error("Imposible actualizar clasificación. Equipo no encontrado.");
        }
        // A copy of the old order, taken before the sort moves the rows in place.
        var before = rows.ToList();
        Sort();
        UpdateClasificationDifference(before);
    }

    public override string ToString() =>
        string.Join('\n', rows.Select(Line).Prepend("Equipo\tPJ\tPG\tPE\tPP\tGF\tGC\tPTS"));

    static string Line(DatosClasificacion row) =>
        string.Join(
            '\t',
            DataManager.Instance.Equipos[row.EquipoID].TLA,
            row.PartidosJugados,
            row.PartidosGanados,
            row.PartidosEmpatados,
            row.PartidosPerdidos,
            row.GolesFavor,
            row.GolesContra,
            row.Puntos
        );

    DatosClasificacion? Row(int teamID) => rows.Find(row => row.EquipoID == teamID);

    // By insertion, because three sides can beat one another in a circle and the library's sort may throw at that.
    void Sort()
    {
        for (var next = 1; next < rows.Count; next++)
        for (var place = next; place > 0 && rows[place].CompareTo(rows[place - 1]) < 0; place--)
            (rows[place], rows[place - 1]) = (rows[place - 1], rows[place]);
    }

    void UpdateClasificationDifference(List<DatosClasificacion> before)
    {
        // Positive is a climb: from index 4 to index 2 gives 2.
        foreach (var (index, row) in rows.Index())
            row.DiferenciaPosicion = before.IndexOf(row) - index;
    }
}
