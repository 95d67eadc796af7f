namespace Wonderkid.Game.Shop.Catalogue.Items;

/// <summary>A personal trainer, who adds drills and gives energy back after each match.</summary>
public sealed class ComprableItemPersonalTrainer(string name, float tablePrice) : ComprableItem(name, tablePrice)
{
    public int Power { get; init; }
    public int Technique { get; init; }
    public int Freekicks { get; init; }

    /// <summary>Energy pieces given back after each match.</summary>
    public int EnergyRecovery { get; init; }
    public int TrainingEnergyDiscount { get; init; }
    public int ExtraTrainings { get; init; }

    public override string ItemType => TRAINER;

    public override Json GetSerialization() =>
        Extend(
            base.GetSerialization(),
            ("Power", Power),
            ("Technique", Technique),
            ("Freekicks", Freekicks),
            ("Energy", EnergyRecovery)
        );
}
