/*
 * Checks the numbers that set how hard a match is: a rival's skills, the planned score, the odds
 * in a new career and the level of a goal chance. The skills are compared with fixed values, while
 * the plans and the drawn levels are sampled many times and held to bounds. Only the odds need a
 * running game, whose fixtures are skipped one by one.
 */
namespace Wonderkid.Game.Tests.Match;

public class DifficultyTests
{
    [Fact]
    public void A_rivals_id_shapes_its_skills()
    {
        var rival = RivalSkills.Of(140, strength: 0.5f, levelScale: 1, limits: (0, 1));
        float[] skills = [rival.Power, rival.Technique, rival.FreeKicks, rival.Vision];

        // These four average 0.5, the strength passed in, though each differs from it.
        Assert.Equal([0.5725f, 0.3775f, 0.55125f, 0.49875f], skills, (a, b) => Math.Abs(a - b) < 1e-4);
        Assert.Equal(
            26,
            RivalSkills.Of(3, 0.9f, 0.1f, RivalSkills.ChallengeLimits(level: 1, difficulty: 1)).Training,
            0.01f
        );
    }

    [Fact]
    public void The_plan_follows_the_odds_and_always_lets_a_beginner_score()
    {
        var planner = new ScorePlanner();
        List<(int Own, int Rival)> Plans(float odds, int level) =>
            [.. Enumerable.Range(0, 500).Select(_ => planner.Plan(odds, 3, level))];

        Assert.All(Plans(80, level: 10), plan => Assert.True(plan.Own > plan.Rival));
        Assert.All(Plans(20, level: 10), plan => Assert.True(plan.Own <= plan.Rival && plan.Own >= 0));
        // Even at odds of 5 a level 1 footballer is planned a goal or two, where the check above
        // allows level 10 none.
        Assert.All(Plans(5, level: 1), plan => Assert.InRange(plan.Own, 1, 2));
    }

    [Fact]
    public void A_new_footballer_starts_as_the_underdog() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var odds = new List<float>();
            for (var match = 0; match < 8; match++)
            {
                DifficultyMNG.Instance.CalculateResult();
                odds.Add(DifficultyMNG.Instance.PlayerWinProbability);
                game.SkipFixtures(1);
            }
            Assert.InRange(odds.Average(), 15, 45);
        });

    // A goal chance has a draw of its own, and then the draws that may ease or harden any chance of his, as others do.
    [Theory]
    [InlineData(10, 3, 0.273)]
    [InlineData(10, 2, 0.353)]
    [InlineData(5, 0, 0.2625)]
    public void A_goal_chance_is_drawn_its_level_and_then_eased_or_hardened_as_any_other(
        int footballerLevel,
        int playLevel,
        double share
    )
    {
        const int Draws = 40_000;
        var drawn = Enumerable
            .Range(0, Draws)
            .Count(_ => PlayChoice.DrawLevel(footballerLevel, isGoalChance: true, isKnockout: false) == playLevel);
        // Over 40,000 draws a share of 0.353 has a standard error near 0.0024, so 0.012 leaves
        // room for about five of them.
        Assert.InRange((double)drawn / Draws, share - 0.012, share + 0.012);
    }
}
