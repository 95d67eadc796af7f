namespace Wonderkid.Game.Screens.Match.Live;

public sealed class ReplayView : Dialog
{
    public readonly Label Tip = new("Label_Frase", Theme.Body);
    public readonly Meter Countdown = new("Sprite_FillBar", Theme.Gold);
    public readonly Purse Gems = new("Container_Gems", Icons.Gem);
    public readonly PriceButton Pay = new("Button_Replay_Gems", Icons.Gem);
    public readonly SecondaryButton Video = new("Button_Replay_Video", "K_RewindFree") { IconName = Icons.Video };

    /// <summary>Playing on is the answer that spends nothing, and Escape gives it.</summary>
    public readonly QuietButton Decline = new("Button_Decline", "K_RewindDecline") { LeadsBack = true };

    /// <summary>The offer comes up about where he taps the timing bar, and a late tap is not an answer to it.</summary>
    public readonly ClickShield LateTap = new("Shield_LateTap");

    public ReplayView()
        : base("PanelReplay", "K_RewindTitle", Depths.Overlay, emblem: Icons.Rewind)
    {
        (Active, Buttons.Name) = (false, "Table_Button_Replay");
        Scrim.Plate = new(Theme.Ink.WithAlpha(0.45f));
        // The purse is what he has, not the price: the price stands on its button.
        var owned = new Row("Container_Owned", Spread.Center, Theme.Gap)
        {
            new Label("Label_Owned", Theme.Caption) { Key = "K_RewindGemsOwned", MaxLines = 1 },
            Gems,
        };
        Body.AddRange(Tip, Countdown, owned);
        Buttons.AddRange(Decline, Video, Pay);
        Add(LateTap);
    }
}

/// <summary>The offer to play a failed chance again, for gems or once for a video.</summary>
public sealed class ReplayGUI : Screen<ReplayView>
{
    /// <summary>After so many offers have gone by untaken, the next ones wait for an answer.</summary>
    const int OffersBeforeWaiting = 2;

    /// <summary>How long the offer waits, once its time is out, for a button held down to be let go.</summary>
    const float HeldAnswerSeconds = 1;

    /// <summary>How long an offer whose time is out stays to say that it has gone, with nothing left to take.</summary>
    public const float GoneSeconds = 1.5f;

    bool adLooked;
    int noLookAdCount;

    public static ReplayGUI Instance => Scenes.Require<ReplayGUI>();

    static ReplayMNG Retries => ReplayMNG.Instance;

    public static ReplayView Create() => new() { new ReplayGUI() };

    public void LaunchReplayPanel()
    {
        var countsDown = noLookAdCount < OffersBeforeWaiting || adLooked;
        (View.Active, View.Countdown.Active, View.Countdown.Value) = (true, countsDown, 1);
        View.LateTap.Raise();
        View.Tip.Key = countsDown ? "K_RewindPlay" : "K_RewindPlay2";
        (View.Pay.IsEnabled, View.Video.IsEnabled) = (true, true);
        View.Gems.Value = PlayerMNG.Instance.Gems;
        // A rewind that costs nothing still comes after a sponsor's video, and says so.
        if (Retries.iReplayCost == 0)
            (View.Pay.IconName, View.Pay.Label.Key) = (Icons.Video, "K_RewindFree");
        else
            (View.Pay.IconName, View.Pay.Price) = (Icons.Gem, Retries.iReplayCost);
        View.Video.Active =
            Retries.CanUseVideoReplay && !AdsMNG.Instance.IsMaxReached(RewardedVideoMNG.Placement.REPLAY);
        StopCountdown();
        if (countsDown)
            StartTask(UpdatePanel());
    }

    protected override void Awake()
    {
        View.Decline.OnClick.Add(CloseReplayPanelTimeOut);
        View.Pay.OnClick.Add(OnReplayClic);
        View.Video.OnClick.Add(() => AfterVideo(LaunchVideoReplay));
    }

    IEnumerable<Wait> UpdatePanel()
    {
        SoundMNG.Instance.SoundTiempoTic();
        // His time starts once he can answer: while the card pops up and a late tap is still kept from it, the bar stays
        // full.
        while (View.LateTap.Active)
            yield return Wait.Frame;
        // A stall of the machine takes none of his time: only what he saw of it counts.
        for (var left = ReplayMNG.MaxReplayTime; left >= 0; left -= Time.SeenDelta)
        {
            View.Countdown.Value = left / ReplayMNG.MaxReplayTime;
            yield return Wait.Frame;
        }
        // A button that he pressed in time is his answer, however late he lets it go; the release clicks it and the
        // offer goes with the click.
        for (var held = 0f; held < HeldAnswerSeconds && IsAnswering; held += Time.SeenDelta)
            yield return Wait.Frame;
        // The offer says that it has gone, and its buttons grey, so that a click that comes now takes nothing and he
        // sees why; then the match goes on.
        SoundMNG.Instance.SoundStopTiempoTic();
        (View.Pay.IsEnabled, View.Video.IsEnabled, View.Countdown.Value) = (false, false, 0);
        View.Tip.Key = "K_RewindGone";
        yield return Wait.RealSeconds(GoneSeconds);
        CloseReplayPanelTimeOut();
    }

    bool IsAnswering =>
        Input.PointerHeld && Stage.PressTarget is Button { IsEnabled: true } pressed && pressed.IsBelow(View.Frame);

    void StopCountdown()
    {
        StopAllTasks();
        SoundMNG.Instance.SoundStopTiempoTic();
    }

    void Close()
    {
        StopCountdown();
        View.Active = false;
    }

    void CloseReplayPanelTimeOut()
    {
        Close();
        noLookAdCount++;
        PartidoMNG.Instance.Plays.GiveUp();
    }

    void OnReplayClic()
    {
        if (PlayerMNG.Instance.Gems >= Retries.iReplayCost)
        {
            AfterVideo(() => LaunchReplay(bVideoReplay: false));
            return;
        }
        StopCountdown();
        // The word that he lacks the gems takes the offer's place, which comes back with his answer.
        VTPopUpMNG
            .Instance.ShowPopUpImageOkAndCancel(
                Localization.Get("K_RewindNoGems"),
                null,
                Localization.Get("K_RewindToShop"),
                Localization.Get("K_Cancel"),
                "Gem",
                OnGemsPopUpButton
            )
            .View.StandingInFor(View);
    }

    void OnGemsPopUpButton(PopUp.PopUpButtons button)
    {
        VTPopUpMNG.Instance.DismissPopUp();
        if (button == PopUp.PopUpButtons.BT_OK)
            ShopPopUpGUI.OpenCoins(onClosed: LaunchReplayPanel);
        else
            LaunchReplayPanel();
    }

    // A cancelled video leaves the offer open, with no countdown.
    void AfterVideo(Action retry)
    {
        StopCountdown();
        AdsManager.Instance.PlayAndroidVideo(Global.adConfig.ID_1_BACK, retry);
    }

    void LaunchVideoReplay()
    {
        LaunchReplay(bVideoReplay: true);
        AdsMNG.Instance.IncreaseVideosToday(RewardedVideoMNG.Placement.REPLAY);
    }

    void LaunchReplay(bool bVideoReplay)
    {
        adLooked = true;
        Close();
        Retries.ReplayJugada(bVideoReplay);
    }
}
