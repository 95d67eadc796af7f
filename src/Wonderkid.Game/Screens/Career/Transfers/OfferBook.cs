/*
 * Gathers the clubs that bid for the footballer and turns them into a short list for a nation.
 * CheckNations may add a club to the shared list and From keeps its first draw, so a nation must
 * be checked before its offers are asked for, or the added club would be missing.
 */
namespace Wonderkid.Game.Screens.Career.Transfers;

sealed record ClubOffer(Liga League, Equipo Club, int Wage);

/// <summary>The offers of one visit to the market. A nation's are drawn once, when first asked for.</summary>
sealed class OfferBook(float score, bool midSeason)
{
    const int WidestGap = 100;

    readonly List<Equipo> teams = ProgressionMNG.Instance.FindTeams(score, midSeason);
    /// <summary>
    /// One limit for the whole book, so it holds alike for all divisions and nations.
    /// </summary>
    readonly int maxTeamsPerDivision = Chance.Between(2, 4);
    readonly Dictionary<int, List<ClubOffer>> drawn = [];

    static Dictionary<int, int> Wages => ProgressionMNG.Instance.TeamsWages;

    /// <summary>Whether a nation has an offer. Between seasons, one with no suitor puts up its best club below his score.</summary>
    public bool CheckNations(int nation)
    {
        var own = teams.FindAll(club => club.NacionID == nation);
        if (own.Count > 0 || midSeason)
            return own.Exists(PlaysLeague);
        // The smallest gap wins. With a score of 70.4, rounded to 70, a club of 69 has gap 1 and
        // beats one of 60, while one of 70 has gap 0 and is left out.
        var fallback = DataManager
            .Instance.FindTeamsByNation(nation)
            .Where(club => club.ID != UserSides.ClubID && Gap(club) is >= 1 and < WidestGap && PlaysLeague(club))
            .MinBy(Gap);
        if (fallback is null)
            return false;
        // Once added, the club counts as a suitor, so a second check finds it without a new
        // search. Its wage must be entered too, because the draw looks it up.
        teams.Add(fallback);
        Wages[fallback.ID] = Contract.GetBaseSalaryFromTeamId(fallback.ID);
        return true;
    }

    public List<ClubOffer> From(int nation) =>
        drawn.TryGetValue(nation, out var offers) ? offers : drawn[nation] = FindAvailableTeams(nation);

    /// <summary>
    /// An offer belongs to the nation of the league, and a club counts once, with its first played
    /// league there.
    /// </summary>
    List<ClubOffer> FindAvailableTeams(int nation) =>
        [
            .. teams
                .SelectMany(club =>
                    PlayedLeagues(club)
                        .Where(league => league.NacionID == nation)
                        .Take(1)
                        .Select(league => new ClubOffer(league, club, Wages[club.ID]))
                )
                .GroupBy(offer => offer.League.Division)
                .SelectMany(Draw)
                .OrderBy(offer => (offer.League.Division, offer.League.ID, offer.Club.ID)),
        ];

    IEnumerable<ClubOffer> Draw(IEnumerable<ClubOffer> division)
    {
        var offers = division.ToList();
        Chance.Shuffle(offers);
        return offers.Take(maxTeamsPerDivision);
    }

    int Gap(Equipo club) => (int)MathF.Round(score) - club.Fuerza;

    static bool PlaysLeague(Equipo club) => PlayedLeagues(club).Any();

    /// <summary>
    /// Ids without a competition turn into null, and OfType drops those along with whatever is not
    /// a league.
    /// </summary>
    static IEnumerable<Liga> PlayedLeagues(Equipo club) =>
        club
            .CompeticionesID.Select(DataManager.Instance.Competiciones.GetValueOrDefault)
            .OfType<Liga>()
            .Where(league => league.IsPlayed);
}
