namespace Wonderkid.Game.Shop.Screens;

/// <summary>The shop that opens over another screen, with the coins and at most one other tab.</summary>
public sealed class ShopPopUpGUI : ShopGUI
{
    /// <summary>Under the dialogs, and under the panels on which a drink's points are spent.</summary>
    const int Depth = Depths.PopUp - 30;

    readonly ScreenFrame frame = new("Shop_PopUp", "K_Tab_Shop", Depth);
    readonly Action? onClosed;

    ShopPopUpGUI(Action? onClosed)
    {
        this.onClosed = onClosed;
        (frame.Title.Align, frame.Body.MaxWidth, frame.Body.Margin) = (Align.Left, Theme.ContentWidth, 0);
        frame.Tools.Add(new Purse("Container_Coin") { new CoinsLabelUpdater() });
        frame.Tools.Add(new Purse("Container_Gem", Icons.Gem) { new GemsLabelUpdater() });
        frame.Back.OnClick.Add(ClosePopUp);
        View.Flex = 1;
        View.Drinks.Active = View.Resources.Active = View.Luxury.Active = false;
        frame.Body.Add(View).Attach(this);
        UIRoot.Add(frame);
    }

    /// <summary>Opens it on the boots.</summary>
    public static void OpenResources(Action? onClosed = null)
    {
        var shop = new ShopPopUpGUI(onClosed) { View = { Resources = { Active = true } } };
        shop.SetFilter(Filter.Boots);
        shop.SetResourcesTabSelected();
    }

    public static void OpenCoins(Action? onClosed = null, bool centerOnCoins = false)
    {
        var shop = new ShopPopUpGUI(onClosed);
        // Alone, the coins tab would be a button with nothing to switch to.
        shop.View.Tabs.Active = false;
        shop.SetCoinsTabSelected();
        if (centerOnCoins)
            shop.CenterOnCoins();
    }

    public override void ShowWayToCurrency(bool gems)
    {
        SetCoinsTabSelected();
        if (gems)
            CenterOnGems();
        else
            CenterOnCoins();
    }

    /// <summary>No dialog outlives it.</summary>
    public void ClosePopUp()
    {
        onClosed?.Invoke();
        frame.Destroy();
        VTPopUpMNG.Instance.DismissAndClear();
    }
}
