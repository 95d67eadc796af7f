using System.Globalization;

namespace Wonderkid.Game.Online.Social;

/// <summary>A career's likes for other players: five a day, and one for each player.</summary>
public static class Likes
{
    const int PerDay = 5;

    static int GivenToday =>
        DateTime.TryParse(
            Prefs.GetString(PlayerPrefKeys.DATE_LAST_LIKE),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var last
        )
        && TimeZoneInfo.ConvertTimeFromUtc(last, Clock.Provider.LocalTimeZone) < Clock.Today
            ? 0
            : Prefs.GetInt(PlayerPrefKeys.GIVEN_LIKES);

    static string Liked => Prefs.GetString(PlayerPrefKeys.LIKED_PROFILES);

    public static bool CanLike(string playerId, string name) =>
        GivenToday < PerDay
        && playerId != PlayFabManager.Instance.m_playFabId
        && !$"{Liked},".Contains($",{Entry(name)},", StringComparison.Ordinal);

    // The list is joined by commas, so a name's own commas are written otherwise; most names are kept as they are.
    static string Entry(string name) => name.Replace("%", "%25").Replace(",", "%2C");

    public static void Give(string playerId, string name)
    {
        PlayFabManager.Instance.AddLike(playerId);
        Prefs.SetInt(PlayerPrefKeys.GIVEN_LIKES, GivenToday + 1);
        Prefs.SetString(PlayerPrefKeys.LIKED_PROFILES, $"{Liked},{Entry(name)}");
        Prefs.SetString(PlayerPrefKeys.DATE_LAST_LIKE, Clock.UtcNow.ToString(CultureInfo.InvariantCulture));
    }
}
