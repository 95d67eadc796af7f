namespace Wonderkid.Game.Ui.Loading;

/// <summary>
/// Swallows every tap on what stands for a moment, so that a second tap cannot start the same action twice. The screen or
/// dialog that the tap opens takes its own taps at once.
/// </summary>
public sealed class LockScreen : Singleton<LockScreen>
{
    public const float DEFAULT_LOCKTIME = 1;

    readonly PressBlocker blocker = new("Panel_Lock", Depths.Lock);

    public static bool Locked => Instance.blocker.Active;

    public static Node Create()
    {
        var screen = new LockScreen();
        return new Node("LockScreen") { screen, screen.blocker };
    }

    /// <summary>Of several locks, the first to run out ends them all.</summary>
    public static void Lock(float lockTime = DEFAULT_LOCKTIME)
    {
        Instance.blocker.Raise();
        Instance.After(lockTime, Unlock);
    }

    /// <summary>For a button's handler: false while locked; otherwise it locks, and the handler may go on.</summary>
    public static bool TryLock()
    {
        if (Locked)
            return false;
        Lock();
        return true;
    }

    public static void Unlock() => Instance.blocker.Lower();
}
