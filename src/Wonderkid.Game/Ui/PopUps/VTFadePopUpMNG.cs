namespace Wonderkid.Game.Ui.PopUps;

/// <summary>A queue of its own for achievement toasts, which neither wait for dialogs nor hold them up.</summary>
public sealed class VTFadePopUpMNG : PopUp
{
    public static VTFadePopUpMNG Instance => Scenes.Require<VTFadePopUpMNG>();

    public void ShowFadeInFadeOutAchievementPopUp(string text, string title, bool plock) =>
        ShowPopUp(new AchievementToast(text, title).ClosingOn(this), plock);
}
