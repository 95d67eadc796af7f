/*
 * Lays out a gem bundle with its amount, tags, daily cap and a button paid for in videos. Watching
 * the last video calls OnBuyClick, so the purchase still passes the usual checks there.
 */
namespace Wonderkid.Game.Shop.Rows;

/// <summary>The row of a bundle of gems. With no store to take payment, its price is a number of videos, once a day.</summary>
public sealed class ShopGemsConfigurer : ShopItemConfigurer
{
    public ShopGemsConfigurer(ComprableGems bundle, ShopBaseGUI shop)
        : base(bundle, ShopResourceData.ItemTab.COINS, shop)
    {
        var style = Theme.Heading with { Color = Theme.Gem };
        var amount = Details.Add(new Row("Container_Amount", Spread.Start, gap: 14));
        // A doubled bundle shows the total he receives: an amount of 80 reads 160, with the chip
        // beside it.
        amount.Add(
            new Amount("Amount", Icons.Gem, style) { Value = bundle.IsDoubled ? 2 * bundle.Amount : bundle.Amount }
        );
        if (bundle.IsDoubled)
            amount.Add(Chip("Label_Double", Theme.Gem, Localization.Get("K_Shop_Doubled")));
        if (Badge(bundle) is { } badge)
            amount.Add(Chip("Label_Tag", Theme.Gold, Localization.Get(badge)));
        Details.Add(Caption("Label_01", bundle.Description));
        ShowDailyCap();
        AddVideoButton($"ADGems{bundle.Name}", Global.adConfig.ID_11_SHOP_GOLD, bundle.Videos, Data!.OnBuyClick);
        // Comes after the button is added, since DisableButton greys only those already in the
        // column.
        if (!IAPHelper.IAPInitialized)
            DisableButton();
    }

    /// <summary>
    /// The first match wins, so a bundle that is both best price and popular shows only the
    /// best-value tag.
    /// </summary>
    static string? Badge(ComprableGems bundle) =>
        bundle switch
        {
            { BestPrice: true } => "K_Shop_BestValue",
            { Popular: true } => "K_Shop_Popular",
            _ => null,
        };
}
