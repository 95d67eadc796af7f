namespace Wonderkid.Game.Online.UserData;

/// <summary>A player's public profile.</summary>
public sealed class UserProfileData
{
    public int Level { get; set; }
    public int Experience { get; set; }
    public string Boots { get; set; } = "";
    public int Coins { get; set; }
    public int Gems { get; set; }
    public List<string> BoughtItems { get; set; } = [];

    public void UpdateBoughtItems(bool sendRemote) => NotBuilt.Yet();
}
