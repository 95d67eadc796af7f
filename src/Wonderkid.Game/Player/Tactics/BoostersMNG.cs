/*
 * Runs the tactic cards from the save file to the match. Start ties loading to the player's
 * profile and the clean-up methods to the match events. Changes to stacks, slots and locks are
 * saved and announced by the method that makes them. UseBooster locks the slots, starts the
 * effect, marks the sockets and takes one card from the stack; the lock and the effect flags then
 * last until a clean-up method or an outside setter clears them.
 */
using static Wonderkid.Game.Player.Tactics.BoosterSlot;

namespace Wonderkid.Game.Player.Tactics;

/// <summary>The tactic cards: the stacks he owns, the three that he takes along, and those played in this match.</summary>
public sealed class BoostersMNG : Singleton<BoostersMNG>
{
    public const int LEVEL_SLOT_PRICE = 100;
    public const int PAID_SLOT_PRICE = 500;
    public const int LEVEL_SLOT_UNLOCK_LEVEL = 5;

    static readonly SaveFile File = SaveFile.InCareer("Boosters.txt", SaveOptions.Backup, "K_Lost_Cards");

    /// <summary>
    /// Filled for all sockets up front, because UseBooster reads an entry before it sets it.
    /// </summary>
    readonly Dictionary<Sockets, bool> playedSockets = Enum.GetValues<Sockets>()
        .ToDictionary(socket => socket, _ => false);
    /// <summary>
    /// Keyed by the card object, so scheduling the same object again replaces its end minute.
    /// </summary>
    readonly Dictionary<Boosters, int> endMinutes = [];
    readonly List<Boosters> played = [];
    BoosterDeck deck = new();
    /// <summary>
    /// The career that the deck was loaded for, null before the first load.
    /// </summary>
    int? loadedCareer;

    public event Action? OnSlotsUpdatedCallback;
    public event Action? OnBoostersDataLoadedCallback;
    public event Action? OnBoostersUpdatedCallback;
    public event Action? OnSliderStartDragCallback;
    public event Action? OnSliderEndDragCallback;
    public event Action? OnMatchBoosterUsedCallback;

    public IReadOnlyDictionary<Boosters.Type, Boosters> OwnedBoosters => deck.Owned;
    public IReadOnlyDictionary<Sockets, Boosters.Type> Slots => deck.Slots;
    public IReadOnlyDictionary<Sockets, BoosterSlot.Type> SlotsState => deck.States;

    /// <summary>Whether each socket's card has been played in this match.</summary>
    public IReadOnlyDictionary<Sockets, bool> SlotsLockedMatch => playedSockets;

    /// <summary>The match minute at which each played card's effect ends.</summary>
    public IReadOnlyDictionary<Boosters, int> ScheduledEndTime => endMinutes;
    public IReadOnlyList<Boosters> BoostersUsedInMatch => played;

    /// <summary>The card being played, until the match has started its effect.</summary>
    public Boosters? LastBoosterUsed { get; set; }

    /// <summary>No card may be played or dragged.</summary>
    public bool SlotsLocked { get; set; }
    public bool DragLocked { get; set; }
    public bool BoosterDragged { get; set; }
    public bool TimewarpActive { get; private set; }
    public bool FocusActive { get; private set; }
    public bool UpliftActive { get; set; }

    /// <summary>
    /// The comparison is strict: an effect that ends at minute 60 still counts at 59 but not at 60.
    /// </summary>
    public bool SolidDefenseEnabled() =>
        endMinutes.Any(card => card.Key.IsSolidDefense && card.Value > PartidoMNG.Instance.iMatchMinute);

    public int GetBoosterAmount(Boosters.Type type) => deck.Owned.GetValueOrDefault(type)?.Amount ?? 0;

    public bool IsBoosterEquiped(Boosters booster) => deck.Slots.ContainsValue(booster.BoosterType);

    public void AddBooster(Boosters.Type type, int amount)
    {
        // The first card of a type creates an empty stack, so the next line can index it and add
        // to it.
        deck.Owned.TryAdd(type, new(type));
        deck.Owned[type].Amount += amount;
        OnBoostersUpdatedCallback?.Invoke();
        SaveData();
    }

    public void ConsumeBooster(Boosters.Type type, int amount)
    {
        // A type that he does not own is skipped, though the save and the event still follow. A
        // stack that reaches zero stays in the deck.
        deck.Owned.GetValueOrDefault(type)?.Amount -= amount;
        SlotsUpdated();
    }

    public void Equip(Boosters booster, BoosterSlot slot)
    {
        deck.Slots[slot.Socket] = booster.BoosterType;
        SlotsUpdated();
    }

    public void UnlockLevelSlot() => Unlock(Sockets.Socket2);

    public void UnlockLockedSlot() => Unlock(Sockets.Socket3);

    /// <summary>Plays a card. The slots stay locked until its effect has started, or its play has ended.</summary>
    public void UseBooster(Boosters booster)
    {
        if (SlotsLocked)
            return;
        (SlotsLocked, LastBoosterUsed) = (true, booster);
        // The lock and LastBoosterUsed are set by now, so the effect's task and the event's
        // handlers find them in place.
        StartEffect(booster, PartidoMNG.Instance);
        // The OR keeps earlier marks: after the card of Socket1 and then that of Socket2, both
        // read true until UnlockSlotActions.
        foreach (var (socket, type) in deck.Slots)
            playedSockets[socket] |= type == booster.BoosterType;
        played.Add(booster);
        ConsumeBooster(booster.BoosterType, 1);
    }

    public void SetScheduledEnd(Boosters booster, int minute) => endMinutes[booster] = minute;

    public void LockSlotsActions() => SlotsLocked = true;

    /// <summary>Forgets what was played; at the start and the end of a match.</summary>
    public void UnlockSlotActions()
    {
        // Clears the lock and the records only; the effect flags and LastBoosterUsed keep their
        // values.
        SlotsLocked = false;
        foreach (var socket in Enum.GetValues<Sockets>())
            playedSockets[socket] = false;
        endMinutes.Clear();
        played.Clear();
    }

    /// <summary>
    /// Leaves UpliftActive alone, so an uplift carries on after a play ends, until EndEffects or a
    /// setter stops it.
    /// </summary>
    public void OnPlayEnd() => FocusActive = TimewarpActive = BoosterDragged = SlotsLocked = DragLocked = false;

    public void EndEffects() => UpliftActive = FocusActive = TimewarpActive = false;

    public void DragStarted()
    {
        BoosterDragged = true;
        OnSliderStartDragCallback?.Invoke();
    }

    public void DragEnded()
    {
        BoosterDragged = false;
        OnSliderEndDragCallback?.Invoke();
    }

    public void LoadData()
    {
        deck = File.Load(BoosterDeck.DeserializeBoosters, fresh: () => new());
        // Must come before SlotsUpdated, whose save is skipped unless this matches the current
        // career.
        loadedCareer = VTGameManager.CareerId;
        OnBoostersDataLoadedCallback?.Invoke();
        SlotsUpdated();
    }

    public void SaveData()
    {
        // Keeps the deck of one career from being written into the file of another.
        if (loadedCareer == VTGameManager.CareerId)
            File.Save(deck.SerializeBoosters());
    }

    protected override void Start()
    {
        PlayerMNG.Instance.OnUserProfileDataLoadedCallback += LoadData;
        var match = PartidoMNG.Instance;
        // Clearing at both ends means that a match starts with no played cards, even if the last
        // one never reached its end event.
        match.OnInitMatch += UnlockSlotActions;
        match.OnMatchEnd += UnlockSlotActions;
        match.OnMiniGameEnd += OnPlayEnd;
    }

    void StartEffect(Boosters booster, PartidoMNG match)
    {
        // Focus and TimeWarp start no task: they raise a flag for the current play and end any
        // drag at once.
        if (booster.IsForAPlay)
        {
            FocusActive |= booster.BoosterType == Boosters.Type.Focus;
            TimewarpActive |= booster.BoosterType == Boosters.Type.TimeWarp;
            match.Tactics.DisableBoosterDragged();
            BoosterDragged = false;
            OnMatchBoosterUsedCallback?.Invoke();
            return;
        }
        UpliftActive |= booster.IsUplift;
        // A card that is neither uplift nor defence, such as Corner, inserts a play.
        match.StartTask(
            booster.IsUplift ? match.Tactics.IncreaseStats(booster)
            : booster.IsSolidDefense ? match.Tactics.SolidDefense(booster)
            : match.Tactics.InsertPlay(booster)
        );
    }

    void Unlock(Sockets socket)
    {
        // Opens the socket whatever its state was; price and level are not checked here.
        deck.States[socket] = BoosterSlot.Type.Unlocked;
        SlotsUpdated();
    }

    void SlotsUpdated()
    {
        // Saves before telling listeners, where AddBooster tells them first.
        SaveData();
        OnSlotsUpdatedCallback?.Invoke();
    }
}
