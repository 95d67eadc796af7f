/*
 * Checks that what players are served comes from content files: title data, catalogues, stores,
 * drop tables, gift codes and coupons. The first test uses the shipped content; the others publish
 * a small set of their own. Each logs a player in through the base class, sends requests or
 * scripts as that player, and compares the answers with the text of the files.
 */
using System.Text.Json.Nodes;

namespace Wonderkid.Backend.Tests.Service;

public sealed class ContentTests : ServiceTest
{
    [Fact]
    public void ShippedContentCanBeServed()
    {
        var ana = Login("ana");
        var title = ana.Ask(new GetTitleDataRequest()).Data;

        Assert.Equal("true", title["LEADERBOARDS_ENABLED"]);
        // Compares sequences, so the rows must name the leagues in the order of LeagueCodes.All as
        // well as completely.
        Assert.Equal(
            LeagueCodes.All,
            JsonNode.Parse(title["LeaguesInfo"])!.AsArray().Select(row => (string)row!["LeagueCode"]!)
        );
        // Values that open like JSON must parse. Reading text[0] also makes an empty value fail
        // the test.
        Assert.All(title.Values.Where(text => text[0] is '{' or '['), json => JsonNode.Parse(json));
        Assert.All(["items", "Android"], catalog => ana.Ask(new GetCatalogItemsRequest(catalog)));
        ana.Ask(new GetTitleNewsRequest());
        // An unknown code is an error when redeemed as a coupon, but an empty result from the gift
        // code script.
        Assert.Equal(ErrorCode.CouponCodeNotFound, ana.ErrorOf(new RedeemCouponRequest("items", "?")));
        Assert.Equal("", ana.Run(new Script.GetGiftCode("?")).Result);
    }

    [Fact]
    public void DatesFollowTheCalendar()
    {
        Publish(
            (
                "title/Event.txt",
                "${WeekStart} ${WeekEnd} ${CycleStart} ${CycleEnd} ${CycleFirstWeekEnd} ${WeekendStartDay}"
            ),
            ("title/Other.txt", "")
        );
        var ana = Login("ana");
        // The clock moves after publishing, so dates fixed at that moment would be a week early:
        // WeekStart would be 2 March, not 9 March.
        Clock.Advance(TimeSpan.FromDays(7));

        // Only names that were asked for and exist come back: Other is left out, and Missing is no
        // error. The cycle here is four weeks, 23 February to 23 March.
        Assert.Equal(
            [
                new(
                    "Event",
                    "2026-03-09T00:00:00 2026-03-16T00:00:00 2026-02-23T00:00:00 2026-03-23T00:00:00 2026-03-02T00:00:00 14/03/2026"
                ),
            ],
            ana.Ask(new GetTitleDataRequest(["Event", "Missing"])).Data
        );
    }

    [Fact]
    public void EachPlayerUsesACodeOnce()
    {
        Publish(("gift-codes.json", """{"GIFT": "Gems,5"}"""), ("coupons/items.json", """{"COUPON": ["Chest"]}"""));

        foreach (var player in new[] { Login("ana"), Login("bo") })
        {
            // The order matters: before the script has given GIFT to this player, the coupon
            // request doesn't know it; afterwards it answers that the code is already redeemed.
            // The second pass shows that one player's use leaves both codes open to the next.
            Assert.Equal(ErrorCode.CouponCodeNotFound, player.ErrorOf(new RedeemCouponRequest("items", "GIFT")));
            Assert.Equal("Gems,5", player.Run(new Script.GetGiftCode("GIFT")).Result);
            Assert.Equal("", player.Run(new Script.GetGiftCode("GIFT")).Result);
            Assert.Equal(["Chest"], player.Ask(new RedeemCouponRequest("items", "COUPON")).ItemIds);
            Assert.All(
                ["GIFT", "COUPON"],
                code =>
                    Assert.Equal(
                        ErrorCode.CouponAlreadyRedeemed,
                        player.ErrorOf(new RedeemCouponRequest("items", code))
                    )
            );
        }
    }

    [Fact]
    public void CataloguesStoresAndDropTablesComeFromFiles()
    {
        Publish(
            (
                "catalogs/Android.json",
                """[{"ItemId":"Kit","CustomData":{"ID":1},"Bundle":{"BundledVirtualCurrencies":{"GM":5}}}]"""
            ),
            ("stores/Android/HC.json", """{"Store":[{"ItemId":"Kit"}],"MarketingData":{"DoubleHC":true}}"""),
            ("drop-tables.json", """{"BigCrate":["Cap"]}""")
        );
        var ana = Login("ana");

        // CustomData is an object in the file but reaches the player as JSON text.
        var item = ana.Ask(new GetCatalogItemsRequest("Android")).Catalog.Single();
        Assert.Equal(("""{"ID":1}""", 5), (item.CustomData, item.Bundle!.BundledVirtualCurrencies["GM"]));
        Assert.Equal("""{"DoubleHC":true}""", ana.Ask(new GetStoreItemsRequest("Android", "HC")).MarketingData);
        Assert.Equal(
            """{"Tables":{"BigCrate":{"Nodes":[{"ResultItem":"Cap"}]}}}""",
            ana.Run(new Script.GetAllItemInsideOfCrate("BigCrate", "Android")).Result
        );
    }
}
