/*
 * Keeps two kinds of list: one for the device, with notification ids, and one for each career,
 * with its reminders. Reminders are filtered by time both when saved and when loaded, because some
 * may fall due in between.
 */
namespace Wonderkid.Game.Store;

/// <summary>The ids last handed to the platform, and each career's reminders that still lie ahead.</summary>
public static class NotificationFiles
{
    static readonly SaveFile SentIds = SaveFile.OnDevice("SentNotificationsIds.txt", SaveOptions.Plain);

    /// <summary>
    /// A notification whose Id is null is left out by OfType.
    /// </summary>
    public static void SaveSentNotifications(IEnumerable<PomaroNotificationData> notifications) =>
        SentIds.Save(Json.Array(notifications.Select(notification => notification.Id).OfType<int>()));

    /// <summary>
    /// An entry that is not an integer reads as 0 instead of failing the load.
    /// </summary>
    public static List<int> LoadSentNotifications() => SentIds.Load(ids => ids.Ints, fresh: () => []);

    public static void SaveProfileNotifications(int profileId, IEnumerable<PomaroNotificationData> notifications) =>
        Pending(profileId).Save(Json.Array(notifications.Where(LiesAhead), Write));

    /// <summary>The reminders of every career but the given one.</summary>
    public static List<PomaroNotificationData> LoadSavedNotifications(int currentProfile) =>
        [
            .. ProfileManager
                .Instance.Profiles.Keys.Where(id => id != currentProfile)
                .SelectMany(id => Pending(id).Load(list => list.ToList(Read), fresh: () => []))
                .Where(LiesAhead),
        ];

    static SaveFile Pending(int careerId) => SaveFile.OfCareer(careerId, "ProfileNotifications.txt", SaveOptions.Plain);

    /// <summary>
    /// Strictly later, so a reminder due at this very moment is dropped.
    /// </summary>
    static bool LiesAhead(PomaroNotificationData notification) => notification.When > Clock.Now;

    /// <summary>
    /// The Id is not stored; a reminder read back is built from these four values alone.
    /// </summary>
    static Json Write(PomaroNotificationData notification) =>
        new()
        {
            ["Text"] = notification.Text,
            ["Title"] = notification.Title,
            ["Icon"] = notification.Icon,
            ["Date"] = Json.ExactDate(notification.When),
        };

    /// <summary>
    /// Missing texts read as empty, but a missing or unreadable date throws, so one bad entry fails
    /// the reading of its career's whole list.
    /// </summary>
    static PomaroNotificationData Read(Json json) =>
        new(json["Text"].Text, json["Title"].Text, json["Icon"].Text, json["Date"].ParseDate());
}
