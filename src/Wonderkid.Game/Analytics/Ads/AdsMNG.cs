/*
 * Counts the videos watched per placement and compares them with a cap, over windows of 24 hours.
 * The counts live in videosToday and are mirrored in Prefs beside the start of each window.
 * InitializeVideoCap runs when the profile data has loaded, and either reads a count back or
 * clears it. IsMaxReached only compares and IncreaseVideosToday only counts, so the caller has to
 * ask the first before showing a video.
 */
using System.Globalization;
using static Wonderkid.Game.Analytics.Ads.RewardedVideoMNG;

namespace Wonderkid.Game.Analytics.Ads;

/// <summary>How many videos each placement allows in the 24 hours that follow its first one.</summary>
public sealed class AdsMNG : Singleton<AdsMNG>
{
    static readonly TimeSpan Window = TimeSpan.FromHours(24);

    readonly Dictionary<Placement, int> videosToday = ZeroForEach();

    /// <summary>Every cap is 0 until the configuration record arrives.</summary>
    public Dictionary<Placement, int> maxVideosPerDay { get; } = ZeroForEach();

    /// <summary>The gems that one video of the placement GEMS gives.</summary>
    public int maxDailyReward { get; set; } = -1;

    protected override void Start() => PlayerMNG.Instance.OnUserProfileDataLoadedCallback += InitializeVideoCap;

    /// <summary>
    /// A cap of 0 counts as reached at once, since 0 &gt;= 0; with a cap of 3, the third counted
    /// video closes the placement.
    /// </summary>
    public bool IsMaxReached(Placement placement) => videosToday[placement] >= maxVideosPerDay[placement];

    public void IncreaseVideosToday(Placement placement)
    {
        // Only the first video sets the start, so later ones do not prolong the window: after
        // videos at 10:00 and 20:00 it still ends at 10:00 the next day.
        if (videosToday[placement] == 0)
            Prefs.SetString(StartKey(placement), Clock.UtcNow.ToString(CultureInfo.InvariantCulture));
        Prefs.SetInt(CountKey(placement), ++videosToday[placement]);
    }

    /// <summary>Negative once the window has passed, or when none is open.</summary>
    public TimeSpan CoolDownTime(Placement placement) => Window - (Clock.UtcNow - WindowStart(placement));

    public string CoolDownTimeMsg(Placement placement)
    {
        var left = CoolDownTime(placement);
        if (left < TimeSpan.Zero || !PlayFabManager.Instance.Connected)
            return Localization.Get("K_ConnectionIssue");
        // Whole hours left show no minutes; seconds are dropped.
        var minutes = left.Minutes == 0 ? "" : $"{left.Minutes:00}{Localization.Get("K_Min")}";
        // TotalHours, because Hours would give 0 for a full 24.
        return $"{Localization.Get("K_VideoAd_Cooldown")} {(int)left.TotalHours}{Localization.Get("K_H")} {minutes}";
    }

    public void OnMaxVideosReached(Placement placement) =>
        VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(CoolDownTimeMsg(placement), true);

    /// <summary>Takes up the selected career's counts, and closes the windows that have passed.</summary>
    public void InitializeVideoCap()
    {
        foreach (var placement in Enum.GetValues<Placement>())
        {
            // A placement with no stored start lands here too, as its window began at
            // DateTime.MinValue.
            if (CoolDownTime(placement) < TimeSpan.Zero)
                ResetVideoCap(placement);
            else
                videosToday[placement] = Prefs.GetInt(CountKey(placement));
        }
    }

    public void ResetVideoCap() => Array.ForEach(Enum.GetValues<Placement>(), ResetVideoCap);

    public void ResetVideoCap(Placement placement)
    {
        // Back at 0, the next counted video opens a new window.
        videosToday[placement] = 0;
        Prefs.Delete(StartKey(placement));
        Prefs.Delete(CountKey(placement));
    }

    static DateTime WindowStart(Placement placement) =>
        DateTime.TryParse(Prefs.GetString(StartKey(placement)), CultureInfo.InvariantCulture, out var start)
            ? start
            : DateTime.MinValue;

    /// <summary>
    /// The placement's name is part of the stored key, so renaming an enum member loses its saved
    /// window and count.
    /// </summary>
    static string StartKey(Placement placement) => $"{PlayerPrefKeys.LAST_DATE_VIDEO}{placement}";

    static string CountKey(Placement placement) => $"{PlayerPrefKeys.LAST_DATE_VIDEO_AMOUNT}{placement}";

    static Dictionary<Placement, int> ZeroForEach() =>
        Enum.GetValues<Placement>().ToDictionary(placement => placement, _ => 0);
}
