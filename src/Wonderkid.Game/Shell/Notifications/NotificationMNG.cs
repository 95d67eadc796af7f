namespace Wonderkid.Game.Shell.Notifications;

/// <summary>Hands reminders to the platform when a career is left, and takes them back when the player returns.</summary>
public abstract class NotificationMNG : Singleton<NotificationMNG>
{
    const int TestDelaySeconds = 5;

    readonly List<PomaroNotificationData> notifications = [];

    public NotificationProvider Provider { get; init; } = new DesktopNotificationProvider();

    /// <summary>A tester's switch: every reminder is due in a few seconds.</summary>
    public bool allNotifsAt5Seconds { get; set; }

    protected IReadOnlyList<PomaroNotificationData> Notifications => notifications;

    /// <summary>Adds a reminder to the next scheduling.</summary>
    public void ScheduleNotification(string text, string title, string icon, DateTime when) =>
        notifications.Add(new(text, title, icon, when));

    public virtual void ScheduleNotifications()
    {
        if (Prefs.GetString(PlayerPrefKeys.SETTINGS_NOTIFICATIONS) != bool.TrueString)
            return;
        foreach (var notification in notifications)
        {
            var when = allNotifsAt5Seconds ? Clock.Now.AddSeconds(TestDelaySeconds) : notification.When;
            notification.Id = Provider.ScheduleLocalNotification(
                notification.Text,
                notification.Title,
                notification.Icon,
                when
            );
        }
        notifications.RemoveAll(notification => notification.Id is null);
    }

    public void ClearNotifications()
    {
        notifications.Clear();
        Provider.CancelAllLocalNotifications();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            OnLeaving();
        else
            ClearNotifications();
    }

    protected override void OnQuit() => OnLeaving();

    void OnLeaving()
    {
        if (VTGameManager.CareerId == VTGameManager.NoCareer)
            return;
        // Quitting while minimised leaves twice; the second schedule replaces the first.
        ClearNotifications();
        ScheduleNotifications();
    }
}
