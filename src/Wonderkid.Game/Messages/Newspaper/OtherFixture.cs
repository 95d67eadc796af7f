namespace Wonderkid.Game.Messages.Newspaper;

/// <summary>Finds another result of the last matchday, for the foot of the page.</summary>
static class OtherFixture
{
    /// <summary>Empty when there is none to print.</summary>
    public static string GetAMatch(CompeticionBase competition)
    {
        var fixture = competition switch
        {
            Liga league => OfNearestRival(league, league.Clasificacion),
            FaseGrupos groups => OfNearestRival(groups, groups.GroupOf(groups.UserSideID)?.Clasificacion),
            _ => AnyPlayed(competition),
        };
        return fixture is null
            ? ""
            : $"{NewsDesk.NameOf(fixture.EquipoLocalID)}/{fixture.GolesLocal} - {fixture.GolesVisitante}/{NewsDesk.NameOf(fixture.EquipoVisitanteID)}";
    }

    static Encuentro? OfNearestRival(CompeticionBase phase, Clasificacion? table)
    {
        if (table is null)
            return null;
        var side = phase.UserSideID;
        var fixtures = Matchday(phase, phase.CompeticionFinalizada ? phase.JornadaActual : phase.JornadaActual - 1);
        var rival = table.GetRivalDirecto(side);
        var candidate = fixtures.Find(fixture => fixture.Involves(rival));
        // His own game only when it is his rival's too: a rival who sat the matchday out leaves the line empty.
        return candidate is null || candidate.Involves(side)
            ? fixtures.Find(fixture => !fixture.Involves(side)) ?? candidate
            : candidate;
    }

    static Encuentro? AnyPlayed(CompeticionBase round) =>
        Matchday(round, Math.Max(1, round.JornadaActual - 1)) is [_, ..] ties
        && Chance.Pick(ties) is { EncuentroJugado: true } tie
            ? tie
            : null;

    static List<Encuentro> Matchday(CompeticionBase phase, int matchday) =>
        phase.CalendarOf(phase.UserSideID)?.Encuentros.GetValueOrDefault(matchday) ?? [];
}
