/*
 * Keeps the packs in Packs, read from the content table and, for online offers, from backend text,
 * and picks one at a time as ActivePack. Each level update or forced pack refills the available
 * list through Offer; ChooseActivePack then takes the best of it, starts its window, saves and
 * raises the event that redraws the home button. A career's record is laid over a fresh table, so
 * LoadPackData has to run before Read. Online bundles are tracked apart: their purchases are
 * counted in onlineOwned and leave ActivePack as it is.
 */
namespace Wonderkid.Game.Rewards.Offers;

/// <summary>Decides which offer pack the footballer is shown, one at a time, and remembers those he has taken.</summary>
public sealed class OffersMNG : Singleton<OffersMNG>
{
    /// <summary>How often a career may take one online pack or bundle.</summary>
    public const int MaxPurchases = 3;

    const int LeastLevelForOnlineOffers = 3;

    static readonly SaveFile Saved = SaveFile.InCareer("Player_Packs.txt", contents: "K_Lost_Offers");

    readonly List<Pack> available = [];
    /// <summary>
    /// Holds one entry for each purchase, so repeats matter: an id listed twice has one purchase
    /// left out of three.
    /// </summary>
    readonly List<string> onlineOwned = [];
    /// <summary>
    /// Turned on by taking a pack; it decides which way Best sorts.
    /// </summary>
    bool premiumUser;
    bool firstLoad;

    public event Action? OnPacksUpdatedCallback;

    public OrderedDictionary<string, Pack> Packs { get; } = [];
    public Pack? ActivePack { get; private set; }

    /// <summary>While there is one, the active pack is left alone.</summary>
    public OnlinePack? OnlinePackObject { get; private set; }

    /// <summary>The offer has opened by itself since the career was entered.</summary>
    public bool PopupShowed { get; set; }

    public List<string> NotificationsMSGOnlineOffers { get; } = [];
    public List<string> KeysNotificationsMSGOnlineOffers { get; } = [];

    public void PacksUpdated() => OnPacksUpdatedCallback?.Invoke();

    public int TimesTaken(Pack pack) => onlineOwned.Count(id => id == pack.OnlineId);

    public bool IsSoldOut(Pack pack) => TimesTaken(pack) >= MaxPurchases;

    public void OnPlayerLevelUpdated()
    {
        // A pack of exactly the player's level is let in. A forced pack skips both the level and
        // the ownership test.
        Offer(Packs.Values.Where(pack => pack.Forced || (!pack.Owned && pack.Level <= PlayerMNG.Instance.Level)));
        // On the first update after a load, with only premium packs left (or none), the flag is
        // dropped, which turns their order round: of premium packs at levels 5 and 20, Best now
        // takes 20 instead of 5. Later updates in the same visit leave the flag alone.
        if (firstLoad && available.All(pack => pack.Premium))
            premiumUser = false;
        firstLoad = false;
        ChooseActivePack();
    }

    /// <summary>
    /// The list is cut down to this one pack, so Best has no other to prefer. An unknown id leaves
    /// the list empty, which clears the active pack.
    /// </summary>
    public void ForceAddPack(string id)
    {
        Pack[] forced = Packs.TryGetValue(id, out var pack) ? [pack] : [];
        pack?.Forced = true;
        Offer(forced);
        ChooseActivePack();
    }

    /// <summary>No other pack takes its place until the next level or the next visit.</summary>
    public void MarkPackAsOwned(Pack pack)
    {
        (pack.Owned, pack.Forced, premiumUser) = (true, false, true);
        // Taken out by hand because the list is only refilled at the next level update or forced
        // pack.
        available.Remove(pack);
        if (pack.IsOnlineBundle)
            onlineOwned.Add(pack.OnlineId ?? "");
        else
            ActivePack = null;
        SavePlayerPacks();
        PacksUpdated();
    }

    public void AddOnlinePacks(string text)
    {
        // The starter pack is not to be crowded out, so an offer that arrives while it is active
        // is dropped, not queued.
        if (PlayerMNG.Instance.Level < LeastLevelForOnlineOffers || ActivePack is { IsStarter: true })
            return;
        // AllOwned reads the purchase counts, so the career's record must be loaded before this
        // test means anything.
        if (ReadOffer(text) is not { } offer || !offer.IsActive() || offer.AllOwned() || !offer.VersionCheck())
            return;
        OnlinePackObject = offer;
        // TryAdd leaves a known id with the pack it already has, where Add would throw on the
        // repeat.
        foreach (var pack in offer.Packs)
            Packs.TryAdd(pack.Id, pack);
        PacksUpdated();
    }

    /// <summary>Forgets the local packs, the online ones or both, until the career is next entered.</summary>
    public void ResetPlayerPacks(bool resetLocalPacks, bool resetOnlinePacks)
    {
        // The matches are copied to a list first, since removing from Packs while enumerating it
        // would throw.
        foreach (
            var pack in Packs.Values.Where(pack => pack.IsOnlineBundle ? resetOnlinePacks : resetLocalPacks).ToList()
        )
            Packs.Remove(pack.Id);
        if (resetOnlinePacks)
            onlineOwned.Clear();
        // A removed local pack is missing from the lists written here, so the next load finds it
        // in the table with no progress recorded.
        SavePlayerPacks();
    }

    /// <summary>Lists the notices about the online offer that have not been given yet.</summary>
    public void CheckNotificationsOnlineOffers()
    {
        NotificationsMSGOnlineOffers.Clear();
        KeysNotificationsMSGOnlineOffers.Clear();
        Notice(PlayerPrefKeys.NOTIFICATION_BEGINS_ONLINE_OFFER, "K_NOTIFICATION_OFFER_BEGINS", _ => true);
        Notice(
            PlayerPrefKeys.NOTIFICATION_LESS_THAN_24H_ONLINE_OFFER,
            "K_NOTIFICATION_OFFER_LESS_24H",
            offer => offer.IsInLessThan24h()
        );

        // Fills the two lists in step, so a text and its key share an index. The key is only
        // tested here; whoever gives the notice has to set it, or the notice is listed again. With
        // no offer held the key is deleted, which lets the next offer announce itself.
        void Notice(string given, string textKey, Func<OnlinePack, bool> isDue)
        {
            if (OnlinePackObject is not { } offer)
                Prefs.Delete(given);
            else if (offer.IsActive() && isDue(offer) && !Prefs.Has(given))
            {
                NotificationsMSGOnlineOffers.Add(Localization.Get(textKey));
                KeysNotificationsMSGOnlineOffers.Add(given);
            }
        }
    }

    // Subscribed on waking, ahead of the footballer's load, which ends by asking for the packs of his level.
    protected override void Awake()
    {
        LoadPackData();
        ProfileManager.Instance.OnProfileLoadedCallback += _ => LoadPlayerPacks();
    }

    protected override void Start() => PlayerMNG.Instance.OnLevelUpdatedCallback += OnPlayerLevelUpdated;

    static OnlinePack? ReadOffer(string text)
    {
        // A FormatException from parsing or from building the offer makes the whole text count as
        // no offer.
        try
        {
            return Json.TryParse(text, out var offer) ? new(offer) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The query is lazy and runs after the clearing, so it must not be drawn from the available
    /// list itself. Holiday packs are dropped here even when forced.
    /// </summary>
    void Offer(IEnumerable<Pack> packs)
    {
        available.Clear();
        available.AddRange(packs.Where(pack => !pack.IsDeprecated));
    }

    void ChooseActivePack()
    {
        // An online offer blocks a new choice, but an empty list still clears the active pack
        // below.
        if (OnlinePackObject is null && Best(available) is { } best && best != ActivePack)
        {
            // Marked before the second-chance test, so that the pack just displaced counts as
            // expired there too.
            if (ActivePack is { } displaced)
                (displaced.Expired, displaced.ExpirationDate) = (true, Clock.UtcNow);
            // When only displaced packs are left, the best of them has a second chance.
            if (best is { Expired: true, Level: > 1 } && available.All(pack => pack.Expired))
                (best.Expired, best.Initialized) = (false, false);
            // A pack with a window keeps it, so reloading a career does not restart the clock. A
            // second chance has just cleared the flag and gets a full new window.
            if (!best.Initialized)
                best.Initialize();
            ActivePack = best;
        }
        else if (available.Count == 0)
            ActivePack = null;
        SavePlayerPacks();
        PacksUpdated();
    }

    /// <summary>Whoever has taken a pack sees the special ones first, from the lowest level; anyone else the newest level pack.</summary>
    Pack? Best(IEnumerable<Pack> packs) =>
        premiumUser
            ? packs.MinBy(pack => (!pack.Premium, pack.Level))
            : packs.MinBy(pack => (pack.Premium, -pack.Level));

    void LoadPackData()
    {
        (ActivePack, OnlinePackObject, premiumUser, firstLoad) = (null, null, false, true);
        available.Clear();
        onlineOwned.Clear();
        Packs.Clear();
        foreach (var pack in Content.Read("data/Data_Packs.json", Json.Parse).ToList(Pack.FromTable))
            Packs.Add(pack.Id, pack);
    }

    void LoadPlayerPacks()
    {
        // Starts from an untouched table, so nothing of the previous career is carried over.
        LoadPackData();
        if (!Saved.Load(Read))
            LoadPackData();
    }

    void Read(Json record)
    {
        premiumUser = record["PremiumUser"].Bool;
        onlineOwned.AddRange(record["OnlineOwnedPacks"].Texts);
        // Here and below, an id the table no longer has is skipped.
        foreach (var id in record["OwnedPacks"].Texts)
            Packs.GetValueOrDefault(id)?.Owned = true;
        foreach (var id in record["ExpiredPacks"].Texts)
            Packs.GetValueOrDefault(id)?.Expired = true;
        foreach (var started in record["InitializedPacks"].Items)
        {
            var pack = Packs.GetValueOrDefault(started["Id"].Text);
            // Setting the window also marks the pack as initialized. Forcing it keeps a started
            // offer in the list at the next level update, whatever its level.
            pack?.SetWindow(started["Start"].ParseDate(), started["End"].ParseDate());
            pack?.Forced = true;
        }
    }

    void SavePlayerPacks()
    {
        // Bundles are left out because their definitions come with the online offer and their
        // purchases are in onlineOwned. The conditions below put a local pack in one list at most:
        // owned wins over expired, and expired over initialized.
        var local = Packs.Values.Where(pack => !pack.IsOnlineBundle).ToList();
        Saved.Save(
            new()
            {
                ["PremiumUser"] = premiumUser,
                ["OwnedPacks"] = Json.Array(from pack in local where pack.Owned select pack.Id),
                ["InitializedPacks"] = Json.Array(
                    local.Where(pack => pack is { Initialized: true, Owned: false, Expired: false }),
                    pack =>
                        new()
                        {
                            ["Id"] = pack.Id,
                            ["Start"] = Json.ExactDate(pack.Start),
                            ["End"] = Json.ExactDate(pack.ExpirationDate),
                        }
                ),
                ["ExpiredPacks"] = Json.Array(
                    from pack in local
                    where pack is { Expired: true, Owned: false }
                    select pack.Id
                ),
                ["OnlineOwnedPacks"] = Json.Array(onlineOwned),
            }
        );
    }
}
