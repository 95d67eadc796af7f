namespace Wonderkid.Game.Ui.PopUps;

/// <summary>The toasts.</summary>
public static class VTFadePopUpMNG
{
    public static void ShowFadeInFadeOutAchievementPopUp(string text, string title, bool locking) => NotBuilt.Yet();
}
