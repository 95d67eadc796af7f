/*
 * Takes a purchase from the shop's windows to the manager that sells the item. BuyItem picks a
 * route by tab, and the route's method checks the price where that is its job, calls the seller
 * and has the listener redraw its tab. Items sold by the store pass through DoInAppBuy, which
 * wants IAPInitialized and a connection before IAPBuy hands the id to the shared Purchaser. Coin
 * bundles are charged here and then handed over by GrantCoins. The listener may be null
 * throughout, in which case the purchase goes on without callbacks.
 */
using static Wonderkid.Game.Shop.Rows.ShopResourceData;

namespace Wonderkid.Game.Shop.Buying;

/// <summary>Routes every purchase to whoever sells that kind of thing.</summary>
public static class IAPHelper
{
    const float StoreTimeout = 3;
    const int FewestFlyingCoins = 20;
    const int MostFlyingCoins = 60;

    /// <summary>
    /// DoInAppBuy refuses while this is false. CloseStore clears it after a failed connection
    /// check, and nothing in this class sets it to true again.
    /// </summary>
    public static bool IAPInitialized { get; set; }
    public static Purchaser? Purchaser { get; private set; }

    /// <summary>
    /// Makes a Purchaser on first use, so a purchase works before Initialize and after Destroy,
    /// though one made here has no initialization callback attached.
    /// </summary>
    static Purchaser Store => Purchaser ??= new();
    static ShopMNG Shop => ShopMNG.Instance;
    static PlayerMNG Player => PlayerMNG.Instance;

    /// <summary>
    /// Replaces any earlier Purchaser and only attaches the callback, which runs when
    /// InitializePurchasing is called on the new one.
    /// </summary>
    public static void Initialize(Action onInitialized)
    {
        Purchaser = new();
        Purchaser.OnIAPPurchaserInitializedCallback += onInitialized;
    }

    public static void Destroy() => Purchaser = null;

    /// <summary>The way in for every purchase. What he cannot pay for, he does not get.</summary>
    public static void BuyItem(string id, ItemTab tab, IOnBuyListener? listener)
    {
        SoundMNG.Instance.SoundSelect2();
        switch (tab)
        {
            // Stands first so that an empty id is refused on whichever tab it comes from; the
            // pattern matches anything and the guard decides.
            case var _ when id == "":
                SoundMNG.Instance.SoundCancel();
                break;
            case ItemTab.DRINKS:
                BuyDrink(id, listener);
                break;
            case ItemTab.ENERGY:
                (listener as EnergyPurchaseGUI)?.OnButtonClose();
                BuyEnergy(id, listener);
                break;
            case ItemTab.RESOURCES:
                BuyResource(id, listener);
                break;
            case ItemTab.LUXURY:
                BuyLuxury(id, listener);
                break;
            // The coin tab sells two kinds of thing, and the table that holds the id tells them
            // apart: coin bundles are paid for in gems, gem bundles go to the store. An id in
            // neither table does nothing.
            case ItemTab.COINS when Shop.dComprableMonedas.ContainsKey(id):
                BuyCoins(id);
                break;
            case ItemTab.COINS when Shop.dComprableGems.ContainsKey(id):
                DoInAppBuy(id, listener);
                break;
            case ItemTab.PACK:
                IAPBuy(id, listener);
                break;
        }
    }

    /// <summary>Whether he lacks the price. For staff, energy and boosters a price in gems stands for videos.</summary>
    public static bool IsTooDear(Comprable item) =>
        (item.IsCoinPriced || item is ComprableItemWearable) && !Shop.CanAfford(item.Name);

    /// <summary>A can or a pack for his stock. The cans ring up their purchase themselves, once it is paid for.</summary>
    public static void BuyDrink(string id, IOnBuyListener? listener)
    {
        listener?.SetLastBoughtItem(id);
        BebidasMNG.Instance.ComprarBebida(id);
        listener?.UpdateDrinkTab();
    }

    /// <summary>
    /// The id must be in the shop's table, because the indexer throws on a missing key. When the
    /// price is lacking nothing is bought, yet the tab is still redrawn.
    /// </summary>
    public static void BuyEnergy(string id, IOnBuyListener? listener)
    {
        var item = Shop.dAllComprableItems[id];
        listener?.SetLastBoughtItem(id);
        if (item.IsInApp)
            DoInAppBuy(id, listener);
        else if (!IsTooDear(item))
            DrinksManager.Instance.PurchaseItem(id);
        listener?.UpdateDrinkTab();
    }

    /// <summary>Boots, a trainer or an agent.</summary>
    public static void BuyResource(string id, IOnBuyListener? listener)
    {
        var item = Shop.dAllComprableItems.GetValueOrDefault(id) as ComprableItem;
        // A full set of fixtures lets him through without a price check, since he will only equip
        // it. With DurMax at 10, a DurRest of 10 leads to equipping, while 9 leads to the price
        // check and a sale.
        if (item is not null && SellerOf(item) is { } sell && (item.DurRest >= item.DurMax || !IsTooDear(item)))
        {
            if (item is ComprableItemWearable)
                TakeFromStock(id, listener);
            if (item.DurRest >= item.DurMax)
                listener?.OnEquipOwnedItem(id);
            else
            {
                listener?.SetLastBoughtItem(id);
                if (item.IsInApp)
                    DoInAppBuy(id, listener);
                else
                    sell(id);
            }
        }
        listener?.UpdateResourceTab();
    }

    /// <summary>
    /// Whatever is neither a wearable nor an agent is taken for a trainer, so callers must pass the
    /// id of one of these three kinds.
    /// </summary>
    public static void Equip(string id)
    {
        if (Shop.dComprableItems.ContainsKey(id))
            ItemsMNG.Instance.EquiparObjeto(id);
        else if (Shop.dComprableAgente.ContainsKey(id))
            AgentePersonalMNG.Instance.EquiparAgente(id);
        else
            EntrenadorPersonalMNG.Instance.EquiparEntrenador(id);
    }

    public static void BuyLuxury(string id, IOnBuyListener? listener)
    {
        // ComprarItem answers whether the sale went through, and only then is the item recorded
        // and the forced shopping lifted.
        if (LujoMNG.Instance.ComprarItem(id))
        {
            listener?.SetLastBoughtItem(id);
            MessagesMNG.Instance.UnsetForcedShopping();
        }
        listener?.UpdateLuxuryTab();
    }

    /// <summary>Paying to repair everything he owns keeps a promised shopping trip, as a purchase or a single repair does.</summary>
    public static void RepairAllLuxury(IOnBuyListener? listener)
    {
        if (!LujoMNG.Instance.RepairAll())
            return;
        MessagesMNG.Instance.UnsetForcedShopping();
        listener?.UpdateLuxuryTab();
    }

    /// <summary>Exchanges gems for a bundle of coins.</summary>
    public static void BuyCoins(string id)
    {
        if (!Shop.CanAfford(id))
            return;
        // The charge comes before the grant because GrantCoins takes no payment itself.
        Till.Charge(Shop.dComprableMonedas[id], "Softcoin");
        GrantCoins(id);
    }

    /// <summary>Hands over a bundle of coins that has been paid for, with gems or with videos.</summary>
    public static void GrantCoins(string id)
    {
        var units = Shop.dComprableMonedas[id].Amount;
        // The table's amount is unscaled. The player's balance, the backend and the analytics all
        // get the scaled figure, while the flying coins below go by the units.
        var coins = units * ShopMNG.CoinsScale;
        Player.AddCoins(coins);
        Shop.UpdatePurchasedItems(id);
        PlayFabManager.Instance.UpdateCoinsExchangedVirtualCurrency(coins);
        AnalyticsMNG.Instance.CoinsGain(coins, ResourceItemTypes.Purchase, "Gems");
        // The number of coins drawn is held between 20 and 60 whatever is granted: 5 units show
        // 20, 45 show 45 and 500 show 60.
        FX.Coins(lastCoinButtonPressed, FX.CornerCoinPosition(), Math.Clamp(units, FewestFlyingCoins, MostFlyingCoins));
    }

    /// <summary>Goes to the store once it is ready and can be reached.</summary>
    public static void DoInAppBuy(string id, IOnBuyListener? listener)
    {
        if (!IAPInitialized)
        {
            ShopPrompts.Tell("K_NoInternetConnection");
            return;
        }
        // The rest runs in the callback, so the return of DoInAppBuy does not tell a caller that
        // anything was bought.
        ConnectionStatusMNG.Instance.CheckForInternetConnection(connected =>
        {
            if (!connected)
            {
                ShopPrompts.Tell("K_ConnectionIssue", then: () => CloseStore(listener));
                return;
            }
            if (!Shop.bTestingINAPP)
                LoadingScreen.ShowLS(StoreTimeout);
            // Named before IAPBuy, because the Purchaser calls the listener back within that call.
            listener?.SetLastBoughtItem(id);
            IAPBuy(id, listener);
        });
    }

    public static void IAPBuy(string id, IOnBuyListener? listener) => Store.BuyConsumable(id, listener);

    public static void BuyCareerSlot() => Store.BuyCareerSlot();

    /// <summary>
    /// Returns the selling method without calling it, so BuyResource can check first that there is
    /// a seller; null for another kind of item means no sale.
    /// </summary>
    static Action<string>? SellerOf(ComprableItem item) =>
        item switch
        {
            ComprableItemWearable => ItemsMNG.Instance.ComprarItems,
            ComprableItemPersonalTrainer => EntrenadorPersonalMNG.Instance.ComprarEntrenador,
            ComprableItemPersonalAgent => AgentePersonalMNG.Instance.ComprarAgente,
            _ => null,
        };

    static void TakeFromStock(string boots, IOnBuyListener? listener)
    {
        // More than one offer may carry the same boots, and each loses one. The forced save
        // follows the loop so that it stores the lowered stock.
        foreach (var offer in Shop.GetUnlockedItems().Where(offer => offer.ItemId == boots))
            offer.CurrentStock--;
        Shop.UpdateUnlockedProductsData(forceSave: true);
        (listener as ShopGUI)?.centeredBootsID = boots;
    }

    static void CloseStore(IOnBuyListener? listener)
    {
        // Cleared before the tabs are redrawn, so that a tab which reads it already finds the
        // store closed.
        IAPInitialized = false;
        listener?.UpdateCoinTab();
        listener?.UpdateDrinkTab();
        listener?.UpdateLuxuryTab();
        listener?.UpdateResourceTab();
    }
}
