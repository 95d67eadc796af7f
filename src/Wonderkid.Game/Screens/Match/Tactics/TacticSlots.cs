namespace Wonderkid.Game.Screens.Match.Tactics;

/// <summary>The row of the three tactic slots.</summary>
public sealed class TacticSlots : Row
{
    const float Side = 210;

    TacticSlots(TacticSlotConfigurer.Type type, float side)
        : base("Tactics_Slots", gap: Theme.Gap)
    {
        Slots =
        [
            .. Enum.GetValues<BoosterSlot.Sockets>()
                .Select(socket => new TacticSlotConfigurer($"Slot_{socket}", type, socket) { Size = new(side) }),
        ];
        AddRange(Slots);
    }

    public IReadOnlyList<TacticSlotConfigurer> Slots { get; }

    /// <summary>For the menus: a click opens the collection, and a card dropped on a slot is equipped.</summary>
    public static TacticSlots ToEquip(float side = Side) => new(TacticSlotConfigurer.Type.SlotToEquip, side);

    /// <summary>For the match: a card dragged out of its slot is played.</summary>
    public static TacticSlots ToUse(float side = Side) => new(TacticSlotConfigurer.Type.SlotToUse, side);
}
