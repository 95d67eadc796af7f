namespace Wonderkid.Game.Shell.Notifications;

/// <summary>The platform's local notifications.</summary>
public interface NotificationProvider
{
    /// <summary>The notification's id, or null when it could not be scheduled.</summary>
    int? ScheduleLocalNotification(string text, string title, string icon, DateTime when);

    void CancelLocalNotification(int id);

    void CancelAllLocalNotifications();
}
