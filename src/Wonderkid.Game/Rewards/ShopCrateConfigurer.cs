namespace Wonderkid.Game.Rewards;

/// <summary>A crate's row in the shop.</summary>
public sealed class ShopCrateConfigurer
{
    public static IEnumerable<Widget> Shelf(ShopBaseGUI shop) => NotBuilt.Answer<Widget[]>([]);
}
