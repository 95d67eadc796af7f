namespace Wonderkid.Game.Shell.Notifications;

/// <summary>Keeps the schedule, and logs it, but fires nothing: a closed desktop game has no way to call.</summary>
public sealed class DesktopNotificationProvider : NotificationProvider
{
    readonly List<PomaroNotificationData> scheduled = [];
    int lastId;

    public IReadOnlyList<PomaroNotificationData> Scheduled => scheduled;

    public int? ScheduleLocalNotification(string text, string title, string icon, DateTime when)
    {
        scheduled.Add(new(text, title, icon, when) { Id = ++lastId });
        Debugger.Log("NOTIFICATION", $"{when:s} {text}");
        return lastId;
    }

    public void CancelLocalNotification(int id) => scheduled.RemoveAll(notification => notification.Id == id);

    public void CancelAllLocalNotifications() => scheduled.Clear();
}
