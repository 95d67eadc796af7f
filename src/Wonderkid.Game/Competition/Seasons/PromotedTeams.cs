using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Competition.Seasons;

/// <summary>Which teams a promotion names, from whichever end it is applied.</summary>
static class PromotedTeams
{
    static Dictionary<int, CompeticionBase> World => DataManager.Instance.Competiciones;

    /// <summary>The promotions still to be applied: the table places first, then the others.</summary>
    public static IEnumerable<Promocion> Open(List<Promocion> promotions) =>
        promotions.Where(promotion => !promotion.Completada).OrderBy(promotion => !promotion.IsByPosition);

    /// <summary>The side at a position of a league's table, or of each group's.</summary>
    public static IEnumerable<int> At(CompeticionBase origin, int position)
    {
        IEnumerable<Clasificacion?> tables = origin switch
        {
            Liga league => [league.Clasificacion],
            FaseGrupos stage => stage.Grupos.Select(group => group.Clasificacion),
            _ => [],
        };
        return tables.Select(table => table?.TeamAt(position)).OfType<int>();
    }

    /// <summary>The teams of a promotion that is not by position, or null while the origin has none to give.</summary>
    public static List<int>? Of(CompeticionBase origin, TipoPromocion kind)
    {
        var round = origin as FaseEliminatoria;
        var pool = kind switch
        {
            TipoPromocion.TodosGanadores or TipoPromocion.GanadorSinoMejorLiga => round?.EquiposClasificados,
            TipoPromocion.TodosPerdedores => round?.EquiposEliminados,
            _ => origin.EquiposCompeticion,
        };
        return pool is null or []
            ? null
            : kind switch
            {
                TipoPromocion.Europeos => pool.FindAll(PlaysInEurope),
                TipoPromocion.TodosMenosEuropeos => pool.FindAll(team => !PlaysInEurope(team)),
                _ => [.. pool],
            };
    }

    public static Liga FirstDivisionOf(CompeticionBase cup, int winnerID) =>
        DataManager
            .Instance.Equipos[winnerID]
            .CompeticionesID.Select(id => World.GetValueOrDefault(id))
            .Concat(World.Values)
            .OfType<Liga>()
            .First(league => league.NacionID == cup.NacionID && league.Division == 1);

    /// <summary>Hands the place that a cup winner does not need to the best league side without one.</summary>
    public static bool AdmitReplacement(Liga league, CompeticionBase destination)
    {
        var rewarded = league
            .PromocionesAlFinalizar.Where(place =>
                place.IsByPosition
                && World.GetValueOrDefault(place.DestinoID) is { TipoCompeticion.IsContinental: true }
            )
            .SelectMany(place => At(league, place.Posicion));
        var table = league.Clasificacion?.DatosClasificacion.Select(row => row.EquipoID) ?? [];
        foreach (var team in table.Except(rewarded))
            if (destination.Admit(team))
                return true;
        return false;
    }

    static bool PlaysInEurope(int teamID) =>
        Enters(PhaseIds.FirstEuropeanCup, teamID) || Enters(PhaseIds.SecondEuropeanCup, teamID);

    static bool Enters(int phaseID, int teamID) =>
        World.TryGetValue(phaseID, out var phase) && phase.EquiposCompeticion.Contains(teamID);
}
