/*
 * Turns an energy product into its effect and keeps the timer of unlimited energy. PurchaseItem
 * finds the product, has ConsumeItem apply it and then settles the price; Consume picks the effect
 * by product type. Unlimited energy is an end time in EnergyBuffEnd and one CountDown task that
 * compares it with the clock each second. The end time is saved with the career, so LoadData can
 * take the countdown up again.
 */
using static Wonderkid.Game.Shop.Catalogue.Items.ComprableEnergy;

namespace Wonderkid.Game.Player.Energy;

/// <summary>Applies energy products as they are bought, and runs the spell of unlimited energy.</summary>
public sealed class DrinksManager : Singleton<DrinksManager>
{
    const int MinutesInADay = 1440;
    const int LightningSocialPoints = 3;

    static readonly SaveFile File = SaveFile.InCareer("EnergyDrinks.txt", contents: "K_Lost_Drinks");

    /// <summary>Raised when unlimited energy starts and when it ends.</summary>
    public event Action? OnEnergyBuffChangedCallback;

    public bool EnergyBuffActive { get; private set; }

    /// <summary>UTC.</summary>
    public DateTime EnergyBuffEnd { get; private set; }
    /// <summary>
    /// Stamped by each save. The countdown goes by EnergyBuffEnd alone.
    /// </summary>
    public DateTime LastTimeChecked { get; private set; }

    /// <summary>Seconds, refreshed once a second.</summary>
    public int RemainingBuffDuration { get; private set; }

    static PlayerMNG Player => PlayerMNG.Instance;

    /// <summary>Buys an energy product or an XP booster. Those priced in gems have been paid for with videos.</summary>
    public void PurchaseItem(string id)
    {
        var shop = ShopMNG.Instance;
        // Energy products are looked up first, then drinks. An id in neither throws here, before
        // anything is applied or charged.
        var item = shop.dComprableEnergy.GetValueOrDefault(id) ?? (Comprable)shop.dComprableBebidas[id];
        SoundMNG.Instance.SoundComprar();
        ConsumeItem(item);
        // In-app products stop here: they are neither charged nor counted by UpdatePurchasedItems.
        if (item.IsInApp)
            return;
        Till.ChargeIfCoinPriced(item, "Drink");
        shop.UpdatePurchasedItems(id);
    }

    public void ConsumeItem(Comprable item)
    {
        if (item is ComprableEnergy product)
            Consume(product);
        else
            Player.AddNewXPBooster(item.Name);
    }

    public void RewardInfiniteEnergy(int minutes)
    {
        // A running spell only gets a later end, with no refill and no event, since its state does
        // not change.
        if (EnergyBuffActive)
            ExtendInfiniteEnergy(minutes);
        else
            ActivateInfiniteEnergy(minutes);
    }

    public void EndInfiniteEnergy()
    {
        // Clearing comes first, so that the save stores an empty end time and listeners already
        // see the spell as over.
        Clear();
        SaveData();
        OnEnergyBuffChangedCallback?.Invoke();
    }

    public void ResetVideoEnergyCount() => Prefs.SetInt(PlayerPrefKeys.VIDEO_ENERGY_COUNT, 0);

    public void LoadData()
    {
        // Stops a countdown left from the career before, and leaves empty dates if there is no
        // file to load.
        Clear();
        File.Load(json =>
            (EnergyBuffEnd, LastTimeChecked) = (DateIn(json["EnergyEffectEnd"]), DateIn(json["LastTimeChecked"]))
        );
        // A spell that ran out while the game was closed is not started again, and no event tells
        // of it.
        if (Clock.UtcNow < EnergyBuffEnd)
            StartTask(CountDown());

        // A missing date becomes the earliest possible one, which reads as a spell long over.
        static DateTime DateIn(Json member) => member.Exists ? member.ParseDate() : default;
    }

    public void SaveData()
    {
        LastTimeChecked = Clock.UtcNow;
        File.Save(
            new Json
            {
                ["EnergyEffectEnd"] = Json.ExactDate(EnergyBuffEnd),
                ["LastTimeChecked"] = Json.ExactDate(LastTimeChecked),
            }
        );
    }

    /// <summary>
    /// Saves on pausing and on resuming alike, as the flag is not looked at.
    /// </summary>
    protected override void OnPause(bool paused) => OnQuit();

    protected override void OnQuit()
    {
        if (EnergyBuffActive && IsOwnCareerSelected)
            SaveData();
    }

    /// <summary>
    /// The career that was selected when the running countdown began.
    /// </summary>
    int buffedCareer;

    // The spell outlives its career's selection until the next load, and must not be saved into another's folder.
    bool IsOwnCareerSelected => buffedCareer == VTGameManager.CareerId;

    void Consume(ComprableEnergy product)
    {
        switch (product.Type)
        {
            case ComprableEnergyTypes.EnergyOne:
                CountRefills(1);
                Player.AddEnergyPieces(product.Energy);
                break;
            case ComprableEnergyTypes.EnergyFull:
                // Counts one refill for every four missing pieces, from 1 to 4. With 10 missing it
                // is 2, with 3 missing it is still 1, and with 20 missing it stops at 4.
                CountRefills(Math.Clamp((Player.MaxEnergyPieces - Player.EnergyPieces) / 4, 1, 4));
                Player.AddEnergyPieces(Player.MaxEnergyPieces);
                break;
            case ComprableEnergyTypes.Energy24:
                RewardInfiniteEnergy(MinutesInADay);
                break;
            case ComprableEnergyTypes.DrinkSkill:
                Player.AddEnergyPieces(product.Energy);
                TrainingSkillsPopupController.Open(product.SkillPoints);
                break;
            case ComprableEnergyTypes.DrinkSocial:
                Player.AddEnergyPieces(product.Energy);
                SocialRelationsPopupController.Open(product.SocialPoints);
                break;
            case ComprableEnergyTypes.DrinkLightning:
                Player.AddEnergyPieces(product.Energy);
                // The social popup is handed over as a callback instead of being opened here
                // beside the skills popup.
                TrainingSkillsPopupController.Open(product.SkillPoints, ShowSocialLightningRelationPopup);
                break;
        }
    }

    static void ShowSocialLightningRelationPopup() => SocialRelationsPopupController.Open(LightningSocialPoints);

    static void CountRefills(int refills) =>
        Prefs.SetInt(PlayerPrefKeys.TOTAL_REFILL_BOUGHT, Prefs.GetInt(PlayerPrefKeys.TOTAL_REFILL_BOUGHT) + refills);

    void ActivateInfiniteEnergy(int minutes)
    {
        Player.AddEnergyPieces(Player.MaxEnergyPieces);
        // Must be set before the countdown starts: with the empty date it would find no time left
        // and end at once.
        EnergyBuffEnd = Clock.UtcNow.AddMinutes(minutes);
        StartTask(CountDown());
        SaveData();
        OnEnergyBuffChangedCallback?.Invoke();
    }

    // Never to more than a day ahead.
    void ExtendInfiniteEnergy(int minutes)
    {
        // With 20 hours left, 1440 more minutes would make 44 hours, so the end is cut to 24 hours
        // from now. The running countdown reads the new end on its next tick and needs no restart.
        var (end, latest) = (EnergyBuffEnd.AddMinutes(minutes), Clock.UtcNow.AddDays(1));
        EnergyBuffEnd = end < latest ? end : latest;
        SaveData();
    }

    IEnumerable<Wait> CountDown()
    {
        (EnergyBuffActive, buffedCareer) = (true, VTGameManager.CareerId);
        // Stores the seconds left and tests them in one step. The cast drops fractions, so the
        // spell ends once less than a full second remains.
        while ((RemainingBuffDuration = (int)(EnergyBuffEnd - Clock.UtcNow).TotalSeconds) > 0)
            yield return Wait.Seconds(1);
        // If another career is selected by now, only the memory is cleared: saving would write
        // into that career's file. The owner's file keeps an end time already reached, which
        // LoadData does not revive.
        if (IsOwnCareerSelected)
            EndInfiniteEnergy();
        else
            Clear();
    }

    void Clear()
    {
        StopAllTasks();
        (EnergyBuffActive, EnergyBuffEnd, LastTimeChecked, RemainingBuffDuration) = (false, default, default, 0);
    }
}
