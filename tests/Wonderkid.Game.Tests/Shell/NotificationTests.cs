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
            VTNotifications.Instance.SaveProfileNotifications();
        });
        install.Pass(TimeSpan.FromDays(1));
        install.Run(game =>
        {
            game.EnterNewCareer("Bo");
            Prefs.SetString(PlayerPrefKeys.SETTINGS_NOTIFICATIONS, "False");
            game.Host.SetPaused(true);
            Assert.Empty(Scheduled);
            game.Host.SetPaused(false);

            Prefs.SetString(PlayerPrefKeys.SETTINGS_NOTIFICATIONS, "True");
            _SceneManager.LoadSceneAdditive(VTGameManager.MainMenuScene);
            PlayerMNG.Instance.AddEnergyPieces(-10);
            game.Run(2);
            game.Host.SetPaused(true);
            double HoursUntil(string text) =>
                (Assert.Single(Scheduled, reminder => reminder.Text.Contains(text)).When - Clock.Now).TotalHours;
            Assert.Equal(48, HoursUntil("name, Bo"), 1);
            Assert.Equal(24, HoursUntil("name, Ana"), 1);
            Assert.Equal(3 * VTValues.MINUTES_PER_ENERGY_CONTAINER / 60.0, HoursUntil("Bo is fully rested"), 1);
            Storage.Flush();
            var written = File.ReadAllLines(Storage.FullPath(DesktopNotificationProvider.FileName));
            Assert.Equal(Scheduled.Count, written.Length);
            Assert.Contains(written, line => line.Contains("name, Ana"));

            game.Host.SetPaused(false);
            Assert.Empty(Scheduled);
            Storage.Flush();
            Assert.False(File.Exists(Storage.FullPath(DesktopNotificationProvider.FileName)));
            game.Host.SetPaused(true);
        });
        install.Run(game =>
        {
            game.Step();
            Storage.Flush();
            Assert.False(File.Exists(Storage.FullPath(DesktopNotificationProvider.FileName)));
        });
    }
}
