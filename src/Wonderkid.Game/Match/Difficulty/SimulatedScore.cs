namespace Wonderkid.Game.Match.Difficulty;

/// <summary>Draws the score of a match that the user is not in.</summary>
static class SimulatedScore
{
    const int MostGoals = 6;

    /// <param name="odds">The first team's chance of winning, in percent.</param>
    public static (int First, int Second) Draw(float odds, float goalDifference)
    {
        var (first, second) = Outcome(odds, goalDifference);
        return (Math.Clamp(first, 0, MostGoals), Math.Clamp(second, 0, MostGoals));
    }

    static (int, int) Outcome(float odds, float goalDifference)
    {
        var (winner, loser) = ScoreDraws.Decisive(
            Chance.Between(1, ScoreDraws.Nearest(goalDifference * 1.25f) - 1) + Chance.Between(0, 1),
            goalDifference
        );
        if (odds is > 43 and < 55 && ScoreDraws.Percent() > 75)
            return ScoreDraws.Level(goalDifference);

        var favoursFirst = ScoreDraws.Percent() < odds;
        var isSurprise = favoursFirst ? odds < 50 : odds > 50;
        var (favoured, other) = isSurprise ? Surprise(winner, goalDifference) : (winner, loser);
        return favoursFirst ? (favoured, other) : (other, favoured);
    }

    /// <summary>The underdog has the luck: it mostly draws, sometimes wins, and sometimes just keeps the score down.</summary>
    static (int Underdog, int Favourite) Surprise(int winnersGoals, float goalDifference) =>
        ScoreDraws.Percent() switch
        {
            < 50 => ScoreDraws.Level(goalDifference),
            <= 65 => (0, Chance.Between(1, 2)),
            _ => (Chance.Between(2, winnersGoals - 1), 1),
        };
}
