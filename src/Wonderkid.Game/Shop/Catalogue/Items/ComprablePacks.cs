namespace Wonderkid.Game.Shop.Catalogue.Items;

/// <summary>A pack of drinks.</summary>
public sealed class ComprablePacks(string name, float tablePrice) : Comprable(name, tablePrice)
{
    /// <summary>One drink's name for each can.</summary>
    public required IReadOnlyList<string> Contents { get; init; }

    public override string ItemType => PACK;

    public override Json GetSerialization() => Extend(base.GetSerialization(), ("ContentIds", Json.Array(Contents)));
}
