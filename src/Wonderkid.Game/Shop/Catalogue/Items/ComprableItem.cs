namespace Wonderkid.Game.Shop.Catalogue.Items;

/// <summary>Something that wears out, fixture by fixture.</summary>
public class ComprableItem(string name, float tablePrice) : Comprable(name, tablePrice)
{
    const int SeniorHelperFixtures = 25;

    /// <summary>Fixtures that it lasts when new.</summary>
    public int DurMax { get; init; }

    /// <summary>Fixtures left on the player's copy; 0 when he has none in working order.</summary>
    public int DurRest { get; set; }

    /// <summary>The grade of a trainer or an agent.</summary>
    public int HelperLevel => DurMax < SeniorHelperFixtures ? 1 : 2;

    /// <summary>How a trainer or an agent is shown wherever he appears: an amateur one star, a professional two, an expert three.</summary>
    public int Stars =>
        Name.EndsWith("Exp", StringComparison.Ordinal) ? 3
        : Name.EndsWith("Pro", StringComparison.Ordinal) ? 2
        : 1;

    public override Json GetSerialization() =>
        Extend(base.GetSerialization(), ("DurMax", DurMax), ("DurRest", DurRest));
}
