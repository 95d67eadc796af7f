namespace Wonderkid.Game.Rewards;

/// <summary>The crates of the shop.</summary>
public sealed class CratesMNG : Singleton<CratesMNG>
{
    public bool DropRatioButtonEnabled { get; set; }

    public void LoadOnlineCrateInfo(string info) => NotBuilt.Yet();
}
