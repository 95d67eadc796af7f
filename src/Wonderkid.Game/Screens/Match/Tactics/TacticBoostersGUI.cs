/*
 * Runs the panel where tactic cards are browsed and where two slots are earned by watching videos.
 * The panel is built on the first read of View, which also fills `cards` and `offers`; until then
 * Refresh walks two empty lists. After that, opening the closed panel or a slot update from
 * BoostersMNG runs Refresh, which redraws cards and offer buttons from the manager's current
 * state. Amounts and slot states are not stored here, and the video counts live in Prefs.
 */
namespace Wonderkid.Game.Screens.Match.Tactics;

/// <summary>The collection of tactic cards, where they are read, put into the slots, and two more slots are earned.</summary>
public sealed class TacticBoostersGUI : Singleton<TacticBoostersGUI>
{
    const int VideosToUnlock = 3;

    readonly List<TacticSlotConfigurer> cards = [];
    readonly BoostersMNG boosters = BoostersMNG.Instance;
    SlotOffer[] offers = [];

    /// <summary>Built when it is first needed.</summary>
    public TacticBoostersView View => field ??= Build();

    public static Widget Create() => new("TacticBoostersGUI") { new TacticBoostersGUI() };

    public void OpenTacticsPanel()
    {
        // A call while the panel is already open leaves the lit card and its text as they are.
        if (View.Active)
            return;
        boosters.DragLocked = false;
        View.Heading.Key = "K_MatchTactics_Pick";
        View.Description.Key = "K_MatchTactics_Info";
        View.ShowPicture(null);
        cards.ForEach(card => card.Deselect());
        Refresh();
        View.Active = true;
    }

    public void CloseTacticsPanel() => View.Active = false;

    /// <summary>Lights a card and explains it.</summary>
    public void Select(TacticSlotConfigurer card)
    {
        // Clearing the whole list first keeps at most one card lit. The card must hold a booster,
        // as those made in Build do.
        cards.ForEach(other => other.Deselect());
        card.Select();
        (View.Heading.Text, View.Description.Text) = (card.Booster!.Name, card.Booster.Description);
        View.ShowPicture(card.Booster);
    }

    /// <summary>
    /// Paired with OnDestroy: without the removal, the manager would go on calling Refresh on a
    /// destroyed object.
    /// </summary>
    protected override void Awake() => boosters.OnSlotsUpdatedCallback += Refresh;

    protected override void OnDestroy() => boosters.OnSlotsUpdatedCallback -= Refresh;

    TacticBoostersView Build()
    {
        var view = Node.Add(new TacticBoostersView { Active = false });
        // Empty is left out because SetConfig gives such a card no Booster, and Select and Refresh
        // both read it.
        var kinds = Enum.GetValues<Boosters.Type>().Where(type => type != Boosters.Type.Empty);
        // The sort is stable, so cards of equal rarity keep the order of the enum's values.
        foreach (var booster in kinds.Select(type => new Boosters(type)).OrderBy(booster => booster.RarityType))
        {
            var card = view.Cards.Add(
                new TacticSlotConfigurer($"{booster.BoosterType}", TacticSlotConfigurer.Type.Booster)
            );
            card.SetConfig(booster, draggable: true);
            card.Drag.PickedUp += () => Select(card);
            cards.Add(card);
        }
        offers =
        [
            new(view.BuyLevelSlot, BoosterSlot.Sockets.Socket2, "ADLevelBooster", boosters.UnlockLevelSlot),
            new(view.BuyLockedSlot, BoosterSlot.Sockets.Socket3, "ADBooster", boosters.UnlockLockedSlot),
        ];
        foreach (var offer in offers)
            offer.Button.OnClick.Add(() => Earn(offer));
        view.Back.OnClick.Add(CloseButton);
        return view;
    }

    void CloseButton()
    {
        CloseTacticsPanel();
        if (TutorialManager.Instance.IsPlaying(TutorialManager.TutorialSteps.Boosters))
            Node.Parent?.FindBelow("TutoButtonTacticPopUp")?.Active = false;
    }

    void Refresh()
    {
        foreach (var card in cards)
        {
            card.UpdateState();
            card.UnmarkAsEquiped();
            // An equipped card loses its mark once none is owned, just as UpdateSlot shows its
            // slot as empty.
            if (boosters.IsBoosterEquiped(card.Booster!) && boosters.GetBoosterAmount(card.Booster!.BoosterType) > 0)
                card.MarkAsEquiped();
        }
        foreach (var offer in offers)
        {
            offer.Button.Active = boosters.SlotsState[offer.Socket] != BoosterSlot.Type.Unlocked;
            offer.Button.Label.Text = $"{offer.Watched}/{VideosToUnlock}";
        }
    }

    // The videos count for the whole machine, so a later career finds them watched already.
    void Earn(SlotOffer offer)
    {
        // With three videos already stored, a click unlocks the slot at once and plays nothing.
        if (offer.Watched >= VideosToUnlock)
            offer.Unlock();
        else
            AdsManager.Instance.PlayAndroidVideo(Global.adConfig.ID_3_SKILL, () => OnResultAdSuccess(offer));
    }

    void OnResultAdSuccess(SlotOffer offer)
    {
        // Watched reads Prefs afresh each time, so the check below sees the new count: from 2 it
        // stores 3 and unlocks in the same callback, while from 0 it stores 1 and the button reads
        // "1/3".
        Prefs.SetInt(offer.CounterKey, offer.Watched + 1);
        if (offer.Watched >= VideosToUnlock)
            offer.Unlock();
        Refresh();
    }

    sealed record SlotOffer(TextButton Button, BoosterSlot.Sockets Socket, string CounterKey, Action Unlock)
    {
        public int Watched => Prefs.GetInt(CounterKey);
    }
}
