/*
 * Runs a league as one calendar with one table: GenerarCalendario builds both from
 * EquiposCompeticion, PlayMatchday fills them in, and Clear drops them.
 */
namespace Wonderkid.Game.Competition.Phases;

/// <summary>A league. It keeps its clubs from season to season, and promotions move them.</summary>
public sealed class Liga(PhaseSheet sheet, int division) : CompeticionBase(sheet)
{
    public Calendario? Calendario { get; internal set; }
    public Clasificacion? Clasificacion { get; internal set; }

    /// <summary>1 is a nation's first division.</summary>
    public int Division => division;

    public override int JornadasTotales => Calendario?.JornadasTotales ?? 0;

    public override Calendario? CalendarOf(int teamID) => Calendario;

    public override void GenerarCalendario()
    {
        // Without teams the method returns before CompeticionComenzada is set, so the league does
        // not count as started.
        if (EquiposCompeticion.Count == 0)
        {
            SeasonLog.Warning(
                $"La competicion {ID} no tiene equipos asignados y no es posible generar su calendario. Tipo de calendario: {FormatoPartidos}"
            );
            return;
        }
        Calendario = new Calendario(EquiposCompeticion, FormatoPartidos);
        Clasificacion = new Clasificacion(EquiposCompeticion, ID);
        CompeticionComenzada = true;
    }

    public override void Clear()
    {
        (Calendario, Clasificacion) = (null, null);
        base.Clear();
    }

    protected override void PlayMatchday(int matchday)
    {
        var fixtures = Calendario!.Encuentros[matchday];
        // The scores must be in the fixtures before the table reads them. Both members are used
        // without a null check, so GenerarCalendario or a loaded save must have filled them by
        // now.
        SimularJornada(fixtures);
        Clasificacion!.UpdateClasificacion(fixtures);
    }
}
