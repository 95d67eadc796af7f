namespace Wonderkid.Game.Ui.Values.Lerpers;

/// <summary>Fills the bar or the ring that it is on, on a scale of 0 to 100.</summary>
public sealed class ProgressBarLerper : BaseLerper
{
    public override void UpdateUIElement(float progress) => ((ProgressBar)Node).Value = progress / 100;
}
