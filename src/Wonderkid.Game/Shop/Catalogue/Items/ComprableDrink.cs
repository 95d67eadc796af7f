/*
 * Describes one drink of the shop: a can with a stock, or an XP booster when its name is a key of
 * the booster sprite table. That one lookup settles both the kind and the sprite.
 */
namespace Wonderkid.Game.Shop.Catalogue.Items;

/// <summary>A can for the drink stock, or an XP booster.</summary>
public sealed class ComprableDrink(string name, float tablePrice) : Comprable(name, tablePrice)
{
    /// <summary>Cans that the player holds.</summary>
    public int Amount { get; set; }

    /// <summary>A percentage.</summary>
    public int Energy { get; init; }
    public bool Skill { get; init; }
    public bool RelationShip { get; init; }
    public bool IsBote { get; init; }

    public bool IsXPBooster => XPBooster.FromItemIDSToNameSprite.ContainsKey(Name);

    public override string ItemType => DRINK;
    public override bool IsStaticPrice => true;
    /// <summary>
    /// A name outside the booster table yields null here, so an ordinary can takes the base sprite.
    /// </summary>
    public override string SpriteName => XPBooster.FromItemIDSToNameSprite.GetValueOrDefault(Name) ?? base.SpriteName;

    public override Json GetSerialization() =>
        Extend(
            base.GetSerialization(),
            ("Amount", Amount),
            ("Energy", Energy),
            ("Skill", Skill),
            ("Relationship", RelationShip),
            ("IsBote", IsBote)
        );
}
