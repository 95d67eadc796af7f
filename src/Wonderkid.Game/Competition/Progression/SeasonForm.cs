using static Wonderkid.Game.Competition.Seasons.CompetitionsGroup;

namespace Wonderkid.Game.Competition.Progression;

/// <summary>The three marks for the user's season that other clubs go by. Each is a few points either side of 0.</summary>
static class SeasonForm
{
    const float TableRange = 10;
    const float PersonalRange = 5;
    const float GoodRate = 0.5f;

    static readonly int[] PodiumBonus = [10, 5, 3];

    static IEnumerable<CompetitionsGroup> Entered =>
        CompetitionManager.Season.CompetitionGroups.Values.Where(group => group.PlayerParticipates());

    /// <summary>How well his sides did.</summary>
    public static float GetClassificationScore(int team) =>
        Entered.Select(group => Standing(group, team)).Average() ?? -TableRange;

    /// <summary>Goals and assists a match, a goal counting double.</summary>
    public static float GetEffectivityScore() =>
        Entered
            .Select(group => group.Statistics)
            .Where(stats => stats.Appearances > 0)
            .Average(stats => (float?)(stats.Assists + 2 * stats.Goals) / (3 * stats.Appearances)) switch
        {
            null => -PersonalRange,
            >= GoodRate and var rate => Math.Clamp(RMath.Remap(rate, GoodRate, 2, 1, PersonalRange), 1, PersonalRange),
            { } rate => Math.Clamp(RMath.Remap(rate, 0, 0.49f, -PersonalRange, 0), -PersonalRange, 0),
        };

    /// <summary>The share of his club's competitions in which he started every match.</summary>
    public static float GetTitularityScore()
    {
        var share = Entered
            .Where(group =>
                group.CompetitionGroupType is not (GroupType.ContinentalCup or GroupType.MundialCup)
                && group.Statistics.Matches > 0
            )
            .Average(group => group.Statistics.StartingMatches == group.Statistics.Matches ? 1 : (float?)0);
        return RMath.Remap(share ?? 0, 0, 1, -PersonalRange, PersonalRange);
    }

    static float? Standing(CompetitionsGroup group, int team) =>
        group.CompetitionGroupType switch
        {
            GroupType.League => LeagueStanding(group, team),
            GroupType.NationalCup or GroupType.InternationalCup => CupRun(group, team),
            GroupType.ContinentalCup or GroupType.MundialCup => CupRun(group, UserSides.NationID),
            _ => null,
        };

    // By the table that holds the club: one that has just gone up or down is already an entrant of the other league.
    static float? LeagueStanding(CompetitionsGroup group, int team)
    {
        foreach (var table in group.Phases.OfType<Liga>().Select(league => league.Clasificacion))
            if (
                table?.GetClasificationPosition(team) is > 0 and var position
                && table.DatosClasificacion.Count is > 1 and var size
            )
                return RMath.Remap(position, size, 1, -TableRange, TableRange)
                    + PodiumBonus.ElementAtOrDefault(position - 1);
        return null;
    }

    static int? CupRun(CompetitionsGroup group, int team) =>
        group.Statistics.Matches > 0 ? group.CalculateMatchesToFinish(team) / group.Statistics.Matches : null;
}
