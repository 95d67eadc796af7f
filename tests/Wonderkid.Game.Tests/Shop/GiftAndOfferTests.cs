/*
 * Runs gift codes, shop purchases and timed offers against a whole game and checks what the
 * player's career gains by them. The tests start the game through Install and steer it with a
 * Driver, either by clicks in the shop, as Redeem does, or by calling the backend, IAPHelper and
 * LiveOpsMNG directly. Gains are mostly read as the difference from a balance noted just before,
 * so a new career's starting amounts do not matter. Purchase outcomes come back through Listener,
 * in order. Where something must outlive the game's end, one test calls Run twice on the same
 * install.
 */
namespace Wonderkid.Game.Tests.Shop;

public sealed class GiftAndOfferTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new object of this class for each test case, so each case gets an install of
    /// its own, which Dispose clears away afterwards.
    /// </summary>
    readonly Install install = new();

    /// <summary>
    /// A property and not a field, so that each use asks for the current instance and none is held
    /// over from an earlier game start.
    /// </summary>
    static PlayerMNG Player => PlayerMNG.Instance;

    public void Dispose() => install.Dispose();

    /// <summary>
    /// The second run finds the code spent only if the first run saved that fact. The exact sum
    /// also covers Redeem's double click: had both clicks paid, the first run would answer 1000 for
    /// WONDERKID and not 500.
    /// </summary>
    [Theory]
    [InlineData("WONDERKID", 500)]
    [InlineData("SIGNHERE", 750)]
    public void ACodePaysOnceEvenAcrossARestart(string code, int coins)
    {
        install.Run(game =>
        {
            game.EnterNewCareer();
            Assert.Equal(coins, Redeem(game, code));
        });
        install.Run(game =>
        {
            game.EnterCareer();
            Assert.Equal(0, Redeem(game, code));
            Assert.True(game.SeesText("already used"));
        });
    }

    [Fact]
    public void TheGiftCodeDialogLeadsToTheMakersPageWhenThereIsOne()
    {
        install.Set("maker-page", "https://example.com/wonderkid");
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            Uri? opened = null;
            // Takes the place of the host's browser, so the address can be compared and no page
            // opens while the tests run.
            Host.OpenWebPage = page => opened = page;
            game.OpenShopTab("Tab_Coins");
            game.Click("Container_Coupon");
            game.Run(1.2f);
            game.Click("Button_Competitions_02");
            Assert.Equal("https://example.com/wonderkid", opened?.ToString());
            Assert.False(game.Sees("Coupon_Input_Popup"));
        });
    }

    [Fact]
    public void AnUnknownCodeSaysSo() =>
        install.Run(game =>
        {
            game.EnterNewCareer();
            Assert.Equal(0, Redeem(game, "NONSENSE"));
            Assert.True(game.SeesText("not a gift code"));
        });

    [Fact]
    public void ACouponWhoseCatalogueCannotBeReadIsKeptForLater()
    {
        install.Set("login-interval", 0);
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var backend = PlayFabManager.Instance;
            // Puts the client in the state of having no account, so the coupon is tried while
            // nothing can be looked up. The player then reads a general failure and not that the
            // code is unknown or used.
            backend.Client.LeaveAccount();
            backend.Client.SettleLogin(null);
            backend.UseCoupon("SIGNHERE");
            game.Run(0.5f);
            Assert.True(game.SeesText("Something went wrong"));

            game.Run(3);
            backend.TryToLogin();
            game.Run(12);
            // Noted only after the new login, so that the difference below is the coupon's 750
            // alone. The same code pays now, which shows that the failed try did not use it up.
            var coins = Player.Coins;
            Assert.True(PlayFabClientAPI.IsClientLoggedIn());
            backend.UseCoupon("SIGNHERE");
            game.Run(1);
            Assert.Equal(coins + 750, Player.Coins);
        });
    }

    [Theory]
    [InlineData("career_slot_extra", true)]
    [InlineData("PACK_BUNDLE_NONE", false)]
    [InlineData("PACK_NONE", false)]
    public void TheStoreSideKnowsItsProductsByTheirNames(string id, bool addsASlot) =>
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // All three are noted before the purchase, because neither the slot nor the failures
            // may move coins or gems. For the slot the listener's list stays empty: no callback
            // has come by the time BuyItem returns.
            var (listener, coins, gems) = (new Listener(), Player.Coins, Player.Gems);
            IAPHelper.BuyItem(id, ShopResourceData.ItemTab.PACK, listener);
            Assert.Equal(addsASlot ? 1 : 0, Prefs.GetInt(PlayerPrefKeys.FREE_CAREER_SLOTS));
            Assert.Equal(addsASlot ? [] : [false], listener.Results);
            Assert.Equal((coins, gems), (Player.Coins, Player.Gems));
        });

    [Fact]
    public void APackIsGrantedOnceHoweverFastTheClicks() =>
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var (listener, coins) = (new Listener(), Player.Coins);
            // No frame runs between the two calls, so the second comes as early as a click can. It
            // must answer with a failure, and the 1000 coins must come once.
            IAPHelper.BuyItem("PACK_LVL_4", ShopResourceData.ItemTab.PACK, listener);
            IAPHelper.BuyItem("PACK_LVL_4", ShopResourceData.ItemTab.PACK, listener);
            Assert.Equal([true, false], listener.Results);
            Assert.Equal(coins + 1000, Player.Coins);
        });

    [Fact]
    public void ADoubledBundleOfGemsGivesTwiceItsGemsAndEachBundleComesOnceADay() =>
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // One day ahead on the game's clock, so the doubling is still running when the bundles
            // are bought. The round-trip format under the invariant culture reads the same on
            // every machine.
            var end = Clock.UtcNow.AddDays(1).ToString("O", System.Globalization.CultureInfo.InvariantCulture);
            // The store as a whole says DoubleHC, but only the first bundle carries the flag
            // itself, so the test also shows that the store's flag alone doubles nothing.
            LiveOpsMNG.Instance.HCRequestCompleted(
                [
                    new Backend.Api.StoreItem("250Gems") { CustomData = """{"DoubleHC": true}""" },
                    new Backend.Api.StoreItem("550Gems"),
                ],
                $$"""{"DoubleHC": true, "EndDate": "{{end}}"}"""
            );
            var gems = Player.Gems;
            // Of the three purchases the first gives 2 * 250 = 500, its repeat on the same day
            // gives nothing and the last gives 550, which makes 1050 in all.
            foreach (var bundle in new[] { "250Gems", "250Gems", "550Gems" })
                IAPHelper.BuyItem(bundle, ShopResourceData.ItemTab.COINS, null);
            game.Run(1);
            Assert.Equal(gems + 2 * 250 + 550, Player.Gems);
        });

    [Fact]
    public void EveryShippedCodeNamesRealThings() =>
        install.Run(game =>
        {
            game.EnterNewCareer();
            // Gift texts come from two places: the values of the code list, and the CustomData of
            // each catalogue item. The assertion passes the gift itself as its message, so a
            // failure names the text that cannot be granted.
            var served = Json.Parse(Content.Text("backend/gift-codes.json")).Members.Select(code => code.Value.Text);
            var coupons = Json.Parse(Content.Text("backend/catalogs/items.json"))
                .ToList(item => item["CustomData"].Text);
            Assert.All(served.Concat(coupons), gift => Assert.True(RewardCode.IsGrantable(gift), gift));
        });

    [Fact]
    public void ASecondTattooIsPaidFor() =>
        install.Run(game =>
        {
            game.EnterNewCareer();
            var (backend, gems) = (PlayFabManager.Instance, Player.Gems);
            // The first copy is simply owned and moves no gems. The second is turned into gems and
            // listed as a duplicate; the test asks only that the gems rise, not by how much.
            backend.GiveAppearanceToPlayer("Tattoo_05");
            Assert.Equal(gems, Player.Gems);

            backend.GiveAppearanceToPlayer("Tattoo_05");
            Assert.True(Player.Gems > gems);
            Assert.Equal(["Tattoo_05"], backend.duplicatedItems);
        });

    [Fact]
    public void ACrateSaysBoosterxpForItsBoostersAndRestoresNothing() =>
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // A crate's contents are pairs of kind and item, parted by semicolons. The kind spelt
            // Xpbooster must grant nothing while Boosterxp grants its booster, and a BackupRestore
            // line must not bring up the question about replacing the careers.
            PlayFabManager.Instance.GetCrate(
                "Xpbooster,BoosterXPx2;Boosterxp,BoosterXPx4;BackupRestore,0",
                Crate.Type.BIG
            );
            game.Run(0.5f);
            Assert.Null(Player.SearchXPBoosterBought("BoosterXPx2"));
            Assert.NotNull(Player.SearchXPBoosterBought("BoosterXPx4"));
            Assert.False(game.SeesText("Replace what is on this computer"));
        });

    [Fact]
    public void OnlyACratesOwnSecondCopiesAreMarkedAsSuch() =>
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var backend = PlayFabManager.Instance;
            // Owned before the crate is opened, so that the crate's Phone is a second copy.
            LujoMNG.Instance.RegalarItem("Phone");
            backend.GetCrate("Tacticbooster,Corner;Luxury,Phone", Crate.Type.BIG);
            Assert.Equal(["Phone"], Scenes.Find<RewardsPanel>()!.DuplicatedItems);
            game.ClearRewards();

            // Corner already came with the first crate, yet a repeated booster is no duplicate.
            // The empty list also shows that the Phone of the crate before is forgotten.
            backend.GetCrate("Tacticbooster,Corner;Gems,5", Crate.Type.BIG);
            Assert.Empty(Scenes.Find<RewardsPanel>()!.DuplicatedItems);
        });

    [Fact]
    public void TheLiveStoresArriveAfterLoginAndOnlyTheirBundlesAreGranted()
    {
        // The bundles run in the first week of every four, and the tests start in the second.
        install.Pass(TimeSpan.FromDays(20));
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var (listener, coins) = (new Listener(), Player.Coins);
            Assert.True(LiveOpsMNG.Instance.BundleOffer!.IsRunning);
            Assert.Contains("250Gems", ShopMNG.Instance.dComprableGems.Keys);

            // One bundle that the live store lists and one that it does not: the first brings 150
            // coins and the energy buff, the second only a failure.
            IAPHelper.BuyItem("BUNDLE_MATCHDAY", ShopResourceData.ItemTab.PACK, listener);
            IAPHelper.BuyItem("BUNDLE_OF_NOTHING", ShopResourceData.ItemTab.PACK, listener);
            Assert.Equal([true, false], listener.Results);
            Assert.Equal(coins + 150, Player.Coins);
            Assert.True(DrinksManager.Instance.EnergyBuffActive);
        });
    }

    [Theory]
    [InlineData("next Tuesday")]
    [InlineData("2027-W05-3")]
    [InlineData("")]
    public void ADateThatThisBuildCannotReadCountsAsMissing(string date) =>
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var live = LiveOpsMNG.Instance;
            // The end date before the unreadable one arrives. The gem offer must keep it, while
            // the bundle offer, which is replaced, must count as not running.
            var known = live.DoubleHCEndDate;
            live.HCRequestCompleted([], $$"""{"DoubleHC": false, "EndDate": "{{date}}"}""");
            live.BundlesRequestCompleted([], $$"""{"Title": {"English": "Spring"}, "EndDate": "{{date}}"}""");
            Assert.Equal(known, live.DoubleHCEndDate);
            Assert.False(live.BundleOffer!.IsRunning);
        });

    [Fact]
    public void APackGrantsEachLineUnscaledAndIsThenOwned() =>
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var (listener, coins, gems) = (new Listener(), Player.Coins, Player.Gems);
            var pack = OffersMNG.Instance.Packs["PACK_LVL_4"];

            IAPHelper.BuyItem(pack.Id, ShopResourceData.ItemTab.PACK, listener);
            Assert.Equal([true], listener.Results);
            Assert.Equal((coins + 1000, gems + 30), (Player.Coins, Player.Gems));
            Assert.Equal("TrainPro", EntrenadorPersonalMNG.Instance.CurrentTrainer);
            Assert.True(pack is { Owned: true, Forced: false });

            // The boots of an offer are named by the player's level at the time of asking: at
            // level 7, EpicLevelBoots stands for Boots_Epic_02_L7.
            PlayerMNG.Instance.setLevel(7);
            Assert.Equal("Boots_Epic_02_L7", OfferContent.BootsId("EpicLevelBoots"));
        });

    [Fact]
    public void EachCareerHasItsOwnPurchaseHistory() =>
        install.Run(game =>
        {
            var first = game.EnterNewCareer();
            game.Run(1);
            // Saved while the first career is the current one. The second career must not see it,
            // and going back to the first must bring it up again, so the history has to be
            // reloaded at each change of career.
            LiveOpsMNG.Instance.SavePurchase("BUNDLE_A");
            game.EnterNewCareer("Kim Vale");
            game.Run(1);
            Assert.Empty(LiveOpsMNG.Instance.PurchaseHistory);
            game.EnterCareer(first);
            game.Run(1);
            Assert.Equal(["BUNDLE_A"], LiveOpsMNG.Instance.PurchaseHistory);
        });

    /// <summary>Types a code into the shop, sends it with a double click, and answers the coins that it brought.</summary>
    static int Redeem(Driver game, string code)
    {
        game.OpenMenu();
        game.OpenShopTab("Tab_Coins");
        var before = Player.Coins;
        game.Click("Container_Coupon");
        game.Run(1.2f);
        game.Type(code);
        game.Click("Button_Accept");
        // The second half of the double click. A code that paid for both would show as twice its
        // coins in the difference returned below.
        game.TryClick("Button_Accept");
        game.Run(0.8f);
        return Player.Coins - before;
    }

    /// <summary>
    /// Keeps one entry per callback in the order they come, so [true, false] means that the first
    /// purchase went through and the second failed, and an empty list that no callback came.
    /// </summary>
    sealed class Listener : IOnBuyListener
    {
        public List<bool> Results { get; } = [];

        public void OnIAPProcessSuccess() => Results.Add(true);

        public void OnIAPProcessFailed() => Results.Add(false);
    }
}
