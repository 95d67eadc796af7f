/*
 * Turns the shop's JSON tables into one dictionary of typed records keyed by name. ReadAll goes
 * through Tables, parses each file and passes every row to the reader paired with it. Since all
 * the tables share the dictionary, a name must be unique across them and not just within its own.
 * Prices leave here in table units; ShopMNG scales the coin prices afterwards and sorts the
 * records onto shelves by type.
 */
namespace Wonderkid.Game.Shop.Catalogue;

/// <summary>Reads the nine shop tables into records. A column that a row lacks reads as 0, false or empty.</summary>
public static class ShopTables
{
    /// <summary>
    /// The first half of each pair completes the file name that ReadAll opens, so renaming one
    /// means renaming its data file too.
    /// </summary>
    static readonly (string Table, Func<Json, Comprable?> Read)[] Tables =
    [
        ("Energy", Energy),
        ("Boots", Boots),
        ("Luxury", Luxury),
        ("Agent", Agent),
        ("Trainer", Trainer),
        ("Drinks", DrinkOrPack),
        ("Coins", Coins),
        ("Gems", Gems),
        ("Appearance", Appearance),
    ];

    /// <summary>Every record by its name, in table order.</summary>
    /// <exception cref="InvalidDataException">A row is unreadable, or its name is taken.</exception>
    public static Dictionary<string, Comprable> ReadAll()
    {
        var items = new Dictionary<string, Comprable>();
        foreach (var (table, read) in Tables)
        foreach (var row in Content.Read($"data/Data_Shop_{table}.json", Json.Parse).Items)
        {
            // The try covers both the reader and Add, because an unknown energy type and a
            // duplicate name both surface as ArgumentException. Other exceptions pass through
            // unchanged.
            try
            {
                // A null from the reader fails the pattern and the row is dropped. The test bundle
                // is left out too, which keeps its name free: ComprableGems.ApplyTestABCase
                // registers it with TryAdd, which would not replace a record already there.
                if (read(row) is { Name: not ComprableGems.TestBundle } item)
                    items.Add(item.Name, item);
            }
            catch (ArgumentException exception)
            {
                throw new InvalidDataException($"Shop table {table}, row '{row["Name"].Text}'.", exception);
            }
        }
        return items;
    }

    /// <summary>
    /// MaxPurchases also sets the length of the price ladder of a single energy: 5 gives five
    /// rungs, and a missing column gives one.
    /// </summary>
    static ComprableEnergy Energy(Json row) =>
        new(row["Name"].Text, row["Price"].Float)
        {
            Type = ComprableEnergy.ParseType(row["Type"].Text),
            MaxPurchases = row["MaxPurchases"].Int,
            NeedGems = row["NeedGems"].Bool,
            Energy = row["Energy"].Int,
            SkillPoints = row["SkillPoints"].Int,
            SocialPoints = row["SocialPoints"].Int,
            IsInApp = row["InApp"].Bool,
            GoogleID = row["GoogleId"].Text,
            IosID = row["IosId"].Text,
        };

    /// <summary>
    /// Category is cast without a check, so a row that lacks it gets 0, which is neither common,
    /// special nor epic. A pair counts as limited only when Time or Stock is above 0.
    /// </summary>
    static ComprableItemWearable Boots(Json row) =>
        new(row["Name"].Text, row["Price"].Float, row["SpriteName"].Text, row["Localization"].Text)
        {
            DurMax = row["DurMax"].Int,
            DurRest = row["DurRest"].Int,
            Category = (ComprableItemWearable.BootsType)row["Category"].Int,
            Level = row["Level"].Int,
            UnlockLevel = row["UnlockLevel"].Int,
            Power = row["Power"].Int,
            Vision = row["Vision"].Int,
            Technique = row["Technique"].Int,
            Freekicks = row["Freekicks"].Int,
            NeedGems = row["NeedGems"].Bool,
            Starman = row["Starman"].Int,
            Goals = row["Goals"].Int,
            Stock = row["Stock"].Int,
            Time = row["Time"].Int,
            MaterialID = row["MaterialID"].Int,
            OnlyInPack = row["OnlyInPack"].Bool,
            IsInApp = row["InApp"].Bool,
            GoogleID = row["GoogleId"].Text,
            IosID = row["IosId"].Text,
        };

    /// <summary>
    /// Category runs from 1 for a gadget to 4 for a gym. Energy is listed among the perks only for
    /// 3, a property.
    /// </summary>
    static ComprableItemLuxury Luxury(Json row) =>
        new(row["Name"].Text, row["Price"].Float)
        {
            DurMax = row["DurMax"].Int,
            DurRest = row["DurRest"].Int,
            Energy = row["Energy"].Int,
            Luxury = row["Luxury"].Int,
            Category = (ComprableItemLuxury.LuxuryType)row["Category"].Int,
            FansBonus = row["FansBonus"].Int,
            TeamBonus = row["TeamBonus"].Int,
            CoachBonus = row["CoachBonus"].Int,
            NeedGems = row["NeedGems"].Bool,
            DuplicatedRewardHC = row["DuplicatedRewardHC"].Int,
            DuplicatedRewardSC = row["DuplicatedRewardSC"].Int,
        };

    /// <summary>
    /// DurMax also decides the agent's grade: 24 fixtures make HelperLevel 1, and 25 make it 2.
    /// </summary>
    static ComprableItemPersonalAgent Agent(Json row) =>
        new(row["Name"].Text, row["Price"].Float)
        {
            DurMax = row["DurMax"].Int,
            DurRest = row["DurRest"].Int,
            BonusSalary = row["BonusSalary"].Int,
            BonusGoals = row["BonusGoals"].Int,
            BonusAssists = row["BonusAssists"].Int,
            BonusSponsors = row["BonusSponsors"].Int,
            NeedGems = row["NeedGems"].Bool,
            IsInApp = row["InApp"].Bool,
            GoogleID = row["GoogleId"].Text,
            IosID = row["IosId"].Text,
        };

    /// <summary>
    /// The column is named EnergyRecovery, but GetSerialization writes the same figure under the
    /// key Energy, so a serialized trainer does not have the table's layout.
    /// </summary>
    static ComprableItemPersonalTrainer Trainer(Json row) =>
        new(row["Name"].Text, row["Price"].Float)
        {
            DurMax = row["DurMax"].Int,
            DurRest = row["DurRest"].Int,
            EnergyRecovery = row["EnergyRecovery"].Int,
            TrainingEnergyDiscount = row["TrainingEnergyDiscount"].Int,
            ExtraTrainings = row["ExtraTrainings"].Int,
            NeedGems = row["NeedGems"].Bool,
            IsInApp = row["InApp"].Bool,
            GoogleID = row["GoogleId"].Text,
            IosID = row["IosId"].Text,
        };

    /// <summary>
    /// ItemType picks the record, since cans and packs share a table. Any other value gives null,
    /// which ReadAll skips without an error.
    /// </summary>
    static Comprable? DrinkOrPack(Json row) =>
        row["ItemType"].Text switch
        {
            Comprable.DRINK => new ComprableDrink(row["Name"].Text, row["Price"].Float)
            {
                Amount = row["Amount"].Int,
                Energy = row["Energy"].Int,
                Skill = row["Skill"].Bool,
                RelationShip = row["Relationship"].Bool,
                IsBote = row["IsBote"].Bool,
                NeedGems = row["NeedGems"].Bool,
                IsInApp = row["InApp"].Bool,
            },
            Comprable.PACK => new ComprablePacks(row["Name"].Text, row["Price"].Float)
            {
                Contents = row["ContentIds"].Texts,
                NeedGems = row["NeedGems"].Bool,
            },
            _ => null,
        };

    /// <summary>
    /// Amount is passed on as the table has it, in the hundreds that ShopMNG.CoinsScale describes.
    /// </summary>
    static ComprableCoin Coins(Json row) =>
        new(row["Name"].Text, row["Price"].Int)
        {
            Amount = row["Amount"].Int,
            IsInApp = row["InApp"].Bool,
            GoogleID = row["GoogleId"].Text,
            IosID = row["IosId"].Text,
        };

    /// <summary>
    /// The constructor already sets the coin or gem price to 0, marks the bundle as a store product
    /// and caps it at one a day. It also hands the bundle of 80 gems to PlayFabManager, so that
    /// singleton must be available before the tables are read. RealPrice drives the videos asked
    /// for: 5 gives 10.
    /// </summary>
    static ComprableGems Gems(Json row) =>
        new(
            row["Name"].Text,
            row["Amount"].Int,
            row["SpriteName"].Text,
            row["Localization"].Text,
            row["Description"].Text
        )
        {
            RealPrice = row["RealPrice"].Int,
            BestPrice = row["BestPrice"].Bool,
            Popular = row["Popular"].Bool,
            GoogleID = row["GoogleId"].Text,
            IosID = row["IosId"].Text,
        };

    /// <summary>
    /// Category holds the number of an AppearanceElement member, so renumbering that enum would
    /// move items to other categories without any error.
    /// </summary>
    static ComprableApperance Appearance(Json row) =>
        new(row["Name"].Text, row["Price"].Float, row["SpriteAndModelId"].Text)
        {
            LocalizationKey = row["Localization"].Text,
            Rarity = row["Rarity"].Text,
            LockReason = row["LockReason"].Text,
            Category = (PersonalizationPanelGUI.AppearanceElement)row["Category"].Int,
            UnlockLevel = row["UnlockLevel"].Int,
            UnlockLikes = row["UnlockLikes"].Int,
            NeedGems = row["NeedGems"].Bool,
            DuplicatedRewardHC = row["DuplicatedRewardHC"].Int,
            DuplicatedRewardSC = row["DuplicatedRewardSC"].Int,
        };
}
