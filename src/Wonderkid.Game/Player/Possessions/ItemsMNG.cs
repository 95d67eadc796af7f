namespace Wonderkid.Game.Player.Possessions;

/// <summary>The footballer's boots. The worn pair adds to his skills and loses a fixture with every match.</summary>
public sealed class ItemsMNG : Singleton<ItemsMNG>
{
    public const string StarterBoots = "Boots_Common_01_L0";

    const int StarterFixtures = 2;
    const int EventPrizeFixtures = 15;

    readonly Locker<ComprableItemWearable> locker = new(
        "Botas.txt",
        "Boots",
        "K_Lost_Boots",
        () => ShopMNG.Instance.dComprableItems
    );

    /// <summary>
    /// Kept with the career, written in the frame that wore the pair out, so that a game closed before the pair's
    /// notice finds it still owed. A save from before it was kept reads as nothing owed.
    /// </summary>
    static bool bootsExpired
    {
        get => Prefs.GetInt(PlayerPrefKeys.BOOTS_BROKEN_UNTOLD) == 1;
        set
        {
            if (value)
                Prefs.SetInt(PlayerPrefKeys.BOOTS_BROKEN_UNTOLD, 1);
            else
                Prefs.Delete(PlayerPrefKeys.BOOTS_BROKEN_UNTOLD);
        }
    }

    public event Action? OnEquipmentUpdatedCallback;

    public Dictionary<string, ComprableItemWearable> dItems => ShopMNG.Instance.dComprableItems;
    public bool ItemsLoaded { get; private set; }

    /// <summary>The worn pair's name, or empty. Setting it only lends the pair, as the try-out does.</summary>
    public string BotasUsingSlot
    {
        get => locker.InUseId;
        set => locker.InUseId = value;
    }

    /// <summary>A pair has broken, and nobody has cleared it since by <see cref="BootsExpired"/> or another pair.</summary>
    public bool BootsBroken => bootsExpired;

    /// <summary>True once after a pair has broken: asking clears it.</summary>
    public bool BootsExpired()
    {
        (var expired, bootsExpired) = (bootsExpired, false);
        return expired;
    }

    public ComprableItemWearable? GetCurrentEquipedBoots() => locker.InUse;

    public int GetItemsPower() => locker.InUse?.Power ?? 0;

    public int GetItemsTechnique() => locker.InUse?.Technique ?? 0;

    public int GetItemsFreekicks() => locker.InUse?.Freekicks ?? 0;

    public int GetItemsVision() => locker.InUse?.Vision ?? 0;

    public bool IsCurrentEquipedBootsEpic() => locker.InUse is { IsEpic: true };

    public bool IsCurrentEquipedBootsSpecial() => locker.InUse is { IsSpecial: true };

    public int GetItemValue(string id) => locker.Find(id)?.Level ?? 0;

    /// <summary>Puts a pair on.</summary>
    public void EquiparObjeto(string id)
    {
        PlayerMNG.Instance.UserProfileData.Boots = BotasUsingSlot = id;
        SoundMNG.Instance.SoundSelect2();
        SaveData();
        EquipmentUpdated();
        bootsExpired = false;
    }

    /// <summary>Buys a pair, for coins or gems, and puts it on. The shop checks the balance first.</summary>
    public void ComprarItems(string id)
    {
        var boots = dItems[id];
        SoundMNG.Instance.SoundComprar();
        boots.DurRest += boots.DurMax;
        EquiparObjeto(id);
        Till.Charge(boots, "Boots");
    }

    /// <summary>A gift of some fixtures of a pair, which he puts on if it is better than his own.</summary>
    public void RegaloItem(string id, int fixtures)
    {
        dItems[id].DurRest += fixtures;
        if (GetItemValue(BotasUsingSlot) < GetItemValue(id))
            EquiparObjeto(id);
        SaveData();
    }

    public void RegaloItemPack(string id, bool isRewardEvent = false)
    {
        var fixtures = dItems[id].DurMax;
        RegaloItem(id, isRewardEvent ? Math.Min(fixtures, EventPrizeFixtures) : fixtures);
        OnEquipmentUpdatedCallback?.Invoke();
    }

    /// <summary>Wears the pair down by one fixture.</summary>
    public void RestarJornadaItems()
    {
        if (locker.SpendFixture() is { } broken)
        {
            bootsExpired = true;
            if (!Prefs.Has(PlayerPrefKeys.FIRST_BOOTS_BROKEN))
                Prefs.SetString(PlayerPrefKeys.FIRST_BOOTS_BROKEN_ID, broken.Name);
        }
        ResetEmptySlots();
        SaveData();
    }

    public void ResetEmptySlots()
    {
        locker.PutAwayIfSpent();
        EquipmentUpdated();
    }

    public void LoadData()
    {
        if (locker.Load())
            TakeBackLentPair();
        else
        {
            dItems[StarterBoots].DurRest = StarterFixtures;
            BotasUsingSlot = StarterBoots;
            SaveData();
        }
        // A save from before the debt was kept shows it only in the first pair's name, left for a lesson not yet given.
        if (
            locker.InUse is null
            && !Prefs.Has(PlayerPrefKeys.FIRST_BOOTS_BROKEN)
            && Prefs.GetString(PlayerPrefKeys.FIRST_BOOTS_BROKEN_ID, "") != ""
        )
            bootsExpired = true;
        HabilidadesMNG.Instance.AllSkillsUpdated();
        ItemsLoaded = true;
    }

    public void SaveData() => locker.Save();

    public void ResetData() => locker.Delete();

    // The first pair to break is lent back for the length of the boots tutorial, which he may have left half-way.
    void TakeBackLentPair()
    {
        if (
            locker.InUse is not { DurRest: 1 } worn
            || worn.Name != Prefs.GetString(PlayerPrefKeys.FIRST_BOOTS_BROKEN_ID)
        )
            return;
        Debugger.Log("TMP", "Eliminadas botas temporales del tutorial");
        locker.SpendFixture();
        Prefs.SetInt(PlayerPrefKeys.FIRST_BOOTS_BROKEN, 1);
        Prefs.Delete(PlayerPrefKeys.FIRST_BOOTS_BROKEN_ID);
        SaveData();
    }

    void EquipmentUpdated()
    {
        HabilidadesMNG.Instance.AllSkillsUpdated();
        OnEquipmentUpdatedCallback?.Invoke();
    }
}
