namespace Wonderkid.Game.Rewards;

/// <summary>The panel on which reward boxes are opened.</summary>
public sealed class RewardsGUI
{
    public static RewardsGUI Instance { get; } = new();

    public void OpenLevelUpBoxInstant(bool backToMenu, bool enableMainNavigation) => NotBuilt.Yet();
}
