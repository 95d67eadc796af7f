namespace Wonderkid.Game.Player.Tactics;

/// <summary>Makes its widget, which needs a hit area, a place where a tactic card can be dropped to equip it.</summary>
public sealed class BoosterSlotGUI(BoosterSlot.Sockets socket) : Component<Widget>
{
    public BoosterSlot Slot => new(socket, BoostersMNG.Instance.SlotsState[socket]);

    /// <summary>An open slot takes any card that is in no slot yet.</summary>
    public void Offer(Boosters card)
    {
        var boosters = BoostersMNG.Instance;
        if (Slot.LockType == BoosterSlot.Type.Unlocked && !boosters.IsBoosterEquiped(card))
            boosters.Equip(card, Slot);
    }
}
