/*
 * Serves as a loose card in the collection, a slot to fill in the menus, or a slot to play from in
 * a match, with SlotType choosing the behaviour. The booster itself is kept by the attached drag
 * component, and Booster only reads it back. A loose card is filled through SetConfig and
 * refreshed by its owner with UpdateState. A widget with a socket gets a watcher that runs
 * UpdateSlot on the manager's events; that reads the slot's state and ends in ShowOnly or
 * SetConfig.
 */
namespace Wonderkid.Game.Screens.Match.Tactics;

/// <summary>A tactic card in the collection, or one of the three slots that carry cards into a match.</summary>
public sealed class TacticSlotConfigurer : Button
{
    public enum Type
    {
        Booster,
        SlotToEquip,
        SlotToUse,
    }

    readonly TacticFace face = new();
    readonly Widget selection = new("Selection")
    {
        Active = false,
        Floating = true,
        Plate = new(Color.Clear, 28) { Edge = Theme.Lime, EdgeWidth = 8 },
    };
    readonly Sprite empty = new("Empty_Slot_Button", Icons.Plus, 72) { Color = Theme.Sky };
    readonly Sprite padlock = new("Lock_Gems", Icons.Lock, 84) { Color = Theme.Locked };
    readonly Pill lockLevel = new("Label_User_Level", Theme.Blue, $"{BoostersMNG.LEVEL_SLOT_UNLOCK_LEVEL}")
    {
        Anchor = Anchor.Bottom,
    };

    /// <param name="socket">The slot that the widget stands for; none for a loose card.</param>
    public TacticSlotConfigurer(string name, Type slotType, BoosterSlot.Sockets? socket = null)
        : base(name)
    {
        (SlotType, Socket, Plate) = (slotType, socket, Theme.WellPlate);
        // The parts and Drag must exist before ShowOnly below, which switches the parts, clears
        // the booster in Drag and, for a match slot, reads PlaysHere.
        AddRange(empty, padlock, lockLevel, face, selection);
        Drag = Attach(
            new BoosterCustomDrag
            {
                DragType = slotType == Type.SlotToUse ? BoosterCustomDrag.Type.Comments : BoosterCustomDrag.Type.Menu,
                Clone = () => TacticFace.Carried(Booster!),
            }
        );
        OnClick.Add(OnButtonClick);
        ShowOnly(empty);
        if (socket is not { } own)
            return;
        // Attached once the parts are in place, because the watcher's OnEnable calls UpdateSlot,
        // which uses them.
        Attach(new SlotWatcher(this));
        if (slotType == Type.SlotToEquip)
            Attach(new BoosterSlotGUI(own));
    }

    public Type SlotType { get; }
    public BoosterSlot.Sockets? Socket { get; }
    public BoosterCustomDrag Drag { get; }
    public bool Draggable { get; private set; }

    /// <summary>Null while the widget is empty or locked.</summary>
    public Boosters? Booster => Drag.Booster;

    static BoostersMNG Cards => BoostersMNG.Instance;

    /// <summary>
    /// An Empty booster shows the empty look and drops the held booster; Draggable keeps its former
    /// value, which has no effect while UpdateState returns early.
    /// </summary>
    public void SetConfig(Boosters booster, bool draggable)
    {
        if (booster.BoosterType == Boosters.Type.Empty)
        {
            ShowOnly(empty);
            return;
        }
        ShowOnly(face);
        (Drag.Booster, Draggable) = (booster, draggable);
        UpdateState();
    }

    /// <summary>
    /// Takes the amount from the manager each time, so a card whose count falls to 0 is veiled and
    /// can't be dragged, and comes back when one is gained.
    /// </summary>
    public void UpdateState()
    {
        if (Booster is null)
            return;
        face.Show(Booster);
        Drag.Enabled = Draggable && Cards.GetBoosterAmount(Booster.BoosterType) > 0;
        ShowWhetherItMoves();
    }

    /// <summary>The look of a card that has been played in this match.</summary>
    public void SetUsedBooster()
    {
        (face.Veil.Active, Draggable, Drag.Enabled) = (true, false, false);
        ShowWhetherItMoves();
    }

    public void Select() => selection.Active = true;

    public void Deselect() => selection.Active = false;

    public void MarkAsEquiped() => face.EquippedMark.Active = true;

    public void UnmarkAsEquiped() => face.EquippedMark.Active = false;

    /// <summary>
    /// A socket missing from SlotsState counts as Locked, and one missing from Slots as holding
    /// Empty.
    /// </summary>
    public void UpdateSlot()
    {
        if (Socket is not { } socket)
            return;
        var state = Cards.SlotsState.GetValueOrDefault(socket, BoosterSlot.Type.Locked);
        if (state != BoosterSlot.Type.Unlocked)
        {
            ShowOnly(padlock);
            // ShowOnly has just hidden the level pill, so it is switched on afterwards, and only
            // for a slot that waits for a level.
            lockLevel.Active = state == BoosterSlot.Type.LockedLevel;
            return;
        }
        var type = Cards.Slots.GetValueOrDefault(socket, Boosters.Type.Empty);
        // A slot can still name a card of which none is left; it is then shown as empty. Only the
        // match slots let their card be dragged out.
        SetConfig(new(Cards.GetBoosterAmount(type) > 0 ? type : Boosters.Type.Empty), SlotType == Type.SlotToUse);
        // Comes last, because SetConfig makes the card draggable again and lifts the veil when
        // some are still owned.
        if (Cards.SlotsLockedMatch.GetValueOrDefault(socket))
            SetUsedBooster();
    }

    /// <summary>
    /// Any look but the face also forgets the booster, so a locked or emptied slot has nothing to
    /// drag. The selection frame is not among the parts and keeps its state.
    /// </summary>
    void ShowOnly(Widget look)
    {
        foreach (var part in (Widget[])[empty, padlock, lockLevel, face])
            part.Active = part == look;
        // The plus sign is seen only where a card can be equipped; elsewhere the empty part is
        // active but transparent.
        empty.Alpha = SlotType == Type.SlotToEquip ? 1 : 0;
        if (look != face)
            Drag.Booster = null;
        ShowWhetherItMoves();
    }

    // In the match a slot is not clicked but dragged from: only one whose card can still be played there takes the
    // pointer, and none clicks.
    void ShowWhetherItMoves()
    {
        if (SlotType == Type.SlotToUse)
            (HitArea, Silent) = (Drag.PlaysHere, true);
    }

    void OnButtonClick()
    {
        // True while the tutorial has not reached End and the main navigation exists but is
        // hidden. With no current menu the pattern fails, and the click goes through.
        var guideHasTheScreen =
            TutorialManager.Instance.CurrentStep < TutorialManager.TutorialSteps.End
            && Menu_Production_LS.Current?.MainNavigationGUI is { IsShown: false };
        if (Cards.SlotsLocked || guideHasTheScreen)
            return;
        if (SlotType == Type.SlotToEquip)
            TacticBoostersGUI.Instance.OpenTacticsPanel();
        else if (SlotType == Type.Booster)
            TacticBoostersGUI.Instance.Select(this);
        // A card of the match is played by dragging it: a tap shows where it goes.
        else if (Drag.PlaysHere && !Cards.DragLocked && !Cards.BoosterDragged)
            PartidoMNG.Instance.Tactics.ShowDragHint();
    }

    sealed class SlotWatcher(TacticSlotConfigurer slot) : Component
    {
        /// <summary>
        /// Held in a field so that the handlers are removed from the same manager they were added
        /// to.
        /// </summary>
        readonly BoostersMNG cards = Cards;

        protected override void OnEnable()
        {
            cards.OnSlotsUpdatedCallback += slot.UpdateSlot;
            cards.OnBoostersDataLoadedCallback += slot.UpdateSlot;
            cards.OnBoostersUpdatedCallback += slot.UpdateSlot;
            // Changes made while the widget was disabled were not heard, so the slot catches up
            // here.
            slot.UpdateSlot();
        }

        protected override void OnDisable()
        {
            cards.OnSlotsUpdatedCallback -= slot.UpdateSlot;
            cards.OnBoostersDataLoadedCallback -= slot.UpdateSlot;
            cards.OnBoostersUpdatedCallback -= slot.UpdateSlot;
        }
    }
}
