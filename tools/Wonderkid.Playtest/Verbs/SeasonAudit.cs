/*
 * Checks a season's competitions against the shipped tables and against their own fixtures, and
 * gives each breach as a line of text. Faults takes the phases that were due and played, and sends
 * each to the checks for its kind: leagues and groups share Table, and Table and Ties share
 * Fixtures. The checks are lazy, so a caller must enumerate them before the season moves on.
 * Snapshot stands apart: it turns a season into text, so that two states can be compared.
 */
namespace Wonderkid.Playtest.Verbs;

/// <summary>What must hold of any season once it is over.</summary>
static class SeasonAudit
{
    /// <summary>How many teams the tables give each league and each phase that is filled from the start.</summary>
    static readonly Dictionary<int, int> Sizes = WorldTables
        .Shipped.Build()
        .Phases.ToDictionary(phase => phase.Key, phase => phase.Value.EquiposCompeticion.Count);

    /// <summary>All that is saved of a season, as one text.</summary>
    public static string Snapshot(Temporada season) =>
        Json.Array(
                JsonSerializer.SerializeTemporada(season),
                Json.Array(season.CompeticionesTemporada.Values, JsonSerializer.SerializeCompeticion),
                Json.Array(season.EquiposTemporada.Values, JsonSerializer.SerializeEquipo)
            )
            .ToString();

    /// <summary>
    /// A phase that did not finish yields that one fault alone, as its table and ties are not
    /// looked into.
    /// </summary>
    public static IEnumerable<string> Faults(Temporada season) =>
        from phase in season.CompeticionesTemporada.Values
        where phase.IsPlayed && phase.IsDueIn(season.AñoActual)
        from fault in phase.CompeticionFinalizada ? Faults(phase) : ["never finished"]
        select $"{phase.TLA} ({phase.ID}): {fault}";

    /// <summary>
    /// Whatever is neither a league nor a group stage is cast to a knockout round, so a new kind of
    /// phase needs a case here or the cast throws.
    /// </summary>
    static IEnumerable<string> Faults(CompeticionBase phase) =>
        phase switch
        {
            Liga league => Members(league).Concat(Table(league.Clasificacion!, league.Calendario!)),
            FaseGrupos stage => Groups(stage)
                .Concat(stage.Grupos.SelectMany(group => Table(group.Clasificacion!, group.Calendario!))),
            _ => Ties((FaseEliminatoria)phase),
        };

    static IEnumerable<string> Members(Liga league)
    {
        // Both comparisons are needed: where 20 are due, a list of 20 with one club twice has 19
        // distinct, and a list of 21 with one club twice has the right 20 but the wrong length.
        if (
            league.EquiposCompeticion.Distinct().Count() is var size
            && (size != Sizes[league.ID] || size != league.EquiposCompeticion.Count)
        )
            yield return $"has {league.EquiposCompeticion.Count} entrants in place of {Sizes[league.ID]}";
        foreach (var club in league.EquiposCompeticion.Select(id => DataManager.Instance.Equipos[id]))
            if (club.GetLeague() != league)
                yield return $"{club.Nombre} names another league as its own";
    }

    static IEnumerable<string> Groups(FaseGrupos stage)
    {
        if (stage.Grupos.DistinctBy(group => group.Equipos.Count).Count() > 1)
            yield return "its groups differ in size";
        // A size of 0 in the tables means that the entrants come from earlier results, so there is
        // no number to compare.
        if (Sizes[stage.ID] > 0 && stage.Grupos.Sum(group => group.Equipos.Count) != Sizes[stage.ID])
            yield return $"was not played by {Sizes[stage.ID]} teams";
    }

    static IEnumerable<string> Ties(FaseEliminatoria round)
    {
        if (
            round.PhaseInfo == CompeticionBase.FinalStage
            && round is not { EquiposClasificados.Count: 1, EquiposEliminados.Count: 1 }
        )
            yield return "has not one winner and one runner-up";
        // One team may go through without an opponent when the number is odd: 4 through and 3 out
        // passes, 5 through and 3 out does not.
        if (round.EquiposClasificados.Count > round.EquiposEliminados.Count + 1)
            yield return "let more than one team through without a tie";
        foreach (var fault in Fixtures(round.Calendario!))
            yield return fault;
    }

    static IEnumerable<string> Table(Clasificacion table, Calendario calendar)
    {
        var rows = table.DatosClasificacion;
        // The sort is stable, so teams level on points keep the order they have and raise no
        // fault, whatever parted them.
        if (!rows.SequenceEqual(rows.OrderByDescending(row => row.Puntos)))
            yield return "is not in order of points";
        foreach (var row in rows)
        {
            var matches = calendar.GetEncuentrosEquipo(row.EquipoID);
            // The points are counted afresh from the fixtures, so the row is held against the
            // results and not against itself.
            var points = matches.Sum(match =>
                match.GetWinningTeam() == row.EquipoID ? 3
                : match.GetWinningTeam() == Encuentro.NoTeam ? 1
                : 0
            );
            if (
                (row.PartidosJugados, row.Puntos, row.GolesFavor)
                != (matches.Count, points, matches.Sum(match => match.GoalsOf(row.EquipoID)))
            )
                yield return $"the row of team {row.EquipoID} does not match its results";
        }
        // A goal for one team is a goal against another, so the differences of a whole table
        // cancel out.
        if (rows.Sum(row => row.GoalDifference) != 0)
            yield return "its goals do not add up";
        foreach (var fault in Fixtures(calendar))
            yield return fault;
    }

    static IEnumerable<string> Fixtures(Calendario calendar) =>
        calendar
            .Fixtures.Where(match => !match.EncuentroJugado || match.EquipoLocalID == match.EquipoVisitanteID)
            .Select(match => $"'{match}' is unplayed, or a team plays itself");
}
