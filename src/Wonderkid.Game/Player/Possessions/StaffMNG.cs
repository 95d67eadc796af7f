namespace Wonderkid.Game.Player.Possessions;

/// <summary>What trainers and agents share: one is hired at a time, and each keeps the fixtures that he was paid for.</summary>
public abstract class StaffMNG<TSelf, TStaff> : Singleton<TSelf>
    where TSelf : StaffMNG<TSelf, TStaff>
    where TStaff : ComprableItem
{
    readonly Locker<TStaff> locker;
    readonly string department;
    readonly string[] ranks;

    /// <param name="ranks">Their ids, from the lowest rank to the highest.</param>
    protected StaffMNG(
        string fileName,
        string department,
        string contents,
        Func<Dictionary<string, TStaff>> catalogue,
        params string[] ranks
    ) => (locker, this.department, this.ranks) = (new(fileName, department, contents, catalogue), department, ranks);

    /// <summary>The one who is hired and has fixtures left.</summary>
    protected TStaff? Hired => locker.InUse is { DurRest: > 0 } hired ? hired : null;

    /// <summary>Counts one fixture down. Whoever has none left leaves.</summary>
    public void RestarJornada()
    {
        if (locker.InUse is null)
            return;
        locker.SpendFixture();
        SaveData();
    }

    public void LoadData()
    {
        if (!locker.Load())
            SaveData();
        Updated();
    }

    public void SaveData() => locker.Save();

    public void ResetData() => locker.Delete();

    protected abstract void Updated();

    protected virtual void Replace(TStaff? leaving, TStaff arriving) { }

    protected int RankOf(string? id) => Array.IndexOf(ranks, id) + 1;

    protected void Hire(string id)
    {
        if (locker.Find(id) is not { } staff)
            return;
        if (staff.DurRest < 1)
        {
            locker.InUseId = "";
            return;
        }
        SoundMNG.Instance.SoundOn();
        Replace(locker.InUse, staff);
        locker.InUseId = id;
        SaveData();
        Updated();
    }

    protected void Buy(TStaff staff)
    {
        SoundMNG.Instance.SoundComprar();
        staff.DurRest += staff.DurMax;
        Till.ChargeIfCoinPriced(staff, department);
        Hire(staff.Name);
    }

    /// <summary>A gift is hired only if he outranks the present one; else his fixtures are kept for later.</summary>
    protected void Grant(TStaff staff, int? fixtures)
    {
        staff.DurRest += fixtures ?? staff.DurMax;
        if (RankOf(Hired?.Name) < RankOf(staff.Name))
            Hire(staff.Name);
        SaveData();
    }
}
