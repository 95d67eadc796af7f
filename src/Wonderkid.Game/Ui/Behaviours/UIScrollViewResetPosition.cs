namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>Takes its scroll view back to the start, a moment after the list was refilled.</summary>
public sealed class UIScrollViewResetPosition : Component<ScrollView>
{
    const float InvokeDelay = 0.15f;
    const float UpdateDelay = 0.1f;

    public void DelayedResetPosition() => After(InvokeDelay, ResetPosition);

    public void ResetPosition()
    {
        if (Node.ActiveInHierarchy)
            After(UpdateDelay, Node.ResetPosition);
    }
}
