namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>Makes its button deaf for a moment after each click, and after any dialog is confirmed.</summary>
public sealed class UIButtonLocker : Component<Button>
{
    public const float LockTime = 1.5f;

    bool started;

    public static void ForceLockAllButton()
    {
        foreach (var locker in Scenes.FindAll<UIButtonLocker>().Where(locker => locker.started))
            locker.LockButton();
    }

    /// <summary>Each lock brings its own release, and the first one that falls due counts.</summary>
    public void LockButton()
    {
        Node.HitArea = false;
        After(LockTime, UnlockButton);
    }

    public void UnlockButton() => Node.HitArea = true;

    protected override void Start()
    {
        started = true;
        Node.OnClick.Add(LockButton);
    }
}
