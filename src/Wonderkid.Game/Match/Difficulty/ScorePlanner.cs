namespace Wonderkid.Game.Match.Difficulty;

/// <summary>Draws the planned score of the user's match. Chances are in percent.</summary>
sealed class ScorePlanner
{
    /// <summary>So many matches in a row may go against the odds.</summary>
    const int OutStadisticsMatchInRow = 2;

    /// <summary>The user will miss some of his chances, so his side is planned a goal more.</summary>
    const int PlayerGoalsOffset = 1;

    /// <summary>Below this level a footballer is spared bad luck.</summary>
    const int SeasonedLevel = 4;

    int outStadisticInRow;

    public (int Own, int Rival) Plan(float winProbability, float goalDifference, int level)
    {
        var odds =
            Math.Clamp(winProbability, 0, 100)
            + level switch
            {
                < 3 => 10,
                <= 4 => 5,
                _ => 0,
            };
        var (own, rival) = DrawOutcome(odds, goalDifference, level);
        if (own + rival >= goalDifference * 1.25f)
            (own, rival) = (own - 1, rival - 1);
        if (
            odds is >= 45 and <= 55
                ? ScoreDraws.Percent() < 30
                : odds is >= 40 and <= 60 && level >= SeasonedLevel && ScoreDraws.Percent() < 15
        )
            own = rival;
        (own, rival) = (own + PlayerGoalsOffset, Math.Max(rival, 0));

        // A match without a goal of his own is dull: he mostly gets a consolation, which does not save it.
        if (own <= 0)
            (own, rival) = ScoreDraws.Percent() < 70 ? (1, rival <= 1 ? rival + 1 : rival) : (0, rival);
        if (own <= 1 && level <= 2)
            own = Chance.Between(1, 2);
        return (own, rival);
    }

    // The favourite wins, unless the odds are close and the draw goes the other way.
    (int Own, int Rival) DrawOutcome(float odds, float goalDifference, int level)
    {
        var (winner, loser) = ScoreDraws.Decisive(
            Chance.Between(1, ScoreDraws.Nearest(goalDifference) - 1) + Chance.Between(1, 2),
            goalDifference
        );
        var isLucky = ScoreDraws.Percent() < odds;
        var isAgainstOdds = isLucky ? odds is >= 30 and < 50 : odds is > 50 and <= 65 && level >= SeasonedLevel;
        if (!isAgainstOdds || outStadisticInRow >= OutStadisticsMatchInRow)
        {
            outStadisticInRow = 0;
            return odds > 50 || (odds == 50 && isLucky) ? (winner, loser) : (loser, winner);
        }

        outStadisticInRow++;
        if (ScoreDraws.Percent() < 33)
            return ScoreDraws.Level(goalDifference);
        var goals = Chance.Between(1, winner - 1);
        return isLucky ? (goals, goals - 1) : (goals - 1, goals);
    }
}
