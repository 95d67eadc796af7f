/*
 * Passes both of the screen's entry points on to NotBuilt, with false as the argument for
 * CloseIfOpen.
 */
namespace Wonderkid.Game.Player.Achievements;

/// <summary>The achievements screen.</summary>
public sealed class AchievementsGUI
{
    public static void NewAchievementsNotification() => NotBuilt.Yet();

    public static bool CloseIfOpen() => NotBuilt.Answer(false);
}
