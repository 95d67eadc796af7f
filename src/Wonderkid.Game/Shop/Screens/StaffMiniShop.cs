namespace Wonderkid.Game.Shop.Screens;

/// <summary>The dialogs that hire an agent or a trainer without leaving the screen below.</summary>
public static class StaffMiniShop
{
    public static Dialog Agents() => Shop("Panel_MiniTienda_Agent", "K_Agent", Shelves.Agents);

    public static Dialog Trainers() => Shop("Panel_MiniTienda_Trainer", "K_Trainer", Shelves.Trainers);

    static Dialog Shop(string name, string titleKey, Func<ShopBaseGUI, IEnumerable<Widget>> shelf)
    {
        var shop = new ShopDialog(name, titleKey, Depths.Overlay + 10);
        shop.Close.OnClick.Add(shop.Destroy);
        shop.Table.Attach(new AgentTrainerShopPopUpGUI(shelf));
        return shop;
    }
}
