using static Wonderkid.Game.Ui.PopUps.PopUp;

namespace Wonderkid.Game.Ui.PopUps.Configurers;

/// <summary>Fills a dialog from its record, and reports its buttons to the listener. It never closes the dialog.</summary>
public class GenericPopupConfigurer : Screen<PopUpView>
{
    bool autoDisable = true;

    public PopUpConfig Config { get; private set; } = new();
    public Button OKButton => View.Accept;

    /// <summary>Whether the queue plays its sound as the dialog comes up.</summary>
    public virtual bool AnnouncesItself => true;

    /// <summary>The buttons that one answer switches off. The close button never is.</summary>
    IEnumerable<Button> Answers => [View.Accept, View.Cancel, View.Video];

    /// <summary>Seconds that the dialog stands at what was there before, as it comes up, before a change is shown.</summary>
    const float Beat = 0.5f;

    /// <summary>
    /// Heard once, a moment after the dialog has come up in front with its figures, and those behind it, at the values
    /// that stood before: a change that the dialog only tells of, made then, is seen to count while the player reads.
    /// </summary>
    public event Action? Shown;

    public virtual void SetConfig(PopUpConfig config)
    {
        Config = config;
        Fill(View.Title, config.Title);
        Fill(View.Text, config.Text);
        Offer(View.Accept, config.OkButtonText, OnOkClicked);
        Offer(View.Cancel, config.CancelButtonText, OnCancelClicked);
        Offer(View.Video, config.OkExtraButtonText, OnOkExtraClicked);
        Offer(View.Competitions, config.CompetitionsButtonText, OnOkExtraClicked);
        if (config.SocialButton is { } action)
            View.Accept.Label.Key = $"K_Social_{action}";
        View.Accept.Active |= config.SocialButton is not null;
        View.Buttons.Active = View.Buttons.Any(button => button.Active);
        View.Close.Active = config.HasCloseButton;
        View.Close.OnClick.Add(OnCloseClicked);
        View.Confetti.Active = config.HasParticles;
        if (config.Picture is { } picture)
            View.ShowPicture(picture);
        if (config.BackgroundColor is { } color)
            View.Scrim.Plate = new(color);
        if (config.Destroys)
        {
            var plate = View.Accept.Plate ?? Theme.MainPlate;
            View.Accept.Plate = Theme.DangerPlate with { Radius = plate.Radius, Lip = plate.Lip };
            View.Accept.Label.Color = Theme.TextOn(Theme.DangerPlate.Bottom);
        }
        if (IsEasilyClosed)
            View.Scrim.OnClick.Add(OnCloseClicked);
    }

    public Label GetTitleLabel() => View.Title;

    public Label GetTextLabel() => View.Text;

    public Widget GetContainerBase() => View.Frame;

    public void SetText(string text) => Fill(View.Text, text);

    /// <summary>Shows the gems that the social button is worth.</summary>
    public void SetSocialButtonReward(int amount) =>
        View.Accept.Add(
            new Amount("Label_Share_Num", Icons.Gem, Theme.Strong with { Color = Theme.Ink }) { Value = amount }
        );

    public void AutoDisableButtons(bool autodisable) => autoDisable = autodisable;

    public void DisableButtons() => SetAnswersEnabled(false);

    public void EnableButtons() => SetAnswersEnabled(true);

    public void OnOkClicked()
    {
        UIButtonLocker.ForceLockAllButton();
        Answer(PopUpButtons.BT_OK);
    }

    public void OnCancelClicked()
    {
        Answer(PopUpButtons.BT_CANCEL);
        TutorialManager.Instance.OnGoBackToTutorial?.Invoke();
    }

    public void OnOkExtraClicked() => Answer(PopUpButtons.BT_EXTRA);

    public void OnCloseClicked() => Answer(PopUpButtons.BT_CLOSE);

    /// <summary>Escape and a click beside the dialog press its close button, unless that would throw typing away.</summary>
    protected virtual bool IsEasilyClosed => Config.HasCloseButton && View.Field is null;

    /// <summary>Escape closes it, as a click beside it does; a form may also let it close while nothing is typed.</summary>
    protected virtual bool ClosesOnEscape => IsEasilyClosed;

    protected virtual void Report(PopUpButtons button)
    {
        if (View.Field is { } field)
            Config.InputButtonAction?.Invoke(button, button == PopUpButtons.BT_OK ? field.Text : "");
        else
            Config.ButtonAction?.Invoke(button);
    }

    protected override void OnEnable()
    {
        if (Shown is not null)
            StartTask(AnnounceShown());
    }

    IEnumerable<Wait> AnnounceShown()
    {
        // A dialog that comes up under a loading screen, as at the season's end, waits to be seen.
        yield return Wait.Until(IsInFront);
        yield return Wait.Seconds(Beat);
        var shown = Shown;
        Shown = null;
        shown?.Invoke();
    }

    bool IsInFront() => Stage.HitTest(View.Frame.Position) is { } front && (front == View || front.IsBelow(View));

    protected override void Start()
    {
        View.Field?.Focus();
        View.Field?.Submitted += _ =>
        {
            if (View.Accept is { Active: true, IsEnabled: true })
                View.Accept.Invoke();
        };
    }

    /// <summary>A dialog that only tells something has its accept as its one answer, and Escape gives that answer.</summary>
    bool HasOneAnswer =>
        !Config.HasCloseButton
        && View.Field is null
        && View.Accept is { Active: true, IsEnabled: true }
        && !View.Cancel.Active
        && !View.Video.Active
        && !View.Competitions.Active;

    /// <summary>
    /// A question's cancel is its safe answer, the no that keeps things as they are, and Escape gives it; but not over
    /// what has been typed, which it would throw away.
    /// </summary>
    bool IsDeclinedOnEscape =>
        !Config.CancelDecides && View.Cancel is { Active: true, IsEnabled: true } && View.Field is not { Text: not "" };

    // Late, so that a screen which also heeds Escape still sees the dialog as open.
    protected override void LateUpdate()
    {
        if (!Input.WasPressed(Key.Escape))
            return;
        if (ClosesOnEscape)
            OnCloseClicked();
        else if (IsDeclinedOnEscape)
            View.Cancel.Invoke();
        else if (HasOneAnswer)
            View.Accept.Invoke();
    }

    static void Fill(Label label, string? text) =>
        (label.Text, label.Active) = (text ?? "", !string.IsNullOrEmpty(text));

    static void Offer(TextButton button, string? text, Action onClick)
    {
        (button.Label.Text, button.Active) = (text ?? "", text is not null);
        button.OnClick.Add(onClick);
    }

    void Answer(PopUpButtons button)
    {
        if (autoDisable)
            DisableButtons();
        Report(button);
    }

    void SetAnswersEnabled(bool enabled)
    {
        foreach (var button in Answers)
            button.IsEnabled = enabled;
    }
}
