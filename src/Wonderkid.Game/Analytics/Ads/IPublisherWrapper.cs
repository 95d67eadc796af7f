namespace Wonderkid.Game.Analytics.Ads;

/// <summary>The publisher's services. They answer later, through the message handlers of <see cref="AdsManager"/>.</summary>
public interface IPublisherWrapper
{
    void PlayRewardVideo(string placementId);

    void PlayerIdentifyStatus();

    void PlayerIdentifyCheck(string name, string number);

    void PlayerReport(string eventId);

    void StartApp();
}
