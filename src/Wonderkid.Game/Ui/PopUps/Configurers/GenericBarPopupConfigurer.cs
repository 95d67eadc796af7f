namespace Wonderkid.Game.Ui.PopUps.Configurers;

/// <summary>A dialog whose bar moves as the answer takes effect, which is why its listener dismisses it with a delay.</summary>
public sealed class GenericBarPopupConfigurer : GenericPopupConfigurer
{
    public override void SetConfig(PopUpConfig config)
    {
        base.SetConfig(config);
        AutoDisableButtons(config is not PopUpBarConfig { DontDisableButtons: true });
    }

    /// <summary>Shows that agreeing costs energy.</summary>
    public void ShowEnergyCost() => ((BarDialog)View).EnergyCost.Active = true;

    // The registry sets a new widget up in only some of its states, and a dialog may come in any of them.
    protected override void OnEnable()
    {
        foreach (var updater in View.GetComponentsBelow<VTUpdater>().ToList())
            updater.SetValue();
        base.OnEnable();
    }
}
