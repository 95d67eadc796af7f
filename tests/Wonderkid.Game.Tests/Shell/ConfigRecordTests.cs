/*
 * Feeds config records to VTValues inside an install set to German culture. Text that is not JSON
 * goes first, so the run also shows that it does not block the record after it. The effects are
 * then read back from VTValues and from the three managers that hold the rest.
 */
using static Wonderkid.Game.Analytics.Ads.RewardedVideoMNG;

namespace Wonderkid.Game.Tests.Shell;

public class ConfigRecordTests
{
    [Fact]
    public void A_record_changes_what_it_names_properly_and_nothing_else()
    {
        using var install = new Install();
        // German writes a decimal comma, so a parse that followed the culture would misread 0.5.
        install.Setup = install.Setup with { Culture = "de-DE" };
        install.Run(_ =>
        {
            VTValues.SetGameConfig("not a record");
            VTValues.SetGameConfig(
                """
                {
                  "MATCH_PARAMS": { "PENALTY_GOAL_CHANCE": 0.5, "MATCH_MIN_CHANCES": "many", "MATCH_CORNER_PROBABILITY": null },
                  "DIFFICULTY_PARAMS": { "DIFFICULTY_FINAL": 1.75 },
                  "MSG_MANIPULATION_MULTIPLIER": 2.8,
                  "RATE_MESSAGE_ENABLED": false,
                  "DATE_AB_TESTING_USER_BEGINS": "05/11/2019",
                  "DAILY_MAX_VIDEOS": { "ENERGY": 9, "training": 9 }
                }
                """
            );

            // Text and null are no numbers, so these two stay at 4 and 10.
            Assert.Equal(
                (0.5f, 4, 10),
                (VTValues.PENALTY_GOAL_CHANCE, VTValues.MATCH_MIN_CHANCES, VTValues.MATCH_CORNER_PROBABILITY)
            );
            // 2.8 arrives as 2: the fraction is cut, not rounded.
            Assert.Equal((2f, false), (VTValues.MANIPULATION_MULTIPLIER, VTValues.RATE_MESSAGE_ENABLED));
            Assert.Equal(1.75f, DifficultyMNG.Instance.FinalDificulty);
            // The day comes first: 05/11 is 5 November.
            Assert.Equal(new DateTime(2019, 11, 5), PlayFabManager.Instance.TestingUserBegins);
            var caps = AdsMNG.Instance.maxVideosPerDay;
            // Names match by case, so "training" leaves that cap at 0.
            Assert.Equal((9, 0), (caps[Placement.ENERGY], caps[Placement.TRAINING]));
        });
    }
}
