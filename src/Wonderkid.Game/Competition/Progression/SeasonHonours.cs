/*
 * Decides from the season's history, average rating and relations which awards the user has won
 * and whether his nation calls him up. The year, average and history are read afresh from the
 * game's managers on each use, so nothing is kept here. EarnsCallUp looks for the year in
 * PlayerAwards, so the awards must be recorded before it is asked. Awards is an iterator: its
 * tests run only as the caller enumerates it.
 */
using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Competition.Progression;

/// <summary>What a season must have been like to earn each award, and a place in the national team.</summary>
static class SeasonHonours
{
    const float GoodAverage = 7;
    const float CallUpAverage = 7.5f;
    const float GreatAverage = 8;
    const float NationalAwardAverage = 8.5f;
    const int LovedByFans = 70;
    const int LastYoungYear = 6;
    /// <summary>
    /// A nation of strength 80 calls up only from clubs of 68 or more.
    /// </summary>
    const float ClubToNationStrength = 0.85f;
    const int CallUpRelationGain = 50;

    static readonly string[] NationalRelations =
    [
        RelacionesMNG.NAT_COACH,
        RelacionesMNG.NAT_FANS,
        RelacionesMNG.NAT_TEAM,
    ];

    static int Year => CompetitionManager.Season.AñoActual;
    static float SeasonAverage => DataManager.Instance.CurrentSeasonStats.AverageScore;
    /// <summary>
    /// Null when the year has no entry; Awards then yields nothing and EarnsCallUp is false.
    /// </summary>
    static List<CompetitionHistory>? History => DataManager.Instance.SeasonsHistory.GetValueOrDefault(Year);

    public static IEnumerable<PlayerAward> Awards()
    {
        if (History is not { } history)
            yield break;
        var league = history.FindLast(entry => entry.CompetitionType == TipoCompeticion.Liga);
        var position = league?.CompetitionResult ?? 0;
        var stats = history.ToLookup(entry => entry.CompetitionType.IsForNations, entry => entry.CompetitionStats);
        var (forClub, forNation) = (stats[false], stats[true]);

        // Assists count through an integer division by matches: 1 goal and 9 assists in 8 matches
        // make 1 + 1 = 2, but with 7 assists only 1 + 0.
        var isClubsBest =
            SeasonAverage >= GoodAverage
            && RelacionesMNG.Instance.getFansClub() >= LovedByFans
            && Contribution(forClub) >= 2;
        if (isClubsBest)
            yield return PlayerAward.POTY_Club;
        if (SeasonAverage >= GreatAverage && position < 10 && Year <= LastYoungYear)
            yield return PlayerAward.POTY_Young;
        // Without a league entry the position is 0, but the null average fails its comparison, so
        // this award is not given.
        if (isClubsBest && position < 3 && league?.CompetitionStats.AverageScore >= GreatAverage)
            yield return PlayerAward.POTY_League;
        // Any comes first because Average throws on an empty sequence. Each competition weighs the
        // same, however many matches it had.
        if (forNation.Any() && forNation.Average(record => record.AverageScore) >= NationalAwardAverage)
            yield return PlayerAward.POTY_National;
        if (
            SeasonAverage >= GreatAverage
            && history.Exists(entry =>
                entry is { CompetitionWon: true, CompetitionType: { IsKnockout: true, IsDomestic: false } }
            )
        )
            yield return PlayerAward.POTY_World;
    }

    /// <summary>Only a newcomer can earn it: a call-up lasts for one season.</summary>
    public static bool EarnsCallUp() =>
        !UserSides.IsCalledUp
        && History?.Exists(entry => entry.CompetitionType.IsContinental) == true
        && DataManager.Instance.PlayerAwards.ContainsKey(Year)
        && SeasonAverage >= CallUpAverage
        && UserSides.Club.Fuerza >= ClubToNationStrength * UserSides.Nation.Fuerza;

    public static void WelcomeToNationalTeam()
    {
        foreach (var relation in NationalRelations)
            RelacionesMNG.Instance.IncrementarRelacion(relation, CallUpRelationGain);
        // A value that is already stored is left as it is.
        if (!Prefs.Has(PlayerPrefKeys.FIRST_SELECTION_SUMMON))
            Prefs.SetInt(PlayerPrefKeys.FIRST_SELECTION_SUMMON, 1);
    }

    /// <summary>Goals, plus whole assists a match.</summary>
    static int Contribution(IEnumerable<Statistics> records) =>
        records.Sum(record => record.Goals)
        + (
            records.Sum(record => record.Matches) is > 0 and var matches
                ? records.Sum(record => record.Assists) / matches
                : 0
        );
}
