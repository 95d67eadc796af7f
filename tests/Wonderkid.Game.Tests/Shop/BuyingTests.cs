/*
 * Buys, tries out, wears and refuses the goods of the shop by clicking through a running game,
 * then compares purses, stock and worn items with exact figures. Most tests call Start, which
 * opens a new career at its menu with a known number of coins, and then find a row by its item id.
 * A second Run on the same install is a restart and shows what was saved. Daily limits follow the
 * backend's clock, so tests that cross midnight skip time and then let the game run long enough to
 * notice.
 */
namespace Wonderkid.Game.Tests.Shop;

public sealed class BuyingTests : IDisposable
{
    /// <summary>
    /// Grafter costs 400 coins and Riptide 40 gems; the purses set up in the tests are built around
    /// these two prices.
    /// </summary>
    const string Grafter = "Boots_Common_01_L1";
    const string Riptide = "Boots_Special_02_L1";

    // The backend's time is asked at most once a minute.
    const float DayCheck = 62;

    /// <summary>
    /// The test framework builds a new BuyingTests for each test, so no save passes from one test
    /// to another, while the launches within a test share this one.
    /// </summary>
    readonly Install install = new();

    /// <summary>
    /// Looked up at each use, so no player object is held over from one launch to the next.
    /// </summary>
    static PlayerMNG Player => PlayerMNG.Instance;

    public void Dispose() => install.Dispose();

    [Fact]
    public void BoughtBootsAreWornRaiseSkillsWearDownAndSurviveARestart()
    {
        install.Run(game =>
        {
            Start(game, coins: 1000);
            // Has to be read before the purchase, since the boots are put on as they are bought.
            var power = HabilidadesMNG.Instance.GetPower();
            game.OpenShopTab("Tab_Resources");
            game.ClickInRow(Grafter);

            Assert.Equal(600, Player.Coins);
            Assert.True(HabilidadesMNG.Instance.GetPower() > power);
            Assert.Equal("Equipped", game.TextOf($"{Grafter}/Base/Container_Buttons/Label_Equipped"));
            Assert.False(game.Sees($"{Grafter}/Base/Container_Buttons/Button_Equip"));
            // Wears the pair down just before the launch ends; the next launch must find the 7
            // that is left, not a fresh pair.
            ItemsMNG.Instance.RestarJornadaItems();
        });
        install.Run(game =>
        {
            game.EnterCareer();
            var worn = ItemsMNG.Instance.GetCurrentEquipedBoots()!;
            Assert.Equal((Grafter, 7, 600), (worn.Name, worn.DurRest, Player.Coins));
        });
    }

    [Fact]
    public void GemBootsAreChargedInGemsAndRefusedWithoutThem() =>
        install.Run(game =>
        {
            Start(game, coins: 0);
            // Adding the difference sets the gems to exactly 39, one short of the price, whatever
            // the career began with.
            Player.AddGems(39 - Player.Gems);
            game.OpenShopTab("Tab_Resources");
            game.ClickInRow(Riptide);
            Assert.True(game.SeesText("Not enough gems"));
            game.Click("Button_Close");

            // The fortieth gem makes the same click succeed and leaves none.
            Player.AddGems(1);
            game.ClickInRow(Riptide);
            Assert.Equal((Riptide, 0), (ItemsMNG.Instance.BotasUsingSlot, Player.Gems));
        });

    [Fact]
    public void TheListTurnsToThePairJustBoughtAndTakesNoClickUntilItStands() =>
        install.Run(game =>
        {
            Start(game, coins: 1000);
            // He can afford both pairs, so only the sliding list can keep the second click from
            // buying.
            Player.AddGems(40 - Player.Gems);
            game.OpenShopTab("Tab_Resources");
            game.Click($"{Grafter}/Base/Container_Buttons/Button_Buy");
            // A hurried second click, once the list has begun to slide.
            game.Run(0.3f);
            var riptide = $"{Riptide}/Base/Container_Buttons/Button_Buy";
            Assert.Null(game.Clickable(riptide));
            // Clicks the bare position where the row is shown, as a hurried hand would, since the
            // row does not count as clickable yet.
            game.ClickAt(game.Await(riptide).ShownBounds.Center);
            game.Run(0.8f);
            // Grafter is paid for and the gems are untouched: the click during the slide was
            // dropped, not kept for later.
            Assert.Equal((600, 40), (Player.Coins, Player.Gems));

            // Once the list stands, the same button works, so the block was temporary.
            Assert.NotNull(game.Clickable(riptide));
            game.ClickInRow(Riptide);
            Assert.Equal(0, Player.Gems);
        });

    [Fact]
    public void ATryOutLendsThePairAndReturnsToItsRow() =>
        install.Run(game =>
        {
            Start(game, coins: 0);
            game.OpenShopTab("Tab_Resources");
            game.ClickInRow(Riptide, "Button_TryIt");
            game.RunUntil(() => SensiblePlayer.HasChance);
            Assert.Equal(Riptide, ItemsMNG.Instance.BotasUsingSlot);
            // The pair on trial stands at the foot of the ground, as its row in the shop.
            game.Await($"Container_TryOutBoots/{Riptide}");
            new SensiblePlayer(game, error: 1, seed: 1).PlayChance();
            // A further chance after the first shows that the try-out goes on until he leaves it.
            game.RunUntil(() => SensiblePlayer.HasChance);

            game.Click("Button_Prev");
            game.Await("Tab_Boots");
            game.Run(3);
            // His own boots are back on his feet, and the row he came from is again within reach.
            Assert.Equal(ItemsMNG.StarterBoots, ItemsMNG.Instance.BotasUsingSlot);
            Assert.NotNull(game.Clickable($"{Riptide}/Base/Container_Buttons/Button_TryIt"));
            Assert.Empty(game.All("TrainAmateur"));
        });

    [Fact]
    public void QuittingDuringATryOutKeepsHisOwnPair()
    {
        install.Run(game =>
        {
            Start(game, coins: 0);
            game.OpenShopTab("Tab_Resources");
            game.ClickInRow(Riptide, "Button_TryIt");
            // The launch ends here with the borrowed pair still on, so nothing has handed it back
            // through the Back button.
            game.RunUntil(() => SensiblePlayer.HasChance);
        });
        install.Run(game =>
        {
            game.EnterCareer();
            Assert.Equal(ItemsMNG.StarterBoots, ItemsMNG.Instance.BotasUsingSlot);
        });
    }

    [Fact]
    public void ATimedOfferCountsDownInHoursAndLeavesTheShelfWhenItEnds() =>
        install.Run(game =>
        {
            const string Offer = "Boots_Epic_01_L6";
            Start(game, coins: 0);
            var data = DataManager.Instance;
            Player.setLevel(6);
            (data.ClubCareerStats.Goals, data.ClubCareerStats.Starman, data.NationCareerStats.Starman) = (9, 3, 2);
            ShopMNG.Instance.UpdateUnlockedProductsData(forceSave: false);
            game.OpenShopTab("Tab_Resources");
            game.Click("Tab_Boots");
            game.Run(1.5f);
            // Either 47 or 48 hours fits, as a two-day offer may already have lost its first
            // second: 47:59:58, for example.
            Assert.Matches(
                "^4[78]:[0-5][0-9]:[0-5][0-9]$",
                game.TextOf($"{Offer}/Base/Container_Details/Container_Heading/Container_Timer")
            );

            // One hour more than the offer lasts, so its row must be gone while the shop is still
            // open.
            game.SkipTime(TimeSpan.FromHours(49));
            game.Run(1);
            Assert.Empty(game.All(Offer));
        });

    [Fact]
    public void TheCappedRefillGetsDearerThenRefusesUntilTheNextDay() =>
        install.Run(game =>
        {
            Start(game, coins: 100_000);
            // ToList makes the five purchases happen here, in order; each entry is what that
            // refill cost.
            var paid = Enumerable.Range(0, 5).Select(_ => Refill(game)).ToList();
            Assert.Equal(100, paid[0]);
            // Pairs each price with the one after it, so a price that merely stays the same fails
            // too.
            Assert.All(paid.Zip(paid.Skip(1)), pair => Assert.True(pair.Second > pair.First));

            // The sixth attempt takes no coins although he has plenty, so it is the daily cap that
            // refuses.
            Assert.Equal(0, Refill(game));
            Assert.True(game.SeesText("Come back tomorrow"));
            game.Run(5);
            game.Press(Key.Escape);
            game.Step();
            // Refill presses Play only when no panel is open, so the old panel must be gone for
            // the next day to start with a new one.
            Assert.Null(EnergyPurchaseGUI.Instance);
            game.SkipTime(TimeSpan.FromDays(1));
            // Runs just over a minute, because the new day is noticed only when the backend's time
            // is asked again; the price then starts over at 100.
            game.Run(61);
            Assert.Equal(100, Refill(game));
        });

    [Fact]
    public void ADoubleClickBuysOnce() =>
        install.Run(game =>
        {
            Start(game, coins: 1000);
            // Starts from empty, so the 4 pieces at the end are the yield of exactly one purchase.
            Player.AddEnergyPieces(-Player.EnergyPieces);
            game.OpenShopTab("Tab_Drinks");
            game.Click("EnergyOne/Base/Container_Buttons/Button_Buy");
            game.Run(0.2f);
            game.ClickInRow("EnergyOne");
            // One purchase costs 100. A second would have left fewer than 900 coins.
            Assert.Equal((900, 4), (Player.Coins, Player.EnergyPieces));
        });

    [Fact]
    public void ACanOrAPackBoughtForHisStockRingsUpOncePaidForAndNotAtAllWhenHeCannotPay() =>
        install.Run(game =>
        {
            Start(game, coins: 0);
            var rungUp = 0;
            // Counts the purchase sound alone; other clips on the same player add nothing.
            SoundMNG.Instance.playerBebidas.Started += clip => rungUp += clip.Name == "Comprar" ? 1 : 0;
            foreach (
                var (id, paid, rings) in new[] { ("EngMax", true, 1), ("EngMax", false, 0), ("LightningPack", true, 1) }
            )
            {
                var price = ShopMNG.Instance.dAllComprableItems[id].Price;
                // Sets the purse to the exact price, or to one coin less for the case that must be
                // refused.
                Player.AddCoins((paid ? price : price - 1) - Player.Coins);
                var cans = BebidasMNG.Instance.TotalBought;
                // Cleared before each purchase, so a sound from the case before is not counted
                // again.
                rungUp = 0;
                IAPHelper.BuyItem(id, ShopResourceData.ItemTab.DRINKS, null);
                game.Step();
                // The stock must grow exactly when the case is paid for, which ties the sound to a
                // real delivery.
                Assert.Equal((rings, paid), (rungUp, BebidasMNG.Instance.TotalBought > cans));
            }
        });

    [Fact]
    public void TooFewCoinsLeadFromTheEnergyPanelToBundlesThatCostVideosOnly() =>
        install.Run(game =>
        {
            Start(game, coins: 0);
            var gems = Player.Gems;
            Assert.Equal(0, Refill(game));
            game.Click("Button_Buy_Gems");
            game.Await("Shop_PopUp");
            game.WatchVideos("75Coins", 2);
            // The bundle brings 700 coins in spite of the number in its id, and the gems stay as
            // they were.
            Assert.Equal((700, gems), (Player.Coins, Player.Gems));

            game.Click("Button_Back");
            // Back from the shop, the energy panel is still there to buy from, and a full refill
            // closes it.
            game.ClickInRow("EnergyFull");
            Assert.True(Player.HasMaxEnergy());
            Assert.Null(EnergyPurchaseGUI.Instance);
        });

    [Fact]
    public void AVideoRowRefusesBeforeTheNextVideoOnceTheDayIsUsedUp() =>
        install.Run(game =>
        {
            Start(game, coins: 0);
            game.OpenShopTab("Tab_Drinks");
            game.WatchVideos("DrinkLightning", 1);
            var can = ShopMNG.Instance.dAllComprableItems["DrinkLightning"];
            // Uses up the rest of the day's purchases by booking them directly, without watching a
            // video for each.
            while (!ShopMNG.Instance.ReachedMaxPurchases(can.Name))
                ShopMNG.Instance.UpdatePurchasedItems(can.Name);

            game.ClickInRow("DrinkLightning");
            // The refusal has to come before a video starts, or he would watch one for nothing.
            Assert.False(AdsManager.Instance.IsVideoPlaying);
            Assert.True(game.SeesText("Come back tomorrow"));
        });

    /// <summary>The videos towards a video-priced row are the device's: a later career finds them watched.</summary>
    [Fact]
    public void TheVideosWatchedTowardsSomethingCountForTheWholeDevice()
    {
        const string Agent = "AgentExp/Base/Container_Buttons/Button_Buy/Label";
        install.Run(game =>
        {
            Start(game, coins: 0);
            Menu_Production_LS.Instance.UIRoot.Add(StaffMiniShop.Agents());
            game.WatchVideos("AgentExp", 2);
            Assert.Equal("2/4", game.TextOf(Agent));
        });
        install.Run(game =>
        {
            // Start opens another career on the same install, and the count is still 2 of 4.
            Start(game, coins: 0);
            Menu_Production_LS.Instance.UIRoot.Add(StaffMiniShop.Agents());
            Assert.Equal("2/4", game.TextOf(Agent));
        });
    }

    [Theory]
    [InlineData("Tab_Drinks", "DrinkLightning")]
    [InlineData("Tab_Coins", "80Gems")]
    public void ARowWhoseDayIsUsedUpCountsDownToTheNextInPlaceOfItsPrice(string tab, string id) =>
        install.Run(game =>
        {
            Start(game, coins: 0);
            Player.AddEnergyPieces(-Player.EnergyPieces);
            var shop = ShopMNG.Instance;
            while (!shop.ReachedMaxPurchases(id))
                shop.UpdatePurchasedItems(id);
            // Moves the clock to 90 and a half minutes before midnight: from 15:00 it skips 7 h 29
            // min 30 s, to 22:29:30. The half minute is slack for the seconds that pass while the
            // shop opens, so the label still reads 01h 30min.
            game.SkipTime(TimeSpan.FromHours(24) - (Clock.UtcNow - Clock.UtcNow.Date) - TimeSpan.FromMinutes(90.5));
            game.OpenShopTab(tab);
            var (cap, button) = (
                $"{id}/Base/Container_Details/Container_Heading/Label_Cap",
                $"{id}/Base/Container_Buttons/Button_Buy"
            );
            Assert.Equal("0 today", TextInList(game, cap));
            Assert.Equal("01h 30min", TextInList(game, $"{button}/Label"));
            game.Click(button);
            game.Run(0.5f);
            Assert.False(AdsManager.Instance.IsVideoPlaying);
            Assert.True(game.SeesText("Come back tomorrow"));

            // At midnight the backend's new day lifts the cap, and the row sells again.
            game.SkipTime(TimeSpan.FromMinutes(91));
            game.Run(DayCheck);
            Assert.NotEqual("0 today", TextInList(game, cap));
        });

    /// <summary>The text of a label of a row that may lie further down the list.</summary>
    static string TextInList(Driver game, string path)
    {
        // One step lets the labels take their current text. Last throws when no label's path ends
        // this way, so a missing row fails the test here.
        game.Step();
        return Menu_Production_LS
            .Instance.UIRoot.Descendants()
            .OfType<Label>()
            .Last(label => label.Path.EndsWith(path))
            .Text;
    }

    [Fact]
    public void AMiniShopHiresForCoinsOrForVideos() =>
        install.Run(game =>
        {
            Start(game, coins: 600);
            var gems = Player.Gems;
            Menu_Production_LS.Instance.UIRoot.Add(StaffMiniShop.Agents());
            game.ClickInRow("AgentAmateur");
            game.WatchVideos("AgentExp", 4);
            // The 600 coins all went on the first agent, so the second, hired after four videos,
            // cost neither coins nor gems.
            Assert.Equal(("AgentExp", 0, gems), (AgentePersonalMNG.Instance.CurrentAgente, Player.Coins, Player.Gems));

            // With no coins left, going back to the agent already hired must be free.
            game.ClickInRow("AgentAmateur", "Button_Equip");
            Assert.Equal("AgentAmateur", AgentePersonalMNG.Instance.CurrentAgente);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMiniShopShortOfCoinsLeadsToTheShopThePlayerCanSee(bool overPages) =>
        install.Run(game =>
        {
            Start(game, coins: 0);
            Menu_Production_LS.Instance.UIRoot.Add(StaffMiniShop.Agents(overPages));
            game.ClickInRow("AgentAmateur");
            game.Click("Button_Buy_Gems");
            game.Run(1);
            // Over the pages after a match the home's shop would be hidden, so the coins open over them.
            Assert.Equal(overPages, Scenes.FindAll<ShopPopUpGUI>().Any());
        });

    [Theory]
    [InlineData(4000, true)]
    [InlineData(0, false)]
    public void ASensiblePlayerGetsWhatHeCanAfford(int coins, bool equipped) =>
        install.Run(game =>
        {
            Start(game, coins);
            // Two rounds of wear use up the boots he starts with; without coins he ends up with
            // none.
            ItemsMNG.Instance.RestarJornadaItems();
            ItemsMNG.Instance.RestarJornadaItems();
            Player.AddEnergyPieces(-Player.EnergyPieces);
            game.SpendSensibly();

            // Energy is full in both cases, so a player without coins must have a way to fill it
            // too.
            Assert.True(Player.HasMaxEnergy());
            Assert.Equal(equipped, ItemsMNG.Instance.GetCurrentEquipedBoots() is not null);
            Assert.Equal(equipped, EntrenadorPersonalMNG.Instance.hasTrainer());
            Assert.Equal(equipped, AgentePersonalMNG.Instance.hasAgente());
        });

    [Fact]
    public void TooFewGemsLeadToBundlesOfGemsEarnedWithVideosOnceADay()
    {
        install.Run(game =>
        {
            Start(game, coins: 0);
            Player.AddGems(-Player.Gems);
            game.OpenShopTab("Tab_Resources");
            game.ClickInRow(Riptide);
            game.Click("Button_Buy_Gems");
            game.Run(1);
            Assert.Equal(ShopGUI.ShopTab.COINS, ShopGUI.Instance.GetCurrentTabSelected());

            game.WatchVideos("80Gems", 2);
            Assert.Equal(80, Player.Gems);
            // The day's bundle has been earned, so a further click must refuse without starting a
            // video.
            game.ClickInRow("80Gems");
            Assert.False(AdsManager.Instance.IsVideoPlaying);
            Assert.True(game.SeesText("Come back tomorrow"));
        });
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            game.OpenShopTab("Tab_Coins");
            game.ClickInRow("80Gems");
            Assert.False(AdsManager.Instance.IsVideoPlaying);
            // The limit was saved with the launch: the restart neither reopens the bundle nor
            // loses the gems.
            Assert.Equal(80, Player.Gems);
        });
    }

    [Fact]
    public void APopUpShopLeadsToItsOwnGemsWhenTheyAreTooFew() =>
        install.Run(game =>
        {
            Start(game, coins: 0);
            Player.AddGems(-Player.Gems);
            ShopPopUpGUI.OpenResources();
            game.ClickInRow(Riptide);
            game.Click("Button_Buy_Gems");
            game.Run(1);
            game.WatchVideos("80Gems", 2);
            Assert.Equal(80, Player.Gems);
            // The gems were earned in the pop-up itself, which is still open afterwards.
            Assert.True(game.Sees("Shop_PopUp"));
        });

    [Fact]
    public void LimitedBootsUseTheirStockOnlyWhenBoughtAndKeepItAcrossARestart()
    {
        const string Offer = "Boots_Special_01_L4";
        install.Run(game =>
        {
            // The price is 1600, so he is one coin short, and the refused purchase must leave both
            // pairs in stock.
            Start(game, coins: 1599);
            Player.setLevel(4);
            DataManager.Instance.ClubCareerStats.Goals = 10;
            ShopMNG.Instance.UpdateUnlockedProductsData(forceSave: false);
            game.OpenShopTab("Tab_Resources");
            game.Click("Tab_Boots");
            game.Run(1);
            game.ClickInRow(Offer);
            Assert.True(game.SeesText("Not enough coins"));
            Assert.Equal(2, Stock(Offer));
            game.Click("Button_Close");

            Player.AddCoins(1);
            game.ClickInRow(Offer);
            // The added coin makes the exact price: the purse is empty, one pair is left, and the
            // bought one is worn.
            Assert.Equal((Offer, 0, 1), (ItemsMNG.Instance.BotasUsingSlot, Player.Coins, Stock(Offer)));
        });
        install.Run(game =>
        {
            game.EnterCareer();
            Assert.Equal((Offer, 1), (ItemsMNG.Instance.BotasUsingSlot, Stock(Offer)));
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlayersOfTheTestingGroupEarnTheLargerBundleInPlaceOfTheSmallestOnceADay(bool storeSellsIt) =>
        install.Run(game =>
        {
            Start(game, coins: 0);
            Player.AddGems(-Player.Gems);
            var shop = ShopMNG.Instance;
            if (!storeSellsIt)
            {
                // The smallest bundle itself becomes the larger one.
                shop.ReplaceHCItems(shop.dComprableGems.Where(bundle => bundle.Key != "175Gems").ToDictionary());
                // The bundle is listed in two places and must leave both, or the shop could still
                // find it by its id.
                shop.dAllComprableItems.Remove("175Gems");
                PlayFabManager.Instance.HCForGroupTesting = shop.dComprableGems["80Gems"];
            }
            // Both marks are set before the tab is opened, so its rows are built for a member of
            // the group.
            PlayFabManager.Instance.IsInsideTestingGroupQA = true;
            PlayFabManager.Instance.MarkPlayerInTestingGroup(true);
            game.OpenShopTab("Tab_Coins");
            Assert.False(game.Sees("80Gems"));
            game.WatchVideos("175Gems", 2);
            Assert.Equal(175, Player.Gems);
            game.ClickInRow("175Gems");
            Assert.True(game.SeesText("Come back tomorrow"));
        });

    /// <summary>
    /// A TimeSpan of 26 hours holds 1 in Days and 2 in Hours, so formatting from Hours alone would
    /// show 02:05:03.
    /// </summary>
    [Fact]
    public void ACountdownKeepsWholeDays() => Assert.Equal("26:05:03", ShopClock.Format(new(26, 5, 3)));

    /// <summary>
    /// Single throws unless exactly one unlocked offer has this id, so reading the stock also
    /// proves that the offer is there once.
    /// </summary>
    static int Stock(string boots) =>
        ShopMNG.Instance.GetUnlockedItems().Single(offer => offer.ItemId == boots).CurrentStock;

    static void Start(Driver game, int coins)
    {
        game.EnterNewCareer();
        game.OpenMenu();
        // Adds the difference, which may be negative, so the purse holds exactly the coins asked
        // for. It has to follow the new career, which brings its own coins.
        Player.AddCoins(coins - Player.Coins);
    }

    /// <summary>Runs out of energy, presses Play, tries the single refill, and answers what it took.</summary>
    static int Refill(Driver game)
    {
        var before = Player.Coins;
        // Energy is emptied first, so that pressing Play leads to the purchase panel. A panel
        // still open from an earlier refill is used again.
        Player.AddEnergyPieces(-Player.EnergyPieces);
        if (EnergyPurchaseGUI.Instance is null)
        {
            game.Click("Button_Play");
            game.Await("Panel_Energy_Purchase");
        }
        game.ClickInRow("EnergyOne");
        // Zero means that the purchase was refused; the tests rely on this for both the cap and an
        // empty purse.
        return before - Player.Coins;
    }

    [Fact]
    public void TheFilterBarOpensLikeABlindOnResourcesAndFoldsAwayElsewhere() =>
        install.Run(game =>
        {
            Start(game, coins: 0);
            var bar = ShopGUI.Instance.View.Filters;
            game.OpenShopTab("Tab_Resources");
            var open = bar.Size.Y;
            Assert.True(open > 40);
            game.Click("Tab_Drinks");
            game.Step();
            // After a single step the bar is between shut and open, which shows that it slides and
            // does not vanish at once.
            Assert.InRange(bar.Size.Y, 1, open - 1);
            game.Run(1);
            Assert.False(bar.Active);
            game.Click("Tab_Resources");
            game.Run(0.5f);
            // Compared to one decimal place, since the height is reached through an animation.
            Assert.Equal(open, bar.Size.Y, 1);
        });
}
