/*
 * Keeps the owned boosters in a list stored with the career and sees that one of them is equipped.
 * Add and SpendMatch change the list and save it themselves. Equip changes only the flags in
 * memory, so a caller that uses it alone must call Save afterwards.
 */
namespace Wonderkid.Game.Player.Record;

/// <summary>The XP boosters that he owns, one entry for each kind. While he has any, one of them is equipped.</summary>
sealed class XPBoosterShelf
{
    static readonly SaveFile File = SaveFile.InCareer("XPBooster.txt", SaveOptions.Backup, "K_Lost_XPBoosters");

    public List<XPBooster> Owned { get; private set; } = [];
    public XPBooster? Equipped => Owned.Find(booster => booster.IsEquipped);

    public XPBooster? Find(string id) => Owned.Find(booster => booster.NameBooster == id);

    public void Add(string id)
    {
        // A second one of a kind prolongs the first: with 4 matches left and a duration of 10 it
        // goes to 14. What is equipped stays as it was.
        if (Find(id) is { } owned)
            owned.CurrentMatchDuration += owned.TotalMatchDuration;
        else
        {
            Owned.Add(new(id));
            Equip(Owned[^1]);
        }
        Save();
    }

    public void Equip(XPBooster? chosen)
    {
        // Without this check the loop would clear each flag and leave nothing equipped.
        if (chosen is null || !Owned.Contains(chosen))
            return;
        foreach (var booster in Owned)
            booster.IsEquipped = booster == chosen;
    }

    /// <summary>Answers the match's XP multiplier.</summary>
    public float SpendMatch()
    {
        if (Equipped is not { } booster)
            return 1;
        // The last match still earns its bonus: the count goes from 1 to 0, the booster leaves the
        // list, and its multiplier is read from the local variable below.
        if (--booster.CurrentMatchDuration < 1)
        {
            Owned.Remove(booster);
            Equip(Owned.FirstOrDefault());
        }
        Save();
        return booster.IncrementXP;
    }

    public void Load()
    {
        Owned = File.Load(json => json.ToList(DeserializeXPBooster), fresh: () => []);
        Equip(Equipped ?? Owned.FirstOrDefault());
    }

    public void Save() => File.Save(Json.Array(Owned, SerializeXPBooster));

    static Json SerializeXPBooster(XPBooster booster) =>
        new()
        {
            ["NameBooster"] = booster.NameBooster,
            ["CurrentMatchDuration"] = booster.CurrentMatchDuration,
            ["IsEquipped"] = booster.IsEquipped,
        };

    static XPBooster DeserializeXPBooster(Json json) =>
        new(json["NameBooster"].Text)
        {
            CurrentMatchDuration = json["CurrentMatchDuration"].Int,
            IsEquipped = json["IsEquipped"].Bool,
        };
}
