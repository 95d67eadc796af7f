namespace Wonderkid.Game.Shop;

/// <summary>Routes every purchase to whoever sells that kind of thing.</summary>
public static class IAPHelper
{
    public static bool IAPInitialized { get; set; }
    public static Purchaser? Purchaser { get; private set; }

    public static void Initialize(Action onInitialized) => NotBuilt.Yet();

    public static void Destroy() => Purchaser = null;

    public static void BuyItem(string id, ShopResourceData.ItemTab tab, object? listener) => NotBuilt.Yet();
}
