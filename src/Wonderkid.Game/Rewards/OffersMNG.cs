/*
 * Keeps the state shared about offer packs and passes on the news that they changed. A caller of
 * PacksUpdated raises OnPacksUpdatedCallback, on which screens can redraw.
 */
namespace Wonderkid.Game.Rewards;

/// <summary>The offer packs.</summary>
public sealed class OffersMNG : Singleton<OffersMNG>
{
    public sealed record PackContent(string ItemType, string ItemValue);

    public OrderedDictionary<string, Pack> Packs => NotBuilt.Answer<OrderedDictionary<string, Pack>>([]);
    public bool PopupShowed { get; set; }
    public Pack? ActivePack => NotBuilt.Answer<Pack?>(null);
    public List<string> NotificationsMSGOnlineOffers { get; } = [];
    public List<string> KeysNotificationsMSGOnlineOffers { get; } = [];

    public void OnPlayerLevelUpdated() => NotBuilt.Yet();

    public event Action? OnPacksUpdatedCallback;

    /// <summary>
    /// The handlers run at once, in the caller's turn; with no subscribers the call does nothing.
    /// </summary>
    public void PacksUpdated() => OnPacksUpdatedCallback?.Invoke();

    public void MarkPackAsOwned(Pack pack) => NotBuilt.Yet();

    public void AddOnlinePacks(string offer) => NotBuilt.Yet();
}
