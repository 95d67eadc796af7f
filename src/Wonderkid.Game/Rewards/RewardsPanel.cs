/*
 * Create gives each caller its own panel, whose list of duplicated items starts empty and can be
 * replaced before a reveal is launched.
 */
namespace Wonderkid.Game.Rewards;

/// <summary>Reveals rewards one by one.</summary>
public sealed class RewardsPanel
{
    public List<string> DuplicatedItems { get; set; } = [];

    public static RewardsPanel Create() => new();

    public void LaunchContainerRewardEvent() => NotBuilt.Yet();

    public void StartGiftCodeBox(string[] entries) => NotBuilt.Yet();

    public void StartCrateGacha(string[] entries, Crate.Type type) => NotBuilt.Yet();
}
