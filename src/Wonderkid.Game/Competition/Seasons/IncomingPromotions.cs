namespace Wonderkid.Game.Competition.Seasons;

/// <summary>Fills a phase that is about to start.</summary>
static class IncomingPromotions
{
    /// <summary>Brings in the teams that can be known by now, and tells whether those are all.</summary>
    public static bool CheckPromocionesParaComenzar(CompeticionBase competicion)
    {
        var ready = true;
        foreach (var promotion in PromotedTeams.Open(competicion.PromocionesParaComenzar))
            ready &= Pull(promotion, competicion);
        SeasonLog.Info(
            $"Check de competicion {competicion.ID} {competicion.TLA}. Ahora tiene {competicion.EquiposCompeticion.Count} equipos. Puede empezar {ready}{(ready ? "<-------" : "")}"
        );
        return ready;
    }

    /// <summary>False while the origin has no results to go by.</summary>
    static bool Pull(Promocion promotion, CompeticionBase destination)
    {
        if (!DataManager.Instance.Competiciones.TryGetValue(promotion.OrigenID, out var origin))
            return false;
        var teams = promotion.IsByPosition
            ? AtPosition(origin, promotion.Posicion)
            : PromotedTeams.Of(origin, promotion.TipoPromocion);
        if (teams is null)
            return false;
        if (promotion.TipoPromocion == CustomTypes.TipoPromocion.GanadorSinoMejorLiga)
            promotion.Completada = FillCupWinnersPlace(origin, teams[0], destination);
        else
        {
            teams.ForEach(team => destination.Admit(team));
            promotion.Completada = true;
        }
        return true;
    }

    static List<int>? AtPosition(CompeticionBase origin, int position) =>
        origin switch
        {
            FaseEliminatoria { EquiposCompeticion: var entrants } => position <= entrants.Count
                ? [entrants[position - 1]]
                : null,
            { CompeticionFinalizada: false } => null,
            FaseGrupos stage when stage.Grupos.Exists(group => group.Clasificacion is null) => null,
            _ => [.. PromotedTeams.At(origin, position)],
        };

    // A winner whom the table sends anywhere, even down a division, gives up the place.
    static bool FillCupWinnersPlace(CompeticionBase cup, int winnerID, CompeticionBase destination)
    {
        var league = PromotedTeams.FirstDivisionOf(cup, winnerID);
        var isPlaced = league.PromocionesAlFinalizar.Exists(place =>
            place.IsByPosition && league.Clasificacion?.TeamAt(place.Posicion) == winnerID
        );
        return (!isPlaced && destination.Admit(winnerID)) || PromotedTeams.AdmitReplacement(league, destination);
    }
}
