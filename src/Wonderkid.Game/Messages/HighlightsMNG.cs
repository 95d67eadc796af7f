namespace Wonderkid.Game.Messages;

/// <summary>The newspaper's headline ticker.</summary>
public sealed class HighlightsMNG : Singleton<HighlightsMNG>
{
    /// <summary>The names of last week's best three.</summary>
    public static string[] TopSeason { get; set; } = ["", "", ""];

    public void OnBackToMainNavigation() => NotBuilt.Yet();
}
