namespace Wonderkid.Game.Shop;

/// <summary>The store side of purchases.</summary>
public sealed class Purchaser
{
    public void InitializePurchasing() => NotBuilt.Yet();
}
