namespace Wonderkid.Game.Ui;

/// <summary>Names the pictures of trophies and awards.</summary>
public static class UtilsGUI
{
    public static string CalculateCompetitionSprite(CompeticionBase competition) => NotBuilt.Answer("Item_Cup_05");
}
