/*
 * Runs the shop's tabs over one shared list, both as the menu's page and as the base of the pop-up
 * shop. A tab change goes through TrySwitchTo, which refuses quick repeats, empties the list and
 * shows the parts that the tab needs; the caller then fills it. Drinks and coins wait for the
 * server check, resources are listed at once by the current filter, and luxury hands over to the
 * wardrobe panel. Scroll targets are kept in centeredHeader and centeredBootsID until rows exist
 * to scroll to.
 */
namespace Wonderkid.Game.Shop.Screens;

/// <summary>The shop page of the main menu: four tabs, and three filters on the resources.</summary>
public class ShopGUI : ShopBaseGUI
{
    /// <summary>
    /// TrySwitchTo turns a value into a position on the tab bar by subtracting DRINKS, so RESOURCES
    /// gives 2 - 1 = 1. The order must match the one in which ShopView adds its tabs. NONE means
    /// that no tab has been opened yet.
    /// </summary>
    public enum ShopTab
    {
        DRINKS = 1,
        RESOURCES,
        LUXURY,
        COINS,
        NONE,
    }

    /// <summary>In the order of the filter bar.</summary>
    protected enum Filter
    {
        None = -1,
        Boots,
        Trainer,
        Agent,
    }

    const float TabLockSeconds = 0.75f;
    const float CenteringDelay = 0.1f;
    const float FiltersBlindTime = 0.25f;
    const float ClosedHeight = 0.01f;

    /// <summary>
    /// Set by Create and not by the pop-up, so comparing this with page tells the menu's shop from
    /// one that lies over another screen.
    /// </summary>
    static ShopGUI? page;

    readonly PlayerMNG player = PlayerMNG.Instance;
    readonly OffersMNG offers = OffersMNG.Instance;
    ShopTab current = ShopTab.NONE;
    Filter filter = Filter.None;
    double tabsLockedUntil;
    /// <summary>
    /// The section title still to be scrolled to, or null. It outlives a request made before the
    /// coins tab has rows.
    /// </summary>
    string? centeredHeader;

    /// <summary>The menu's page, never a pop-up.</summary>
    public static ShopGUI Instance => page ?? throw new InvalidOperationException("The menu has not been loaded.");

    public ShopView View { get; } = new();

    /// <summary>The pair that the resources scroll to when they are next listed.</summary>
    public string centeredBootsID { get; set; } = "";

    static PersonalizationPanelGUI Wardrobe => Scenes.Require<PersonalizationPanelGUI>();

    public static Widget Create()
    {
        page = new();
        page.View.Attach(page);
        page.View.Personalization.Add(PersonalizationPanelGUI.Create());
        return page.View;
    }

    public ShopTab GetCurrentTabSelected() => current;

    public void SetDrinksTabSelected()
    {
        if (TrySwitchTo(ShopTab.DRINKS))
            PopulateDrinkTab();
    }

    public void SetResourcesTabSelected()
    {
        // Keeps the filter as it is, so a caller that wants a certain one sets it first, as the
        // pop-up does with the boots.
        if (TrySwitchTo(ShopTab.RESOURCES))
            PopulateResourcesTab();
    }

    public void SetResourcesTabSelectedWithNoFilter()
    {
        // Written even when the switch is refused. From then on PopulateBootsFilter no longer
        // calls the boots tutorial.
        Prefs.SetInt(PlayerPrefKeys.FIRST_CLICK_SHOP, 1);
        if (!TrySwitchTo(ShopTab.RESOURCES))
            return;
        // Comes before the listing, which reads the filter. SetFilter does not list by itself, so
        // the rows are built once.
        ClearResourcesFilters();
        PopulateResourcesTab();
    }

    public void SetLuxuryTabSelected()
    {
        if (TrySwitchTo(ShopTab.LUXURY))
            Wardrobe.InitOnLuxury();
    }

    public void SetAppearanceTabSelected()
    {
        // Luxury and appearance share one tab, so this must pass even when LUXURY is already
        // current. The time lock still holds.
        if (TrySwitchTo(ShopTab.LUXURY, evenIfCurrent: true))
            Wardrobe.InitOnAppearance();
    }

    public void SetCoinsTabSelected()
    {
        if (TrySwitchTo(ShopTab.COINS))
            PopulateCappedTab(ShopTab.COINS, Shelves.Coins);
    }

    /// <summary>The page has come into view: it opens on the drinks, or brings the tab that he left up to date.</summary>
    public void UpdateSelectedTab()
    {
        if (current == ShopTab.NONE)
            SetDrinksTabSelected();
        else
            UpdateDrinkTab();
    }

    public void ClearResourcesFilters() => SetFilter(Filter.None);

    public void PopulateTrainerFilter() => Apply(Filter.Trainer);

    public void PopulateAgentFilter() => Apply(Filter.Agent);

    public void PopulateBootsFilter()
    {
        if (filter != Filter.Boots && !Prefs.Has(PlayerPrefKeys.FIRST_CLICK_SHOP))
        {
            TutorialManager.Instance.HandleBootsTutorial();
            Prefs.SetInt(PlayerPrefKeys.FIRST_CLICK_SHOP, 1);
        }
        Apply(Filter.Boots);
    }

    /// <summary>Brings the coin bundles to the top of the currency tab, once it has its rows.</summary>
    public void CenterOnCoins() => CenterOnSection("Container_Header_Coins");

    public void CenterOnGems() => CenterOnSection("Container_Header_Gems");

    public void OnClickRepairAll() => IAPHelper.RepairAllLuxury(this);

    public override void UpdateDrinkTab()
    {
        if (current == ShopTab.DRINKS)
            PopulateDrinkTab();
    }

    public override void UpdateResourceTab()
    {
        if (current == ShopTab.RESOURCES)
            PopulateResourcesTab();
    }

    public override void UpdateLuxuryTab()
    {
        if (current == ShopTab.LUXURY)
            Wardrobe.UpdateLastItemButton();
    }

    public override void UpdateCoinTab()
    {
        // Unlike the other updates, this one brings him to the coins when another tab is open.
        if (current == ShopTab.COINS)
            PopulateCappedTab(ShopTab.COINS, Shelves.Coins);
        else
            SetCoinsTabSelected();
    }

    public override void OnNoInternetConnection()
    {
        if (current == ShopTab.NONE)
            SetDrinksTabSelected();
    }

    protected override void Awake()
    {
        View.Drinks.OnClick.Add(SetDrinksTabSelected);
        View.Resources.OnClick.Add(SetResourcesTabSelectedWithNoFilter);
        View.Luxury.OnClick.Add(SetLuxuryTabSelected);
        View.Coins.OnClick.Add(SetCoinsTabSelected);
        View.Boots.OnClick.Add(PopulateBootsFilter);
        View.Trainer.OnClick.Add(PopulateTrainerFilter);
        View.Agent.OnClick.Add(PopulateAgentFilter);
        View.Coupon.OnClick.Add(GiftCodeButton);
        player.OnLevelUpdatedCallback += UpdateResourceTab;
        offers.OnPacksUpdatedCallback += OnPacksChanged;
    }

    // Matches wear things down while the menu is away.
    protected override void OnEnable() => UpdateResourceTab();

    protected override void OnDestroy()
    {
        // The player and the offers are shared instances; left subscribed, they would go on
        // calling a destroyed shop.
        player.OnLevelUpdatedCallback -= UpdateResourceTab;
        offers.OnPacksUpdatedCallback -= OnPacksChanged;
    }

    /// <summary>
    /// Stores the filter and moves the highlight in one step: Boots selects 0, None passes -1.
    /// Listing the rows is left to the caller.
    /// </summary>
    protected void SetFilter(Filter chosen) => View.Filters.Selected = (int)(filter = chosen);

    static void GiftCodeButton()
    {
        LockScreen.Lock();
        if (!PlayFabClientAPI.IsClientLoggedIn())
        {
            ShopPrompts.Toast("K_ConnectionIssue");
            return;
        }
        // Where the makers post their codes; the dialog offers the way there only when the setting names it.
        var page = OnlineSettings.WebAddress(Settings.Text("maker-page"));
        // Here page is the local web address, which hides the static field of the same name. When
        // it is null, the extra button gets no text and its branch opens nothing.
        VTPopUpMNG.Instance.ShowCouponInputPopUpOk(
            (button, code) =>
            {
                VTPopUpMNG.Instance.DismissPopUp();
                if (button == PopUp.PopUpButtons.BT_OK)
                    PlayFabManager.Instance.GetGiftWithCode(code);
                else if (button == PopUp.PopUpButtons.BT_EXTRA && page is not null)
                    Host.OpenWebPage(page);
            },
            page is null ? null : Localization.Get("K_Coupon_Follow")
        );
    }

    bool TrySwitchTo(ShopTab tab, bool evenIfCurrent = false)
    {
        // After a switch at 10 seconds, further ones are refused until 10.75, those with
        // evenIfCurrent included.
        var switches = (evenIfCurrent || tab != current) && Time.Elapsed >= tabsLockedUntil;
        if (switches)
        {
            (current, tabsLockedUntil) = (tab, Time.Elapsed + TabLockSeconds);
            FX.Clear();
            // The old tab's rows must go now: ScrollToSection takes any row in the list as a sign
            // that the coins have arrived.
            View.List.Fill([]);
            View.List.Active = tab != ShopTab.LUXURY;
            View.Personalization.Active = tab == ShopTab.LUXURY;
            ShowFilters(tab == ShopTab.RESOURCES);
            View.Coupon.Active = tab == ShopTab.COINS && this == page;
        }
        // Set after a refusal too, so that the bar marks the tab really shown and not the one just
        // clicked.
        View.Tabs.Selected = current - ShopTab.DRINKS;
        return switches;
    }

    /// <summary>The filter bar opens and closes like a blind, from wherever it is.</summary>
    void ShowFilters(bool open)
    {
        var bar = View.Filters;
        if (!open && !bar.Active)
            return;
        var blind = bar.GetComponent<UIPanelResizer>() ?? bar.Attach(new UIPanelResizer());
        var shown = bar.Active ? bar.Height : ClosedHeight;
        (bar.Active, bar.Height) = (true, null);
        // The full height can be read only while no fixed height is set, so the fixed one is
        // lifted for the measurement and put back on the next line.
        var natural = bar.Size.Y;
        bar.Height = shown ?? natural;
        if (open)
            blind.startTween(ClosedHeight, natural, FiltersBlindTime);
        else
            blind.startTween(natural, ClosedHeight, FiltersBlindTime).Then(() => bar.Active = false);
    }

    void Apply(Filter chosen)
    {
        if (filter == chosen)
            return;
        SetFilter(chosen);
        // On another tab the choice is just remembered, for the next time the resources are
        // listed.
        if (current != ShopTab.RESOURCES)
            return;
        // Refill keeps the scroll position, which would mean nothing among another filter's rows.
        View.List.ResetPosition();
        PopulateResourcesTab();
    }

    void OnPacksChanged()
    {
        // The pop-up subscribes too, through the same Awake; this lets the menu's page alone
        // react, and only while it is on show.
        if (
            this == page
            && MainNavigationGUI.Instance is { IsShown: true, currentSelectedContainer: MainNavContainer.SHOP }
        )
            UpdateDrinkTab();
    }

    void PopulateDrinkTab() => PopulateCappedTab(ShopTab.DRINKS, Shelves.Drinks);

    // The daily caps go by the server's day, so the rows wait for its clock.
    void PopulateCappedTab(ShopTab tab, Func<ShopBaseGUI, IEnumerable<Widget>> shelf)
    {
        // A tutorial gets its rows at once, without the loading screen or the server check.
        if (TutorialManager.Instance.PlayingTutorial)
        {
            Refill(shelf(this));
            ScrollToSection();
            return;
        }
        LoadingScreen.ShowLS();
        ShopMNG.Instance.CheckForPlayfabConnection(_ =>
        {
            LoadingScreen.HideLS();
            // The answer may come after the shop has closed or he has moved to another tab, whose
            // rows it must not overwrite.
            if (IsDestroyed || current != tab)
                return;
            Refill(shelf(this));
            ScrollToSection();
        });
    }

    void CenterOnSection(string header)
    {
        centeredHeader = header;
        ScrollToSection();
    }

    // Waits for the currency tab's rows, which come with the server's time.
    void ScrollToSection()
    {
        if (centeredHeader is not { } name || current != ShopTab.COINS || !View.List.Rows.Any())
            return;
        // Cleared before the scroll, so that a later refill, as after a purchase, does not pull
        // the list back here. A section without rows has no title, and the list then goes to its
        // top.
        centeredHeader = null;
        After(
            CenteringDelay,
            () => View.List.SpringTo(View.List.Rows.FindBelow(name) is Widget header ? ScrollToTop(header) : 0)
        );
    }

    /// <summary>
    /// Centring leaves equal space above and below the title; scrolling on by that space brings it
    /// to the top. With a list 800 high and a title of 60, that adds 370.
    /// </summary>
    float ScrollToTop(Widget header) => View.List.ScrollThatCenters(header) + (View.List.Size.Y - header.Size.Y) / 2;

    void PopulateResourcesTab()
    {
        Refill(
            filter switch
            {
                Filter.Boots => Shelves.Boots(this),
                Filter.Trainer => Shelves.Trainers(this),
                Filter.Agent => Shelves.Agents(this),
                _ => Shelves.AllResources(this),
            }
        );
        (var boots, centeredBootsID) = (centeredBootsID, "");
        // The wish is cleared as it is read, so it serves one listing, even when a tutorial keeps
        // it from being followed.
        if (boots != "" && !TutorialManager.Instance.PlayingTutorial)
            After(CenteringDelay, () => CenterOn(boots));
    }

    void Refill(IEnumerable<Widget> rows)
    {
        // Replacing the rows must not move the list under him, so the position is read before they
        // go and set again after.
        var scroll = View.List.Scroll;
        Fill(View.List.Rows, rows);
        View.List.Scroll = scroll;
    }

    void CenterOn(string boots)
    {
        // The pair may be missing, for instance when the trainers are listed; the list then stays
        // where it is.
        if (View.List.Rows.OfType<ShopBootsConfigurer>().FirstOrDefault(row => row.Name == boots) is not { } found)
            return;
        View.List.SpringTo(View.List.ScrollThatCenters(found));
        // The list slides under a pointer that has just bought: a second click must not buy the row that slid there.
        ClickShield.Over(View, "Shield_Recentred");
        found.HighlightContainer();
    }
}
