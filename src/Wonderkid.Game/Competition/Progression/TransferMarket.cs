namespace Wonderkid.Game.Competition.Progression;

/// <summary>What the user is worth, and which clubs want him.</summary>
static class TransferMarket
{
    const float ClubStrengthWeight = 0.9f;
    const int EstablishedLevel = 10;
    const int MaxContributions = 100_000;

    /// <summary>
    /// The highest transfer score at each level. A footballer who shines can reach a club strong enough for his national
    /// team by the fourth or fifth season, and the best clubs of a strong nation a few seasons after that.
    /// </summary>
    static readonly Curve MaxTeamByLevel = new((1, 45), (5, 58), (10, 76), (15, 88), (20, 95));

    static DataManager Data => DataManager.Instance;

    public static float Score(int clubID, float form)
    {
        var level = PlayerMNG.Instance.Level;
        var score = form + ClubStrengthWeight * Data.Equipos[clubID].Fuerza;
        var lowest = level < EstablishedLevel ? VTValues.MIN_PLAYER_SCORE : VTValues.MIN_PLAYER_10_SCORE;
        return score < lowest ? lowest : Math.Min(score, MaxTeamByLevel.Evaluate(level));
    }

    /// <summary>In mid-season only clubs of the same nation bid, and from a narrower band of strength.</summary>
    public static List<Equipo> InterestedClubs(float score, bool midSeason)
    {
        score = Math.Clamp(score, 15, 95);
        var (weakest, strongest) = midSeason ? (score - 10, score + 5) : (score - 15, score + 10);
        var own = UserSides.Club;
        return
        [
            .. from club in Data.Equipos.Values.OfType<Equipo>()
            where club.Fuerza >= weakest && club.Fuerza <= strongest && (!midSeason || club.NacionID == own.NacionID)
            where club.ID != own.ID && !Data.TeamsChallenge.ContainsKey(club.ID)
            select (Equipo)CompetitionManager.Season.EquiposTemporada.GetValueOrDefault(club.ID, club),
        ];
    }

    public static int PlayerValue()
    {
        Statistics[] careers = [Data.ClubCareerStats, Data.NationCareerStats];
        var contributions = Math.Clamp(careers.Sum(stats => stats.Goals + stats.Assists), 0, MaxContributions);
        var average = careers.Sum(stats => stats.CumulativeScore) / Math.Max(careers.Sum(stats => stats.Matches), 1);
        var skill = (PlayerMNG.Instance.Level * 5 + HabilidadesMNG.Instance.GetSkillsWithoutItems() / 4) / 2;
        return (int)MathF.Round(contributions + average * skill * ShopMNG.CoinsScale);
    }
}
