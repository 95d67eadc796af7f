/*
 * Turns the answers of two backend stores into what the game sells, and keeps the career's history
 * of bundles taken. RequestLiveOps asks for both stores; the gem answer replaces the packs in
 * ShopMNG, and the bundle answer builds BundleOffer and then tells OffersMNG. Both look their
 * items up in Backend.Catalog, so the catalogue must have arrived first, or the items are left
 * out. Start ties the catalogue and offer requests to the login, and the history to the loading of
 * the profile.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.LiveOps;

/// <summary>What the backend's stores offer at present: the gem packs, and one offer of bundles.</summary>
public sealed class LiveOpsMNG : Singleton<LiveOpsMNG>
{
    const string DoubledKey = "DoubleHC";

    static readonly SaveFile File = SaveFile.InCareer("PurchaseHistory.txt", contents: "K_Lost_Purchases");

    public LiveOpsOffer? BundleOffer { get; private set; }

    /// <summary>The event that doubles some gem packs ("hard currency").</summary>
    public bool DoubleHC { get; private set; }
    public DateTime DoubleHCEndDate { get; private set; }

    /// <summary>A bundle's id for each time that this career has taken it.</summary>
    public List<string> PurchaseHistory { get; private set; } = [];

    static PlayFabManager Backend => PlayFabManager.Instance;

    public void RequestLiveOps()
    {
        // Nothing is asked for during the tutorial; its end requests the catalogue, as a login
        // does.
        if (TutorialManager.Instance.PlayingTutorial)
            return;
        Backend.RequestStoreItems(PlatformCatalog.Version, "HC", HCRequestCompleted);
        Backend.RequestStoreItems(PlatformCatalog.Version, "Bundles", BundlesRequestCompleted);
    }

    public void HCRequestCompleted(IReadOnlyList<StoreItem> items, string? customData)
    {
        if (Json.TryParse(customData, out var marketing))
        {
            // A key that the data lacks keeps the value from the answer before, and so does an end
            // date that cannot be read.
            DoubleHC = marketing.Has(DoubledKey) ? marketing[DoubledKey].Bool : DoubleHC;
            DoubleHCEndDate = marketing["EndDate"].DateOrNull ?? DoubleHCEndDate;
        }
        Dictionary<string, ComprableGems> packs = [];
        foreach (var item in items)
        {
            // The store gives only ids and its own data; a pack's name, amount and prices come
            // from the catalogue, so an id that is not among its gem packs is skipped.
            if (!Backend.Catalog.IapsCustomData.TryGetValue(item.ItemId, out var data))
                continue;
            var pack = GemPack(data);
            // Each pack's own store data decides whether it is doubled, not the event's flag;
            // unreadable data means that it is not.
            pack.DoubleMultipler = Json.TryParse(item.CustomData, out var own) && own[DoubledKey].Bool;
            packs[pack.Name] = pack;
        }
        ShopMNG.Instance.ReplaceHCItems(packs);
        if (DoubleHC)
            ShowDoubleHCPopup();
    }

    public void ShowDoubleHCPopup()
    {
        // Before any end date has been read it is the earliest date, so the popup stays shut.
        if (DoubleHCEndDate >= Clock.UtcNow && Menu_Production_LS.Current is not null)
            DoubleGemsPopupConfigurer.Open(DoubleHCEndDate);
    }

    public void BundlesRequestCompleted(IReadOnlyList<StoreItem> bundles, string? customData)
    {
        // Unreadable data leaves the earlier offer standing, and OffersMNG is not told.
        if (!Json.TryParse(customData, out var marketing))
            return;
        BundleOffer = new(marketing);
        // Catalog.Bundle gives null for an id that is no bundle, and OfType drops it. The list is
        // filled before PacksUpdated, so that the offer is complete when OffersMNG hears of it.
        BundleOffer.Bundles.AddRange(
            bundles.Select(item => Backend.Catalog.Bundle(item.ItemId)).OfType<LiveOpsBundle>()
        );
        OffersMNG.Instance.PacksUpdated();
    }

    public void SavePurchase(string purchaseID)
    {
        // An id is added again for each purchase, since repeats are what the history counts, and
        // the file is written at once.
        PurchaseHistory.Add(purchaseID);
        SavePurchaseHistory();
    }

    public void SavePurchaseHistory() => File.Save(Json.Array(PurchaseHistory));

    /// <summary>
    /// Replaces the list instead of adding to it, so that entries loaded earlier do not mix with
    /// this career's.
    /// </summary>
    public void LoadPurchaseHistory() => PurchaseHistory = File.Load(json => json.Texts, fresh: () => []);

    protected override void Start()
    {
        PlayerMNG.Instance.OnUserProfileDataLoadedCallback += LoadPurchaseHistory;
        TutorialManager.Instance.OnTutorialEndCallback += Backend.RequestCatalog;
        Backend.OnLoginSuccessCallback += Backend.RequestCatalog;
        Backend.OnLoginSuccessCallback += Backend.RequestActiveOffer;
        Backend.OnLoginSuccessCallback += Backend.RequestActiveUserOffer;
        Backend.OnLoginSuccessCallback += Backend.RequestActiveCrate;
    }

    static ComprableGems GemPack(Json data) =>
        new(
            data["Name"].Text,
            data["Amount"].Int,
            data["SpriteName"].Text,
            data["Localization"].Text,
            data["Description"].Text
        )
        {
            RealPrice = data["RealPrice"].Int,
            BestPrice = data["BestPrice"].Bool,
            Popular = data["Popular"].Bool,
            GoogleID = data["GoogleId"].Text,
            IosID = data["IosId"].Text,
        };
}
