namespace Wonderkid.Game.Shop.Catalogue.Items;

/// <summary>A bundle of coins, always priced in gems.</summary>
public sealed class ComprableCoin : Comprable
{
    public ComprableCoin(string name, float tablePrice)
        : base(name, tablePrice) => NeedGems = true;

    /// <summary>In the tables' unit: multiply by <see cref="ShopMNG.CoinsScale"/> for coins.</summary>
    public int Amount { get; init; }

    public override string ItemType => COINS;

    public override Json GetSerialization() => Extend(base.GetSerialization(), ("Amount", Amount));
}
