namespace Wonderkid.Game.Online.LiveOps;

/// <summary>One thing to take from a <see cref="LiveOpsOffer"/>.</summary>
public sealed class LiveOpsBundle(Json data)
{
    /// <summary>What the purchase history counts.</summary>
    public string ID { get; } = data["ID"].Text;

    /// <summary>What the store is asked for.</summary>
    public string PurchaseID { get; } = data["PurchaseID"].Text;
    public string OldPriceID { get; } = data["OldPriceID"].Text;

    /// <summary>A percentage.</summary>
    public int Discount { get; } = data["Discount"].Int;

    /// <summary>Type words and their values, as <see cref="OfferContent"/> grants them.</summary>
    public OrderedDictionary<string, string> Content { get; } = [];
}
