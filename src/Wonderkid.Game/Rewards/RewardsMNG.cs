namespace Wonderkid.Game.Rewards;

/// <summary>The timers of the reward boxes.</summary>
public sealed class RewardsMNG : Singleton<RewardsMNG>
{
    /// <summary>When the free box is ready, in local time.</summary>
    public DateTime DateQuick => NotBuilt.Answer(DateTime.MinValue);

    /// <summary>When the goals box is ready, in local time.</summary>
    public DateTime DateSlow => NotBuilt.Answer(DateTime.MinValue);

    public void AddGoals(int goals) => NotBuilt.Yet();
}
