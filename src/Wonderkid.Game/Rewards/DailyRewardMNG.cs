namespace Wonderkid.Game.Rewards;

/// <summary>The daily reward calendar.</summary>
public sealed class DailyRewardMNG : Singleton<DailyRewardMNG>
{
    /// <summary>The calendar's text; null until a login has fetched it.</summary>
    public static string? DailyRewardJson { get; set; }
}
