/*
 * Gets the season's continental cups ready to start. In the first season it only marks waived
 * promotions as completed and stops. Later it walks back from each cup through the phases that
 * feed it, simulates those that lack results, and then lets IncomingPromotions bring in the teams
 * and starts the cups that are ready. The order matters, because most places can be filled only
 * from an origin that has results.
 */
namespace Wonderkid.Game.Competition.Seasons;

/// <summary>Fills the continental club cups, playing out unseen the leagues and cups that send clubs to them.</summary>
static class ContinentalEntry
{
    static Dictionary<int, CompeticionBase> World => DataManager.Instance.Competiciones;

    public static void InitCompeticionesInternacionales(Temporada season)
    {
        SeasonLog.Info("Inicializando las competiciones internacionales de clubs.");
        var cups = season.CompeticionesTemporada.Values.Where(phase => phase.TipoCompeticion.IsContinental).ToList();
        if (season.AñoActual == 1)
        {
            foreach (var promotion in cups.SelectMany(cup => cup.PromocionesParaComenzar))
                promotion.Completada |= PhaseIds.IsWaivedInFirstSeason(promotion);
            return;
        }

        // Where is lazy, so ToList settles which origins lack results before PlayOut changes a
        // phase.
        foreach (
            var origin in cups.SelectMany(CompeticionesPrevias)
                .Distinct()
                .OrderDescending()
                .Where(LacksResults)
                .ToList()
        )
        foreach (var phase in WithFeeders(origin).OrderBy(PlayingOrder).Except(cups))
            PlayOut(phase);

        SeasonLog.Info("----- Generando calendario de las competiciones internacionales -----");
        // Each cup is checked and started before the next is checked. The check itself admits
        // teams, so a cup that is not ready may gain some without being started.
        foreach (var cup in cups.Where(IncomingPromotions.CheckPromocionesParaComenzar))
            season.Start(cup);

        // After a move abroad the new nation's competitions are the season's own, yet have no results either.
        bool LacksResults(int id) =>
            !season.CompeticionesTemporada.TryGetValue(id, out var own)
            || own is { TipoCompeticion.IsDomestic: true, CompeticionComenzada: false };
    }

    /// <summary>The phases that send teams to a phase.</summary>
    static IEnumerable<int> CompeticionesPrevias(CompeticionBase phase) =>
        phase.PromocionesParaComenzar.Select(promotion => promotion.OrigenID);

    /// <summary>A phase and all that it depends on, the most distant first.</summary>
    static Stack<CompeticionBase> WithFeeders(int phaseID)
    {
        // A stack is read from the last push back: if 3 is fed by 10 and 12, the pushes 3, 12, 10
        // are read as 10, 12, 3.
        var found = new Stack<CompeticionBase>();
        var waiting = new Queue<int>([phaseID]);
        while (waiting.TryDequeue(out var id))
        {
            // Skipping a phase already found ends cycles; an unknown or unplayed phase also cuts
            // off its own feeders.
            if (World.GetValueOrDefault(id) is not { IsPlayed: true } phase || found.Contains(phase))
                continue;
            found.Push(phase);
            foreach (var feeder in CompeticionesPrevias(phase).OrderDescending())
                waiting.Enqueue(feeder);
        }
        return found;
    }

    /// <summary>
    /// OrderBy is stable, so within one rank the order from WithFeeders holds.
    /// </summary>
    static int PlayingOrder(CompeticionBase phase) =>
        phase.TipoCompeticion switch
        {
            CustomTypes.TipoCompeticion.Liga => 0,
            CustomTypes.TipoCompeticion.FaseGruposNacional => 1,
            _ => 2,
        };

    static void PlayOut(CompeticionBase phase)
    {
        // A feeder shared by several origins comes here again after it has been played.
        if (phase.CompeticionFinalizada)
            return;
        // A league is not checked, so it plays with the teams it already has.
        if (!phase.IsLiga() && !IncomingPromotions.CheckPromocionesParaComenzar(phase))
        {
            SeasonLog.Warning($"No se puede comenzar la competicion {phase.ID} {phase.TLA}");
            return;
        }
        phase.GenerarCalendario();
        // The calendar comes first, as the loop does not run for a phase that has not started.
        while (phase is { CompeticionComenzada: true, CompeticionFinalizada: false })
            phase.SimularSiguienteJornada();
    }
}
