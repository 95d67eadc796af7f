namespace Wonderkid.Game.Shell.Notifications;

/// <summary>
/// Keeps the schedule, and writes it to a file in the data folder for anyone who wants to look, but fires nothing: a
/// closed desktop game has no way to call.
/// </summary>
public sealed class DesktopNotificationProvider : NotificationProvider
{
    public const string FileName = "ScheduledNotifications.txt";

    readonly List<PomaroNotificationData> scheduled = [];
    int lastId;

    public IReadOnlyList<PomaroNotificationData> Scheduled => scheduled;

    public int? ScheduleLocalNotification(string text, string title, string icon, DateTime when)
    {
        scheduled.Add(new(text, title, icon, when) { Id = ++lastId });
        Debugger.Log("NOTIFICATION", $"{when:s} {text}");
        Keep();
        return lastId;
    }

    /// <summary>At a start, the reminders left by the last run of the game are cancelled this way, and their file goes with them.</summary>
    public void CancelLocalNotification(int id)
    {
        scheduled.RemoveAll(notification => notification.Id == id);
        Keep();
    }

    public void CancelAllLocalNotifications()
    {
        scheduled.Clear();
        Keep();
    }

    void Keep()
    {
        if (scheduled.Count == 0)
            Storage.Delete(FileName);
        else
            Storage.Write(FileName, string.Concat(scheduled.OrderBy(reminder => reminder.When).Select(Line)));

        static string Line(PomaroNotificationData reminder) =>
            $"{reminder.When:s}  {reminder.Title}: {reminder.Text.ReplaceLineEndings(" ")}\n";
    }
}
