namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>
/// A tap-to-continue panel, which plays the tweens below its node. A tap completes its entrance; it leaves at the next
/// tap, or by itself.
/// </summary>
public sealed class UIFadePanel : Component
{
    const float DeafTime = 0.5f;
    const float ShowTime = 2;

    readonly TweenGroup panelTweens = new();

    /// <summary>Raised as the panel starts to leave.</summary>
    public event Action? OnFadeEnd;

    public bool canContinue { get; private set; }

    public void AddOnFinishListener(Action listener) => OnFadeEnd += listener;

    public void BeginFadeIn()
    {
        (Node.Active, canContinue) = (true, false);
        WhenTweensEnd(FinishFade);
        panelTweens.Restart();
        StartTask(ListenForTaps());
    }

    public void FinishFade()
    {
        canContinue = true;
        panelTweens.ResetToEnd();
        After(ShowTime, FadeOutByItself);
    }

    public void BeginFadeOut()
    {
        StopAllTasks();
        CancelDelayedCalls();
        WhenTweensEnd(ClosePanel);
        panelTweens.PlayReverse();
        OnFadeEnd?.Invoke();
    }

    public void ClosePanel() => Node.Active = false;

    /// <summary>A click that comes just after the panel has gone by itself was meant for it.</summary>
    void FadeOutByItself()
    {
        BeginFadeOut();
        WhenTweensEnd(() =>
        {
            ClosePanel();
            Input.GoneByItself();
        });
    }

    protected override void Awake() => Node.Attach(panelTweens);

    void WhenTweensEnd(Action next)
    {
        panelTweens.OnFinished.Clear();
        panelTweens.OnFinished.Add(next);
    }

    IEnumerable<Wait> ListenForTaps()
    {
        yield return Wait.Seconds(DeafTime);
        yield return Wait.Tap;
        if (!canContinue)
        {
            FinishFade();
            yield return Wait.Tap;
        }
        BeginFadeOut();
    }
}
