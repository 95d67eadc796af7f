namespace Wonderkid.Game.Online.Screens;

/// <summary>The weekly ranking screen.</summary>
public sealed class RankingGUI
{
    /// <summary>Keeps the home page's ranking badge in step with the pending prize.</summary>
    public static void CheckNotification() => NotBuilt.Yet();
}
