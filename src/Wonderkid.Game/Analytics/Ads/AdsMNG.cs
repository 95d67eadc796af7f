namespace Wonderkid.Game.Analytics.Ads;

/// <summary>Counts the day's videos.</summary>
public sealed class AdsMNG : Singleton<AdsMNG>
{
    public void IncreaseVideosToday(RewardedVideoMNG.Placement placement) => NotBuilt.Yet();
}
