namespace Wonderkid.Game.Screens.Menu.Navigation;

/// <summary>
/// The tab bar, with the shop's badge for boots that have just been unlocked. The selected tab is wider than the three
/// others, which share what is left of the bar, and the four stand side by side from its left edge.
/// </summary>
public sealed class ContainerMainNavGUI : Screen<MainNavigationView>
{
    public const int SELECTED_BUTTON_WIDTH = 296;

    const string TutorialBoots = "TutoBoots1";

    readonly PlayerMNG player = PlayerMNG.Instance;
    int laidOutWidth;

    /// <summary>The next press of the shop's tab opens it on the boots.</summary>
    public bool ForcedShopBootsTab { get; set; }

    /// <summary>The width of each tab but the selected one, at the last layout.</summary>
    public int unselectedButtonsWidth { get; private set; }

    /// <summary>The middle of the home tab at the last layout, from the middle of the bar.</summary>
    public int homeButtonInitialX { get; private set; }

    public MainNavContainer lastSelectedTab { get; private set; } = MainNavContainer.HOME;

    static MainNavigationGUI Navigation => MainNavigationGUI.Instance;

    IEnumerable<Tab> Buttons => View.Tabs.OfType<Tab>();

    public void OnTabClicked(MainNavContainer page)
    {
        if (!MenuLocks.TryPress())
        {
            SetActiveTab(MainNavContainer.HOME + View.Pages.Page);
            return;
        }
        SetActiveTab(page);
        if (page == MainNavContainer.SHOP && ForcedShopBootsTab)
            Navigation.ShowResources(ShopGUI.Instance.PopulateBootsFilter);
        Navigation.CenterOnTab(page);
        if (page == MainNavContainer.SHOP)
            SetShopNotification();
    }

    /// <summary>Lights a tab and lays out the bar for it.</summary>
    public void SetActiveTab(MainNavContainer tab)
    {
        View.Tabs.Selected = tab - MainNavContainer.HOME;
        ConfigureTabs(tab);
    }

    /// <summary>
    /// Gives the selected tab its width and the others an equal share of the rest, whole units each, and places them
    /// from the left edge of the bar. A tab outside the four leaves all of them at the smaller width.
    /// </summary>
    public void ConfigureTabs(MainNavContainer tab)
    {
        lastSelectedTab = tab;
        var width = laidOutWidth = (int)View.Tabs.Size.X;
        unselectedButtonsWidth = (width - SELECTED_BUTTON_WIDTH) / 3;
        int WidthOf(int index) => MainNavContainer.HOME + index == tab ? SELECTED_BUTTON_WIDTH : unselectedButtonsWidth;
        foreach (var (index, button) in Buttons.Index())
            button.Width = WidthOf(index);
        homeButtonInitialX = WidthOf(0) / 2 - width / 2;
    }

    public void SetShopNotification() =>
        View.ShopTab.Notification.Active = ForcedShopBootsTab = CheckIfNewUnlockedItems();

    protected override void Awake()
    {
        foreach (var (index, tab) in View.Tabs.OfType<Tab>().Index())
            tab.OnClick.Add(() => OnTabClicked(MainNavContainer.HOME + index));
        player.OnLevelUpdatedCallback += SetShopNotification;
    }

    protected override void OnDestroy() => player.OnLevelUpdatedCallback -= SetShopNotification;

    // A window of another width lays the bar out anew.
    protected override void LateUpdate()
    {
        if ((int)View.Tabs.Size.X != laidOutWidth)
            ConfigureTabs(lastSelectedTab);
    }

    static bool CheckIfNewUnlockedItems()
    {
        var shop = ShopMNG.Instance;
        if (!shop.UnlockedProductsDataLoaded)
            return false;
        var before = shop.GetUnlockedItems().Count;
        shop.UpdateUnlockedProductsData(forceSave: false);
        return shop.GetUnlockedItems() is var unlocked and not [{ ItemId: TutorialBoots }] && unlocked.Count != before;
    }
}
