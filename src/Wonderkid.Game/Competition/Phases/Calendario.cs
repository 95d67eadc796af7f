namespace Wonderkid.Game.Competition.Phases;

/// <summary>The matchdays ("jornadas") of one league, group or knockout phase, numbered from 1.</summary>
public sealed class Calendario
{
    /// <summary>Makes up an odd number of teams: whoever meets it has the matchday off.</summary>
    const int Rest = -1;

    /// <summary>A league: every pairing, as often as the format says.</summary>
    public Calendario(IReadOnlyList<int> teams, CustomTypes.FormatoPartidos format)
        : this(GenerarCalendarioLiga(teams, format)) { }

    /// <summary>A knockout round. The odd team out gets no fixture.</summary>
    public Calendario(
        IReadOnlyList<int> teams,
        CustomTypes.FormatoPartidos format,
        CustomTypes.TipoCalendarioEliminatorio draw
    )
        : this(GenerarCalendarioEliminatorio(teams, format, draw)) { }

    public Calendario(IEnumerable<List<Encuentro>> matchdays) =>
        Encuentros = matchdays.Index().ToDictionary(matchday => matchday.Index + 1, matchday => matchday.Item);

    public int JornadasTotales => Encuentros.Count;
    public IReadOnlyDictionary<int, List<Encuentro>> Encuentros { get; }

    public IEnumerable<Encuentro> Fixtures => Encuentros.Values.SelectMany(matchday => matchday);

    public List<Encuentro> GetEncuentrosEquipo(int teamID) => [.. Fixtures.Where(fixture => fixture.Involves(teamID))];

    /// <summary>The first two meetings of two teams.</summary>
    public List<Encuentro> GetEncuentrosEntreEquipos(int oneID, int otherID) =>
        [.. Fixtures.Where(fixture => fixture.Involves(oneID) && fixture.Involves(otherID)).Take(2)];

    public Encuentro? GetEncuentroJugadorJornada(int matchday)
    {
        var (club, nation) = (UserSides.ClubID, UserSides.NationID);
        return Encuentros
            .GetValueOrDefault(matchday)
            ?.Find(fixture => fixture.Involves(club) || fixture.Involves(nation));
    }

    public Encuentro? GetEncuentroEquipoJornada(int teamID, int matchday) =>
        Encuentros.GetValueOrDefault(matchday)?.Find(fixture => fixture.Involves(teamID));

    // The circle method. A cycle has an odd number of matchdays, so the next one swaps every venue.
    static IEnumerable<List<Encuentro>> GenerarCalendarioLiga(
        IReadOnlyList<int> teams,
        CustomTypes.FormatoPartidos format
    )
    {
        var circle = Shuffled(teams.Count % 2 == 0 ? teams : teams.Append(Rest));
        for (var matchday = 1; matchday <= (circle.Count - 1) * (int)format; matchday++)
        {
            var pairings = EndsInwards(circle).Where(fixture => !fixture.Involves(Rest));
            yield return [.. matchday % 2 == 0 ? pairings : pairings.Select(ReturnLeg)];
            circle.Add(circle[1]);
            circle.RemoveAt(1);
        }
    }

    static IEnumerable<List<Encuentro>> GenerarCalendarioEliminatorio(
        IReadOnlyList<int> teams,
        CustomTypes.FormatoPartidos format,
        CustomTypes.TipoCalendarioEliminatorio draw
    )
    {
        var ties =
            draw == CustomTypes.TipoCalendarioEliminatorio.Aleatorio
                ? EndsInwards(Shuffled(teams)).ToList()
                :
                [
                    .. Enumerable
                        .Range(0, teams.Count / 2)
                        .Select(tie => new Encuentro(teams[2 * tie], teams[2 * tie + 1])),
                ];
        yield return ties;
        if (format == CustomTypes.FormatoPartidos.IdaVuelta)
            yield return ties.ConvertAll(ReturnLeg);
    }

    static IEnumerable<Encuentro> EndsInwards(List<int> teams) =>
        Enumerable.Range(0, teams.Count / 2).Select(place => new Encuentro(teams[place], teams[^(place + 1)]));

    static Encuentro ReturnLeg(Encuentro fixture) => new(fixture.EquipoVisitanteID, fixture.EquipoLocalID);

    static List<int> Shuffled(IEnumerable<int> teams)
    {
        var shuffled = teams.ToList();
        Chance.Shuffle(shuffled);
        return shuffled;
    }
}
