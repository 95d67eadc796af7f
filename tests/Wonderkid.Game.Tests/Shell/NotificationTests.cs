/*
 * Pauses and resumes the game as a player who leaves and returns, and reads the reminders that the
 * desktop provider then holds. Pausing schedules them, and resuming or starting anew cancels them,
 * both in memory and in the file that the provider writes. Times are compared as hours from the
 * game's own clock, which the install can move forward.
 */
namespace Wonderkid.Game.Tests.Shell;

public class NotificationTests
{
    static IReadOnlyList<PomaroNotificationData> Scheduled =>
        ((DesktopNotificationProvider)VTNotifications.Instance.Provider).Scheduled;

    [Fact]
    public void Leaving_schedules_the_reminders_of_all_careers_and_returning_cancels_them()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer("Ana");
            // Ana's reminders have to be saved with her career, because the next run plays Bo and
            // must still schedule hers.
            VTNotifications.Instance.SaveProfileNotifications();
        });
        install.Pass(TimeSpan.FromDays(1));
        install.Run(game =>
        {
            game.EnterNewCareer("Bo");
            Prefs.SetString(PlayerPrefKeys.SETTINGS_NOTIFICATIONS, "False");
            game.Host.SetPaused(true);
            // With the setting off, the same pause schedules nothing.
            Assert.Empty(Scheduled);
            game.Host.SetPaused(false);

            Prefs.SetString(PlayerPrefKeys.SETTINGS_NOTIFICATIONS, "True");
            _SceneManager.LoadSceneAdditive(VTGameManager.MainMenuScene);
            PlayerMNG.Instance.AddEnergyPieces(-10);
            game.Run(2);
            game.Host.SetPaused(true);
            double HoursUntil(string text) =>
                (Assert.Single(Scheduled, reminder => reminder.Text.Contains(text)).When - Clock.Now).TotalHours;
            // Both reminders lie 48 hours after their career was last played. Ana's was saved a
            // day before Bo's, so 48 - 24 = 24 hours remain.
            Assert.Equal(48, HoursUntil("name, Bo"), 1);
            Assert.Equal(24, HoursUntil("name, Ana"), 1);
            // The ten pieces taken above leave three containers to refill, hence three times the
            // minutes of one.
            Assert.Equal(3 * VTValues.MINUTES_PER_ENERGY_CONTAINER / 60.0, HoursUntil("Bo is fully rested"), 1);
            // Flushing first makes sure that the file on disk reflects the latest schedule.
            Storage.Flush();
            var written = File.ReadAllLines(Storage.FullPath(DesktopNotificationProvider.FileName));
            Assert.Equal(Scheduled.Count, written.Length);
            Assert.Contains(written, line => line.Contains("name, Ana"));

            game.Host.SetPaused(false);
            Assert.Empty(Scheduled);
            Storage.Flush();
            Assert.False(File.Exists(Storage.FullPath(DesktopNotificationProvider.FileName)));
            // The run ends while paused, so its reminders are left behind for the next start to
            // cancel.
            game.Host.SetPaused(true);
        });
        install.Run(game =>
        {
            game.Step();
            Storage.Flush();
            Assert.False(File.Exists(Storage.FullPath(DesktopNotificationProvider.FileName)));
        });
    }

    // An offer's end is kept in universal time and a reminder's moment in local time: far from Greenwich the last
    // hour's reminder must still come an hour before the end, not hours early or after the offer has gone.
    [Theory]
    [InlineData(9)]
    [InlineData(-7)]
    public void The_offer_reminder_comes_an_hour_before_the_offer_ends_in_any_time_zone(int zoneHours)
    {
        using var install = new Install();
        install.Setup = install.Setup with { ZoneOffset = TimeSpan.FromHours(zoneHours) };
        install.Run(game =>
        {
            game.EnterNewCareer();
            Prefs.SetString(PlayerPrefKeys.SETTINGS_NOTIFICATIONS, "True");
            // Reaching level 2 is what brings up the offer that the reminder is about.
            PlayerMNG.Instance.setLevel(2);
            PlayerMNG.Instance.LevelUpdated();
            var pack = Assert.IsType<Pack>(OffersMNG.Instance.ActivePack);
            game.Host.SetPaused(true);
            var reminder = Assert.Single(Scheduled, reminder => reminder.Text.Contains("one hour left"));
            var hoursLeftOfOffer = (pack.ExpirationDate - Clock.UtcNow).TotalHours;
            // Each side subtracts the clock of its own kind, so the zone drops out. At +9, an
            // offer ending at 12:00 universal time ends at 21:00 local time and its reminder
            // belongs at 20:00.
            Assert.Equal(hoursLeftOfOffer - 1, (reminder.When - Clock.Now).TotalHours, 2);
            game.Host.SetPaused(false);
        });
    }
}
