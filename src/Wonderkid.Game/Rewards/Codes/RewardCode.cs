using System.Globalization;

namespace Wonderkid.Game.Rewards.Codes;

/// <summary>A bundle of rewards as text: entries of a type word and a value, as in "Gems,5;Item,Boots_Epic_02_L4".</summary>
public static class RewardCode
{
    const string TattooPrefix = "Cuerpo256_";

    /// <summary>For each backend item class: its type word, and what to cut from an item's id to leave the value.</summary>
    static readonly Dictionary<string, (string Word, string Cut)> ItemClasses = new()
    {
        ["GEMS"] = ("Gems", "Gems"),
        ["COINS"] = ("Coins", "Coins"),
        ["ENERGY24"] = ("Energy24", "Energy24"),
        ["ENERGYPIECES"] = ("Energypieces", "Energy"),
        ["BOOSTERXP"] = ("Boosterxp", ""),
        ["ITEM"] = ("Item", ""),
        ["LUXURY"] = ("Luxury", ""),
        ["APPEARANCE"] = ("Appearance", ""),
        ["TRAINER"] = ("Trainer", ""),
        ["TACTICBOOSTER"] = ("Tacticbooster", ""),
        ["AGENT"] = ("Agent", ""),
    };

    static PlayerMNG Player => PlayerMNG.Instance;
    static ShopMNG Shop => ShopMNG.Instance;

    public static IEnumerable<(string Type, string Value)> Entries(string code) =>
        from entry in code.Split(';')
        let parts = entry.Split(',')
        where parts.Length > 1
        select (parts[0], parts[1]);

    /// <summary>Grants every entry in order. One that names nothing is skipped.</summary>
    public static void SaveRewardCode(string codeGifts, bool isRewardEvent = false)
    {
        foreach (var (type, value) in Entries(codeGifts))
        {
            if (GrantFor(type, value, isRewardEvent) is { } grant)
            {
                grant();
                Debugger.Log("PLAYFAB", $"Regalo: {type} {value}");
            }
            else if (!IsRestore(type))
                Debugger.LogWarning("PLAYFAB", $"The reward '{type},{value}' names nothing.");
        }
    }

    /// <summary>The word that grants nothing, and offers his backup instead.</summary>
    public static bool IsRestore(string type) => type is "BackupRestore" or "BackUpRestore";

    /// <summary>Whether every entry names something that can be granted.</summary>
    public static bool IsGrantable(string code) =>
        Entries(code).All(entry => GrantFor(entry.Type, entry.Value) is not null);

    /// <summary>A backend item as one entry; "," for a class that has no type word.</summary>
    public static string ParseToRewardCode(string typeItem, string idItem) =>
        ItemClasses.TryGetValue(typeItem, out var kind) ? $"{kind.Word},{Without(idItem, kind.Cut)}" : ",";

    /// <summary>A backend item as a box reward. Boxes have their own word for unlimited energy, and name staff by grade.</summary>
    public static VTReward CreateOnlineVTReward(string typeItem, string idItem, float coins)
    {
        if (!ItemClasses.TryGetValue(typeItem, out var kind))
            return new(coins, null, null);
        var (word, cut) = typeItem switch
        {
            "ENERGY24" => kind with { Word = "EnergyBuff" },
            "AGENT" => kind with { Cut = "Agent" },
            "TRAINER" => kind with { Cut = "Train" },
            _ => kind,
        };
        return new(coins, word, Without(idItem, cut));
    }

    /// <summary>The appearance item that a value names. Tattoos are named without their table's prefix.</summary>
    public static ComprableApperance? FindAppearance(string value) =>
        Shop.dComprableAppearance.GetValueOrDefault(value.Contains("Tattoo") ? TattooPrefix + value : value);

    static string Without(string id, string cut) => cut.Length > 0 ? id.Replace(cut, "") : id;

    static Action? GrantFor(string type, string value, bool isRewardEvent = false)
    {
        var isAmount = int.TryParse(value, CultureInfo.InvariantCulture, out var amount);
        return (type, Shop.dAllComprableItems.GetValueOrDefault(value)) switch
        {
            ("Gems", _) when isAmount => () => GrantGems(amount),
            ("Coins", _) when isAmount => () => GrantCoins(amount),
            ("Energypieces" or "EnergyPieces", _) when isAmount => () => Player.AddEnergyPieces(amount),
            ("Energy24", _) when isAmount => () => DrinksManager.Instance.RewardInfiniteEnergy(amount),
            ("Xpbooster", ComprableDrink { IsXPBooster: true }) => () => Player.AddNewXPBooster(value),
            ("Tacticbooster", _)
                when !isAmount && Enum.TryParse<Boosters.Type>(value, out var card) && card != Boosters.Type.Empty =>
                () => BoostersMNG.Instance.AddBooster(card, 1),
            ("Item", ComprableItemWearable) => () => ItemsMNG.Instance.RegaloItemPack(value, isRewardEvent),
            ("Drink", ComprableDrink) => () => BebidasMNG.Instance.RegaloLata(value),
            ("Luxury", ComprableItemLuxury) => () => LujoMNG.Instance.RegalarItem(value),
            ("Trainer", ComprableItemPersonalTrainer) => () => EntrenadorPersonalMNG.Instance.RegalarEntrenador(value),
            ("Agent", ComprableItemPersonalAgent) => () => AgentePersonalMNG.Instance.RegalarAgente(value),
            ("Appearance", _) when FindAppearance(value) is { } look => () => GrantAppearance(look),
            _ => null,
        };
    }

    static void GrantGems(int gems)
    {
        Player.AddGems(gems);
        AnalyticsMNG.Instance.GemsGain(gems, ResourceItemTypes.Untyped, "Untyped");
    }

    static void GrantCoins(int coins)
    {
        Player.AddCoins(coins);
        AnalyticsMNG.Instance.CoinsGain(coins, ResourceItemTypes.Untyped, "Untyped");
    }

    static void GrantAppearance(ComprableApperance look)
    {
        var profile = Player.UserProfileData;
        if (profile.BoughtItems.Contains(look.SpriteName))
            return;
        profile.BoughtItems.Add(look.SpriteName);
        profile.UpdateBoughtItems(sendRemote: true);
    }
}
