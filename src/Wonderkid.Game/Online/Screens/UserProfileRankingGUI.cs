namespace Wonderkid.Game.Online.Screens;

/// <summary>Another player's public profile.</summary>
public sealed class UserProfileRankingGUI
{
    public static void ShowUserProfileGUI(string playerId) => NotBuilt.Yet();
}
