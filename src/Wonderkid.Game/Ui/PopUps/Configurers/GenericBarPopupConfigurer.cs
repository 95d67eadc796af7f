namespace Wonderkid.Game.Ui.PopUps.Configurers;

/// <summary>A dialog whose bar moves as the answer takes effect, which is why its listener dismisses it with a delay.</summary>
public sealed class GenericBarPopupConfigurer : GenericPopupConfigurer
{
    public override void SetConfig(PopUpConfig config)
    {
        base.SetConfig(config);
        AutoDisableButtons(config is not PopUpBarConfig { DontDisableButtons: true });
    }

    /// <summary>Seconds that the bar stands at what was there before, as the dialog comes up, before it is shown moving.</summary>
    const float Beat = 0.5f;

    /// <summary>
    /// Heard once, a moment after the dialog has come up with its bars at the values that stood before: a change that the
    /// dialog only tells of, made then, is seen to count on its bar while the player reads.
    /// </summary>
    public event Action? Shown;

    /// <summary>Shows that agreeing costs energy.</summary>
    public void ShowEnergyCost() => ((BarDialog)View).EnergyCost.Active = true;

    // The registry sets a new widget up in only some of its states, and a dialog may come in any of them.
    protected override void OnEnable()
    {
        foreach (var updater in View.GetComponentsBelow<VTUpdater>().ToList())
            updater.SetValue();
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
}
