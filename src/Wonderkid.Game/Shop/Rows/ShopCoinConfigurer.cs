namespace Wonderkid.Game.Shop.Rows;

/// <summary>The row of a bundle of coins. Its price is the number of videos to watch.</summary>
public sealed class ShopCoinConfigurer : ShopItemConfigurer
{
    public ShopCoinConfigurer(ComprableCoin bundle, ShopBaseGUI shop)
        : base(bundle, ShopResourceData.ItemTab.COINS, shop)
    {
        var style = Theme.Heading with { Color = Theme.Gold };
        Details.Add(
            new Amount("Amount", style: style) { Value = bundle.Amount * ShopMNG.CoinsScale, Anchor = Anchor.Left }
        );
        Details.Add(Caption("Label_01", bundle.Description));
        AddVideoButton($"ADGold{bundle.Name}", Global.adConfig.ID_11_SHOP_GOLD, bundle.Price, Data!.OnLookAdEnd);
    }
}
