namespace Wonderkid.Game.Shop.Catalogue;

/// <summary>The catalogue of everything that the player can own, with today's prices and his limited offers.</summary>
public sealed class ShopMNG : Singleton<ShopMNG>
{
    /// <summary>The tables give coin prices, and the size of coin bundles, in hundreds.</summary>
    public const int CoinsScale = 100;

    const string PackedDrink = "Lightning";
    const int CansPaidInAPack = 3;

    readonly DailyPurchases purchases = new();
    readonly LimitedBoots limitedBoots = new();
    Action<bool>? waitingForPurchaser;

    public event Action? OnShopProductsLoadedCallback;

    public Dictionary<string, Comprable> dAllComprableItems { get; private set; } = [];
    public Dictionary<string, ComprableEnergy> dComprableEnergy { get; private set; } = [];

    /// <summary>Boots.</summary>
    public Dictionary<string, ComprableItemWearable> dComprableItems { get; private set; } = [];
    public Dictionary<string, ComprableItemLuxury> dComprableLujo { get; private set; } = [];
    public Dictionary<string, ComprableItemPersonalAgent> dComprableAgente { get; private set; } = [];
    public Dictionary<string, ComprableItemPersonalTrainer> dComprableEntrenador { get; private set; } = [];
    public Dictionary<string, ComprableDrink> dComprableBebidas { get; private set; } = [];
    public Dictionary<string, ComprablePacks> dComprablePackBebidas { get; private set; } = [];

    /// <summary>Coin bundles.</summary>
    public Dictionary<string, ComprableCoin> dComprableMonedas { get; private set; } = [];
    public Dictionary<string, ComprableGems> dComprableGems { get; private set; } = [];
    public Dictionary<string, ComprableApperance> dComprableAppearance { get; private set; } = [];

    /// <summary>Testing switches: store purchases are simulated as succeeding, or as refused.</summary>
    public bool bTestingINAPP { get; set; }
    public bool bTestingINAPPBloqueado { get; set; }

    public bool UnlockedProductsDataLoaded { get; private set; }

    /// <summary>Server time of the last counted purchase.</summary>
    public DateTime LastTimeChecked => purchases.LastPurchase;

    public IReadOnlyList<ComprableItemLuxury> GetLuxuryByType(ComprableItemLuxury.LuxuryType type) =>
        [.. dComprableLujo.Values.Where(item => item.Category == type)];

    /// <summary>Takes the live store's gem bundles in place of the table's.</summary>
    public void ReplaceHCItems(Dictionary<string, ComprableGems> bundles)
    {
        dComprableGems = bundles;
        foreach (var (name, bundle) in bundles)
        {
            // Today's purchases of a bundle outlive the store's new copy of it.
            if (dAllComprableItems.GetValueOrDefault(name) is { } earlier)
                bundle.CurrentPurchases = earlier.CurrentPurchases;
            dAllComprableItems[name] = bundle;
        }
    }

    public void UpdateItemPricesOnSalaryChange()
    {
        var can = dComprableBebidas.GetValueOrDefault(PackedDrink)?.Price ?? 0;
        foreach (var pack in dComprablePackBebidas.Values)
            pack.Price = CansPaidInAPack * can;
    }

    /// <summary>What buying it takes now: buying a luxury item that he owns repairs it.</summary>
    public static int CostOf(Comprable item) =>
        item is ComprableItemLuxury luxury && LujoMNG.Instance.ownedLuxury.Contains(luxury)
            ? luxury.ReparationCost
            : item.Price;

    public bool CanAfford(string name)
    {
        var (item, player) = (dAllComprableItems[name], PlayerMNG.Instance);
        return item.IsInApp || (item.NeedGems ? player.Gems : player.Coins) >= CostOf(item);
    }

    public bool ReachedMaxPurchases(string name) =>
        dAllComprableItems[name] is { HasDailyCap: true } item && item.CurrentPurchases >= item.MaxPurchases;

    /// <summary>Counts one purchase of an item with a daily cap, and raises its price.</summary>
    public void UpdatePurchasedItems(string name)
    {
        if (dAllComprableItems.GetValueOrDefault(name) is { HasDailyCap: true } item)
            purchases.Count(item, PlayFabManager.Instance.LocalServerTime);
    }

    public IReadOnlyDictionary<string, int> GetCurrentDailyPurchases() => purchases.Counts;

    /// <summary>When the day ends, at midnight UTC as the backend's does, and with it the day's caps.</summary>
    public static DateTime NextDay => Clock.UtcNow.Date.AddDays(1);

    /// <summary>Asks the backend for the time, and lifts the daily caps if a new day has come there.</summary>
    public void CheckForPlayfabConnection(Action<bool>? callback) =>
        PlayFabManager.Instance.CheckServerTime(connected =>
        {
            if (connected)
                purchases.UpdateItemsOnTimeChange(PlayFabManager.Instance.LocalServerTime);
            callback?.Invoke(connected);
        });

    /// <summary>Every limited pair that this career has unlocked, open or closed, in the order of unlocking.</summary>
    public IReadOnlyList<UnlockedItem> GetUnlockedItems() => limitedBoots.Unlocked;

    public bool IsUnlockableItem(string name) => limitedBoots.Has(name);

    public bool IsNewUnlockedItem(string name) => !limitedBoots.Has(name);

    /// <summary>Opens the limited offers that have become due.</summary>
    public void UpdateUnlockedProductsData(bool forceSave) => limitedBoots.Update(dComprableItems.Values, forceSave);

    public void LoadUnlockedProductsData()
    {
        limitedBoots.Load();
        UnlockedProductsDataLoaded = true;
    }

    public void LoadDailyPurchasedItems() => purchases.Load();

    /// <summary>Starts the store if the internet is reachable. Only the latest caller is answered.</summary>
    public void CheckForInternetConnection(Action<bool>? callback = null)
    {
        waitingForPurchaser = callback;
        ConnectionStatusMNG.Instance.CheckForInternetConnection(connected =>
        {
            if (!connected)
            {
                AnswerPurchaserStart(false);
                return;
            }
            IAPHelper.Initialize(() => AnswerPurchaserStart(true));
            IAPHelper.Purchaser?.InitializePurchasing();
        });
    }

    // Read on waking, so that whoever starts before the shop already finds the records.
    protected override void Awake()
    {
        LoadProductsData();
        UpdateItemsPrices();
    }

    protected override void Start()
    {
        OnShopProductsLoadedCallback?.Invoke();
        CheckForInternetConnection();
        if (bTestingINAPP || bTestingINAPPBloqueado)
            Debugger.Log("SHOP", "Store purchases are being simulated.");
    }

    protected override void OnDestroy() => IAPHelper.Destroy();

    void LoadProductsData()
    {
        dAllComprableItems = ShopTables.ReadAll();
        dComprableEnergy = Shelf<ComprableEnergy>();
        dComprableItems = Shelf<ComprableItemWearable>();
        dComprableLujo = Shelf<ComprableItemLuxury>();
        dComprableAgente = Shelf<ComprableItemPersonalAgent>();
        dComprableEntrenador = Shelf<ComprableItemPersonalTrainer>();
        dComprableBebidas = Shelf<ComprableDrink>();
        dComprablePackBebidas = Shelf<ComprablePacks>();
        dComprableMonedas = Shelf<ComprableCoin>();
        dComprableGems = Shelf<ComprableGems>();
        dComprableAppearance = Shelf<ComprableApperance>();
    }

    Dictionary<string, T> Shelf<T>()
        where T : Comprable => dAllComprableItems.Values.OfType<T>().ToDictionary(item => item.Name);

    void UpdateItemsPrices()
    {
        foreach (var item in dAllComprableItems.Values)
            ScaleTablePrice(item);
    }

    /// <summary>
    /// A price of the tables in coins is in hundreds, its fraction rounded off to the even first. Capped items keep that
    /// until their price is next worked out; only a single energy takes the rung of its ladder at once, which no scale
    /// touches, lest it start at a hundred times its price.
    /// </summary>
    internal static void ScaleTablePrice(Comprable item)
    {
        if (item.IsCoinPriced)
            item.Price *= CoinsScale;
        if (item is ComprableEnergy { Type: ComprableEnergy.ComprableEnergyTypes.EnergyOne })
            item.UpdateIncreasingPrice();
    }

    void AnswerPurchaserStart(bool started)
    {
        IAPHelper.IAPInitialized = started;
        (var waiting, waitingForPurchaser) = (waitingForPurchaser, null);
        waiting?.Invoke(started);
    }
}
