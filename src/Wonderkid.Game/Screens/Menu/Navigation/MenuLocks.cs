namespace Wonderkid.Game.Screens.Menu.Navigation;

/// <summary>When the menu's buttons answer: an open event panel or a prize being given keeps them quiet.</summary>
public static class MenuLocks
{
    public static bool IsGivingRewards =>
        ChallengeFlagsLockerButtons.IsLockedInterface(ChallengeFlagsLockerButtons.TYPE_LOCK.GIVING_REWARDS);

    /// <summary>Whether a button of the pages may act now. If so, the events' buttons rest for a moment.</summary>
    public static bool TryPress()
    {
        if (ChallengeFlagsLockerButtons.IsLockedInterface())
            return false;
        ChallengeFlagsLockerButtons.LockChallengeButton();
        return true;
    }

    /// <summary>Binds a button of the pages.</summary>
    public static void OnPress(this Button button, Action action) =>
        button.OnClick.Add(() =>
        {
            if (TryPress())
                action();
        });
}
