using System.Globalization;

namespace Wonderkid.Game.Analytics.Ads;

/// <summary>The bridge to the publisher's services: rewarded videos, the identity check at the entrance, and event reports.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public enum IdentityStatus
    {
        Unknown,
        MustIdentify,
        Adult,
        Minor,
    }

    const double WatchedShare = 0.99;
    const string MinorsNotice =
        "根据国家防沉迷通知的相关要求，由于您是未\n成年人，仅能在周五、周六、周日及法定节假\n日20时至21时进入游戏。";

    Action? onVideoPlayFinished;
    Action? onVideoPlayCanceled;

    public IPublisherWrapper Wrapper
    {
        get => field ??= new DesktopPublisher(this);
        set;
    }

    /// <summary>The video covers the screen, and Escape is its own.</summary>
    public bool IsVideoPlaying { get; private set; }

    /// <summary>Plays a rewarded video. The callbacks replace those of one that has not closed yet.</summary>
    public void PlayAndroidVideo(string placementId, Action? onFinished = null, Action? onCanceled = null)
    {
        (onVideoPlayFinished, onVideoPlayCanceled) = (onFinished, onCanceled);
        IsVideoPlaying = true;
        Wrapper.PlayRewardVideo(placementId);
    }

    /// <summary>Starts the entrance check, which ends by letting the splash through.</summary>
    public void OnPlayerStatus() => Wrapper.PlayerIdentifyStatus();

    public void Report(string eventId) => Wrapper.PlayerReport(eventId);

    public void LogAction() => Wrapper.StartApp();

    // Messages from the wrapper. One that cannot be understood is ignored.

    public void OnVideoAdClose(string shareWatched)
    {
        if (!double.TryParse(shareWatched, CultureInfo.InvariantCulture, out var share))
            return;
        IsVideoPlaying = false;
        var answer = share > WatchedShare ? onVideoPlayFinished : onVideoPlayCanceled;
        // Cleared first: the answer may ask for the next video.
        (onVideoPlayFinished, onVideoPlayCanceled) = (null, null);
        answer?.Invoke();
    }

    public void SerializeStatus(string message)
    {
        switch ((IdentityStatus)Member(message, "status").Int)
        {
            case IdentityStatus.MustIdentify:
                AskForIdentity();
                Report("SDK_identify");
                break;
            case IdentityStatus.Adult:
                LetIn();
                break;
            case IdentityStatus.Minor:
                OnShowMinorPopup();
                break;
        }
    }

    public void SerializePlayer(string message)
    {
        var result = Member(message, "result");
        if (result.Text == "0")
        {
            OnPlayerStatus();
            Report("SDK_IdentifySuccess");
        }
        else if (result.Exists)
        {
            OnErrorSerialize(result.Text);
        }
    }

    public void OnErrorSerialize(string errorCode) =>
        VTPopUpMNG.Instance.ShowPopUpOk(
            Localization.Get("姓名和身份证号不一致"),
            null,
            Localization.Get("确定"),
            OnPopUpBack
        );

    void AskForIdentity() => VTPopUpMNG.Instance.ShowPopUpPlayer(OnPopUpButtonSubmit);

    void OnPopUpButtonSubmit(PopUp.PopUpButtons button)
    {
        var form = GenericPlayerPopupConfigurer.Instance;
        // A form with a blank field has nothing to check: it stays, and says what it lacks.
        if (!form.IsFilledIn)
        {
            form.ShowWhatIsMissing();
            return;
        }
        Wrapper.PlayerIdentifyCheck(form.PlayerName.Text, form.PlayerIdentify.Text);
        VTPopUpMNG.Instance.DismissPopUp();
    }

    void OnPopUpBack(PopUp.PopUpButtons button)
    {
        VTPopUpMNG.Instance.DismissPopUp();
        AskForIdentity();
    }

    void OnShowMinorPopup() =>
        VTPopUpMNG.Instance.ShowPopUpWarningOk(
            Localization.Get(MinorsNotice),
            Localization.Get("游戏温馨提示"),
            Localization.Get("知道了"),
            OnMinorsNoticeRead
        );

    void OnMinorsNoticeRead(PopUp.PopUpButtons button)
    {
        if (!MinorsPlayTime.Load().Allows(Clock.UtcNow, Clock.Today))
        {
            Host.Quit();
            return;
        }
        VTPopUpMNG.Instance.DismissPopUp();
        LetIn();
        StartTask(OnLimitTimeMinor());
    }

    IEnumerable<Wait> OnLimitTimeMinor()
    {
        yield return Wait.Until(() => MinorsPlayTime.IsOver(Clock.UtcNow));
        OnShowMinorPopup();
    }

    static void LetIn() => SplashLoader.Current?.EnterFlag = true;

    static Json Member(string message, string name) => Json.TryParse(message, out var json) ? json[name] : Json.Missing;
}
