namespace Wonderkid.Game.Ui.PopUps.Configurers;

/// <summary>Dismisses a toast when it has faded, and only while it is itself the pop-up on show.</summary>
sealed class GenericFadePopupConfigurer(PopUp queue, Tween fade) : Component
{
    protected override void Awake() =>
        fade.Then(() =>
        {
            if (queue.currentPopup == Node)
                queue.DismissPopUp();
        });
}
