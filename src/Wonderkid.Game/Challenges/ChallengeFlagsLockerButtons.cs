namespace Wonderkid.Game.Challenges;

/// <summary>Flags that keep the menus from starting a second action while the challenge events are busy.</summary>
public static class ChallengeFlagsLockerButtons
{
    public enum TYPE_LOCK
    {
        GUI_OPEN,
        GIVING_REWARDS,
        BLOCK_UNTIL_INTERNET_CHECK,
    }

    public const float TIME_TO_UNLOCK_BUTTONS = 0.5f;
    const string Tag = "CHALLENGE_LOCK";

    static readonly HashSet<TYPE_LOCK> locks = [];

    /// <summary>The short lock that swallows repeated taps. It is not one of the typed locks.</summary>
    public static bool IsChallengeButtonsLocked { get; private set; }

    /// <summary>Sets the short lock. The first release that falls due clears it, even if a later one was asked for.</summary>
    public static void LockChallengeButton(float timeLock = TIME_TO_UNLOCK_BUTTONS)
    {
        IsChallengeButtonsLocked = true;
        ChallengeMNG.Instance.StartTask(UnlockButton(timeLock));
        Debugger.Log(Tag, "Locked buttons Events/Challenge.");
    }

    /// <summary>
    /// Whether a tap of the events' own screens may act now: not just after another, nor while the backend is asked or,
    /// unless it only informs, while a prize is given. If so, the short lock swallows the taps that follow for
    /// <paramref name="timeLock"/> seconds.
    /// </summary>
    public static bool TryEventTap(bool onlyInforms = false, float timeLock = TIME_TO_UNLOCK_BUTTONS)
    {
        if (
            IsChallengeButtonsLocked
            || IsLockedInterface(TYPE_LOCK.BLOCK_UNTIL_INTERNET_CHECK)
            || !onlyInforms && IsLockedInterface(TYPE_LOCK.GIVING_REWARDS)
        )
            return false;
        LockChallengeButton(timeLock);
        return true;
    }

    public static bool IsLockedInterface()
    {
        ShowCurrentLockLog();
        return locks.Count > 0;
    }

    public static bool IsLockedInterface(TYPE_LOCK typeLock)
    {
        ShowCurrentLockLog();
        return locks.Contains(Known(typeLock));
    }

    public static void LockInterfaceButtons(TYPE_LOCK typeLock)
    {
        locks.Add(Known(typeLock));
        Debugger.Log(Tag, $"Interface buttons are locked with the typeLock = {typeLock}");
    }

    public static void UnlockInterfaceButtons(TYPE_LOCK typeLock)
    {
        locks.Remove(Known(typeLock));
        Debugger.Log(Tag, $"Interface buttons are unlocked with the typeLock = {typeLock}");
    }

    internal static void UnlockAll()
    {
        locks.Clear();
        IsChallengeButtonsLocked = false;
    }

    static IEnumerable<Wait> UnlockButton(float timeLock)
    {
        yield return Wait.Seconds(timeLock);
        IsChallengeButtonsLocked = false;
        Debugger.Log(Tag, "Unlocked buttons Events/Challenge.");
    }

    static void ShowCurrentLockLog() =>
        Debugger.Log(
            Tag,
            locks.Count == 0
                ? "Interface buttons aren't locked."
                : $"Interface buttons was locked with the following types: {string.Join(", ", locks)}"
        );

    static TYPE_LOCK Known(TYPE_LOCK typeLock) => Enum.IsDefined(typeLock) ? typeLock : TYPE_LOCK.GUI_OPEN;
}
