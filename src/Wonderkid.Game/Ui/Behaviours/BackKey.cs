namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>
/// Escape, in every scene: it presses the way back of the screen or the dialog on top, as a click on it would. In the
/// menu, where nothing is left to close, it asks whether to quit, and a second Escape takes the question back; but not
/// from inside a screen that keeps Escape, such as a game of pairs or a handshake, nor while the main menu is switched
/// off for a full page that has no way back, such as the transfer offers: there Escape does nothing. While a
/// loading screen covers a change of scene it does nothing: a question asked of the scene that is leaving would stay
/// over the next one. While the screen is locked after a tap, it takes only the way back of what the tap opened, as a
/// click would, and asks nothing. While the guide talks, Escape goes on with her words; while she
/// points at a way back, Escape takes it, as she asks; at any other step of hers in the menu it asks whether to quit,
/// since her steps leave no other way out. On the shop, reached by a jump from another page, it goes back where the jump came from, once.
/// </summary>
sealed class BackKey : Component
{
    static bool SomethingElseListens =>
        DilemmaPanelConfigurer.IsOpen
        || LoadingScreenHelper.Instance.IsLoading
        || Scenes.Find<RewardsPanel>() is not null
        || Scenes.Find<PostMatchLevelUpGUI>() is not null
        || VTPopUpMNG.Instance.IsActivePopUp()
        || AdsManager.Instance.IsVideoPlaying;

    protected override void Update()
    {
        if (!Input.WasPressed(Key.Escape))
            return;
        // A dialog heeds Escape itself: the question whether to quit answers no, as every question does.
        if (SomethingElseListens)
            return;
        // What stood when the screen was locked is kept from a click, and from Escape too; what the tap opened is not.
        var locked = LockScreen.Locked;
        if (Guide.Current is { } guide)
        {
            if (locked)
                return;
            // While she talks, Escape goes on with her words; while she points at a way back, it takes it. Else the
            // step has no way back, and in the menu Escape asks whether to quit, as it does with nothing left to close.
            if (guide.WaitsForClick)
                return;
            if (guide.Target is Button { LeadsBack: true, IsEnabled: true } wayBack)
                wayBack.Invoke();
            else if (!KeepsEscape.AnyShown && VTGameManager.Instance.IsMenu())
                AskToQuit();
            return;
        }
        if (HelpMNG.Current is { IsShown: true } help)
        {
            if (!locked)
                help.HideHelp();
            return;
        }
        var reachable = Stage
            .Visible.OfType<Button>()
            .FirstOrDefault(back =>
                back.LeadsBack && back.IsEnabled && back.IsVisible && Stage.HitTest(back.Position) == back
            );
        if (reachable is not null)
            reachable.Invoke();
        else if (
            !locked
            && !KeepsEscape.AnyShown
            && VTGameManager.Instance.IsMenu()
            && Scenes.Find<MainNavigationGUI>() is { View.ActiveInHierarchy: true } menu
            && !menu.TryGoBack()
        )
            AskToQuit();
    }

    static void AskToQuit() =>
        VTPopUpMNG.Instance.ShowPopUpOkAndCancelOnUpperLayer(
            Localization.Get("K_Quit_Game"),
            "",
            Localization.Get("K_Ok"),
            Localization.Get("K_Cancel"),
            OnAnswer
        );

    static void OnAnswer(PopUp.PopUpButtons button)
    {
        VTPopUpMNG.Instance.DismissPopUp();
        if (button == PopUp.PopUpButtons.BT_OK)
            Host.Quit();
    }
}
