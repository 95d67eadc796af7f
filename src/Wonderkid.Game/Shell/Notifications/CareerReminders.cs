/*
 * Works out the reminders that the selected career leaves behind, each with its text and local
 * time. UpdateScheduleList joins a fixed greeting with what the other methods find, and
 * VTNotifications schedules or saves the result. A source whose manager is absent adds nothing,
 * but PlayerMNG has to exist. Building the list also writes preferences for online offers, so it
 * is more than a read.
 */
namespace Wonderkid.Game.Shell.Notifications;

/// <summary>What the selected career has to call the player back for, and when.</summary>
static class CareerReminders
{
    const string NotificationTitle = "Wonderkid";

    public static List<PomaroNotificationData> UpdateScheduleList() =>
        [
            .. RewardBoxes(),
            .. FullEnergy(),
            .. OfferEnding(),
            Personal("K_Notification_FansWaiting", Clock.Now.AddDays(2)),
            .. ChallengeEvents(),
            .. OnlineOffers(),
        ];

    static IEnumerable<PomaroNotificationData> RewardBoxes()
    {
        if (RewardsMNG.Current is not { } boxes)
            yield break;
        // Only a date still ahead makes a reminder; a box already due is left out.
        if (boxes.DateQuick > Clock.Now)
            yield return Personal("K_Notification_FreeBox", boxes.DateQuick);
        if (boxes.DateSlow > Clock.Now)
            yield return Personal("K_Notification_ScorerBox", boxes.DateSlow);
    }

    static IEnumerable<PomaroNotificationData> FullEnergy()
    {
        var player = PlayerMNG.Instance;
        var missing = player.MaxEnergyPieces - player.EnergyPieces;
        if (EnergyOverTimeMNG.Current is not { } refill || !refill.Recovering() || missing <= 0)
            yield break;
        // The refill under way is counted apart, and the further ones are rounded up: at 3 pieces
        // a refill, 7 missing need (7 - 1) / 3 = 2 more, while 6 missing need 1.
        var furtherRefills = (missing - 1) / EnergyOverTimeMNG.ENERGY_PIECES_RECOVERY;
        yield return Personal(
            "K_Notification_FullEnergy",
            Clock.Now.AddSeconds(refill.RemainingSeconds + furtherRefills * refill.RecoveryTime)
        );
    }

    static IEnumerable<PomaroNotificationData> OfferEnding()
    {
        // A pack's end is in universal time, a reminder's moment in local time.
        if (OffersMNG.Current?.ActivePack is not { } pack || pack.ExpirationDate <= Clock.UtcNow.AddHours(1))
            yield break;
        // One hour before the end: a pack with 5 hours left is announced in 4. The guard above
        // keeps this moment in the future.
        var reminder = Personal("K_Notification_Offer", Clock.Now.Add(pack.ExpirationDate - Clock.UtcNow).AddHours(-1));
        yield return reminder with
        {
            Text = reminder.Text.Replace("$oferta", pack.LocalizedName),
        };
    }

    /// <summary>
    /// The reminders are spaced out: the first is due after 20 seconds, the second after 30, the
    /// third after 40.
    /// </summary>
    static IEnumerable<PomaroNotificationData> ChallengeEvents() =>
        ChallengeMNG.Current is { } events && events.IsThereSomeUserNotification()
            ? events
                .CreateUserNotifications()
                .Select((text, index) => Reminder(text, Clock.Now.AddSeconds(20 + 10 * index)))
            : [];

    /// <summary>
    /// Has no yield, so the keys are written at the call itself, whether or not the result is read.
    /// </summary>
    static IEnumerable<PomaroNotificationData> OnlineOffers()
    {
        if (OffersMNG.Current is not { } offers)
            return [];
        // The presence of its key marks a notice as given.
        foreach (var key in offers.KeysNotificationsMSGOnlineOffers)
            Prefs.SetInt(key, 0);
        return offers.NotificationsMSGOnlineOffers.Select(text => Reminder(text, Clock.Now.AddHours(1)));
    }

    static PomaroNotificationData Personal(string key, DateTime when) =>
        Reminder(Localization.Get(key).Replace("$playername", PlayerMNG.Instance.Nombre), when);

    static PomaroNotificationData Reminder(string text, DateTime when) => new(text, NotificationTitle, "", when);
}
