/*
 * Adds four coin bonuses to the durability that ComprableItem keeps, and appends them to the base
 * serialization. The bonuses are fixed at construction, while the fixtures left can change
 * afterwards.
 */
namespace Wonderkid.Game.Shop.Catalogue.Items;

/// <summary>An agent, who adds coins to each match's earnings.</summary>
public sealed class ComprableItemPersonalAgent(string name, float tablePrice) : ComprableItem(name, tablePrice)
{
    public int BonusSalary { get; init; }
    public int BonusGoals { get; init; }
    public int BonusAssists { get; init; }
    public int BonusSponsors { get; init; }

    public override string ItemType => AGENT;

    public override Json GetSerialization() =>
        Extend(
            base.GetSerialization(),
            ("BonusSalary", BonusSalary),
            ("BonusGoals", BonusGoals),
            ("BonusAssists", BonusAssists),
            ("BonusSponsors", BonusSponsors)
        );
}
