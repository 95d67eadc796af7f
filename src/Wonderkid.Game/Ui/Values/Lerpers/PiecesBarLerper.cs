namespace Wonderkid.Game.Ui.Values.Lerpers;

/// <summary>Moves the pieces bar that it is on one piece at a time; its duration is the time for each piece.</summary>
public sealed class PiecesBarLerper : BaseLerper
{
    public void PlayDelayed(float from, float to, float duration, float delay) =>
        After(delay, () => Play(from, to, duration));

    public override void UpdateUIElement(float progress) => ((UIPiecesBar)Node).value = (int)progress;

    protected override IEnumerable<Wait> Steps()
    {
        // Spent pieces go at one a frame.
        var pause = To < From ? 0 : Duration;
        for (var shown = (int)From; shown != (int)To; )
        {
            yield return Wait.Seconds(pause);
            UpdateUIElement(shown += Math.Sign((int)To - shown));
            Tick(Math.Max(pause, Time.Delta));
        }
    }
}
