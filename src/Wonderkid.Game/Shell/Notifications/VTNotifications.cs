namespace Wonderkid.Game.Shell.Notifications;

/// <summary>Schedules the selected career's reminders together with those that the other careers left behind.</summary>
public sealed class VTNotifications : NotificationMNG
{
    public static new VTNotifications Instance => Scenes.Require<VTNotifications>();

    protected override void Start()
    {
        foreach (var id in NotificationFiles.LoadSentNotifications())
            Provider.CancelLocalNotification(id);
    }

    public override void ScheduleNotifications()
    {
        var career = VTGameManager.CareerId;
        var own = career == VTGameManager.NoCareer ? [] : CareerReminders.UpdateScheduleList();
        foreach (var reminder in own.Concat(NotificationFiles.LoadSavedNotifications(career)))
            ScheduleNotification(reminder.Text, reminder.Title, reminder.Icon, reminder.When);
        base.ScheduleNotifications();
        NotificationFiles.SaveSentNotifications(Notifications);
    }

    /// <summary>Keeps the selected career's reminders for the time when another career is being played.</summary>
    public void SaveProfileNotifications()
    {
        if (VTGameManager.CareerId is not VTGameManager.NoCareer and var career)
            NotificationFiles.SaveProfileNotifications(career, CareerReminders.UpdateScheduleList());
    }
}
