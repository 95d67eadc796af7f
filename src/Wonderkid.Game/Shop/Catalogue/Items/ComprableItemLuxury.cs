namespace Wonderkid.Game.Shop.Catalogue.Items;

/// <summary>A luxury possession. Its bonuses count while it has fixtures left.</summary>
public sealed class ComprableItemLuxury(string name, float tablePrice) : ComprableItem(name, tablePrice)
{
    public enum LuxuryType
    {
        GADGET = 1,
        VEHICLE,
        PROPERTY,
        GYM,
    }

    public LuxuryType Category { get; init; }

    /// <summary>Minutes taken off the energy recovery period.</summary>
    public int Energy { get; init; }

    /// <summary>Points towards the luxury score.</summary>
    public int Luxury { get; init; }
    public int FansBonus { get; init; }
    public int TeamBonus { get; init; }
    public int CoachBonus { get; init; }

    public int ReparationCost =>
        (int)MathF.Round(VTValues.SHOP_REPAIR_PRICE_MULTIPLIER * (ExactPrice - ExactPrice * DurRest / DurMax));

    public override string ItemType => LUXURY;
    public override string Description =>
        Energy > 0 ? base.Description.Replace("$value", $"-{Energy}") : base.Description;

    public override Json GetSerialization() => Extend(base.GetSerialization(), ("Energy", Energy), ("Luxury", Luxury));
}
