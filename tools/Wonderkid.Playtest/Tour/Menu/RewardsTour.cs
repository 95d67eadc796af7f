/*
 * Takes a new career through its reward screens and pictures each one: the free box, the boxes for
 * goals, a new level and a won competition, gift cards, the daily calendar and the crates. Show
 * runs these steps in a fixed order on one running game, so each step starts from the state that
 * the last one left: the goals added at the start still count when ShowOtherBoxes adds its own.
 * Rewards on the screen are watched to their end or cleared before the next set is opened.
 */
namespace Wonderkid.Playtest.Tour.Menu;

sealed class RewardsTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        RewardsMNG.Instance.AddGoals(4);
        Menu_Production_LS.Instance.ShowMainNavPanel(true);
        Page("Boxes", settle: 3);
        Game.Click("Button_FreeBox");
        Page("BoxArrives", settle: 0.8f);
        Strip("BoxOpens", frames: 8, interval: 0.16f);
        Page("BoxCoins", settle: 1);
        Game.ClickAt(Vector2.Zero);
        Page("BoxTactic", settle: 1.6f);
        Game.WatchOpening();
        ShowOtherBoxes();
        Page("BoxesClosed", settle: 1);

        PlayFabManager.Instance.GetGift("Item,Boots_Epic_02_L4;Trainer,TrainPro;Luxury,Harley;Energy24,90", false);
        Game.Run(0.9f);
        // Nothing is clicked between the cards, so the waits alone must bring up the next one: 1.6
        // + 1.5 = 3.1 seconds for each. The names follow the order of the entries in the gift
        // string; if one changes without the other, pictures are saved under the wrong names.
        foreach (var card in new[] { "Boots", "Trainer", "Luxury", "Energy" })
        {
            Page($"Gift{card}", settle: 1.6f);
            Game.Run(1.5f);
        }
        Game.ClearRewards();
        ShowCalendar();
        ShowCrates();
        ShowSwappedLuxury();
    }

    // A competition box of luxury, when he has every item that it can hold: it pays for one that is new in coins, and
    // makes a worn one as good as new.
    void ShowSwappedLuxury()
    {
        Game.ClearRewards();
        string[] items = ["Phone", "ArcadeFight", "Harley"];
        foreach (var item in items)
            LujoMNG.Instance.RegalarItem(item);
        ShowLuxuryBox("CompetitionSwapped");
        foreach (var item in items)
            LujoMNG.Instance.DecreaseDuration(item, 50);
        ShowLuxuryBox("CompetitionRestored");
    }

    void ShowLuxuryBox(string page)
    {
        // Opens at most as many boxes as RewardsA has entries, and stops at the first whose type
        // is Luxury. A box of another type, or none opened, is played out and its pop-up accepted
        // if one comes, so that nothing covers the next try.
        for (var box = 0; box < BoxRewards.RewardsA.Entries.Count; box++)
        {
            RewardsGUI.Instance.OpenCompetitionRewardBoxInstant(
                CompetitionsGroup.GroupType.League,
                backToMenu: true,
                enableMainNavigation: true
            );
            if (RewardsMNG.Instance.Opened?.Type == "Luxury")
            {
                Game.Run(3);
                Game.ClickAt(Vector2.Zero);
                Page(page, settle: 1.6f);
                Game.WatchOpening();
                return;
            }
            Game.WatchOpening();
            // The drinks of a box are bought back on its close, with a word.
            Game.TryRunUntil(() => Game.TryClick("Button_Accept"), seconds: 1.5f);
        }
        throw new PlaytestFailure("No competition box holds luxury.");
    }

    // The goals box after a sixth goal, then the boxes that a new level and a won competition bring.
    void ShowOtherBoxes()
    {
        RewardsMNG.Instance.AddGoals(2);
        Game.Run(1);
        Game.Click("Button_GoalsBox");
        Page("GoalsBoxCoins", settle: 3);
        Game.ClickAt(Vector2.Zero);
        Page("GoalsBoxTactic", settle: 1.6f);
        Game.WatchOpening();

        RewardsGUI.Instance.OpenLevelUpBoxInstant(backToMenu: true, enableMainNavigation: true);
        Page("LevelUpBox", settle: 3);
        Game.ClickAt(Vector2.Zero);
        Page("LevelUpPrize", settle: 1.6f);
        Game.WatchOpening();

        RewardsGUI.Instance.OpenCompetitionRewardBoxInstant(
            CompetitionsGroup.GroupType.League,
            backToMenu: true,
            enableMainNavigation: true
        );
        Page("CompetitionBox", settle: 3);
        Game.ClickAt(Vector2.Zero);
        Page("CompetitionPrize", settle: 1.6f);
        Game.WatchOpening();
    }

    void ShowCalendar()
    {
        Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_ENABLED, 1);
        // The stored id is the DateBegins of the calendar's own JSON, so the two agree whatever
        // calendar is loaded. All three prefs are written before HandleDailyReward is called.
        Prefs.SetString(PlayerPrefKeys.DAILY_REWARD_ID, Json.Parse(DailyRewardMNG.DailyRewardJson!)["DateBegins"].Text);
        Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_NUMBER_REWARD, 5);
        DailyRewardMNG.Instance.HandleDailyReward();
        Game.Await("Panel_Daily_Reward");
        Page("Calendar", settle: 1);
        Game.ClearRewards();
    }

    void ShowCrates()
    {
        ShopGUI.Instance.SetDrinksTabSelected();
        Game.Click("Button_Shop");
        Page("CrateShelf", settle: 1.5f);
        Game.Click("Button_OnlineCrate");
        Page("OnlineCrate");
        Game.ClearRewards();
        Game.Click("Button_EliteCrate");
        Page("EliteCrate");
        Game.ClearRewards();
        // He is given the cap first, so that the crate with the same cap brings a duplicate.
        PlayFabManager.Instance.GiveAppearanceToPlayer("Gorra01");
        PlayFabManager.Instance.GetCrate("Appearance,Gorra01", Crate.Type.ELITE);
        Page("CrateDuplicate", settle: 2.5f);
    }
}
