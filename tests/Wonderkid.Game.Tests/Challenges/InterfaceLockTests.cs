/*
 * Checks two locks in a running game: the challenge buttons' lock, which runs out by itself, and
 * the typed interface locks, which hold until their type is unlocked.
 */
using static Wonderkid.Game.Challenges.ChallengeFlagsLockerButtons;

namespace Wonderkid.Game.Tests.Challenges;

public class InterfaceLockTests
{
    [Fact]
    public void The_short_lock_ends_with_its_first_release_and_typed_locks_do_not_count() =>
        Install.RunOnce(game =>
        {
            LockChallengeButton(1);
            game.Run(0.2f);
            LockChallengeButton();
            Assert.True(IsChallengeButtonsLocked);
            Assert.False(IsLockedInterface());
            // Only 0.75 has passed since the lock of 1, so the shorter default lock has freed the
            // buttons for both.
            game.Run(0.55f);
            Assert.False(IsChallengeButtonsLocked);

            LockInterfaceButtons(TYPE_LOCK.GIVING_REWARDS);
            // Locking a type twice still takes a single unlock.
            LockInterfaceButtons(TYPE_LOCK.GIVING_REWARDS);
            Assert.True(IsLockedInterface());
            Assert.False(IsLockedInterface(TYPE_LOCK.GUI_OPEN));
            UnlockInterfaceButtons(TYPE_LOCK.GIVING_REWARDS);
            Assert.False(IsLockedInterface());
        });
}
