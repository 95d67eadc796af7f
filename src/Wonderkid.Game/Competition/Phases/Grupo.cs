/*
 * Holds the teams of one group, and builds its calendar and table from them once FaseGrupos has
 * dealt them in through AddEquipo.
 */
namespace Wonderkid.Game.Competition.Phases;

/// <summary>One group of a group phase: a small league.</summary>
public sealed class Grupo
{
    public List<int> Equipos { get; init; } = [];
    public Calendario? Calendario { get; internal set; }
    public Clasificacion? Clasificacion { get; internal set; }

    public bool HasTeam() => Equipos.Count > 0;

    public void AddEquipo(int teamID) => Equipos.Add(teamID);

    public void GenerarCalendario(int phaseID, CustomTypes.FormatoPartidos format)
    {
        if (!HasTeam())
        {
            SeasonLog.Error("Estas intentando generar el calendario de un grupo sin equipos.");
            return;
        }
        // Both are set in one go, because FaseGrupos.PlayMatchday checks only the calendar for
        // null before it updates the table.
        Calendario = new Calendario(Equipos, format);
        Clasificacion = new Clasificacion(Equipos, phaseID);
    }

    public void Clear()
    {
        (Calendario, Clasificacion) = (null, null);
        Equipos.Clear();
    }
}
