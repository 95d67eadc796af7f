/*
 * Keeps no can count of its own: each count is the Amount of a drink in the shop's catalogue,
 * which this class changes and stores in the career's file. Purchases and gifts both go through
 * AddCan, which also offers the drink a quick slot, and then SaveData. A refund pays for the
 * coin-priced cans, empties the stock and deletes the file. LoadData must run on entering a
 * career, because the catalogue still holds the counts of the one before.
 */
namespace Wonderkid.Game.Player.Energy;

/// <summary>The stock of drink cans ("bebidas"). Cans are not drunk: the home screen offers to buy them back.</summary>
public sealed class BebidasMNG : Singleton<BebidasMNG>
{
    const int SlotCount = 3;

    static readonly SaveFile File = SaveFile.InCareer("Bebidas.txt", contents: "K_Lost_Drinks");

    readonly List<string> slots = [];

    public event Action? OnDrinksLoadedCallback;
    public event Action<string>? OnDrinkBoughtCallback;

    public Dictionary<string, ComprableDrink> dBebidas => ShopMNG.Instance.dComprableBebidas;

    /// <summary>The first three kinds that he got, for quick access.</summary>
    public IReadOnlyList<string> Slots => slots;
    public int TotalBought { get; private set; }
    public int TotalDrunk { get; private set; }
    public bool DrinksLoaded { get; private set; }

    public int getTotalBebidas() => dBebidas.Values.Sum(drink => drink.Amount);

    /// <summary>
    /// Drinks priced in gems add nothing. Three cans at 50 coins and two at 5 gems give 150.
    /// </summary>
    public int GetDrinkRefundCoins() =>
        dBebidas.Values.Where(drink => !drink.NeedGems).Sum(drink => drink.Amount * drink.Price);

    public void EquipBebida(string id)
    {
        // An unknown id, a kind already in a slot and a fourth kind are passed over silently.
        if (dBebidas.ContainsKey(id) && !slots.Contains(id) && slots.Count < SlotCount)
            slots.Add(id);
    }

    /// <summary>One can as a gift.</summary>
    public void RegaloLata(string id)
    {
        AddCan(id);
        SaveData();
    }

    /// <summary>Buys a can or a pack, if he can afford it.</summary>
    public void ComprarBebida(string id)
    {
        var shop = ShopMNG.Instance;
        if (!shop.CanAfford(id))
            return;
        var item = shop.dAllComprableItems[id];
        // A single can is treated as a pack of one, so the steps below serve both.
        var cans = item is ComprablePacks pack ? pack.Contents : [id];
        SoundMNG.Instance.SoundComprar();
        Till.Charge(item, "Drink");
        foreach (var can in cans)
            AddCan(can);
        TotalBought += cans.Count;
        SaveData();
        // Listeners hear of one can only, the first of a pack, after the whole pack is stocked and
        // saved.
        OnDrinkBoughtCallback?.Invoke(cans[0]);
    }

    public void RefundDrinks()
    {
        // The sum has to be taken before ResetData, which sets the amounts it is made of to zero.
        var coins = GetDrinkRefundCoins();
        PlayerMNG.Instance.AddCoins(coins);
        AnalyticsMNG.Instance.CoinsGain(coins, ResourceItemTypes.Untyped, "Untyped");
        ResetData();
    }

    public void ResetData()
    {
        EmptyStock();
        File.Delete();
    }

    public void DrinksUpdated() => OnDrinksLoadedCallback?.Invoke();

    public void LoadData()
    {
        // Without this, a drink missing from the file, or a career without one, would keep the
        // last career's cans.
        EmptyStock();
        slots.Clear();
        (TotalBought, TotalDrunk) = (0, 0);
        if (File.Load(DeserializeDrinks))
            DrinksUpdated();
        DrinksLoaded = true;
    }

    public void SaveData() =>
        File.Save(
            new Json
            {
                ["DrinkList"] = NumberedRows.Write(dBebidas, "Bebidas", "Cantidad", drink => drink.Amount),
                ["TotalBought"] = TotalBought,
                ["TotalDrunk"] = TotalDrunk,
            }
        );

    void DeserializeDrinks(Json json)
    {
        foreach (var (drink, cans, _) in NumberedRows.Read(json["DrinkList"], dBebidas, "Bebidas", "Cantidad"))
            drink.Amount = cans;
        (TotalBought, TotalDrunk) = (json["TotalBought"].Int, json["TotalDrunk"].Int);
    }

    void AddCan(string id)
    {
        // An id that is not in the catalogue adds no can, and EquipBebida ignores it too.
        dBebidas.GetValueOrDefault(id)?.Amount += 1;
        EquipBebida(id);
    }

    void EmptyStock()
    {
        foreach (var drink in dBebidas.Values)
            drink.Amount = 0;
    }
}
