namespace Wonderkid.Game.Shop;

/// <summary>The panel that sells energy to a player who has run out.</summary>
public sealed class EnergyPurchaseGUI
{
    public static void ShowEnergyPurchasePanel() => NotBuilt.Yet();
}
