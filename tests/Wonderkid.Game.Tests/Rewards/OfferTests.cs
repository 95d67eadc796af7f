/*
 * Plays the game's paid offers through its own screens and checks what each one grants, how often
 * it can be bought and when it goes away. Every test works inside an Install: successive Run calls
 * on one Install act as restarts over the same saved game, while RunOnce is for a single sitting.
 * A test enters a career first, then moves the level, the clock or the savings through the
 * singleton managers and clicks what appears. Gains are measured by taking Wallet.Now before a
 * purchase and reading Gained after it, so the snapshot has to come before the click.
 */
namespace Wonderkid.Game.Tests.Rewards;

public class OfferTests
{
    // The supporters' club offers its bundles in the first week of every four; the tests start in the second.
    static readonly TimeSpan ToBundleWeek = TimeSpan.FromDays(20);

    /// <summary>
    /// Fetches the instance at each use, so a test that runs the game twice never holds on to the
    /// manager of its first run.
    /// </summary>
    static OffersMNG Offers => OffersMNG.Instance;
    static PiggyBankMNG Bank => PiggyBankMNG.Instance;

    /// <summary>
    /// Sets the level outright, then reports it. The tests read ActivePack straight after, so the
    /// pack has to be chosen within this call; calling it again with the same level makes the
    /// choice again.
    /// </summary>
    static void ReachLevel(int level)
    {
        PlayerMNG.Instance.setLevel(level);
        PlayerMNG.Instance.LevelUpdated();
    }

    /// <summary>Sends a purchase to the store as the pop-ups do, and answers whether it was granted.</summary>
    static bool BuyAgain(string id)
    {
        // The answer is read as soon as BuyItem returns, so the store has to call the listener
        // before then; a null still there means neither callback came, and that throws instead of
        // passing for a refusal.
        var outcome = new Outcome();
        IAPHelper.BuyItem(id, ShopResourceData.ItemTab.PACK, outcome);
        return outcome.Granted ?? throw new InvalidOperationException("The store gave no answer.");
    }

    sealed class Outcome : IOnBuyListener
    {
        public bool? Granted { get; private set; }

        public void OnIAPProcessSuccess() => Granted = true;

        public void OnIAPProcessFailed() => Granted = false;
    }

    /// <summary>
    /// The supporters' club's button stays on the home page for the whole of its week, its bundles sold out or not, and
    /// through a restart: once it went when the last bundle was taken, and a player found it gone the next time he came.
    /// After the week, a level pack opens by itself and is taken once.
    /// </summary>
    [Fact]
    public void Bundles_sell_out_after_three_and_keep_their_button_for_the_week_then_the_pack_opens_by_itself_and_is_taken_once()
    {
        using var install = new Install();
        // Counting the four weeks from day 0, a start on day 8 to 13 lands on day 28 to 33, inside
        // the next first week.
        install.Pass(ToBundleWeek);
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click("Button_Multi_Pack");
            game.Run(1);
            // The clothes of a bundle are worn by the footballer in one tile, not shown piece by piece.
            var outfit = Assert.Single(game.All("Model_3D").OfType<FigureView>()).Model;
            Assert.Equal("CamisaFuera03", outfit.WornId(PartKind.Shirt));
            Assert.False(game.SeesText(ShopMNG.Instance.dAllComprableItems["CamisaFuera03"].ItemLocalization));
            // The list is taken before the first click, because the clicks change the screen that
            // the query reads. Five clicks on each bundle are two more than the three it sells,
            // and clicking by position goes on after the button is disabled.
            foreach (var buy in game.All("Button_Buy").Where(button => button.Path.Contains("Table_Offer")).ToList())
                for (var click = 0; click < 5; click++)
                    game.ClickAt(buy.Position);
            // The history holds one entry for each purchase, so counting equal ids gives the times
            // each bundle was taken.
            Assert.All(LiveOpsMNG.Instance.PurchaseHistory.CountBy(id => id), taken => Assert.Equal(3, taken.Value));
            // The reward pop-ups have to be gone first, so that Escape closes the bundle panel
            // itself.
            game.RunUntil(() => !VTPopUpMNG.Instance.IsActivePopUp());
            game.Press(Key.Escape);
            Assert.False(game.Sees("Panel_MultiPack"));
            game.Run(4);
            Assert.True(game.Sees("Button_Multi_Pack"));
        });
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            game.Run(4);
            Assert.True(game.Sees("Button_Multi_Pack"));
            game.Click("Button_Multi_Pack");
            game.Run(1);
            // Both bundles come back with their buttons disabled, which shows that the purchase
            // counts were saved.
            Assert.Equal(
                2,
                game.All("Button_Buy").Count(buy => buy.Path.Contains("Table_Offer") && !((Button)buy).IsEnabled)
            );
        });
        // Seven more days carry day 28 to 33 on to day 35 to 40, past the end of the bundle week.
        install.Pass(TimeSpan.FromDays(7));
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            // With this flag cleared the pack's panel opens from ReachLevel; no button is clicked
            // to bring it up.
            Offers.PopupShowed = false;
            ReachLevel(2);
            Assert.False(game.Sees("Button_Multi_Pack"));
            var before = Wallet.Now;
            game.Click("Panel_StarterPack/Container_Base/Container_Buttons/Button_Buy");
            game.RunUntil(() => !game.HasReward);
            // The figures are coins, gems and cards, in the order of Wallet's constructor; as a
            // record it compares by value.
            Assert.Equal(new(600, 25, 0), before.Gained);
            Assert.Null(Offers.ActivePack);
        });
        // What has been taken belongs to a career: the first one is offered nothing at level 3,
        // while a second one gets the starter pack at level 2.
        install.Run(game =>
        {
            game.EnterCareer();
            ReachLevel(3);
            Assert.Null(Offers.ActivePack);
            game.EnterNewCareer("Second Career");
            ReachLevel(2);
            Assert.Equal("STARTER_PACK", Offers.ActivePack?.Id);
        });
    }

    [Fact]
    public void A_pack_taken_with_fast_clicks_grants_its_contents_once_and_stays_taken_after_a_restart()
    {
        using var install = new Install();
        // Declared outside both runs so that the balance left by the first can be compared with
        // the one loaded by the second.
        var gems = 0;
        install.Run(game =>
        {
            game.EnterNewCareer();
            ReachLevel(4);
            game.OpenMenu();
            var pack = Offers.ActivePack!;
            Assert.Equal("PACK_LVL_4", pack.Id);
            game.Click("Button_Starter_Pack");
            var before = Wallet.Now;
            // The position is read once, so the later clicks still land on that spot when the
            // button no longer answers or its panel has closed.
            var buy = game.Await("Panel_StarterPack/Container_Base/Container_Buttons/Button_Buy").Position;
            for (var click = 0; click < 6; click++)
            {
                // Six clicks 0.05 seconds apart fall within about a third of a second, while the
                // first purchase may still be under way.
                game.ClickAt(buy);
                game.Run(0.05f);
            }
            game.RunUntil(() => !AdsManager.Instance.IsVideoPlaying && !game.HasReward);
            for (var click = 0; click < 3; click++)
                game.ClickAt(buy);
            game.Run(1);
            Assert.False(game.Sees("Panel_StarterPack"));

            Assert.Equal(new(1000, 30, 0), before.Gained);
            // Asks the store directly, past the closed panel: an owned pack has to be refused
            // there as well, and the wallet must not move.
            Assert.False(BuyAgain(pack.Id));
            Assert.Equal(new(1000, 30, 0), before.Gained);
            gems = PlayerMNG.Instance.Gems;
            Assert.True(pack.Owned);
            Assert.True(EntrenadorPersonalMNG.Instance.dTrainer["TrainPro"].DurRest > 0);
        });
        install.Run(game =>
        {
            game.EnterCareer();
            // Reaching the pack's level again is what would offer it anew if its ownership had not
            // been saved.
            ReachLevel(4);
            game.OpenMenu();
            game.Run(4);
            Assert.True(Offers.Packs["PACK_LVL_4"].Owned);
            Assert.Equal(gems, PlayerMNG.Instance.Gems);
            Assert.False(game.Sees("Panel_StarterPack"));
            Assert.NotEqual("PACK_LVL_4", Offers.ActivePack?.Id);
        });
    }

    [Fact]
    public void A_newer_pack_displaces_the_old_one_and_a_taker_is_shown_the_special_ones() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            ReachLevel(2);
            ReachLevel(6);
            // The end date is kept to show that an hour's wait and entering the career again do
            // not start the countdown afresh.
            var end = Offers.ActivePack!.ExpirationDate;
            game.SkipTime(TimeSpan.FromHours(1));
            game.EnterCareer();
            Assert.Equal("PACK_LVL_4", Offers.ActivePack.Id);
            Assert.Equal(end, Offers.ActivePack.ExpirationDate, TimeSpan.FromSeconds(1));
            Assert.True(Offers.Packs["STARTER_PACK"].Expired);

            // What follows once PACK_LVL_4 is taken: the first pass marks it owned and gets
            // PACK_GAMES_ROOM, the second marks that one and gets STARTER_PACK, which had expired
            // but comes back with a new end date.
            string[] rest = ["PACK_GAMES_ROOM", "STARTER_PACK"];
            foreach (var next in rest)
            {
                Offers.MarkPackAsOwned(Offers.ActivePack);
                ReachLevel(6);
                Assert.Equal(next, Offers.ActivePack.Id);
                Assert.True(Offers.ActivePack.ExpirationDate > Clock.UtcNow);
            }
        });

    [Fact]
    public void The_piggy_bank_keeps_its_first_savings_pays_once_and_is_renewed_after_ten_days()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.Run(2);
            Bank.AddGoals(3);
            ReachLevel(3);
            Bank.AddGoals(13);
            // A goal is worth 15 here, as the next run shows by going from 195 to 210. The 13
            // goals make 13 x 15 = 195, so the three scored before level 3 add nothing, and 195 is
            // still too little to buy.
            Assert.Equal((195, false), (Bank.AccumulatedHc, Bank.CanPurchase));
        });
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            Bank.AddGoals(1);
            var before = Wallet.Now;
            game.Click("Button_PiggyBank");
            game.Run(0.5f);
            var buy = game.Await("Panel_Piggy_Bank/Container_Base/Container_Buttons/Button_Buy").Position;
            for (var click = 0; click < 3; click++)
                game.ClickAt(buy);
            Assert.False(BuyAgain(PiggyBankMNG.PiggyBankID));
            game.Run(1);
            Assert.Equal(210, before.Gained.Gems);
            Assert.False(game.Sees("Button_PiggyBank"));
            // Opened from code because the home page's button has gone; the panel must then offer
            // nothing to buy.
            PiggyBankPopupController.Open();
            Assert.False(
                ((Button)game.Await("Panel_Piggy_Bank/Container_Base/Container_Buttons/Button_Buy")).IsEnabled
            );
            game.ClearRewards();

            // One minute past the ten days, so that the renewal is due beyond doubt.
            game.SkipTime(TimeSpan.FromDays(10) + TimeSpan.FromMinutes(1));
            game.EnterCareer();
            game.Run(2);
            Assert.Equal((0, true), (Bank.AccumulatedHc, Bank.IsActive));
            // 34 goals at 15 would make 510, so this one call also shows that the savings stop at
            // 500.
            Bank.AddGoals(34);
            Assert.Equal(500, Bank.AccumulatedHc);

            game.EnterNewCareer("Second Career");
            Assert.Equal((0, true), (Bank.AccumulatedHc, Bank.IsActive));
        });
    }

    [Fact]
    public void Everything_in_the_crates_the_packs_and_the_calendar_exists() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.Run(1);
            Assert.All(
                Enum.GetValues<Crate.Type>().SelectMany(type => GachaConfigue.Get(type)?.Items ?? []),
                id =>
                {
                    // The type worked out from an item's name has to agree with the one in the
                    // table, since the prize is looked up by the latter.
                    Assert.Equal(Crate.GetTypeItemByNameItem(id).ToUpperInvariant(), Crate.ItemsIdAndType[id]);
                    Assert.NotNull(Crate.PrizeOf(Crate.ItemsIdAndType[id], id));
                }
            );
            Assert.All(Offers.Packs.Values.SelectMany(pack => pack.Content), line => Assert.Single(line.Prizes));
            var days = Json.Parse(DailyRewardMNG.DailyRewardJson!)["Rewards"].Items;
            Assert.Equal(DailyRewardMNG.MAX_DAILY_REWARDS, days.Count);
            Assert.All(days, day => Assert.True(RewardCode.IsGrantable(day["Item"].Text), day["Item"].Text));
        });

    [Fact]
    public void A_level_pack_holds_the_offer_button_ahead_of_an_online_offer() =>
        Install.RunOnce(game =>
        {
            // The dates span a century so that the offer is running whatever the game's clock
            // says.
            const string Offer = """
                {"Title": {"English": "With love"}, "Theme": "SanValentines_Skin", "StartDate": "2000-01-01",
                 "EndDate": "2100-01-01", "Packs": [{"ID": "BUNDLE_LOVE", "OnlineID": "love", "Content": [
                   {"ItemType": "GEMS", "ItemValue": "20"}]}]}
                """;
            game.EnterNewCareer();
            ReachLevel(4);
            game.OpenMenu();
            Offers.AddOnlinePacks(Offer);
            game.Run(3);
            Assert.True(game.Sees("Button_Starter_Pack"));
            Assert.False(game.Sees("Button_SanValentin"));

            // Owning the level pack frees the place on the home page, and the online offer's
            // button takes it.
            Offers.MarkPackAsOwned(Offers.ActivePack!);
            var before = Wallet.Now;
            for (var visit = 0; visit < OffersMNG.MaxPurchases; visit++)
            {
                game.Click("Button_SanValentin");
                game.Click("Panel_Multi_Item/Container_Base/Container_Buttons/Button_Buy");
                game.RunUntil(() => !game.HasReward);
            }
            Assert.Equal(OffersMNG.MaxPurchases * 20, before.Gained.Gems);
            Assert.False(BuyAgain("BUNDLE_LOVE"));
            Assert.Equal(OffersMNG.MaxPurchases * 20, before.Gained.Gems);
        });

    [Fact]
    public void A_holiday_pop_up_shows_what_its_pack_grants() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            ReachLevel(2);
            game.OpenMenu();
            // Held from before the purchase, so its DurRest at the end tells whether the pack
            // handed over the very boots that the pop-up named.
            var boots = ShopMNG.Instance.dComprableItems["Boots_Special_02_L2"];
            HalloweenPackPopUpController.Open();
            game.Run(1);
            Assert.True(game.SeesText(boots.ItemLocalization));
            var before = Wallet.Now;
            game.Click("Panel_StarterPack/Container_Base/Container_Buttons/Button_Buy");
            game.RunUntil(() => !game.HasReward);
            Assert.Equal(new(600, 25, 0), before.Gained);
            Assert.True(boots.DurRest > 0);
        });

    [Fact]
    public void A_double_gems_event_leads_to_its_packs_and_ends_on_time() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var end = Clock.UtcNow.AddHours(3);
            // Only the first of the two products carries the DoubleHC mark, hence the single
            // Label_Double further on. The end date is written to the whole second, so slightly
            // under three hours remain and the label reads 02h 59min.
            LiveOpsMNG.Instance.HCRequestCompleted(
                [new("80Gems") { CustomData = """{"DoubleHC": true}""" }, new("175Gems")],
                $$"""{"DoubleHC": true, "EndDate": "{{end:s}}"}"""
            );
            Assert.Equal(
                "02h 59min",
                game.TextOf("Panel_Double_Gems/Container_Base/Container_Body/Container_LimitedOffer/Label_Time")
            );
            game.Click("Panel_Double_Gems/Container_Base/Container_Buttons/Button_Buy");
            game.Run(2);
            Assert.False(game.Sees("Panel_Double_Gems"));
            Assert.True(game.Sees("Container_OfferHeader"));
            Assert.Single(game.All("Label_Double"));

            game.SkipTime(TimeSpan.FromHours(3));
            game.Run(2);
            Assert.False(game.Sees("Container_OfferHeader"));
        });

    [Fact]
    public void Countdowns_keep_their_largest_unit() =>
        Install.RunOnce(_ =>
        {
            (TimeSpan Left, string Text)[] cases =
            [
                (new(0, 45, 7), "45min 07s"),
                (new(1, 30, 0), "01h 30min"),
                (new(72, 5, 0), "72h 05min"),
                (new(100, 0, 0), "4d 4h"),
            ];
            // Hours run on past a day, as 72h 05min shows, and by 100 hours days have taken over:
            // 4 x 24 = 96 leaves 4h.
            Assert.All(cases, each => Assert.Equal(each.Text, TimeLeft.WithDays(each.Left)));
            // A box's countdown stays in hours beyond a day: 26, not one day and two hours.
            Assert.StartsWith("26", TimeLeft.OfBox(TimeSpan.FromHours(26)));
        });
}
