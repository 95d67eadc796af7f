namespace Wonderkid.Game.Screens.Menu.Navigation;

/// <summary>The tab bar, with the shop's badge for boots that have just been unlocked.</summary>
public sealed class ContainerMainNavGUI : Screen<MainNavigationView>
{
    const string TutorialBoots = "TutoBoots1";

    readonly PlayerMNG player = PlayerMNG.Instance;

    /// <summary>The next press of the shop's tab opens it on the boots.</summary>
    public bool ForcedShopBootsTab { get; set; }

    static MainNavigationGUI Navigation => MainNavigationGUI.Instance;

    public void OnTabClicked(MainNavContainer page)
    {
        if (!MenuLocks.TryPress())
        {
            View.Tabs.Selected = View.Pages.Page;
            return;
        }
        if (page == MainNavContainer.SHOP && ForcedShopBootsTab)
            Navigation.ShowResources(ShopGUI.Instance.PopulateBootsFilter);
        Navigation.CenterOnTab(page);
        if (page == MainNavContainer.SHOP)
            SetShopNotification();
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
