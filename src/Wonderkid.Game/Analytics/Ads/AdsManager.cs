namespace Wonderkid.Game.Analytics.Ads;

/// <summary>The bridge to the publisher's services: rewarded videos, the identity check and event reports.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public void PlayAndroidVideo(string placementId, Action? onFinished, Action? onCanceled)
    {
        NotBuilt.Yet();
        onFinished?.Invoke();
    }
}
