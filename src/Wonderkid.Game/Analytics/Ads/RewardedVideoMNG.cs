namespace Wonderkid.Game.Analytics.Ads;

/// <summary>The places where a video can be offered, and the entry point for those that have no video to show.</summary>
public static class RewardedVideoMNG
{
    /// <summary>The names appear in preference keys and in the configuration record.</summary>
    public enum Placement
    {
        TRAINING,
        SKILL,
        ENERGY,
        SOCIAL,
        POPUP,
        POSTMATCH,
        REPLAY,
        GEMS,
        None,
    }

    /// <summary>No video is ever available this way, and the caller is told so. Videos play through <see cref="AdsManager"/>.</summary>
    public static void RequestVideo(
        Placement placement,
        Action? onReward,
        Action? onCancel,
        Action? onNotAvailable,
        Action? onPreShow = null
    )
    {
        Debugger.Log("REWARDEDVID", $"RequestVideo {placement}");
        onNotAvailable?.Invoke();
    }
}
