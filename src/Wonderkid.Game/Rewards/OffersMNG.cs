namespace Wonderkid.Game.Rewards;

/// <summary>The offer packs.</summary>
public sealed class OffersMNG : Singleton<OffersMNG>
{
    public sealed record PackContent(string ItemType, string ItemValue);

    public OrderedDictionary<string, Pack> Packs => NotBuilt.Answer<OrderedDictionary<string, Pack>>([]);
    public bool PopupShowed { get; set; }

    public void OnPlayerLevelUpdated() => NotBuilt.Yet();
}
