/*
 * Holds one team's running totals and decides which of two rows stands higher. Count books a
 * result from this team's side, so each fixture is counted once in both teams' rows. CompareTo
 * needs more than the row: it looks up the competition's calendar for the meetings of the two
 * teams and the team data for strength, both through DataManager.
 */
namespace Wonderkid.Game.Competition.Phases;

/// <summary>A row of a table: played, won, drawn, lost, goals for and against, and points.</summary>
public sealed class DatosClasificacion(int equipoID, int competicionID) : IComparable<DatosClasificacion>
{
    const int PointsForWin = 3;
    const int PointsForDraw = 1;

    public int EquipoID => equipoID;
    public int CompeticionID => competicionID;
    public int PartidosJugados { get; set; }
    public int PartidosGanados { get; set; }
    public int PartidosEmpatados { get; set; }
    public int PartidosPerdidos { get; set; }
    public int GolesFavor { get; set; }
    public int GolesContra { get; set; }
    public int Puntos { get; set; }

    /// <summary>Places climbed on the last matchday.</summary>
    public int DiferenciaPosicion { get; set; }

    public int GoalDifference => GolesFavor - GolesContra;

    /// <summary>Standings order: points, head-to-head goals, goal difference, goals scored, strength.</summary>
    public int CompareTo(DatosClasificacion? other)
    {
        ArgumentNullException.ThrowIfNull(other);
        // Negative puts this row first: 10 points against 7 gives 7 - 10 = -3.
        if (Puntos != other.Puntos)
            return other.Puntos - Puntos;
        if (LeadOver(other.EquipoID) is not 0 and var lead)
            return -lead;
        // The operands are swapped so that the greater values come first; the tuple compares its
        // parts from left to right.
        return other.TieBreaks.CompareTo(TieBreaks);
    }

    internal void Count(int scored, int conceded)
    {
        PartidosJugados++;
        GolesFavor += scored;
        GolesContra += conceded;
        if (scored > conceded)
        {
            PartidosGanados++;
            Puntos += PointsForWin;
        }
        else if (scored == conceded)
        {
            PartidosEmpatados++;
            Puntos += PointsForDraw;
        }
        else
            PartidosPerdidos++;
    }

    (int, int, int) TieBreaks => (GoalDifference, GolesFavor, DataManager.Instance.Equipos[EquipoID].Fuerza);

    /// <summary>
    /// Goals over the first two meetings, as far as they are played: a 2-0 win and a 0-1 defeat
    /// give 1. With none played it is 0, and the tie-breaks decide. The competition must have its
    /// calendar by then.
    /// </summary>
    int LeadOver(int rivalID) =>
        DataManager
            .Instance.Competiciones[CompeticionID]
            .CalendarOf(EquipoID)!
            .GetEncuentrosEntreEquipos(EquipoID, rivalID)
            .Where(fixture => fixture.EncuentroJugado)
            .Sum(fixture => fixture.GoalsOf(EquipoID) - fixture.GoalsOf(rivalID));
}
