namespace Wonderkid.Game.Competition.Progression;

/// <summary>Offers a transfer in the middle of a long season, once the user is back at the main navigation.</summary>
sealed class MidSeasonWindow
{
    static ProgressionMNG Career => ProgressionMNG.Instance;
    static VTPopUpMNG PopUps => VTPopUpMNG.Instance;
    static Menu_Production_LS Menu => Menu_Production_LS.Instance;

    /// <summary>The main navigation whose next showing opens the window.</summary>
    MainNavigationGUI? awaitedNavigation;

    public void OnMidSeason()
    {
        Close();
        VTGameManager.Instance.OnMenuLoadCallback += StartMidSeasonFlow;
    }

    /// <summary>
    /// Drops a window that has not opened yet. It belongs to its season: a season that ends, or a career that is left,
    /// before the menu has shown it must not bring it up in the next one.
    /// </summary>
    public void Close()
    {
        VTGameManager.Instance.OnMenuLoadCallback -= StartMidSeasonFlow;
        awaitedNavigation?.OnEnabledCallback -= MidSeasonFlow;
        awaitedNavigation = null;
    }

    void StartMidSeasonFlow()
    {
        VTGameManager.Instance.OnMenuLoadCallback -= StartMidSeasonFlow;
        awaitedNavigation = Scenes.Find<MainNavigationGUI>();
        awaitedNavigation?.OnEnabledCallback += MidSeasonFlow;
    }

    void MidSeasonFlow()
    {
        Close();
        Career.LastMatchMidSeason = true;
        // Whether he stays is judged on his team-mates as the paper leaves them, and no bar falls while they thank him.
        MessagesMNG.Instance.AfterNewsRelations(OfferTransfers);
    }

    /// <summary>Asks whether he wants to hear the clubs that want him, or says that none does.</summary>
    public static void OfferTransfers()
    {
        var clubs = Career.FindTeams(Career.GetScore(UserSides.ClubID), halfseason: true);
        var (title, accept) = (Localization.Get("K_TransferTitle"), Localization.Get("K_Accept"));
        if (clubs.Count == 0)
        {
            PopUps.ShowPopUpOk(
                Localization.Get("K_NoClubsInterestedTransfersPopUp"),
                title,
                accept,
                OnNoTeamsInterestedPopupButton
            );
            return;
        }
        PopUps.ShowDecoratedPopUpOkAndCancel(
            Localization.Get("K_TransfersPopUp"),
            title,
            accept,
            Localization.Get("K_Cancel"),
            OnTransferPopUpButton,
            // Cancel keeps him at his club for the season: a hurried Escape must not decide that.
            cancelDecides: true
        );
        TutorialManager.Instance.HideBoosterTutorial();
    }

    static void OnNoTeamsInterestedPopupButton(PopUp.PopUpButtons button)
    {
        if (button == PopUp.PopUpButtons.BT_OK)
            PopUps.DismissPopUp();
    }

    static void OnTransferPopUpButton(PopUp.PopUpButtons button)
    {
        if (button == PopUp.PopUpButtons.BT_OK)
        {
            Menu.ShowTransferGUI(true);
            PopUps.DismissPopUp();
        }
        else if (button == PopUp.PopUpButtons.BT_CANCEL)
            Stay();
    }

    static void Stay()
    {
        Career.LastMatchMidSeason = false;
        PopUps.DismissPopUp();
        Menu.ShowMainNavPanel(true);
        var relation = RelacionesMNG.Instance.getEquipoClub();
        if (relation > 80)
            new Message_DECREASE_RELATIONSHIP(
                MSG_Locations.ENDSEASON,
                Localization.Get("K_RelationshipWithTeamDecreased"),
                RelacionesMNG.TEAM
            ).Show();
        else if (relation > 60)
            new Message_INCREASE_RELATIONSHIP(
                MSG_Locations.ENDSEASON,
                Localization.Get("K_RelationshipWithTeamImproved"),
                RelacionesMNG.TEAM
            ).Show();
    }
}
