namespace Wonderkid.Game.Screens.Menu.Navigation;

/// <summary>Escape in the menu: it closes a screen that lies over the pages, or else asks whether to quit.</summary>
sealed class MenuBackKey : Component
{
    static bool SomethingElseListens =>
        DilemmaPanelConfigurer.IsOpen
        || LockScreen.Locked
        || Scenes.Find<RewardsPanel>() is not null
        || VTPopUpMNG.Instance.IsActivePopUp()
        || AdsManager.Instance.IsVideoPlaying
        || SettingGUI.Instance.View.Active;

    protected override void Update()
    {
        if (!Input.WasPressed(Key.Escape) || SomethingElseListens)
            return;
        if (HelpMNG.Instance.IsShown)
        {
            HelpMNG.Instance.HideHelp();
            return;
        }
        // The way back of the screen or the dialog on top, as a tap on it would take.
        var backs = Stage
            .Visible.Select(shown => (shown as ScreenFrame)?.Back ?? (shown as Dialog)?.Close)
            .OfType<Button>();
        if (backs.FirstOrDefault(back => back.IsVisible && Stage.HitTest(back.Position) == back) is { } reachable)
            reachable.Invoke();
        else
            VTPopUpMNG.Instance.ShowPopUpOkAndCancelOnUpperLayer(
                Localization.Get("K_Quit_Game"),
                "",
                Localization.Get("K_Ok"),
                Localization.Get("K_Cancel"),
                OnAnswer
            );
    }

    static void OnAnswer(PopUp.PopUpButtons button)
    {
        VTPopUpMNG.Instance.DismissPopUp();
        if (button == PopUp.PopUpButtons.BT_OK)
            Host.Quit();
    }
}
