namespace Wonderkid.Game.Screens.Menu.Navigation;

/// <summary>
/// What the menu must tell the player on his return: a record that is lost, records that started afresh, drinks
/// that are refunded, a match left after its energy was spent, or the box of a level that the game was closed on.
/// </summary>
sealed class MenuNotices : Component
{
    const float RestoreTimeout = 10;

    static VTPopUpMNG PopUps => VTPopUpMNG.Instance;

    // The tutorial leads the player by the hand, and nothing may come between.
    static bool IsFree =>
        TutorialManager.Instance
            is { PlayingTutorial: false, CurrentStep: not TutorialManager.TutorialSteps.Negotiation };

    public void Check()
    {
        var refund = BebidasMNG.Instance.GetDrinkRefundCoins();
        if (PlayerMNG.Instance.CorruptedData)
            StartTask(CheckCorruptedData());
        else if (LostRecords.Any && IsFree)
            TellWhatWasLost();
        else if (refund > 0 && IsFree)
            PopUps.ShowGirlPopUpOk(
                Localization.Get("K_DrinkRefund").Replace("$value", $"{refund}"),
                "",
                Localization.Get("K_Accept"),
                Closing(BebidasMNG.Instance.RefundDrinks)
            );
        else if (Prefs.GetInt(PlayerPrefKeys.MATCH_LEFT_UNFINISHED) == 1 && IsFree)
            PopUps.ShowPopUpOk(
                Localization.Get("K_MatchLeftUnfinished"),
                Localization.Get("K_MatchLeftUnfinished_Title"),
                Localization.Get("K_Ok"),
                Closing(() => Prefs.Delete(PlayerPrefKeys.MATCH_LEFT_UNFINISHED))
            );
        else if (RewardsMNG.Instance.LevelUpBoxesLeftOver > 0 && offering is not { IsRunning: true })
            offering = StartTask(OfferLevelUpBox());
    }

    TimedTask? offering;

    /// <summary>Once the way in has uncovered the home page and what it said has been read, unless he has moved on.</summary>
    IEnumerable<Wait> OfferLevelUpBox()
    {
        yield return Wait.While(() => LoadingScreenHelper.Instance.IsLoading || PopUps.IsActivePopUp());
        if (
            IsFree
            && MainNavigationGUI.Instance is { IsShown: true, currentSelectedContainer: MainNavContainer.HOME }
            && RewardsMNG.Instance.TakeLevelUpBoxLeftOver()
        )
            RewardsGUI.Instance.OpenLevelUpBoxInstant(backToMenu: true, enableMainNavigation: true);
    }

    /// <summary>One dialog for everything that could not be read, however many files it was.</summary>
    static void TellWhatWasLost()
    {
        // Files that are only gone leave nothing damaged to keep.
        var notice = LostRecords.AnyDamaged ? "K_RecordsLost" : "K_RecordsMissing";
        var lost = string.Join('\n', LostRecords.Take().Select(key => Localization.Get(key).Colored(Theme.Lime)));
        PopUps.ShowPopUpOk(
            Localization.Get(notice).Replace("$records", lost),
            Localization.Get("K_RecordsLost_Title"),
            Localization.Get("K_Ok"),
            _ => PopUps.DismissPopUp(),
            pblock: false
        );
    }

    static IEnumerable<Wait> CheckCorruptedData()
    {
        var giveUp = Time.Elapsed + RestoreTimeout;
        yield return Wait.Until(() => !PlayerMNG.Instance.CorruptedData || Time.Elapsed >= giveUp);
        PopUps.DismissPopUp();
        if (PlayerMNG.Instance.CorruptedData)
            PopUps.ShowPopUpOk(
                Localization.Get("K_NoBackup"),
                Localization.Get("K_Error"),
                Localization.Get("K_Ok"),
                Closing(VTGameManager.Instance.ReloadGlobalPersistant)
            );
    }

    static Action<PopUp.PopUpButtons> Closing(Action then) =>
        _ =>
        {
            PopUps.DismissPopUp();
            then();
        };
}
