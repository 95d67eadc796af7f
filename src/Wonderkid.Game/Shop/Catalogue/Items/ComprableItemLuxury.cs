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

    /// <summary>
    /// What it does while it lasts, as every card of it says so, in the shop and out of a box alike: its lifestyle
    /// points, the minutes that a property takes off the wait for energy, and each relation that it lifts, in the points
    /// of the relation's bar.
    /// </summary>
    public IEnumerable<LuxuryPerk> Perks
    {
        get
        {
            yield return new("Container_LifeStyle", Icons.Star, "K_Shop_Lifestyle", $"+{Luxury}");
            if (Category == LuxuryType.PROPERTY)
                yield return new("Container_Energy", Icons.Heart, "K_Energy", $"-{Energy} min");
            foreach (var (group, bonus) in new[] { ("Fans", FansBonus), ("Team", TeamBonus), ("Coach", CoachBonus) })
                if (bonus > 0)
                    yield return new(
                        $"Container_Social_{group}",
                        $"Icon_Social_{group}",
                        $"K_{group}",
                        $"+{BarPoints(bonus)}"
                    );
        }
    }

    /// <summary>A relation's bar holds its base up to a cap, and luxury fills the rest: so many points of the bar.</summary>
    public static int BarPoints(int bonus) => (int)(100f / (100 - VTValues.MAX_BASE_RELATION) * bonus);

    public int ReparationCost =>
        (int)MathF.Round(VTValues.SHOP_REPAIR_PRICE_MULTIPLIER * (ExactPrice - ExactPrice * DurRest / DurMax));

    public override string ItemType => LUXURY;
    public override string Description =>
        Energy > 0 ? base.Description.Replace("$value", $"-{Energy}") : base.Description;

    public override Json GetSerialization() => Extend(base.GetSerialization(), ("Energy", Energy), ("Luxury", Luxury));
}

/// <summary>One line of what a luxury item does: its node, its icon, what it stands for and its figure.</summary>
public sealed record LuxuryPerk(string Name, string Icon, string Key, string Figure);
