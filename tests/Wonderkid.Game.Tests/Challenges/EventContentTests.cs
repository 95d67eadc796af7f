/*
 * Checks the shipped list of events as plain JSON, and the popup that explains an event's prizes.
 * The list is an array whose first element is a header naming the events group by group and whose
 * other elements are the events themselves, so the first test reads the header and then holds each
 * event against it and against its own number of stages. The popup tests open
 * ChallengeItemInfoPopup in a running game and read its text, while the last calls its Duration
 * method alone.
 */
using System.Text.Json.Nodes;

namespace Wonderkid.Game.Tests.Challenges;

/// <summary>One bad event drops the whole list, so the shipped list is held to the rules that the game reads it by.</summary>
public sealed class EventContentTests
{
    /// <summary>
    /// Inside this class the name hides System.IO.File.
    /// </summary>
    const string File = "backend/title/ChallengeEvent.json";

    [Fact]
    public void The_shipped_events_keep_the_rules_of_the_list()
    {
        var root = JsonNode.Parse(Content.Text(File))!.AsArray();
        var header = root[0]!;
        Assert.True((int)header["MinLevelLimit"]! >= 3);
        Assert.True((bool)header["IsEnabledEvents"]!);
        var listed = header["EventHeaders"]!
            .AsArray()
            .SelectMany(group => group!["IdChallenge"]!.AsArray().Select(id => (string)id!))
            .ToList();
        var events = root.Skip(1).Select(node => node!).ToList();
        // Both sides are sorted and compared whole, so an event missing from the header, one
        // without a body and a duplicate on one side all fail.
        Assert.Equal(listed.Order(), events.Select(node => (string)node["IDChallenge"]!).Order());
        Assert.All(
            events,
            node =>
            {
                var id = (string)node["IDChallenge"]!;
                var stages = (int)node["TotalStages"]!;
                Assert.InRange(stages, 1, 10);
                Assert.InRange((int)node["MaxNumLose"]!, 1, 3);
                Assert.Equal(stages, node["DifficultyForEachStage"]!.AsArray().Count);
                // The list of coins is optional; when present it needs one amount for each stage.
                if (node["CoinsByStage"] is JsonArray coins)
                {
                    var values = coins.Select(coin => (int)coin!).ToList();
                    Assert.Equal(stages, values.Count);
                    // Neighbours are paired: 50, 150, 400 gives (50, 150) and (150, 400), each of
                    // which must rise. A single stage gives no pairs and passes.
                    Assert.All(values.Zip(values.Skip(1)), pair => Assert.True(pair.First < pair.Second, id));
                }
                // Compared with true, so a missing flag fails like a false one.
                Assert.True((bool?)node["IsEnabled"] == true, id);
                Assert.True(string.IsNullOrEmpty((string?)node["Icon"]), id);
                // Dates are fixed or come from the calendar, so that an end is the same at every load.
                var ends = (string)node["DisableDate"]!;
                Assert.DoesNotContain("now", ends, StringComparison.OrdinalIgnoreCase);
                // The two marks go together: an id with "@" needs an end holding "${", and an id
                // without it a fixed end.
                Assert.True(id.Contains('@') == ends.Contains("${"), id);
                // An event without end still carries a date, which has to be readable and lie in
                // 2100 or later.
                if ((bool?)node["IsNeverEnd"] == true)
                    Assert.True(ChallengeData.ParseDateTimeFromString(ends).Year >= 2100, id);
            }
        );
    }

    [Fact]
    public void A_prize_of_gems_is_told_as_what_it_will_give_not_as_given() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // Noted before the popup opens, since showing a prize must leave the purse alone.
            var gems = PlayerMNG.Instance.Gems;
            ChallengeItemInfoPopup.Show("Gems", "20");
            game.Run(1);
            Assert.True(game.SeesText("Gems for your purse"));
            Assert.Equal(gems, PlayerMNG.Instance.Gems);
        });

    /// <summary>A trainer won in an event is the trainer of the shop: his drills count a match, as his row says.</summary>
    [Fact]
    public void A_trainer_prize_names_his_figures_as_his_shop_row_does() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            ChallengeItemInfoPopup.Show("Trainer", "TrainPro");
            game.Run(1);
            Assert.True(game.SeesText(Localization.Get("K_Shop_Drills")));
            Assert.True(game.SeesText(Localization.Get("K_Shop_Recovery")));
            Assert.False(game.SeesText("a week"));
        });

    /// <summary>
    /// Hours are not carried over into days: 1440 minutes read as 24:00:00, and 605 as 10 hours and
    /// 5 minutes.
    /// </summary>
    [Theory]
    [InlineData(1440, "24:00:00")]
    [InlineData(90, "01:30:00")]
    [InlineData(605, "10:05:00")]
    public void Unlimited_energy_reads_as_hours_minutes_and_seconds(int minutes, string shown) =>
        Assert.Equal(shown, ChallengeItemInfoPopup.Duration(minutes));
}
