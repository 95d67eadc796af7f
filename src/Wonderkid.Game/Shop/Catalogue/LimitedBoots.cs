/*
 * Keeps the list of limited boots that a career has unlocked, backed by a career save file. Load
 * replaces the list, and Update appends the pairs newly earned and saves. Load has to come first,
 * or Update would reopen offers already on file and save over them.
 */
namespace Wonderkid.Game.Shop.Catalogue;

/// <summary>Unlocks limited boots as the footballer's level, goals and awards reach their thresholds.</summary>
sealed class LimitedBoots
{
    static readonly SaveFile File = SaveFile.InCareer("Shop_Items.txt", contents: "K_Lost_Shop");

    public List<UnlockedItem> Unlocked { get; private set; } = [];

    public bool Has(string name) => Unlocked.Exists(item => item.ItemId == name);

    public void Load() => Unlocked = File.Load(DeserializeUnlockedItems, fresh: () => []);

    public void Update(IEnumerable<ComprableItemWearable> catalogue, bool forceSave)
    {
        // ToList fixes the result before the list grows; a lazy query would call Has on the list
        // while AddRange changes it.
        var due = catalogue.Where(boots => boots.IsLimited && IsEarned(boots) && !Has(boots.Name)).ToList();
        Unlocked.AddRange(due.Select(Open));
        // An empty list is not written, even when a save is forced.
        if ((forceSave || due.Count > 0) && Unlocked.Count > 0)
            File.Save(SerializeUnlockedProducts());
    }

    static bool IsEarned(ComprableItemWearable boots)
    {
        var (club, nation) = (DataManager.Instance.ClubCareerStats, DataManager.Instance.NationCareerStats);
        return PlayerMNG.Instance.Level >= boots.UnlockLevel
            && club.Goals + nation.Goals >= boots.Goals
            && club.Starman + nation.Starman >= boots.Starman;
    }

    /// <summary>
    /// Time wins when a pair has both limits. With Time at 0, ExpireTime is just the moment of
    /// opening, so CurrentCondition must be checked before it is read as a deadline.
    /// </summary>
    static UnlockedItem Open(ComprableItemWearable boots) =>
        new()
        {
            ItemId = boots.Name,
            CurrentCondition = boots.Time > 0 ? UnlockedItem.LimitedByTime : UnlockedItem.LimitedByStock,
            CurrentStock = boots.Stock,
            ExpireTime = Clock.Now.AddHours(boots.Time),
        };

    Json SerializeUnlockedProducts() =>
        Json.Array(
            Unlocked,
            item => new Json
            {
                ["CurrentCondition"] = item.CurrentCondition,
                ["ItemID"] = item.ItemId,
                ["ExpireTime"] = Json.ExactDate(item.ExpireTime),
                ["CurrentStock"] = item.CurrentStock,
            }
        );

    /// <summary>
    /// The keys must stay the same as in SerializeUnlockedProducts.
    /// </summary>
    static List<UnlockedItem> DeserializeUnlockedItems(Json json) =>
        json.ToList(row => new UnlockedItem
        {
            CurrentCondition = row["CurrentCondition"].Int,
            ItemId = row["ItemID"].Text,
            ExpireTime = row["ExpireTime"].ParseDate(),
            CurrentStock = row["CurrentStock"].Int,
        });
}
