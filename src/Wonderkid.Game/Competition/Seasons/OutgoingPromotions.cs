/*
 * Passes teams from a phase that has just finished into the phases its promotions name, and moves
 * clubs between leagues. Promotions by table place go first, through PushFromLeague or
 * PushFromGroups; the others pick teams by the kind of promotion. A league that sends a club into
 * a non-league phase of its own nation notes it in season.PromocionesPendientes, and a later
 * phase's run reads that note to learn which league the club leaves. Each result of Push is stored
 * in Completada, so false leaves the promotion open.
 */
using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Competition.Seasons;

/// <summary>Sends on the teams of a phase that has just finished.</summary>
/// <param name="userGoesUp">Called when the user's club joins the first division.</param>
sealed class OutgoingPromotions(Temporada season, CompeticionBase origin, Action userGoesUp)
{
    const int PlayOffPlaces = 5;

    Dictionary<int, CompeticionBase> Phases => season.CompeticionesTemporada;

    public void DoPromocionesAlFinalizar()
    {
        SeasonLog.Info($"{origin.ID} {origin.TLA} ha finalizado. Ejecutando promociones al finalizar.");
        // Open sorts into a buffer before the first step, so setting Completada inside the loop
        // cannot disturb it. A promotion whose destination is not in this season keeps its flag.
        foreach (var promotion in PromotedTeams.Open(origin.PromocionesAlFinalizar))
            if (Phases.TryGetValue(promotion.DestinoID, out var destination))
                promotion.Completada = Push(promotion, destination);
    }

    /// <summary>True when the promotion is done with.</summary>
    bool Push(Promocion promotion, CompeticionBase destination)
    {
        if (promotion.IsByPosition)
        {
            var placed = PromotedTeams.At(origin, promotion.Posicion).ToList();
            return placed.Count > 0
                && (origin.IsLiga() ? PushFromLeague(placed[0], destination) : PushFromGroups(placed, destination));
        }
        var teams = PromotedTeams.Of(origin, promotion.TipoPromocion) ?? [];
        switch (promotion.TipoPromocion)
        {
            // A replacement from the league is sought only when Admit refuses the first winner,
            // since || stops at a true left side.
            case TipoPromocion.GanadorSinoMejorLiga:
                return teams is [var winner, ..]
                    && (
                        destination.Admit(winner)
                        || PromotedTeams.AdmitReplacement(PromotedTeams.FirstDivisionOf(origin, winner), destination)
                    );
            // The guard covers both kinds, so winners or losers bound for a phase that is no
            // league fall to the default branch and are simply admitted.
            case TipoPromocion.TodosGanadores or TipoPromocion.TodosPerdedores when destination.IsLiga():
                return PushFromPlayOff(
                    teams,
                    destination,
                    areWinners: promotion.TipoPromocion == TipoPromocion.TodosGanadores
                );
            default:
                foreach (var team in teams)
                    if (destination.Admit(team) && promotion.TipoPromocion == TipoPromocion.Todos)
                        Celebrate(team, destination);
                return true;
        }
    }

    bool PushFromLeague(int team, CompeticionBase destination)
    {
        if (destination.IsLiga())
        {
            ChangeLeague(team, origin.ID, destination);
            Celebrate(team, destination);
            SeasonLog.Info($"Equipo {team} movido desde la liga {origin.ID} hacia la liga {destination.ID}");
            return true;
        }
        if (destination.NacionID != origin.NacionID)
            return destination.Admit(team);
        destination.Admit(team);
        // The club stays in its league's list for now; the play-off's outcome may take it out
        // later, through this note.
        season.PromocionesPendientes.Add(new PromocionPendiente(team, origin.ID));
        return true;
    }

    bool PushFromGroups(List<int> teams, CompeticionBase destination)
    {
        // A play-off's winner who goes up is promoted as surely as by his league's table.
        foreach (var team in teams)
            if (destination.Admit(team) && destination.IsLiga() && Pending(team) is { } pending)
            {
                ChangeLeague(team, pending.OrigenID, destination);
                Celebrate(team, destination);
            }
        if (origin.ID == PhaseIds.EuropeanQualifiers && destination.ID == PhaseIds.EuropeanPlayOff)
        {
            // The query is lazy and reads the destination's list when AddRange runs, so the Clear
            // must come after it. Of eight sides, the five strongest go through and three drop
            // out.
            var strongest = destination.EquiposCompeticion.OrderByDescending(team =>
                season.EquiposTemporada[team].Fuerza
            );
            Phases[PhaseIds.WorldCupGroups].EquiposCompeticion.AddRange(strongest.Take(PlayOffPlaces));
            destination.EquiposCompeticion.Clear();
        }
        return true;
    }

    // Only the clubs that a league sent into the play-off can move.
    bool PushFromPlayOff(List<int> teams, CompeticionBase league, bool areWinners)
    {
        // OfType drops the nulls that Pending gives for teams without a note; if no team has one,
        // the result is false.
        var movers = teams.Select(Pending).OfType<PromocionPendiente>().ToList();
        foreach (var (team, oldLeague) in movers)
        {
            ChangeLeague(team, oldLeague, league);
            if (areWinners)
                Celebrate(team, league);
            SeasonLog.Info(
                $"Equipo {team} movido desde la fase {origin.ID} hacia la liga {league.ID} eliminandolo de la liga {oldLeague}"
            );
        }
        return movers.Count > 0;
    }

    PromocionPendiente? Pending(int team) => season.PromocionesPendientes.Find(pending => pending.EquipoID == team);

    /// <summary>
    /// Keeps two records in step: the leagues' lists of teams and the club's own list of
    /// competitions.
    /// </summary>
    void ChangeLeague(int team, int oldLeagueID, CompeticionBase league)
    {
        Phases[oldLeagueID].EquiposCompeticion.Remove(team);
        league.Admit(team);
        var club = DataManager.Instance.Equipos[team];
        club.CompeticionesID.Remove(oldLeagueID);
        club.AddCompeticion(league.ID);
    }

    void Celebrate(int team, CompeticionBase destination)
    {
        // Moves down to a lower division come here too, and the Division test keeps them silent.
        if (team == UserSides.ClubID && destination is Liga { Division: 1 })
            userGoesUp();
    }
}
