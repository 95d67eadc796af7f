namespace Wonderkid.Game.Shop.Buying;

/// <summary>The store side of purchases. It is ready at once, takes no money, and grants whatever reaches it.</summary>
public sealed class Purchaser
{
    const string CareerSlot = "career_slot";

    IOnBuyListener? listener;

    public event Action? OnIAPPurchaserInitializedCallback;

    public void InitializePurchasing() => OnIAPPurchaserInitializedCallback?.Invoke();

    public void BuyConsumable(string id, IOnBuyListener? onBuyListener)
    {
        listener = onBuyListener;
        BuyProductID(id);
    }

    public void BuyCareerSlot() => BuyProductID(CareerSlot);

    public void BuyPiggyBank() => BuyProductID(PiggyBankMNG.PiggyBankID);

    public void BuyProductID(string id)
    {
        Debugger.Log("SHOP", $"BuyProductID: {id}");
        if (id.Contains("BUNDLE"))
            BuyBundle(id);
        else if (id.Contains("PACK"))
            BuyPack(id);
        else if (id.StartsWith(CareerSlot, StringComparison.Ordinal))
            Prefs.SetInt(PlayerPrefKeys.FREE_CAREER_SLOTS, Prefs.GetInt(PlayerPrefKeys.FREE_CAREER_SLOTS) + 1);
        else if (id == PiggyBankMNG.PiggyBankID)
            Report(PiggyBankMNG.Instance.Purchase());
        else if (ShopMNG.Instance.dAllComprableItems.GetValueOrDefault(id) is ComprableGems gems)
            GrantGems(gems);
    }

    public static void PackPurchase(Pack pack)
    {
        foreach (var line in pack.Content)
            OfferContent.Grant(line.ItemType, line.ItemValue, pack.Id);
        OffersMNG.Instance.MarkPackAsOwned(pack);
    }

    public static void BundlePurchase(LiveOpsBundle bundle)
    {
        foreach (var (type, value) in bundle.Content)
            OfferContent.Grant(type, value, bundle.ID);
    }

    // The packs of an online offer are bundles too, but of the offer manager's.
    void BuyBundle(string id)
    {
        if (LiveOpsMNG.Instance.BundleOffer?.Bundles.Find(bundle => bundle.PurchaseID == id) is not { } found)
        {
            BuyPack(id);
            return;
        }
        BundlePurchase(found);
        listener?.OnIAPProcessSuccess();
    }

    // A pack of the catalogue is taken once; an online offer's pack, until it is sold out.
    void BuyPack(string id)
    {
        var known = OffersMNG.Instance.Packs.TryGetValue(id, out var pack);
        if (!known || (pack!.IsOnlineBundle ? OffersMNG.Instance.IsSoldOut(pack) : pack.Owned))
        {
            Report(false);
            return;
        }
        PackPurchase(pack);
        Report(true);
    }

    void Report(bool granted)
    {
        if (granted)
            listener?.OnIAPProcessSuccess();
        else
            listener?.OnIAPProcessFailed();
    }

    // The row that sold it shows what is left of the day's limit, so it is told.
    void GrantGems(ComprableGems gems)
    {
        if (ShopMNG.Instance.ReachedMaxPurchases(gems.Name))
            return;
        ShopMNG.Instance.UpdatePurchasedItems(gems.Name);
        PlayerMNG.Instance.AddGems(gems.IsDoubled ? 2 * gems.Amount : gems.Amount);
        FX.Gems(ShopResourceData.lastCoinButtonPressed, FX.CornerGemsPosition(), gems.Amount);
        listener?.UpdateCoinTab();
    }
}
