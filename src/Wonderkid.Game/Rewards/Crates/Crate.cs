using System.Globalization;

namespace Wonderkid.Game.Rewards.Crates;

/// <summary>A crate of the shop: one tactic card and one other item out of its drop table.</summary>
public sealed class Crate(Crate.Type type)
{
    public enum Type
    {
        BIG,
        ELITE,
        CHAMPION,
        ONLINE,
    }

    const string EnergyPieces = "ENERGYPIECES";

    static readonly Dictionary<Type, string> Ids = new()
    {
        [Type.BIG] = "BigCrate",
        [Type.ELITE] = "EliteCrate",
        [Type.CHAMPION] = "ChampionCrate",
        [Type.ONLINE] = "OnlineCrate",
    };

    /// <summary>An id's class is that of the first row with a word that it contains.</summary>
    static readonly (string Class, string[] Words)[] Classes =
    [
        ("Gems", ["Gems"]),
        ("Coins", ["Coins"]),
        ("Item", ["Boots"]),
        ("Energy24", ["Energy24"]),
        ("Energypieces", ["Energy"]),
        ("Boosterxp", ["BoosterXP"]),
        ("Tacticbooster", Enum.GetNames<Boosters.Type>()),
        ("Agent", ["Agent"]),
        ("Trainer", ["Train"]),
        ("Drink", ["Lightning", "EngHabRel", "EngRel", "EngHab", "EngMax"]),
    ];

    /// <summary>The classes whose items are worth showing off, the most prized first.</summary>
    static readonly string[] ShowcaseOrder =
    [
        "Agent",
        "Trainer",
        "Item",
        "Luxury",
        "Appearance",
        "Energy24",
        "Gems",
        "Drink",
        "Boosterxp",
    ];

    static readonly Dictionary<Type, OrderedDictionary<string, List<string>>> Contents = Ids.Keys.ToDictionary(
        key => key,
        _ => new OrderedDictionary<string, List<string>>()
    );

    /// <summary>Item id to class word, in capitals. Every login fills it.</summary>
    public static Dictionary<string, string> ItemsIdAndType { get; private set; } = [];

    /// <summary>The item that a crate's bubble shows off, as a class word and an id.</summary>
    public static Dictionary<Type, (string Class, string Id)> CrateTypeAndHighlightContents { get; } = [];

    public Type CrateType { get; } = type;

    /// <summary>In videos.</summary>
    public int Price => GachaConfigue.Get(CrateType)?.Price ?? CratesMNG.Instance.OnlineCrate.Price;

    public string Name =>
        CrateType switch
        {
            Type.BIG => Localization.Get("K_Box_Big_Name"),
            Type.ELITE => Localization.Get("K_Box_Super_Name"),
            Type.CHAMPION => Localization.Get("K_Box_Magic_Name"),
            _ => CratesMNG.Instance.OnlineCrate.Title,
        };

    /// <summary>Its item ids by class. The online crate's come from the backend.</summary>
    public OrderedDictionary<string, List<string>> CrateContent
    {
        get
        {
            if (Contents[CrateType].Count == 0)
                GachaConfigue.Get(CrateType)?.Items.ForEach(AddItemToCrate);
            return Contents[CrateType];
        }
    }

    /// <summary>
    /// The item that its bubble shows off: the one set for the crate's type, or else the first of its most prized
    /// class.
    /// </summary>
    public (string Class, string Id)? HighlightContent =>
        CrateTypeAndHighlightContents.TryGetValue(CrateType, out var item) ? item
        : ShowcaseOrder.FirstOrDefault(word => CrateContent.GetValueOrDefault(word) is [_, ..]) is { } best
            ? (best, CrateContent[best][0])
        : null;

    public static Type FromIDCrateToTypeCrate(string id) =>
        Enum.Parse<Type>(id.ToUpperInvariant().Replace("CRATE", ""));

    public static void LoadItemClasses() =>
        ItemsIdAndType = Content
            .Text("data/Data_ItemClass.txt")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(','))
            .ToDictionary(fields => fields[0], fields => fields[1]);

    public static string GetTypeItemByNameItem(string id) =>
        Classes.FirstOrDefault(row => row.Words.Any(id.Contains)).Class
        ?? (ShopMNG.Instance.dComprableLujo.ContainsKey(id) ? "Luxury" : "Appearance");

    /// <summary>The reward value in an id: "Coins100-200" carries "100-200", and a thing's id is its value.</summary>
    public static string GetRealGifValueFromCrateItemValue(string itemClass, string id) =>
        itemClass switch
        {
            "Gems" or "Coins" or "Energy24" => id.Replace(itemClass, ""),
            "Energypieces" => id.Replace("Energy", ""),
            "Item" or "Appearance" or "Boosterxp" or "Luxury" or "Trainer" or "Tacticbooster" or "Drink" or "Agent" =>
                id,
            _ => "",
        };

    /// <summary>
    /// The look of an item of a drop table. A range of coins or gems is named with both its ends, since the crate
    /// pays any amount between them, and pictured by its best.
    /// </summary>
    public static Prize? PrizeOf(string itemClass, string id)
    {
        var (word, most) = Entry(itemClass, id, (_, high) => high);
        var (_, least) = Entry(itemClass, id, (low, _) => low);
        var prize = Prize.Of(word, most);
        return least == most || prize is null
            ? prize
            : prize.Ranging(int.Parse(least, CultureInfo.InvariantCulture), word);
    }

    /// <summary>A roll as a reward code, with an amount drawn from each range.</summary>
    public static string ToRewardCode(IEnumerable<(string Class, string Id)> roll) =>
        string.Join(
            ';',
            from item in roll
            let entry = Entry(item.Class, item.Id, Chance.Between)
            select $"{entry.Word},{entry.Value}"
        );

    public string GetIdItemCrate() => Ids[CrateType];

    public void AddItemToCrate(string id)
    {
        var (content, itemClass) = (Contents[CrateType], GetTypeItemByNameItem(id));
        content.TryAdd(itemClass, []);
        if (!content[itemClass].Contains(id))
            content[itemClass].Add(id);
    }

    /// <summary>
    /// One tactic card and one other item, each with equal chances. Energy is not drawn for a player whose energy is
    /// full, who would get nothing from it.
    /// </summary>
    public List<(string Class, string Id)> Roll()
    {
        Chance.SeedFromClock();
        var full = PlayerMNG.Instance.HasMaxEnergy();
        var items = CrateContent
            .SelectMany(
                group => group.Value,
                (group, id) => (Class: ItemsIdAndType.GetValueOrDefault(id, group.Key.ToUpperInvariant()), Id: id)
            )
            .Where(item => !(full && item.Class == EnergyPieces))
            .ToLookup(item => item.Class == Comprable.TACTIC_BOOSTER);
        return
        [
            .. new[] { items[true], items[false] }.Where(pool => pool.Any()).Select(pool => Chance.Pick([.. pool])),
        ];
    }

    static (string Word, string Value) Entry(string itemClass, string id, Func<int, int, int> fromRange)
    {
        var word = itemClass[0] + itemClass[1..].ToLowerInvariant();
        var value = GetRealGifValueFromCrateItemValue(word, id);
        return word is "Coins" or "Gems" && value.Split('-') is [var least, var most]
            ? (
                word,
                $"{fromRange(int.Parse(least, CultureInfo.InvariantCulture), int.Parse(most, CultureInfo.InvariantCulture))}"
            )
            : (word, value);
    }
}
