using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Wonderkid.Game.Tests.Avatar;

/// <summary>An item that the shop does not sell must come from somewhere that the game ships.</summary>
public class AppearanceSourceTests
{
    static readonly string[] Sources =
    [
        "data/Data_Gacha.json",
        "backend/drop-tables.json",
        "backend/catalogs/Android.json",
        "backend/gift-codes.json",
        "backend/title/Daily_Reward.json",
        "backend/title/ChallengeEvent.json",
    ];

    [Fact]
    public void Every_item_that_is_not_for_sale_is_granted_by_a_crate_a_pack_a_gift_or_an_event()
    {
        var shipped = string.Join('\n', Sources.Select(Content.Text));
        var named = Regex.Matches(shipped, @"\w+").Select(word => word.Value).ToHashSet();
        named.UnionWith(NationalKits());
        var locked = JsonNode
            .Parse(Content.Text("data/Data_Shop_Appearance.json"))!
            .AsArray()
            .Where(item => (string)item!["LockReason"]! != "Shop")
            .Select(item => (string)item!["Name"]!)
            .ToList();

        Assert.NotEmpty(locked);
        Assert.All(
            locked,
            name => Assert.True(named.Contains(name) || named.Contains(FinalRewardData.WithoutTattooPrefix(name)), name)
        );
    }

    /// <summary>The shirts that the events give, one for each team that a player may choose.</summary>
    static IEnumerable<string> NationalKits() =>
        from node in Json.Parse(Served("backend/title/ChallengeEvent.json")).Items.Skip(1)
        let challenge = new ChallengeData(node)
        where challenge.IsWorldCupTShirtRewards
        from team in challenge.TeamToChoose
        from prize in challenge.FinalRewardJsonList
        from entry in prize.Entries(team, level: 1)
        select entry.Value;

    /// <summary>The file with the dates and numbers that the server puts in.</summary>
    static string Served(string file) =>
        Regex.Replace(Regex.Replace(Content.Text(file), @"\$\{\w+Day\}", "01/01/2026"), @"\$\{\w+\}", "1");
}
