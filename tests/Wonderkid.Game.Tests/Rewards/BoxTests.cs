/*
 * Opens reward boxes, crates and the daily calendar through a scripted game, and checks that a
 * prize is paid once, matches its cards and leaves the page behind undisturbed. A test usually
 * takes Wallet.Now, opens something, sees it through with WatchOpening or its own clicks, and
 * reads Gained from that earlier wallet. RewardsMNG.Instance.Opened tells what the last box held.
 * Where a restart matters, one Install is run several times, so later runs read what earlier ones
 * saved. OpenCrate and OpenCompetitionBoxesUntilLuxury carry the longer sequences.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wonderkid.Game.Tests.Rewards;

public class BoxTests
{
    /// <summary>
    /// The cast and the null-forgiving lookup make a card without this label fail the test at once.
    /// </summary>
    static string TextOn(PrizeCard card) => ((Label)card.Find("Base_Front/Label_Item")!).Text;

    [Fact]
    public void The_free_box_grants_what_it_shows_once_and_stays_shut_until_its_time()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Run(2);
            // The wallet is kept from before the opening; Gained, read from it later, is what has
            // come in since.
            var before = Wallet.Now;
            var box = game.Await("Button_FreeBox").Position;
            // Five quick clicks on the same spot must still open one box, which the single prize
            // checked below confirms.
            for (var click = 0; click < 5; click++)
                game.ClickAt(box);
            game.Run(1);
            // The menu music is turned down while the box is up and has to be back at 1 once the
            // opening is over.
            Assert.Equal(0.1f, SoundMNG.Instance.playerMenu.Volume);
            // The closed box stands over the kinds of prize in it, which go as it opens.
            string[] holds = [Icons.Coin, Icons.Gem, Icons.Gift];
            Assert.Equal(holds, game.Await("Row_Contents").Children.Select(icon => icon.Name));
            game.RunUntil(() => !game.Sees("Container_Contents"), 3);

            var cards = game.WatchOpening();

            var opened = RewardsMNG.Instance.Opened!;
            Assert.Equal(new(opened.Coins, opened.Gems, 1), before.Gained);
            Assert.InRange(opened.Coins, 100, 200);
            // The cards come in a set order, coins first and then the item, with texts that agree
            // with what was really paid.
            Assert.Equal([$"{opened.Coins} coins", Localization.Get($"K_{opened.Item}")], cards.Select(TextOn));
            Assert.Equal(1, SoundMNG.Instance.playerMenu.Volume);
        });
        // After the restart the box must still be shut: the click brings up its explanation
        // instead of a reward.
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            game.Click("Button_FreeBox");
            game.Run(0.5f);
            Assert.True(game.SeesText(Localization.Get("K_Rewards_InfoMistery")));
            Assert.False(game.HasReward);

            game.SkipTime(TimeSpan.FromMinutes(RewardsMNG.QuickRewardFreq));
            game.Click("Button_FreeBox");
            Assert.Equal(2, game.WatchOpening().Count);

            // The first career has just emptied its box, so a free one here shows that the waiting
            // time belongs to a career and not to the whole install.
            game.EnterNewCareer("Second Career");
            Assert.True(RewardsMNG.Instance.QuickReward);
        });
    }

    [Fact]
    public void A_click_on_the_free_box_s_last_card_ends_the_opening_and_presses_nothing_behind_it() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Run(2);
            // The position is taken while the home page is clear, as the box will cover the button
            // when it is needed.
            var play = game.Await("Button_Play").Position;
            game.Click("Button_FreeBox");
            var panel = game.Await("Panel_GetRegalos");
            const string prompt = "Panel_GetRegalos/Label_TapToContinue";
            // The prompt appears once for each card. Waiting for it, clicking, seeing it go and
            // waiting again therefore brings up the second card, which is the last one in a free
            // box.
            game.Await(prompt);
            game.ClickAt(Vector2.Zero);
            game.RunUntil(() => !game.Sees(prompt));
            game.Await(prompt);

            // Where PLAY lies behind the box, as a player clicks to be done with the card.
            game.ClickAt(play);
            // The click must end the opening within half a second. The two seconds after that give
            // a match page time to appear, had PLAY been pressed as well.
            game.Run(0.5f);
            Assert.False(panel.IsAlive());
            game.Run(2);
            Assert.False(game.Sees("Panel_PreMatch"));
            Assert.True(game.Sees("Button_Play"));

            // The goals box ends by itself too, and a click that comes just too late lands on nothing.
            RewardsMNG.Instance.AddGoals(RewardsMNG.GoalsToOpen);
            game.Click("Button_GoalsBox");
            panel = game.Await("Panel_GetRegalos");
            game.Await(prompt);
            game.ClickAt(Vector2.Zero);
            game.RunUntil(() => !game.Sees(prompt));
            game.Await(prompt);
            // Nobody clicks the last card away this time, so the click after it falls on a page
            // that is already uncovered.
            game.RunUntil(() => !panel.IsAlive());
            game.ClickAt(play);
            game.Run(2);
            Assert.False(game.Sees("Panel_PreMatch"));

            // Nor on any other button that lay under the card.
            game.SkipTime(TimeSpan.FromMinutes(RewardsMNG.QuickRewardFreq));
            game.Click("Button_FreeBox");
            panel = game.Await("Panel_GetRegalos");
            game.Await(prompt);
            game.ClickAt(Vector2.Zero);
            game.RunUntil(() => !game.Sees(prompt));
            game.Await(prompt);
            game.RunUntil(() => !panel.IsAlive());
            game.ClickAt(game.Await("Button_Achievements").Position);
            game.Run(1);
            // Both halves are needed: the achievements stay shut, and the game is still on its
            // home page.
            Assert.Equal((false, true), (game.Sees("Panel_Achievements"), game.IsHome));
        });

    [Fact]
    public void A_double_click_on_a_crate_s_last_card_over_the_tab_bar_leaves_the_shop_where_it_was() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click("Button_Shop");
            game.Run(1.5f);
            var social = game.Await("Button_Social").ShownBounds.Center;
            game.Click("Button_BigCrate");
            // It opens for two videos.
            while (!game.Sees("Panel_GetRegalos"))
            {
                game.Click((Widget)game.Await("Popup_Info_Gacha").FindBelow("Button_Buy")!);
                // The video has to end before the dialog or the opened crate can be looked for;
                // the extra second lets it appear.
                game.RunUntil(() => !AdsManager.Instance.IsVideoPlaying);
                game.Run(1);
            }
            var panel = game.Await("Panel_GetRegalos");
            // The loop moves one step at a time because the panel may vanish between two clicks,
            // and the second of them is the one that could reach the tab underneath.
            while (panel.IsAlive())
            {
                // "Click to continue" lies over the tabs, and the card lingers a moment after the click.
                if (game.Sees("Panel_GetRegalos/Label_TapToContinue"))
                {
                    game.ClickAt(social);
                    game.Run(0.3f);
                    game.ClickAt(social);
                }
                game.Step();
            }
            game.Run(1);
            // The shop is still the centred page, so neither click of the pair was taken by the
            // tab bar.
            Assert.Equal(MainNavContainer.SHOP, VTGameManager.Instance.CurrentCenteredNavContainer);
            // A click a moment later is the player's own.
            game.ClickAt(social);
            game.Run(1);
            Assert.Equal(MainNavContainer.SOCIAL, VTGameManager.Instance.CurrentCenteredNavContainer);
        });

    // Clicking through the cards in rhythm, he cannot tell which one is the last: the click that follows the one that
    // sent it off was meant for a card as well, and only one a while later is for the page.
    [Fact]
    public void A_click_just_after_he_clicked_a_crate_s_last_card_away_leaves_the_shop_where_it_was() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click("Button_Shop");
            game.Run(1.5f);
            var social = game.Await("Button_Social").ShownBounds.Center;
            var training = game.Await("Button_Training").ShownBounds.Center;
            // The reward code names two prizes, separated by a semicolon, so two cards come up
            // without any video being watched.
            PlayFabManager.Instance.GetCrate("Coins,300;Coins,200", Crate.Type.BIG);
            var panel = game.Await("Panel_GetRegalos");
            const string prompt = "Panel_GetRegalos/Label_TapToContinue";
            game.Await(prompt);
            // The clicks for the cards are made over one tab and the later one over another, so a
            // page change would tell which click got through.
            game.ClickAt(training);
            game.RunUntil(() => !game.Sees(prompt));
            game.Await(prompt);
            game.ClickAt(training);
            game.RunUntil(() => !panel.IsAlive());

            // Half a second after the panel has gone the click is still swallowed. The next one
            // comes 0.5 + 1 + 2 = 3.5 seconds after it and changes the page.
            game.Run(0.5f);
            game.ClickAt(social);
            game.Run(1);
            Assert.Equal(MainNavContainer.SHOP, VTGameManager.Instance.CurrentCenteredNavContainer);
            game.Run(2);
            game.ClickAt(social);
            game.Run(1);
            Assert.Equal(MainNavContainer.SOCIAL, VTGameManager.Instance.CurrentCenteredNavContainer);
        });

    // "Click to continue" is up about a second before the last card goes by itself, so one who reads it and then clicks
    // often lands more than a second after it went: that click is still the card's. One two seconds after is the tab's.
    [Theory]
    [InlineData(1.35f, MainNavContainer.SHOP)]
    [InlineData(2f, MainNavContainer.SOCIAL)]
    public void A_click_over_a_tab_a_moment_after_a_crate_s_last_card_went_by_itself_is_the_card_s(
        float after,
        MainNavContainer shown
    ) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click("Button_Shop");
            game.Run(1.5f);
            var social = game.Await("Button_Social").ShownBounds.Center;
            // A single prize makes the first card the last one as well, so it can leave without a
            // click.
            PlayFabManager.Instance.GetCrate("Coins,300", Crate.Type.BIG);
            var panel = game.Await("Panel_GetRegalos");
            game.RunUntil(() => !panel.IsAlive());
            // The wait is measured on the real clock from the moment the panel went, so the length
            // of the steps before it does not matter.
            var gone = Time.RealElapsed;
            game.RunUntil(() => Time.RealElapsed >= gone + after);
            game.ClickAt(social);
            game.Run(1);
            Assert.Equal(shown, VTGameManager.Instance.CurrentCenteredNavContainer);
        });

    [Fact]
    public void Clicks_while_a_crate_opens_leave_each_card_up_a_moment_before_one_moves_it_on() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            PlayFabManager.Instance.GetCrate("Tacticbooster,Corner;Coins,300", Crate.Type.BIG);
            var panel = game.Await("Panel_GetRegalos");
            // He clicks while it is still shut, and as the first card comes out, and goes on clicking.
            game.ClickAt(Vector2.Zero);
            game.RunUntil(() => panel.OfType<PrizeCard>().Any());
            // The card is held on to so that its fading and its removal can be followed while the
            // next one takes its place.
            var first = panel.OfType<PrizeCard>().Single();
            // A click falls every 0.2 seconds, with the last one more than 0.1 seconds before the
            // card may be moved on. None of them may be stored up and act later.
            for (var shown = 0f; shown < RewardsPanel.LeastShown - 0.1f; shown += 0.2f)
            {
                game.ClickAt(Vector2.Zero);
                game.Run(0.2f);
            }
            // Full opacity matters as much as the card's presence: a card that had begun to fade
            // would already have accepted a click.
            Assert.Equal([first], panel.OfType<PrizeCard>());
            Assert.Equal(1, first.Alpha);

            // The loop has used up at least LeastShown less 0.1 seconds, so 0.2 more passes the
            // limit and this click counts.
            game.Run(0.2f);
            game.ClickAt(Vector2.Zero);
            game.Run(1);
            Assert.False(first.IsAlive());
            // The one card left is the second prize, since the first has just been shown to be
            // gone.
            Assert.Single(panel.OfType<PrizeCard>());
        });

    [Fact]
    public void Escape_goes_through_the_cards_of_a_box_as_clicks_do_and_asks_nothing() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Run(2);
            game.Click("Button_FreeBox");
            var panel = game.Await("Panel_GetRegalos");
            // The limit on presses turns an opening that ignores Escape into a failure instead of
            // an endless loop.
            for (var presses = 0; panel.IsAlive(); presses++)
            {
                Assert.True(presses < 6, "Escape never ended the opening");
                game.Await("Panel_GetRegalos/Label_TapToContinue");
                game.Press(Key.Escape);
                game.Run(0.5f);
            }
            // Past the moment in which a click would still be the last card's.
            game.Run(1.5f);
            // Escape on the home page could ask whether to quit, so the absence of that question
            // shows that no press got past the box.
            Assert.Equal((true, false), (game.IsHome, game.SeesText(Localization.Get("K_Quit_Game"))));
        });

    [Fact]
    public void The_goals_box_needs_six_goals_scored_after_its_timer() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var boxes = RewardsMNG.Instance;
            // Five goals are one short of the six needed, so the click may not open anything.
            boxes.AddGoals(5);
            game.Click("Button_GoalsBox");
            game.Run(0.5f);
            Assert.False(game.HasReward);

            boxes.AddGoals(1);
            var before = Wallet.Now;
            game.Click("Button_GoalsBox");
            game.WatchOpening();
            Assert.InRange(before.Gained.Coins, 500, 600);
            Assert.Equal(1, before.Gained.Cards);

            // The box has just been opened and its timer is running, so these four goals do not
            // count. The two scored after the wait do, which leaves 2 and not 6.
            boxes.AddGoals(4);
            game.SkipTime(TimeSpan.FromMinutes(RewardsMNG.SlowRewardFreq));
            boxes.AddGoals(2);
            Assert.Equal(2, boxes.GoalCounter);
        });

    [Fact]
    public void The_goals_box_pays_once_under_fast_clicks_and_a_quit_in_the_middle_of_its_opening()
    {
        using var install = new Install();
        // Declared outside the runs to carry the wallet over the restart.
        var (coins, gems, cards) = (0, 0, 0);
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            RewardsMNG.Instance.AddGoals(RewardsMNG.GoalsToOpen);
            var before = Wallet.Now;
            var box = game.Await("Button_GoalsBox").Position;
            for (var click = 0; click < 6; click++)
            {
                // A step between the clicks lets the game handle them one by one, so each could
                // open a box of its own if nothing held it back.
                game.ClickAt(box);
                game.Step();
            }
            game.Run(2);
            // The player quits while the box is still open on the screen.
            Assert.True(game.Sees("Panel_GetRegalos"));
            // Six clicks have made one panel, and the amounts below are those of one box.
            Assert.Single(game.All("Panel_GetRegalos"));
            (coins, gems, cards) = before.Gained;
            Assert.InRange(coins, 500, 600);
            Assert.InRange(gems, 1, 5);
            Assert.Equal(1, cards);
            (coins, gems, cards) = Wallet.Now;
        });
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            // The wallet matches the one noted while the box was still open, so the prize is saved
            // as the box opens and does not depend on the cards being seen. The emptied goal count
            // and the started timer are saved with it.
            Assert.Equal(new Wallet(coins, gems, cards), Wallet.Now);
            Assert.Equal(0, RewardsMNG.Instance.GoalCounter);
            Assert.False(RewardsMNG.Instance.SlowReward);
            // The restart may not make the box available again: the clicks bring up its
            // explanation, and the wallet stays as it was.
            for (var click = 0; click < 3; click++)
                game.Click("Button_GoalsBox");
            game.Run(1);
            Assert.True(game.SeesText(Localization.Get("K_Rewards_InfoGold")));
            Assert.False(game.HasReward);
            Assert.Equal(new Wallet(coins, gems, cards), Wallet.Now);
        });
    }

    [Fact]
    public void Without_a_connection_the_free_box_says_so_and_waits_for_it() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var before = Wallet.Now;
            PlayFabManager.Instance.Connected = false;
            game.Click("Button_FreeBox");
            game.Run(1);
            Assert.True(game.SeesText(Localization.Get("K_ConnectionIssue")));
            Assert.False(game.HasReward);
            // The refused opening must not use up the box, or the player would lose his turn to a
            // broken connection.
            Assert.True(RewardsMNG.Instance.QuickReward);
            Assert.True(game.Sees("Button_Play"));
            Assert.Equal(before, Wallet.Now);

            PlayFabManager.Instance.Connected = true;
            // The message has to be gone before the box is clicked again, so that the click
            // reaches the button.
            game.RunUntil(() => !VTPopUpMNG.Instance.IsActivePopUp());
            game.Click("Button_FreeBox");
            Assert.Equal(2, game.WatchOpening().Count);
            Assert.False(RewardsMNG.Instance.QuickReward);
        });

    [Fact]
    public void A_level_up_box_left_alone_pays_once_and_gives_the_menu_and_its_music_back() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var before = Wallet.Now;
            RewardsGUI.Instance.OpenLevelUpBoxInstant(backToMenu: true, enableMainNavigation: true);
            // Nothing is clicked from here on. The prompt is still up after 24 seconds, and two
            // more are enough for the box to close by itself.
            game.Run(24);
            Assert.True(game.SeesText("Click to continue"));
            game.Run(2);

            var opened = RewardsMNG.Instance.Opened!;
            Assert.Equal(new(opened.Coins, opened.Gems, 1), before.Gained);
            // The box was opened with both flags set, so the menu has to be back and usable once
            // it closes.
            Assert.True(game.Sees("Button_Play") && !game.HasReward);
            Assert.Equal(1, SoundMNG.Instance.playerMenu.Volume);
        });

    [Fact]
    public void Every_competition_box_shows_an_item_and_the_sequence_loops() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var entries = BoxRewards.RewardsA.Entries;
            // One round through the entries is followed by the entry at index 4, because the
            // sequence starts again from there and not from its first entry.
            foreach (var entry in entries.Append(entries[4]))
            {
                var before = Wallet.Now;
                RewardsGUI.Instance.OpenCompetitionRewardBoxInstant(
                    default,
                    backToMenu: false,
                    enableMainNavigation: false
                );
                // Two cards mean that the item is shown beside the coins, whatever kind the entry
                // holds.
                Assert.Equal(2, game.WatchOpening().Count);
                Assert.Equal(entry.Type, RewardsMNG.Instance.Opened!.Type);
                Assert.InRange(before.Gained.Coins, 250, 7500);
            }
        });

    /// <summary>
    /// He has one of each luxury item: a box draws among those he does not own, makes a worn one of his as good as new,
    /// and pays for one that is new already.
    /// </summary>
    [Fact]
    public void A_competition_box_never_gives_a_luxury_item_twice_and_shows_one_as_the_shop_does() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var luxury = LujoMNG.Instance;
            var phone = luxury.dLujo["Phone"];
            game.OpenShopTab("Tab_Luxury");
            // The figures are read from the shop before the phone is owned, to be compared with
            // those on the prize card later.
            var inShop = Figures(game.All("Phone").OfType<ShopLuxuryConfigurer>().Single());
            Assert.Equal(["+2", "+8"], inShop);
            game.Click("Button_Home");

            // The career's first box of luxury holds the phone, which he has, new.
            luxury.RegalarItem("Phone");
            var (cards, gained) = OpenCompetitionBoxesUntilLuxury(game);
            var opened = RewardsMNG.Instance.Opened!;
            Assert.Equal(
                ("Phone", phone.DuplicatedRewardSC, false),
                (opened.Item, opened.SwappedForCoins, opened.Restored)
            );
            // The coins of the box and the payment for the duplicate are separate amounts, and the
            // wallet has to grow by their sum.
            Assert.Equal(opened.Coins + phone.DuplicatedRewardSC, gained.Coins);
            var card = cards.Single(card => card.Name == "Item_Luxury");
            Assert.Equal(inShop, Figures(card));
            Assert.Equal(
                $"{phone.DuplicatedRewardSC}",
                ((Amount)card.Find("Base_Front/Info_Duplicated/Coins")!).Label.Text
            );

            // The next draws among three, two of which he has: it gives the third.
            luxury.RegalarItem("ArcadeFight");
            OpenCompetitionBoxesUntilLuxury(game);
            Assert.Equal(("Harley", 0), (RewardsMNG.Instance.Opened!.Item, RewardsMNG.Instance.Opened.SwappedForCoins));
            Assert.Contains(luxury.dLujo["Harley"], luxury.ownedLuxury);

            // With all three his, a worn one is made as good as new, for nothing more.
            var arcade = luxury.dLujo["ArcadeFight"];
            // Wear is what separates this case from the next: with something to restore, the box
            // repairs the item and pays no extra coins.
            luxury.DecreaseDuration("ArcadeFight", 50);
            (cards, gained) = OpenCompetitionBoxesUntilLuxury(game);
            opened = RewardsMNG.Instance.Opened!;
            Assert.Equal(("ArcadeFight", 0, true), (opened.Item, opened.SwappedForCoins, opened.Restored));
            Assert.Equal((arcade.DurMax, opened.Coins), (arcade.DurRest, gained.Coins));
            card = cards.Single(card => card.Name == "Item_Luxury");
            // The card carries the repair note in place of the duplicate's coins, so the two
            // outcomes cannot be mistaken for each other.
            Assert.NotNull(card.Find("Base_Front/Info_Repaired"));
            Assert.Null(card.Find("Base_Front/Info_Duplicated"));

            // With all three his and new, it pays for one of them.
            (_, gained) = OpenCompetitionBoxesUntilLuxury(game);
            opened = RewardsMNG.Instance.Opened!;
            // The item may be any of the three, so the expected payment is looked up from the one
            // that came out.
            Assert.Equal(luxury.dLujo[opened.Item!].DuplicatedRewardSC, opened.SwappedForCoins);
            Assert.Equal(opened.Coins + opened.SwappedForCoins, gained.Coins);
        });

    /// <summary>Opens competition boxes, each seen to its end, until one holds luxury; what that one showed and paid.</summary>
    static (List<PrizeCard> Cards, Wallet Gained) OpenCompetitionBoxesUntilLuxury(Driver game)
    {
        // The number of entries bounds the search, so a sequence without luxury ends in the
        // exception below and not in an endless loop.
        for (var box = 0; box < BoxRewards.RewardsA.Entries.Count; box++)
        {
            // The wallet is read afresh for each box, so the gain handed back is that of the
            // luxury box alone, without those opened on the way to it.
            var before = Wallet.Now;
            RewardsGUI.Instance.OpenCompetitionRewardBoxInstant(default, backToMenu: true, enableMainNavigation: true);
            var cards = game.WatchOpening();
            if (RewardsMNG.Instance.Opened!.Type == "Luxury")
                return (cards, before.Gained);
        }
        throw new InvalidOperationException("No competition box holds luxury.");
    }

    /// <summary>The figures on a card of a luxury item, in their order.</summary>
    static string[] Figures(Node card) =>
        [.. card.Descendants().OfType<Label>().Where(label => label.Name == "Label_Num").Select(label => label.Text)];

    [Fact]
    public void Damaged_files_give_fresh_boxes_packs_and_piggy_bank() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // The files are spoiled after the career has been made, and entering it again forces
            // them to be read. Unreadable text has to lead to working defaults and not to an
            // exception.
            foreach (var file in new[] { "Rewards.txt", "Player_Packs.txt", "PiggyBank.txt" })
                Storage.Write($"0/{file}", "not a record");
            game.EnterCareer();
            Assert.True(RewardsMNG.Instance.QuickReward);
            Assert.NotEmpty(OffersMNG.Instance.Packs);
            Assert.True(PiggyBankMNG.Instance.IsActive);
        });

    [Fact]
    public void Box_times_and_the_piggy_bank_saved_in_one_language_are_read_in_another()
    {
        using var install = new Install();
        var due = default(DateTime);
        var savings = 0;
        install.Run(game =>
        {
            // Thai culture counts years in the Buddhist calendar, 543 ahead, so 2024 is written as
            // 2567. A date saved in the player's own format would come back wrong in German. The
            // culture is set before the career starts, so that its saves are made under it.
            SpeakIn("th-TH");
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click("Button_FreeBox");
            game.WatchOpening();
            // The piggy bank takes in goals from this level on, so the level has to be set first.
            PlayerMNG.Instance.setLevel(PiggyBankMNG.MIN_LEVEL_ACTIVATION);
            PiggyBankMNG.Instance.AddGoals(2);
            (due, savings) = (RewardsMNG.Instance.DateQuick, PiggyBankMNG.Instance.AccumulatedHc);
        });
        install.Run(game =>
        {
            SpeakIn("de-DE");
            game.EnterCareer();
            // One second of leeway allows for a fraction of a second lost in the saved text.
            Assert.Equal(due, RewardsMNG.Instance.DateQuick, TimeSpan.FromSeconds(1));
            Assert.False(RewardsMNG.Instance.QuickReward);
            // Two goals fix the expected amount, so the comparison after it cannot pass on two
            // empty piggy banks.
            Assert.Equal(2 * PiggyBankMNG.HC_PER_GOAL, savings);
            Assert.Equal(savings, PiggyBankMNG.Instance.AccumulatedHc);
        });

        // The first property covers the running thread and the second those without a culture of
        // their own, so saving done on another thread uses the same language.
        static void SpeakIn(string culture) =>
            CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = new(culture);
    }

    // The daily reward waits for the home page, and comes up as soon as a free box's last card has gone by itself: the
    // click that he makes on its button at once is its own, while one on a tab there would still be the card's.
    [Fact]
    public void A_dialog_that_comes_up_as_a_box_s_last_card_goes_takes_the_click_made_on_it_at_once() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Run(2);
            Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_ENABLED, 1);
            game.Click("Button_FreeBox");
            var panel = game.Await("Panel_GetRegalos");
            // Asked for while the box is open, the dialog has to wait, and it appears in the
            // moment when the last card has just gone.
            DailyRewardMNG.Instance.HandleDailyReward();
            const string prompt = "Panel_GetRegalos/Label_TapToContinue";
            game.Await(prompt);
            // This click sends off the first card; the second is left to go by itself.
            game.ClickAt(Vector2.Zero);
            game.RunUntil(() => !panel.IsAlive());
            var gone = Time.RealElapsed;

            var collect = game.Await("Panel_Daily_Reward/Container_Base/Container_Buttons/Button_Buy", 0.5f);
            game.Run(0.4f);
            // Proves that the click falls in the time when one on the page would still be taken
            // for the card's. Without it the test could pass merely by clicking late.
            Assert.True(Stage.AwaitsLatePress);
            game.ClickAt(collect.ShownBounds.Center);
            Assert.InRange(Time.RealElapsed - gone, 0.4, Stage.LatePressSeconds);
            game.Run(0.5f);
            Assert.False(game.Sees("Panel_Daily_Reward"));
            // The panel is open again because the daily reward itself is handed over in one.
            Assert.True(game.Sees("Panel_GetRegalos"));
        });

    [Fact]
    public void The_calendar_gives_one_day_in_24_hours_however_often_it_is_asked()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            var before = Wallet.Now;
            AskTwice(game);
            Assert.Single(game.All("Panel_Daily_Reward"));
            game.ClearRewards();
            // Asking outright for the reward once more may not pay again: the wallet has grown by
            // one day's 200 coins and no more.
            DailyRewardMNG.Instance.GiveCurrentReward();
            Assert.Equal(new(200, 0, 0), before.Gained);
        });
        install.Run(game =>
        {
            game.EnterCareer();
            var before = Wallet.Now;
            // The restart is inside the same 24 hours, so even after two requests nothing may be
            // on offer.
            AskTwice(game);
            Assert.False(game.HasReward);

            // Three days go by, yet what follows is a single day's prize of two cards, not one for
            // each day missed.
            game.SkipTime(TimeSpan.FromDays(3));
            // The server's last answer is reused for a minute.
            game.Run(61);
            DailyRewardMNG.Instance.HandleDailyReward();
            game.Await("Panel_Daily_Reward");
            game.ClearRewards();
            Assert.Equal(new(0, 0, 2), before.Gained);
        });

        static void AskTwice(Driver game)
        {
            game.OpenMenu();
            Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_ENABLED, 1);
            for (var i = 0; i < 2; i++)
            {
                // Asking a second time two seconds later shows whether a dialog that is already
                // up, or a day already taken, holds back another.
                DailyRewardMNG.Instance.HandleDailyReward();
                game.Run(2);
            }
        }
    }

    [Fact]
    public void A_career_whose_tutorial_the_console_skipped_is_offered_its_daily_reward_on_the_way_in()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            DebugOptions.Current.SkipTutorial();
        });
        install.Run(game =>
        {
            // The run goes on from the splash without opening the career or asking for the reward,
            // so the dialog has to come up on the game's own account.
            game.PassSplash();
            var collect = game.Await("Panel_Daily_Reward/Container_Base/Container_Buttons/Button_Buy");
            var before = Wallet.Now;
            game.Click(collect);
            game.WatchOpening();
            Assert.Equal(new(200, 0, 0), before.Gained);
        });
    }

    [Fact]
    public void A_crate_opens_after_its_videos_even_over_several_visits() =>
        Install.RunOnce(game => OpenCrate(game, "Button_BigCrate", videos: 2));

    [Fact]
    public void A_crate_keeps_its_videos_and_its_prize_across_restarts_and_opens_once()
    {
        // The path is shared by the button's clicks and by the label under it that counts the
        // videos.
        const string Open = "Popup_Info_Gacha/Container_Base/Container_Buttons/Button_Buy";
        using var install = new Install();
        var (coins, gems, cards) = (0, 0, 0);
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.OpenShopTab("Tab_Drinks");
            game.Click("Button_BigCrate");
            game.Click(Open);
            // The run ends after the first of two videos, so the count of one has to be saved with
            // the crate still shut.
            game.RunUntil(() => !AdsManager.Instance.IsVideoPlaying);
        });
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            game.OpenShopTab("Tab_Drinks");
            game.Click("Button_BigCrate");
            Assert.Equal("1/2", game.TextOf($"{Open}/Label_Price"));
            var before = Wallet.Now;
            // The position is noted once and clicked four times, as the button may be covered
            // after the first click. The repeated clicks must not lead to a second opening.
            var open = game.Await(Open).Position;
            for (var click = 0; click < 4; click++)
                game.ClickAt(open);
            game.RunUntil(() => !AdsManager.Instance.IsVideoPlaying);
            game.Run(2);
            // The player quits with the crate still open on the screen.
            Assert.Single(game.All("Panel_GetRegalos"));
            // The prize is in the wallet while the crate is still on the screen, so quitting now
            // cannot lose it.
            Assert.Equal(1, before.Gained.Cards);
            (coins, gems, cards) = Wallet.Now;
        });
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            Assert.Equal(new Wallet(coins, gems, cards), Wallet.Now);
            // A can from the crate is bought back on the way in.
            game.TryRunUntil(() => game.TryClick("Button_Accept"), seconds: 3);
            game.OpenShopTab("Tab_Drinks");
            game.Click("Button_BigCrate");
            // The count is back at 0 of 2: the opening was saved together with the prize, and the
            // crate cannot be opened again from the old videos.
            Assert.Equal("0/2", game.TextOf($"{Open}/Label_Price"));
            Assert.False(game.Sees("Panel_GetRegalos"));
        });
    }

    [Fact]
    public void A_crates_list_names_every_amount_of_coins_and_gems_that_it_can_pay() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.OpenShopTab("Tab_Drinks");
            game.Click("Button_BigCrate");
            game.Await("Popup_Info_Gacha");
            var crate = new Crate(Crate.Type.BIG);
            foreach (var word in new[] { "Coins", "Gems" })
            foreach (var id in crate.CrateContent[word])
            {
                // Single demands exactly one line that starts with a digit and ends in the word,
                // so a missing or repeated entry fails as well.
                var shown = game.Texts()
                    .Single(text => text.EndsWith(Localization.Get($"K_{word}")) && char.IsDigit(text[0]));
                // The numbers are picked out of the text: a span gives two, its lowest and
                // highest, and a lone number serves as both.
                int[] ends = [.. Regex.Matches(shown, @"\d+").Select(end => int.Parse(end.Value))];
                // A reward code has the form "Coins,300", and the part after the comma is the
                // amount. Drawing it 200 times gives a random amount room to stray outside the
                // range shown.
                var paid = Enumerable
                    .Range(0, 200)
                    .Select(_ => int.Parse(Crate.ToRewardCode([(word.ToUpperInvariant(), id)]).Split(',')[1]))
                    .ToList();
                Assert.All(paid, amount => Assert.InRange(amount, ends.Min(), ends.Max()));
                // An amount that never varied would lie inside the range as well, so the draws
                // must also give at least two different values.
                Assert.True(paid.Distinct().Count() > 1, $"{word} always pay {paid[0]}");
            }
        });

    /// <summary>
    /// Four pieces make a heart. Five are one heart and a piece over, written "+1 1/4"; eight are
    /// two hearts; and two are written "+2/4", without being reduced to a half.
    /// </summary>
    [Theory]
    [InlineData(2, "+2/4")]
    [InlineData(4, "+1")]
    [InlineData(5, "+1 1/4")]
    [InlineData(8, "+2")]
    public void A_prize_of_energy_reads_as_the_hearts_that_it_fills(int pieces, string figure) =>
        Assert.Equal(figure, Prize.Of("Energypieces", $"{pieces}")!.Figure);

    [Fact]
    public void A_crate_draws_no_energy_for_a_player_whose_energy_is_full() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var crate = new Crate(Crate.Type.BIG);
            List<string> Draws()
            {
                List<string> classes = [];
                // The clock moves on by a second after each roll, so no two rolls are made at the
                // same moment.
                for (var roll = 0; roll < 60; roll++, game.SkipTime(TimeSpan.FromSeconds(1)))
                    classes.AddRange(crate.Roll().Select(item => item.Class));
                return classes;
            }
            Assert.True(PlayerMNG.Instance.HasMaxEnergy());
            var full = Draws();
            // Sixty rolls give sixty tactic boosters, so leaving out the energy does not cost the
            // crate its card.
            Assert.Equal(60, full.Count(word => word == Comprable.TACTIC_BOOSTER));
            Assert.DoesNotContain("ENERGYPIECES", full);
            // Taking four pieces away makes room for energy, and the same draws must now contain
            // it. This shows that its absence before was due to the full energy and not to chance.
            PlayerMNG.Instance.AddEnergyPieces(-4);
            Assert.Contains("ENERGYPIECES", Draws());
        });

    /// <summary>
    /// The same sequence as for the big crate, with five videos to watch instead of two.
    /// </summary>
    [Fact]
    public void The_online_crate_is_filled_by_the_backend() =>
        Install.RunOnce(game => OpenCrate(game, "Button_OnlineCrate", videos: 5));

    static void OpenCrate(Driver game, string crate, int videos)
    {
        game.EnterNewCareer();
        game.OpenMenu();
        game.OpenShopTab("Tab_Drinks");
        var before = Wallet.Now;
        for (var video = 0; video < videos; video++)
        {
            // Checked at the start of each visit, so no video before the last one may already have
            // paid something.
            Assert.Equal(before, Wallet.Now);
            game.ClearRewards();
            game.Click(crate);
            var open = game.Await("Popup_Info_Gacha/Container_Base/Container_Buttons/Button_Buy").Position;
            // Three clicks in a row on the button's old position must count as one video, or the
            // crate would open too early and the check above would fail.
            for (var click = 0; click < 3; click++)
                game.ClickAt(open);
            game.RunUntil(() => !AdsManager.Instance.IsVideoPlaying);
        }
        var cards = game.WatchOpening();
        // The tactic card comes first of the two, and the wallet has gained exactly one card. The
        // crate stays in the shop afterwards to be filled again.
        Assert.Equal((2, "Item_Tactic_Boosters", 1), (cards.Count, cards[0].Name, before.Gained.Cards));
        Assert.True(game.Sees(crate));
    }

    [Fact]
    public void A_crate_shows_off_its_most_prized_item_in_a_bubble_that_the_next_click_closes() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.OpenShopTab("Tab_Drinks");
            game.Click("Button_BigCrate");
            // A crate made here on its own names the same showpiece as the dialog, since the
            // bubble is expected to carry that item's name.
            var (itemClass, id) = new Crate(Crate.Type.BIG).HighlightContent!.Value;
            Assert.Equal(("Trainer", "TrainAmateur"), (itemClass, id));
            var bubble = game.Await("Bubble_Highlight");
            game.Run(0.5f);
            Assert.True(game.SeesText(Crate.PrizeOf(itemClass, id)!.Name));
            // The click falls on the dialog's own title, so it can close the bubble without
            // counting as a click outside the dialog, which has to stay open.
            game.ClickAt(((CrateDialog)game.Await("Popup_Info_Gacha")).Title.ShownBounds.Center);
            game.Step();
            Assert.False(bubble.ActiveInHierarchy);
            Assert.True(game.Sees("Popup_Info_Gacha"));
        });
}
