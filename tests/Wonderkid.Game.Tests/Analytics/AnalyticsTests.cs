/*
 * Checks which analytics reports get through and how they are worded. Some tests start the game in
 * a temporary install and read analytics.log afterwards; the others catch the log messages in
 * memory through Built. The file is written when the analytics-log setting is on, so that is set
 * before the first run. Several runs on one install stand for restarts that keep the saved state.
 */
namespace Wonderkid.Game.Tests.Analytics;

public class AnalyticsTests
{
    /// <summary>
    /// Listens to the log while the report runs and returns a copy of the lines, so later messages
    /// do not reach the result.
    /// </summary>
    static List<string> Built(Action<AnalyticsMNG> report)
    {
        List<string> lines = [];
        Log.Written += entry => lines.Add(entry.Message);
        report(AnalyticsMNG.Instance);
        return [.. lines];
    }

    [Fact]
    public void Only_real_amounts_reach_the_sink_and_a_testers_device_falls_silent_at_its_next_start()
    {
        using var install = new Install();
        install.Set("analytics-log", true);
        install.Run(_ =>
        {
            // Marking the device does not silence this run: the gems below are still written. The
            // zero coins and the first-player event leave no line.
            AnalyticsMNG.Instance.SelectThisDeviceLikeAQADevice(true);
            AnalyticsMNG.Instance.CoinsLost(0, ResourceItemTypes.Casino, "BlackJack");
            AnalyticsMNG.Instance.GemsGain(5, ResourceItemTypes.Achievement, "");
            AnalyticsMNG.Instance.DesignPlayerFirstEvent();
        });
        // The mark was saved, so these 9 coins in the second run must not appear.
        install.Run(_ => AnalyticsMNG.Instance.CoinsGain(9, ResourceItemTypes.Game, "End"));

        // Launch lines are set aside, then one line must remain. The empty item id is written as a
        // single space.
        Assert.EndsWith(
            """Resource {"flow":"Source", "currency":"Gems", "amount":"5", "itemType":"Achievement", "itemId":" "}""",
            Assert.Single(File.ReadAllLines(install.PathOf("analytics.log")), line => !line.Contains("Launch"))
        );
    }

    /// <summary>Progress has no report of its own: a career entered and a match played reach the service as coins only.</summary>
    [Fact]
    public void Entering_a_career_and_playing_a_match_send_only_their_coins_and_the_log_only_grows()
    {
        using var install = new Install();
        install.Set("analytics-log", true);
        install.Run(game => game.EnterNewCareer());
        var first = File.ReadAllLines(install.PathOf("analytics.log"));
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            game.PlayFixture(new SensiblePlayer(game));
        });

        var log = File.ReadAllLines(install.PathOf("analytics.log"));
        // The first run's lines must still open the file unchanged, which shows that a restart
        // appends.
        Assert.Equal(first, log.Take(first.Length));
        Assert.All(log, line => Assert.Matches(@"^\S+ (Launch|Resource) ", line));
        Assert.Contains(log.Skip(first.Length), line => line.Contains("\"itemId\":\"End\""));
    }

    /// <summary>
    /// An unused slider result drops out of the name. The same -1 is left out of the start event
    /// but kept as the value of the goals event.
    /// </summary>
    [Fact]
    public void Event_names_leave_out_empty_parts() =>
        Install.RunOnce(_ =>
            Assert.Equal(
                ["Game_Play:penalty_easy:goal = 2004", "Stat:success = 2", "Game:Start:Bench", "Game:Goals_team = -1"],
                Built(analytics =>
                {
                    analytics.DesignGamePlayResult(
                        MiniGameType.matchPenalti,
                        1,
                        PlayResults.goal,
                        ShootSliderResult.None,
                        4
                    );
                    analytics.DesignStatChangeSuccess("Fans", 2);
                    analytics.DesignGameStartEvent(MatchStartStatus.Bench, -1);
                    analytics.DesignGameGoalsTeamEvent(-1);
                })
            )
        );

    /// <summary>
    /// Step 10 is told once, so "b" is dropped, and step 8 gives no line. Ending the play reports
    /// step 72 with attempt 1; starting again reuses the play's name and counts attempt 2.
    /// </summary>
    [Fact]
    public void Tutorial_steps_are_reported_once_and_plays_count_their_attempts() =>
        Install.RunOnce(_ =>
            Assert.Equal(
                [
                    "Tutorial:10:a",
                    "Tutorial:9:d",
                    "Tutorial:71:Play_Start_p:near:easy = 1",
                    "Tutorial:72:Play_End_p:near:easy = 1",
                    "Tutorial:71:Play_Start_p:near:easy = 2",
                ],
                Built(analytics =>
                {
                    analytics.TutorialUniqueDesignEvent(10, "a");
                    analytics.TutorialUniqueDesignEvent(10, "b");
                    analytics.TutorialRepeatableDesignEvent(8, "c");
                    analytics.TutorialRepeatableDesignEvent(9, "d");
                    analytics.StartJugadaEvent(71, "p", "near", "easy");
                    analytics.TutorialPlayEndDesignEvent();
                    analytics.TutorialPlayStartDesignEvent();
                })
            )
        );
}
