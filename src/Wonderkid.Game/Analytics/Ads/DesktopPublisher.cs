namespace Wonderkid.Game.Analytics.Ads;

/// <summary>
/// Stands in for the publisher on a desktop: the player counts as an adult, and a video is a short interlude. The setting
/// "identity" forces another answer: "ask", "minor" or "silent". What is typed into the form is neither kept nor sent.
/// </summary>
sealed class DesktopPublisher(AdsManager bridge) : IPublisherWrapper
{
    bool identified;

    public void PlayRewardVideo(string placementId)
    {
        // A second request while one is playing is answered by that one's end.
        if (Scenes.Find<SponsorInterlude>() is null)
            SponsorInterlude.Play(bridge.Node, watched => bridge.OnVideoAdClose(watched ? "1" : "0"));
    }

    public void PlayerIdentifyStatus()
    {
        var status = Settings.Text("identity") switch
        {
            "silent" => AdsManager.IdentityStatus.Unknown,
            "ask" when !identified => AdsManager.IdentityStatus.MustIdentify,
            "minor" => AdsManager.IdentityStatus.Minor,
            _ => AdsManager.IdentityStatus.Adult,
        };
        Answer(bridge.SerializeStatus, new Json { ["status"] = (int)status });
    }

    public void PlayerIdentifyCheck(string name, string number)
    {
        // No identity number is without a digit.
        identified = !string.IsNullOrWhiteSpace(name) && number.Any(char.IsAsciiDigit);
        Answer(bridge.SerializePlayer, new Json { ["result"] = identified ? 0 : 1 });
    }

    public void PlayerReport(string eventId) => Debugger.Log(AnalyticsMNG.Tag, eventId);

    public void StartApp() => PlayerReport(nameof(StartApp));

    void Answer(Action<string> handler, Json message) => bridge.After(0, () => handler(message.ToString()));
}
