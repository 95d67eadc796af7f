namespace Wonderkid.Game.Match.Difficulty;

/// <summary>The draws that planned and simulated scores have in common.</summary>
static class ScoreDraws
{
    public static float Percent() => Chance.Range(0f, 100f);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int Nearest(float value) => (int)MathF.Round(value);

    /// <summary>A win by about the expected difference. The loser's goals may be negative, for the caller to raise.</summary>
    public static (int Winner, int Loser) Decisive(int winnersGoals, float goalDifference) =>
        Nearest(winnersGoals - goalDifference) switch
        {
            var loser when loser == winnersGoals => (loser + 1, loser),
            var loser when loser > winnersGoals => (loser, loser - 1),
            var loser => (winnersGoals, loser),
        };

    public static (int, int) Level(float goalDifference)
    {
        var goals = Chance.Between(1, Nearest(goalDifference) - 1);
        return (goals, goals);
    }
}
