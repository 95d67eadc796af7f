/*
 * Lays out the shop's widgets and leaves their behaviour to the ShopGUI attached to it, which adds
 * the click handlers and switches parts on and off. The tab bar and the resource filters stand
 * above the list and the personalization panel, with the gift code button last.
 */
namespace Wonderkid.Game.Shop.Screens;

/// <summary>The shop's tabs over its one list.</summary>
public sealed class ShopView : Widget
{
    public readonly Tab Drinks = Picture("Tab_Drinks", "K_Shop_Drinks", "Item_Drink_02");
    public readonly Tab Resources = Picture("Tab_Resources", "K_Shop_Resources", "Item_Boots_Special_01");
    public readonly Tab Luxury = Picture("Tab_Luxury", "K_Shop_Luxury", Icons.Gems);
    public readonly Tab Coins = Picture("Tab_Coins", "K_Shop_Coins", Icons.Coins);
    public readonly Tabs Tabs = new("Container_Shop_Tabs");

    public readonly Tab Boots = new("Tab_Boots", "K_Boots");
    public readonly Tab Trainer = new("Tab_Trainer", "K_Trainer");
    public readonly Tab Agent = new("Tab_Agent", "K_Agent");
    /// <summary>
    /// Starts hidden, as do the panel and the button below; ShopGUI shows them for the tabs that
    /// need them.
    /// </summary>
    public readonly Tabs Filters = new("Filter_Resources") { Active = false };

    public readonly ListView List = new();
    public readonly Widget Personalization = new("Panel_Personalitation") { Flex = 1, Active = false };
    public readonly QuietButton Coupon = new("Container_Coupon", "K_Shop_GiftCode")
    {
        IconName = Icons.Gift,
        Active = false,
    };

    public ShopView()
        : base("Container_Shop")
    {
        // ShopGUI selects by position, so this order must follow its ShopTab, and the filters'
        // order its Filter: Boots 0, Trainer 1, Agent 2.
        Tabs.AddRange(Drinks, Resources, Luxury, Coins);
        Filters.AddRange(Boots, Trainer, Agent);
        (List.Rows.Padding, Coupon.Icon.Color) = (new(Top: 4, Bottom: Theme.Gap), Color.White);
        Coupon.Margin = new(Bottom: Theme.Gap);
        Add(
            new Column("Content", Spread.Start, gap: 18)
            {
                MaxWidth = Theme.ContentWidth,
                Padding = new(Theme.Margin, Theme.Gap, Theme.Margin, 0),
                Items = { Tabs, Filters.FadesIn(), List, Personalization, Coupon },
            }
        );
    }

    static Tab Picture(string name, string key, string icon) =>
        new(name, key, icon) { KeepsIconColor = true, IsSelected = false };
}
