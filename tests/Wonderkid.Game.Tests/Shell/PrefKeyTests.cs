/*
 * Fills preferences of several careers, deletes those of career 1 and checks which keys are left.
 */
namespace Wonderkid.Game.Tests.Shell;

public sealed class PrefKeyTests
{
    [Fact]
    public void Deleting_a_career_takes_its_underscored_keys_and_spares_every_other_careers() =>
        Install.RunOnce(_ =>
        {
            string[] gone = [PlayerPrefKeys.WIN_STREAK.For(1), PlayerPrefKeys.FIRST_TRAINING.For(1)];
            // Career 11 guards against matching by prefix, since WIN_STREAK_11 begins with
            // WIN_STREAK_1. Two of the kept keys do belong to career 1, yet the deletion passes
            // them over.
            string[] kept =
            [
                PlayerPrefKeys.WIN_STREAK.For(11),
                PlayerPrefKeys.WIN_STREAK.For(2),
                PlayerPrefKeys.DAILY_REWARD_ENABLED.For(1),
                $"{PlayerPrefKeys.LAST_DATE_VIDEO.For(1)}POSTMATCH",
                PlayerPrefKeys.SETTINGS_SOUNDS,
            ];
            foreach (var key in gone.Concat(kept))
                Prefs.SetInt(key, 7);
            VTGameManager.Instance.SelectedProfile = 2;

            PlayerPrefKeys.DeleteProfilePlayerPrefs(1);

            // Used as plain text, a key takes the number of the selected profile, here 2.
            Assert.Equal("WIN_STREAK_2", PlayerPrefKeys.WIN_STREAK);
            Assert.All(gone, key => Assert.False(Prefs.Has(key), key));
            Assert.All(kept, key => Assert.True(Prefs.Has(key), key));
        });
}
