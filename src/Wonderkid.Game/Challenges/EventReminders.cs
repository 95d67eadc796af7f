/*
 * Works out from the hours left which stretch before its end an event is in, and keeps one
 * preference key per stretch to know which was handled. IsDue only looks, and only at the event
 * that ends first; Take also writes the marker. HoursLeft, MarkersOf and LastDay share one index
 * order, so they must change together.
 */
namespace Wonderkid.Game.Challenges;

/// <summary>Notices of an event's end. Each stretch of its last days is marked once, and only the last full day speaks.</summary>
static class EventReminders
{
    const int LastDay = 1;

    static readonly int[] HoursLeft = [12, 24, 72];

    public static bool IsDue(ChallengeDataList list) =>
        list.Events.MinBy(e => e.EndChallengeDate) is { } nearest && UnmarkedStretch(nearest) is not null;

    public static string? Take(ChallengeData challenge)
    {
        if (UnmarkedStretch(challenge) is not { } stretch)
            return null;
        var markers = MarkersOf(challenge);
        Array.ForEach(markers, Prefs.Delete);
        Prefs.SetString(markers[stretch], markers[stretch]);
        return stretch == LastDay
            ? Localization.Get("K_Notification_EventEnds").Replace("$value", challenge.Name)
            : null;
    }

    static int? UnmarkedStretch(ChallengeData challenge)
    {
        var hours = Math.Round((challenge.EndChallengeDate - PlayFabManager.Instance.LocalServerTime).TotalHours);
        // The first bound that fits wins, so HoursLeft must ascend: 20 hours give 1, 80 give -1.
        var stretch = Array.FindIndex(HoursLeft, most => hours <= most);
        return stretch < 0 || Prefs.Has(MarkersOf(challenge)[stretch]) ? null : stretch;
    }

    static string[] MarkersOf(ChallengeData challenge) =>
        [
            PlayerPrefKeys.GetChallengeNotificationHoursLeft(challenge.IdChallenge, 12),
            PlayerPrefKeys.GetChallengeNotificationDaysLeft(challenge.IdChallenge, 1),
            PlayerPrefKeys.GetChallengeNotificationDaysLeft(challenge.IdChallenge, 3),
        ];
}
