/*
 * Gives the menu a Container_Shop widget holding this singleton, a type apart from the ShopGUI in
 * the Screens namespace. Of its own it keeps just centeredBootsID; the tab, filter and scroll
 * calls go straight to NotBuilt.Yet.
 */
namespace Wonderkid.Game.Shop;

/// <summary>The shop page of the main menu.</summary>
public sealed class ShopGUI : Singleton<ShopGUI>
{
    public string centeredBootsID { get; set; } = "";

    public static Widget Create() => new("Container_Shop") { new ShopGUI() };

    public void ClearResourcesFilters() => NotBuilt.Yet();

    public void PopulateTrainerFilter() => NotBuilt.Yet();

    public void PopulateAgentFilter() => NotBuilt.Yet();

    public void PopulateBootsFilter() => NotBuilt.Yet();

    public void SetResourcesTabSelected() => NotBuilt.Yet();

    public void SetCoinsTabSelected() => NotBuilt.Yet();

    public void SetLuxuryTabSelected() => NotBuilt.Yet();

    public void SetAppearanceTabSelected() => NotBuilt.Yet();

    public void CenterOnCoins() => NotBuilt.Yet();

    public void UpdateSelectedTab() => NotBuilt.Yet();
}
