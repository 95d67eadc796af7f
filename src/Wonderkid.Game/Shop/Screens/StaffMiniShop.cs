namespace Wonderkid.Game.Shop.Screens;

/// <summary>The dialogs that hire an agent or a trainer without leaving the screen below.</summary>
public static class StaffMiniShop
{
    /// <param name="overPages">Whether it opens over pages that hide the home, as after a match.</param>
    public static Dialog Agents(bool overPages = false) =>
        Shop("Panel_MiniTienda_Agent", "K_Agent", Shelves.Agents, overPages);

    /// <param name="overPages">Whether it opens over pages that hide the home, as after a match.</param>
    public static Dialog Trainers(bool overPages = false) =>
        Shop("Panel_MiniTienda_Trainer", "K_Trainer", Shelves.Trainers, overPages);

    static Dialog Shop(string name, string titleKey, Func<ShopBaseGUI, IEnumerable<Widget>> shelf, bool overPages)
    {
        var shop = new ShopDialog(name, titleKey, Depths.Overlay + 10);
        shop.Close.OnClick.Add(shop.Destroy);
        shop.Table.Attach(new AgentTrainerShopPopUpGUI(shelf, overPages));
        return shop;
    }
}
