namespace Wonderkid.Game.Shop;

/// <summary>Turns a click on a shop row into a purchase.</summary>
public sealed class ShopResourceData
{
    public enum ItemTab
    {
        DRINKS = 1,
        ENERGY,
        RESOURCES,
        LUXURY,
        COINS,
        PACK,
    }
}
