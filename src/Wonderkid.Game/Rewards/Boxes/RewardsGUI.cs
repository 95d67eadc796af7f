/*
 * Runs the two boxes of the home page and opens the reward panel for all four kinds of box.
 * RewardsMNG holds the timers and goal counts; a refresh each second turns them into one of the
 * looks of BoxButton. A click goes through TryOpen, which refuses with a pop-up or starts Open,
 * and that fetches the time before it shows the panel. Level-up and competition boxes skip these
 * checks and go straight to the panel. New goals are counted up on the goals box one by one, by
 * lowering lastMatchGoals.
 */
namespace Wonderkid.Game.Rewards.Boxes;

/// <summary>The free box and the goals box of the home page, and the way to the boxes that open at once.</summary>
public sealed class RewardsGUI : Singleton<RewardsGUI>
{
    /// <summary>
    /// One coin flies for about every three granted, up to this number: 100 coins send 33, while
    /// 200 would send 67 and are cut to 50.
    /// </summary>
    const int MostFlyingCoins = 50;
    const float GoalCountDelay = 1;
    const float GoalCountSeconds = 0.5f;

    readonly BoxButton redBox = new("Button_FreeBox", "K_FreeBox", BoxArt.Red);
    readonly BoxButton goldBox = new("Button_GoalsBox", "K_ScorerBox", BoxArt.Gold);
    TimedTask? goalCount;
    bool opening;

    static RewardsMNG Boxes => RewardsMNG.Instance;

    public void OpenCompetitionRewardBoxInstant(
        CompetitionsGroup.GroupType competitionType,
        bool backToMenu,
        bool enableMainNavigation
    ) =>
        InstantiatePanel(enableMainNavigation)
            .StartCompetitionRewardBox(competitionType, backToMenu, enableMainNavigation);

    public void OpenLevelUpBoxInstant(bool backToMenu, bool enableMainNavigation) =>
        InstantiatePanel(enableMainNavigation).StartLevelUpBox(backToMenu, enableMainNavigation);

    /// <summary>Flies coins from one of the boxes to the header.</summary>
    public void CoinsAndGemsFX(bool isRedBox, int coinsAmount)
    {
        var box = isRedBox ? redBox : goldBox;
        if (box.ActiveInHierarchy)
            FX.Coins(
                box.Icon.Position,
                FX.CornerCoinPosition(),
                Math.Min((int)MathF.Round(coinsAmount / 3f), MostFlyingCoins)
            );
    }

    /// <summary>Puts the boxes, the piggy bank and the offer on the home page. Their behaviours outlast its being hidden.</summary>
    public static Node Create(HomeView home)
    {
        var boxes = new RewardsGUI();
        home.Boxes.AddRange(boxes.redBox, boxes.goldBox);
        return new("RewardsGUI") { boxes, new PiggyBankGUI(home.Boxes), new PacksGUI(home.RightOfPlay) };
    }

    protected override void Start()
    {
        redBox.OnPress(OnRedBoxClick);
        goldBox.OnPress(OnGoldBoxClick);
        MainNavigationGUI.Instance.OnEnabledCallback += UpdateTextLabels;
        Boxes.OnRewardsLoadedCallback += UpdateTextLabels;
        Repeat(0, 1, UpdateLabels);
        UpdateTextLabels();
    }

    protected override void OnDestroy() => RewardsMNG.Current?.OnRewardsLoadedCallback -= UpdateTextLabels;

    /// <summary>
    /// The instant openings pass their enableMainNavigation here, so navigation is hidden only when
    /// the panel is also told to enable it.
    /// </summary>
    static RewardsPanel InstantiatePanel(bool hideMainNavigation)
    {
        if (hideMainNavigation)
            Menu_Production_LS.Instance.DeactivateMainNavPanel();
        return RewardsPanel.Create();
    }

    /// <summary>
    /// While the time is unsure both boxes show as closed, even if their timers have run out.
    /// </summary>
    void UpdateLabels()
    {
        if (Boxes is { QuickReward: true, CheckingInternet: false })
            redBox.ShowReady();
        else
            redBox.ShowClosed(Boxes.TimeToQuick);

        // Goals not yet counted up are held back: with GoalCounter 5 and lastMatchGoals 2 the box
        // shows 3, then 4, then 5. From six goals on it shows as ready at once, without waiting
        // for the count.
        var shownGoals = Boxes.GoalCounter - Boxes.lastMatchGoals;
        if (Boxes is not { SlowReward: true, CheckingInternet: false })
            goldBox.ShowClosed(Boxes.TimeToSlow);
        else if (Boxes.GoalCounter >= RewardsMNG.GoalsToOpen)
            goldBox.ShowReady();
        else
            goldBox.ShowGoals(shownGoals);
    }

    void UpdateTextLabels()
    {
        UpdateLabels();
        // A count still running is stopped first, or two would lower lastMatchGoals at the same
        // time.
        goalCount?.Stop();
        goalCount = StartTask(CountNewGoals());
    }

    IEnumerable<Wait> CountNewGoals()
    {
        yield return Wait.Seconds(GoalCountDelay);
        // All the goals share half a second, so two take 0.25 seconds each. Max keeps the divisor
        // at 1 or more when there are none.
        var step = GoalCountSeconds / Math.Max(Boxes.lastMatchGoals, 1);
        // If the box leaves the screen midway, the remaining goals stay in lastMatchGoals for the
        // next count.
        while (Boxes.lastMatchGoals > 0 && goldBox.ActiveInHierarchy)
        {
            Boxes.lastMatchGoals--;
            UpdateLabels();
            goldBox.Icon.Punch();
            yield return Wait.Seconds(step);
        }
    }

    void OnRedBoxClick() => TryOpen(Boxes.CanOpenQuick ? null : "K_Rewards_InfoMistery", panel => panel.StartRedBox());

    /// <summary>
    /// The refusal depends on what is missing: goals when the timer has run out, otherwise time.
    /// </summary>
    void OnGoldBoxClick() =>
        TryOpen(
            Boxes.CanOpenSlow ? null
                : Boxes.SlowReward ? "K_Rewards_InfoGoldSet"
                : "K_Rewards_InfoGold",
            panel => panel.StartGoldBox(backToMenu: true, enableMainNavigation: true)
        );

    void TryOpen(string? refusalKey, Action<RewardsPanel> open)
    {
        if (opening || !ShopCrateConfigurer.InfoIsLoaded || ChallengeFlagsLockerButtons.IsLockedInterface())
            return;
        ChallengeFlagsLockerButtons.LockChallengeButton();
        if (refusalKey is null)
            StartTask(Open(open));
        else
            VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get(refusalKey), true);
    }

    IEnumerable<Wait> Open(Action<RewardsPanel> open)
    {
        opening = true;
        // A click during the fetch is dropped because opening is set. A fetch that brings no
        // readable time leaves CheckingInternet true, and then no panel opens.
        yield return Wait.For(Boxes.getInternetTime());
        opening = false;
        if (!Boxes.CheckingInternet)
            open(InstantiatePanel(hideMainNavigation: true));
    }
}
