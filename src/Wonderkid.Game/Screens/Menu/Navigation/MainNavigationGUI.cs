using static Wonderkid.Game.Screens.Menu.Navigation.MainNavContainer;

namespace Wonderkid.Game.Screens.Menu.Navigation;

/// <summary>The menu's four pages, with the header and the tab bar.</summary>
public sealed class MainNavigationGUI : Screen<MainNavigationView>
{
    const float SettleDelay = 0.25f;
    const float LeaveOverlayDelay = 0.6f;

    readonly MenuNotices notices = new();
    bool movingToShop;

    /// <summary>
    /// Where the last jump into the shop came from: the page, and the screen that stood over it, if any. Escape goes
    /// back there once; any other change of page, a click on the tab bar or a swipe, forgets it.
    /// </summary>
    (MainNavContainer Page, Action? Reopen)? jumpedFrom;

    /// <summary>Raised at every return to the menu.</summary>
    public event Action? OnEnabledCallback;
    public event Action? OnDisabledCallback;

    public static MainNavigationGUI Instance => Scenes.Require<MainNavigationGUI>();

    /// <summary>0 until the freshly loaded menu has settled on a page.</summary>
    public MainNavContainer currentSelectedContainer { get; private set; }
    public ContainerMainNavGUI TabBar { get; } = new();
    public bool IsShown => View.Panel.ActiveInHierarchy;
    public bool IsDraggingPanel => View.Pages.IsDragging;

    static ShopGUI Shop => ShopGUI.Instance;

    public void Show() => View.Active = View.Panel.Active = true;

    public void EnableMainNavigation()
    {
        jumpedFrom = null;
        GUIUpdatersMNG.Instance.OnMainNavigationEnabled();
        Scenes.Require<ContainerHomeGUI>().OnMainNavigationEnabled();
        Scenes.Require<ContainerSocialGUI>().OnMainNavigationEnabled();
        TabBar.SetShopNotification();
        RankingGUI.CheckNotification();
        AchievementsGUI.NewAchievementsNotification();
        OnEnabledCallback?.Invoke();
        After(SettleDelay, () => Select(HOME + View.Pages.Page));
        SoundMNG.Instance.PlayBackgroundMusic(SoundMNG.BackGroundMusic.MainMenu);
        notices.Check();
        if (!TutorialManager.Instance.PlayingTutorial)
            Scenes.Require<ContainerHomeGUI>().ShowBuySuggestions();
    }

    public void DisableMainNavigation()
    {
        GUIUpdatersMNG.Instance.OnMainNavigationDisabled();
        OnDisabledCallback?.Invoke();
    }

    public void CenterOnTab(MainNavContainer page, bool instant = false)
    {
        jumpedFrom = null;
        FX.Clear();
        View.Pages.Show(page - HOME, instant);
    }

    public void CenterOnMainNav() => CenterOnTab(HOME);

    public void CenterOnLuxury()
    {
        Shop.SetLuxuryTabSelected();
        JumpToShop();
    }

    public void DelayedCenterOnLuxury(float delay) => After(delay, CenterOnLuxury);

    /// <summary>Opens the wardrobe in the shop; <paramref name="reopen"/> brings back the screen it was asked from.</summary>
    public void CenterOnAppearance(Action? reopen = null)
    {
        LeaveOverlays();
        Shop.SetAppearanceTabSelected();
        JumpToShop(reopen);
    }

    /// <summary>Jumps to the shop's resources on one kind: trainers, agents or boots.</summary>
    public void CenterOnResources(Action populateFilter)
    {
        ShowResources(populateFilter);
        JumpToShop();
    }

    /// <summary>Turns the shop to its resources on one kind, without moving to it.</summary>
    public void ShowResources(Action populateFilter)
    {
        Shop.ClearResourcesFilters();
        populateFilter();
        Shop.SetResourcesTabSelected();
    }

    /// <summary>
    /// Escape on the shop reached by a jump: back to the page the jump came from, and to the screen over it. Says
    /// whether there was such a way back.
    /// </summary>
    public bool TryGoBack()
    {
        if (jumpedFrom is not var (page, reopen) || !View.Pages.ActiveInHierarchy || HOME + View.Pages.Page != SHOP)
            return false;
        CenterOnTab(page);
        reopen?.Invoke();
        return true;
    }

    /// <summary>Moves to the shop, remembering where from; a jump within the shop keeps the first way back.</summary>
    void JumpToShop(Action? reopen = null)
    {
        var from = HOME + View.Pages.Page;
        var earlier = jumpedFrom;
        CenterOnTab(SHOP);
        jumpedFrom = from != SHOP || reopen is not null ? (from, reopen) : earlier;
    }

    /// <summary>Opens the shop's currency tab, from wherever the header is to be seen.</summary>
    public void CenterOnShop(bool centerOnCoins)
    {
        Shop.SetCoinsTabSelected();
        ChallengeFlagsLockerButtons.LockChallengeButton();
        if (movingToShop)
            return;
        movingToShop = true;
        After(
            LeaveOverlays() ? LeaveOverlayDelay : 0,
            () =>
            {
                movingToShop = false;
                JumpToShop();
                if (centerOnCoins)
                    Shop.CenterOnCoins();
                else
                    Shop.CenterOnGems();
            }
        );
    }

    /// <summary>Takes the pages and the tab bar away, for a screen that keeps only the header.</summary>
    public void ShowMainTable(bool show)
    {
        View.Pages.Active = View.TabBar.Active = show;
        if (show)
            HelpMNG.Instance.SetCurrentLocation(HOME + View.Pages.Page);
    }

    public void ShowHomeMainHavAndHUD(bool show)
    {
        ShowMainTable(show);
        ActiveHUD(show);
    }

    public void ActiveHUD(bool show) => View.Hud.Active = show;

    public void SetRankingNotification(bool pending) =>
        Scenes.Require<ContainerHomeGUI>().View.Ranking.Dot.Active = pending;

    protected override void Awake()
    {
        Node.Attach(TabBar);
        Node.Attach(notices);
        View.Pages.Snap.Centered += page => OnBegunContainerMovement(HOME + page.SiblingIndex);
        View.Pages.DragStarted += SoundMNG.Instance.SoundSfxSwipe;
        View.Pages.DragStarted += FX.Clear;
        View.Pages.DragStarted += () => jumpedFrom = null;
    }

    protected override void Start() => SettingGUI.Instance.Leaving += _ => LeaveOverlays();

    void OnBegunContainerMovement(MainNavContainer page)
    {
        if (page - HOME == View.Tabs.Selected && currentSelectedContainer == 0)
            return;
        if (
            page == currentSelectedContainer
            || ChallengeInfoState.IsChallengeState(ChallengeInfoState.ChallengeState.MatchChallengeMenu)
        )
            return;
        Select(page);
        if (page == SHOP)
            Shop.UpdateSelectedTab();
    }

    void Select(MainNavContainer page)
    {
        VTGameManager.Instance.CurrentCenteredNavContainer = currentSelectedContainer = page;
        TabBar.SetActiveTab(page);
        if (View.Pages.Active)
            HelpMNG.Instance.SetCurrentLocation(page);
    }

    /// <summary>Closes what is open under the header in place of the pages, and says whether anything was.</summary>
    bool LeaveOverlays()
    {
        var levelsOpen = View.TrainingLevels.Active;
        if (levelsOpen)
            Scenes.Require<ContainerTrainingGUI>().OnTrainingLevelsBackButtonClicked();
        ChallengeMNG.Instance.CloseChallengeGUI();
        return AchievementsGUI.CloseIfOpen() || levelsOpen;
    }
}
