namespace Wonderkid.Game.Rewards;

/// <summary>The offer packs.</summary>
public sealed class OffersMNG : Singleton<OffersMNG>
{
    public bool PopupShowed { get; set; }

    public void OnPlayerLevelUpdated() => NotBuilt.Yet();
}
