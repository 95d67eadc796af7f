namespace Wonderkid.Game.Ui.Values;

/// <summary>Drives a <see cref="UIPiecesBar"/>. Won pieces come one by one; spent ones burst, and vanish a moment later.</summary>
public abstract class PiecesBarUpdater(string updaterKey, ValueTopic topic) : VTUpdater(updaterKey, topic)
{
    const float SpendDelay = 1;

    public UIPiecesBar piecesBar => field ??= Part<UIPiecesBar>(Node);
    public PiecesBarLerper piecesBarLerper => LerperOn<PiecesBarLerper>(piecesBar);

    public override void StopUpdaterAnimations()
    {
        piecesBarLerper.StopAllTasks();
        piecesBarLerper.CancelDelayedCalls();
    }

    /// <summary>Bursts each container that loses a piece, the highest first; a whole container at once bursts large.</summary>
    public void DestroyPieces(int fromIndex, int toIndex)
    {
        const int size = UIPiecesBar.PiecesPerContainer;
        var (highest, lowest) = ((fromIndex - 1) / size, toIndex / size);
        for (var container = highest; container >= lowest; container--)
            piecesBar.PlayContainerAnim(container, bigParticles: fromIndex - toIndex == size && highest == lowest);
    }

    /// <summary>Shows so many pieces being spent, whatever the live value.</summary>
    public void ShowSpending(int pieces)
    {
        // A rise still running ends at once; a spend still waiting or running goes on, and this one follows it.
        if (piecesBar.value < value)
        {
            piecesBarLerper.StopAllTasks();
            Show(value);
        }
        DestroyPieces((int)value, (int)value - pieces);
        piecesBarLerper.PlayDelayed(value, value - pieces, unitDuration, SpendDelay);
    }

    protected override void Show(float live) => piecesBar.value = (int)live;

    protected override void MoveToLiveValue()
    {
        var to = GetValue();
        if (to > value)
        {
            // A spend that is still waiting would undo the rise.
            piecesBarLerper.CancelDelayedCalls();
            Show(value);
            piecesBarLerper.Play(value, to, unitDuration);
        }
        else
            ShowSpending((int)(value - to));
        value = to;
    }
}
