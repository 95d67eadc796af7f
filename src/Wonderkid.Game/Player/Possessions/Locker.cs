namespace Wonderkid.Game.Player.Possessions;

/// <summary>Possessions of one kind, of which one at a time is in use: boots, trainers or agents.</summary>
sealed class Locker<T>(string fileName, string nameKey, string contents, Func<Dictionary<string, T>> catalogue)
    where T : ComprableItem
{
    const string FixturesKey = "durRest";
    const string InUseKey = "Equipped";

    readonly SaveFile file = SaveFile.InCareer(fileName, contents: contents);

    /// <summary>The name of the one in use; empty when there is none.</summary>
    public string InUseId { get; set; } = "";
    public T? InUse => Find(InUseId);

    public T? Find(string id) => catalogue().GetValueOrDefault(id);

    /// <summary>Uses up a fixture of the one in use and puts it away when it is spent. Answers it if it ran out just now.</summary>
    public T? SpendFixture()
    {
        if (InUse is not { } item)
            return null;
        var ranOut = item.DurRest > 0 && --item.DurRest == 0;
        PutAwayIfSpent();
        return ranOut ? item : null;
    }

    public void PutAwayIfSpent()
    {
        if (InUse is { DurRest: < 1 })
            InUseId = "";
    }

    /// <summary>False when there is nothing readable, which leaves the locker empty.</summary>
    public bool Load()
    {
        InUseId = "";
        foreach (var item in catalogue().Values)
            item.DurRest = 0;
        return file.Load(json =>
        {
            foreach (var (item, fixtures, row) in NumberedRows.Read(json, catalogue(), nameKey, FixturesKey))
            {
                item.DurRest = fixtures;
                if (fixtures > 0 && row.Has(InUseKey))
                    InUseId = row[InUseKey].Text;
            }
        });
    }

    public void Save() =>
        file.Save(NumberedRows.Write(catalogue(), nameKey, FixturesKey, item => item.DurRest, MarkInUse));

    public void Delete() => file.Delete();

    void MarkInUse(T item, Json row)
    {
        if (item.Name == InUseId)
            row[InUseKey] = item.Name;
    }
}
