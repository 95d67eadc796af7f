namespace Wonderkid.Game.Shop.Screens;

/// <summary>The dialogs that hire an agent or a trainer without leaving the screen below.</summary>
public static class StaffMiniShop
{
    /// <param name="overPages">Whether it opens over pages that hide the home, as after a match.</param>
    public static Dialog Agents(bool overPages = false) =>
        Shop("Panel_MiniTienda_Agent", "K_Agent", Icons.Coins, "K_Help_Agent", Shelves.Agents, overPages);

    /// <param name="overPages">Whether it opens over pages that hide the home, as after a match.</param>
    public static Dialog Trainers(bool overPages = false) =>
        Shop("Panel_MiniTienda_Trainer", "K_Trainer", Icons.Training, "K_Help_Trainer", Shelves.Trainers, overPages);

    static Dialog Shop(
        string name,
        string titleKey,
        string emblem,
        string noteKey,
        Func<ShopBaseGUI, IEnumerable<Widget>> shelf,
        bool overPages
    )
    {
        var shop = new ShopDialog(name, titleKey, emblem, Depths.Overlay + 10);
        (shop.Note.Key, shop.Note.Active) = (noteKey, true);
        shop.Close.OnClick.Add(shop.Destroy);
        shop.Table.Attach(new AgentTrainerShopPopUpGUI(shelf, overPages));
        return shop;
    }
}
