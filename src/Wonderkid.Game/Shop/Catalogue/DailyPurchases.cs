namespace Wonderkid.Game.Shop.Catalogue;

/// <summary>The day's purchases of capped items. The day is the server's, and ends at midnight UTC.</summary>
sealed class DailyPurchases
{
    static readonly SaveFile File = SaveFile.InCareer("Shop_Purchases.txt", contents: "K_Lost_Shop");

    public DateTime LastPurchase { get; private set; }

    public Dictionary<string, int> Counts =>
        Capped.Where(item => item.CurrentPurchases > 0).ToDictionary(item => item.Name, item => item.CurrentPurchases);

    // The testing group's bundle of gems may be the smallest one renamed, which then stands under both names.
    static IEnumerable<Comprable> Capped =>
        ShopMNG.Instance.dAllComprableItems.Values.Distinct().Where(item => item.HasDailyCap);

    public void Count(Comprable item, DateTime serverTime)
    {
        item.IncrementCurrentPurchases();
        item.UpdateIncreasingPrice();
        LastPurchase = serverTime;
        File.Save(SerializeDailyPurchasedProducts());
    }

    /// <summary>A new day prices every capped item afresh.</summary>
    public void UpdateItemsOnTimeChange(DateTime serverTime)
    {
        if (serverTime.Date > LastPurchase.Date)
            SetCounts([], everyItem: true);
    }

    /// <summary>Prices what the file counts, and what another career had counted, which this one has not bought.</summary>
    public void Load()
    {
        (LastPurchase, var counts) = File.Load(DeserializePurchasedItems, fresh: () => (default, []));
        SetCounts(counts, everyItem: false);
    }

    static void SetCounts(Dictionary<string, int> counts, bool everyItem)
    {
        foreach (var item in Capped)
        {
            var count = counts.GetValueOrDefault(item.Name);
            if (!everyItem && !counts.ContainsKey(item.Name) && count == item.CurrentPurchases)
                continue;
            item.CurrentPurchases = count;
            item.UpdateIncreasingPrice();
        }
    }

    Json SerializeDailyPurchasedProducts() =>
        new()
        {
            ["LastPurchaseDate"] = Json.ExactDate(LastPurchase),
            ["PurchasedProducts"] = Json.Array(
                Counts,
                count => new Json { ["ItemID"] = count.Key, ["PurchaseCount"] = count.Value }
            ),
        };

    static (DateTime, Dictionary<string, int>) DeserializePurchasedItems(Json json) =>
        (
            json["LastPurchaseDate"].ParseDate(),
            json["PurchasedProducts"].Items.ToDictionary(row => row["ItemID"].Text, row => row["PurchaseCount"].Int)
        );
}
