/*
 * Checks the player's own record: experience and levels, selection for a match, experience
 * boosters, the weeks until renegotiation, and achievements. Each test begins with a new career,
 * because the managers are shared Instance objects that carry state between calls. Most steps call
 * a manager directly and compare exact values; the booster test also goes through the menu into a
 * match, and the weeks test simulates the season.
 */
namespace Wonderkid.Game.Tests.Player;

public class RecordTests
{
    [Fact]
    public void Experience_raises_one_level_at_a_time_and_stops_at_the_cap() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var player = PlayerMNG.Instance;
            player.SetFixturesRemainingToRenegotiate(8);

            player.AddExperience(1000);
            // Level 1 takes 75 of the 1000, which leaves 925. That is more than the 150 needed
            // next, but one call raises one level only.
            Assert.Equal((2, 925, 150), (player.Level, player.CurExp, player.MaxExp));
            // The new level also ends the wait of 8 fixtures set above and leaves three tries to
            // negotiate.
            Assert.Equal((0, 3), (player.FixturesNegotiationRemaining, player.NegotiationRetriesRemaining));
            // Adding nothing still runs the level check, so the experience kept from before pays
            // for level 3: 925 - 150 = 775.
            player.AddExperience(0);
            Assert.Equal((3, 775), (player.Level, player.CurExp));
            // A loss stops at zero experience and does not take a level away.
            player.AddExperience(-5000);
            Assert.Equal((3, 0), (player.Level, player.CurExp));

            player.setLevel(20);
            // At level 20 further experience is dropped instead of being kept.
            player.AddExperience(9000);
            Assert.Equal((20, 0), (player.Level, player.CurExp));
        });

    [Fact]
    public void Energy_and_the_coach_decide_who_is_picked() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var player = PlayerMNG.Instance;
            (int Energy, int Coach, bool Benched, int Status)[] cases =
            [
                (3, 75, false, SummonStatus.NotCalled),
                (4, 9, false, SummonStatus.NotCalled),
                (4, 10, false, SummonStatus.Substitute),
                (4, 39, false, SummonStatus.Substitute),
                (4, 40, true, SummonStatus.Substitute),
                (4, 40, false, SummonStatus.Starter),
            ];
            // Below 4 pieces or below 10 with the coach he is not called. From 10 to 39 he is a
            // substitute and from 40 a starter, unless forzarSustituto holds him on the bench. The
            // cases lie on both sides of each limit.
            foreach (var (energy, coach, benched, status) in cases)
            {
                player.SetEnergyPiecesWithoutSave(energy);
                RelacionesMNG.Instance.SetRelationshipsOnTeamChange(coach);
                player.forzarSustituto = benched;
                Assert.Equal(status, player.CheckStatusConvocado());
            }
        });

    [Fact]
    public void Boosters_of_a_kind_stack_and_the_next_takes_over_when_one_runs_out() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var player = PlayerMNG.Instance;
            RewardCode.SaveRewardCode("Xpbooster,BoosterXPx4;Xpbooster,BoosterXPx1;Xpbooster,BoosterXPx4");

            List<float> multipliers = [];
            for (var match = 0; match < 31; match++)
            {
                player.UpdateXPBoosterDuration();
                multipliers.Add(player.MultiplyBoosterEquiped);
            }

            // The two BoosterXPx4 join into 20 matches, and the 10 of BoosterXPx1 are used first
            // although one BoosterXPx4 was granted before it. The 31st update finds nothing left
            // and gives 1.
            Assert.Equal([.. Enumerable.Repeat(1.5f, 10), .. Enumerable.Repeat(4f, 20), 1], multipliers);
        });

    [Fact]
    public void A_booster_that_has_run_out_multiplies_nothing_in_the_next_match() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var player = PlayerMNG.Instance;
            RewardCode.SaveRewardCode("Xpbooster,BoosterXPx4");
            while (player.XPBoosterEquipped is not null)
                player.UpdateXPBoosterDuration();
            // The update that uses up a booster leaves its multiplier standing for the match it
            // served. Only the next match brings it down to 1.
            Assert.Equal(4, player.MultiplyBoosterEquiped);

            game.OpenMenu();
            Assert.True(game.GoToMatch());
            Assert.True(game.AwaitChance());
            Assert.Equal(1, player.MultiplyBoosterEquiped);
        });

    [Fact]
    public void Every_career_of_a_run_counts_its_weeks_down_once() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // Three careers are entered in one run. If each entry added its own countdown, two
            // weeks would take more than two from the 5 set below.
            game.EnterCareer(game.EnterNewCareer());
            PlayerMNG.Instance.SetFixturesRemainingToRenegotiate(5);
            var season = CompetitionManager.Season;

            while (season.SemanasTotales < 2)
                season.SimularSiguienteJornada();

            Assert.Equal(3, PlayerMNG.Instance.FixturesNegotiationRemaining);
        });

    [Fact]
    public void An_achievement_is_noticed_paid_once_and_moves_on() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (logros, player) = (LogrosMNG.Instance, PlayerMNG.Instance);
            var goals = logros.AchievementList.First(achievement => achievement.Type == AchievementTypes.Goals);
            Assert.False(logros.CheckLogrosPendientes());

            (DataManager.Instance.ClubCareerStats.Goals, DataManager.Instance.NationCareerStats.Goals) = (2, 2);
            // The goals of club and national side count together, 2 + 2 = 4. The text stops at the
            // target, 3 / 3, until the reward is collected and the next step shows 4 / 10.
            logros.OnMainNavigationEnabled();
            Assert.Equal((true, "Score 3 goals", "3 / 3"), (goals.Completed, goals.GetName(), goals.GetProgressText()));
            Assert.Same(goals, logros.AchievementList.Order(new LogroComparer()).First());

            // Worked out before collecting, because CollectReward moves the achievement on to its
            // next step. The second call must pay nothing.
            var expected = (player.Coins + goals.GetCoinReward(), goals.GetExpReward());
            logros.CollectReward(goals);
            logros.CollectReward(goals);
            game.Run(1);

            Assert.Equal(expected, (player.Coins, player.CurExp));
            Assert.Equal((1, false, "4 / 10"), (goals.CurrentStep, goals.Completed, goals.GetProgressText()));
        });

    [Fact]
    public void A_season_is_unbeaten_only_if_he_played_in_it_and_lost_none() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var unbeaten = LogrosMNG.Instance.AchievementList.First(each => each.Type == AchievementTypes.Invictus);
            var stats = DataManager.Instance.CurrentSeasonStats;
            var rule = AchievementRule.For(AchievementTypes.Invictus, "");

            game.SkipFixtures();
            // Skipped fixtures do not count as matches of his, so a season without a defeat is not
            // yet unbeaten.
            Assert.Equal((0, false), (stats.Matches, unbeaten.Completed));

            stats.UpdateStatistics(0, 0, 0, 2, 7, Statistics.MATCH_LOST, 0, 0);
            Assert.False(rule.IsMet!());
            (stats.MatchesLost, stats.MatchesWon) = (0, 1);
            Assert.True(rule.IsMet!());
        });
}
