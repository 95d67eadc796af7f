using static Wonderkid.Game.Shop.Catalogue.Items.ComprableItemLuxury;

namespace Wonderkid.Game.Player.Possessions;

/// <summary>The footballer's luxury ("lujo"). An item that has run out stays his, and can be repaired.</summary>
public sealed class LujoMNG : Singleton<LujoMNG>
{
    const int MaxScore = 100;
    const string Department = "Luxury";
    const string NewsworthyGadget = "Phone";

    /// <summary>He can "afford luxury" with this many times the cheapest price in hand.</summary>
    const float ComfortableMargin = 1.5f;

    static readonly SaveFile File = SaveFile.InCareer("Lujo.txt", contents: "K_Lost_Luxury");

    readonly HashSet<ComprableItemLuxury> owned = [];

    /// <summary>After a purchase attempt, a gift, a repair, a countdown or a load.</summary>
    public event Action? OnLuxuryUpdatedCallback;
    public event Action? OnLuxuryItemBoughtCallback;

    public Dictionary<string, ComprableItemLuxury> dLujo => ShopMNG.Instance.dComprableLujo;
    public IReadOnlySet<ComprableItemLuxury> ownedLuxury => owned;

    // A first purchase that the newspaper has yet to report. It clears the mark.
    public bool HasTecnology { get; set; }
    public bool HasHouse { get; set; }
    public bool HasVehicle { get; set; }
    public string ItemTecnology { get; private set; } = "";
    public string ItemHouse { get; private set; } = "";
    public string ItemVehicle { get; private set; } = "";

    IEnumerable<ComprableItemLuxury> Active => dLujo.Values.Where(item => item.DurRest > 0);

    /// <summary>The luxury score, 0 to 100.</summary>
    public int getSumaLujoComprados() => Math.Clamp(Active.Sum(item => item.Luxury), 0, MaxScore);

    public int GetCoachBonus() => Active.Sum(item => item.CoachBonus);

    public int GetTeamBonus() => Active.Sum(item => item.TeamBonus);

    public int GetFansBonus() => Active.Sum(item => item.FansBonus);

    /// <summary>Minutes taken off the energy recovery period.</summary>
    public int getEnergyTotalLujo() => Active.Sum(item => item.Energy);

    public int CalculatePropertiesCount() => Active.Count(item => item.Category == LuxuryType.PROPERTY);

    public int GetRepairAllCost() => owned.Where(item => item.DurRest < item.DurMax).Sum(item => item.ReparationCost);

    public IReadOnlyList<ComprableItemLuxury> GetOwnedLuxuryByType(LuxuryType type) =>
        [.. owned.Where(item => item.Category == type)];

    public string? GetNextLuxuryGift() =>
        dLujo.Values.FirstOrDefault(item => item is { Category: LuxuryType.GADGET, DurRest: 0 })?.Name;

    /// <summary>Finds an item on its last fixture.</summary>
    public bool CheckRepararLujo(out string id)
    {
        id = dLujo.Values.FirstOrDefault(item => item.DurRest == 1)?.Name ?? "";
        return id.Length > 0;
    }

    public bool AllLuxuryOwned() => dLujo.Values.All(owned.Contains);

    public bool CanAffordLuxury() =>
        dLujo.Values.Except(owned).Any(item => ComfortableMargin * item.Price < PlayerMNG.Instance.Coins);

    /// <summary>Buys an item, or repairs it if it is his.</summary>
    public bool ComprarItem(string id)
    {
        var item = dLujo[id];
        if (item.DurRest == item.DurMax)
            return false;
        if (!ShopMNG.Instance.CanAfford(id))
        {
            OnLuxuryUpdatedCallback?.Invoke();
            return false;
        }
        if (!owned.Contains(item))
            TipOffThePress(item);
        SoundMNG.Instance.SoundComprar();
        Till.Charge(item, Department);
        Renew([item]);
        return true;
    }

    /// <summary>Always paid in coins, also for what was bought with gems.</summary>
    public bool RepairAll()
    {
        var cost = GetRepairAllCost();
        if (cost == 0 || !PlayerMNG.Instance.CanAffordCoins(cost))
            return false;
        Till.ChargeCoins(cost, Department);
        Renew([.. owned]);
        return true;
    }

    /// <summary>A gift.</summary>
    public void RegalarItem(string id)
    {
        if (owned.Contains(dLujo[id]))
            PlayFabManager.Instance.GiveDuplicatedItemReward(id);
        Renew([dLujo[id]]);
    }

    /// <summary>One of his working vehicles; empty when he has none.</summary>
    public string GetRandomVehiculo() =>
        Active.Where(item => item.Category == LuxuryType.VEHICLE).ToList() is [_, ..] vehicles
            ? Chance.Pick(vehicles).Name
            : "";

    /// <summary>Damage takes a share of the fixtures left, and finishes off an item that is down to its last tenth.</summary>
    public void DecreaseDuration(string id, int percent)
    {
        var item = dLujo[id];
        item.DurRest = item.DurRest * 10 <= item.DurMax ? 0 : item.DurRest - item.DurRest * percent / 100;
        OnLuxuryUpdatedCallback?.Invoke();
        SaveData();
    }

    /// <summary>Counts one fixture down on every item.</summary>
    public void RestarJornada()
    {
        foreach (var item in Active)
        {
            if (--item.DurRest == 0)
                ProfileDataUpdater.Instance.UpdateLifestylePercent();
        }
        OnLuxuryUpdatedCallback?.Invoke();
        SaveData();
    }

    public void LoadData()
    {
        owned.Clear();
        HasTecnology = HasHouse = HasVehicle = false;
        foreach (var item in dLujo.Values)
            item.DurRest = 0;
        if (!File.Load(DeserializeLujo))
            SaveData();
        OnLuxuryUpdatedCallback?.Invoke();
    }

    public void SaveData() => File.Save(NumberedRows.Write(dLujo, "Name", "durRest", item => item.DurRest, MarkOwned));

    public void ResetData() => File.Delete();

    void Renew(ComprableItemLuxury[] items)
    {
        foreach (var item in items)
        {
            item.DurRest = item.DurMax;
            owned.Add(item);
        }
        SaveData();
        OnLuxuryItemBoughtCallback?.Invoke();
        OnLuxuryUpdatedCallback?.Invoke();
        RelacionesMNG.Instance.LuxuryBonusesUpdated(items);
    }

    void TipOffThePress(ComprableItemLuxury item)
    {
        if (item.Name == NewsworthyGadget)
            (HasTecnology, ItemTecnology) = (true, item.Name);
        else if (item.Category == LuxuryType.PROPERTY)
            (HasHouse, ItemHouse) = (true, item.Name);
        else if (item.Category == LuxuryType.VEHICLE)
            (HasVehicle, ItemVehicle) = (true, item.Name);
    }

    void MarkOwned(ComprableItemLuxury item, Json row)
    {
        if (owned.Contains(item))
            row["Owned"] = "true";
    }

    void DeserializeLujo(Json json)
    {
        foreach (var (item, fixtures, row) in NumberedRows.Read(json, dLujo, "Name", "durRest"))
        {
            item.DurRest = fixtures;
            if (fixtures > 0 || row.Has("Owned"))
                owned.Add(item);
        }
    }
}
