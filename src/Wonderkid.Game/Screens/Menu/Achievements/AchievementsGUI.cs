/*
 * Opens, runs and closes the achievements screen, and sets the dot on the home page's button. The
 * view field doubles as the open flag: OnAchievementsClick creates the view and Close destroys it
 * and sets the field to null. Between the two, a tap on a claimable row collects its reward and
 * redraws that row and the overall bar. The level-up handler is attached only while the screen is
 * open.
 */
namespace Wonderkid.Game.Screens.Menu.Achievements;

/// <summary>The achievements screen, and the home page's mark of a reward that waits there.</summary>
public sealed class AchievementsGUI : Component
{
    const int FirstLevelWithBadge = 2;
    const float LockTime = 0.5f;
    const int Particles = 15;

    /// <summary>The bar of the whole waits for the list to slide in before it fills.</summary>
    const float ProgressDelay = 1;

    readonly PlayerMNG player = PlayerMNG.Instance;
    AchievementsView? view;
    DelayedCall? unlock;
    DelayedCall? fill;

    static LogrosMNG Logros => LogrosMNG.Instance;
    static MainNavigationGUI Navigation => MainNavigationGUI.Instance;

    public static void NewAchievementsNotification()
    {
        // Below level 2, or with no home page in the scene, the dot is left as it is.
        if (PlayerMNG.Instance.Level >= FirstLevelWithBadge && Scenes.Find<ContainerHomeGUI>() is { } home)
            home.View.Achievements.Dot.Active = Logros.CheckLogrosPendientes();
    }

    /// <summary>Closes the screen, and says whether it was open.</summary>
    public static bool CloseIfOpen()
    {
        if (Scenes.Find<AchievementsGUI>() is not { view: not null } screen)
            return false;
        screen.Close();
        return true;
    }

    public void OnAchievementsClick()
    {
        // TryLock comes last, so the lock is only asked for when the screen is closed and no panel
        // is being dragged.
        if (view is not null || Navigation.IsDraggingPanel || !LockScreen.TryLock())
            return;
        if (Logros.DisableAchievements)
        {
            VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get("K_AchieveAvailableSoon"), true);
            return;
        }
        player.OnLevelUpdatedCallback += OnLevelUpdated;
        Navigation.ShowMainTable(false);
        HelpMNG.Instance.SetCurrentLocation(HelpMNG.GUILocation.ACHIEVEMENTS);
        view = Navigation.View.Panel.Add(new AchievementsView());
        view.Exit.OnClick.Add(OnExitClick);
        view.List.Fill(Logros.AchievementList.Order(new LogroComparer()).Select(RowOf));
        // The call is kept so that Close can cancel it; run after closing, it would find view
        // null.
        fill = After(ProgressDelay, SetAchievementProgress);
    }

    public void OnExitClick()
    {
        // Shares the lock with collecting, so the screen cannot be left by this button within half
        // a second of a claim. CloseIfOpen does not go through the lock.
        if (TryLockButtons())
            Close();
    }

    /// <summary>
    /// Covers being destroyed while open. After a normal Close the handler is already gone, and
    /// removing it again does nothing.
    /// </summary>
    protected override void OnDestroy() => player.OnLevelUpdatedCallback -= OnLevelUpdated;

    static void OnLevelUpdated() => PostMatchLevelUpGUI.SubirNivel(backToMenu: true, fromArchievements: true);

    AchievementRow RowOf(Achievement achievement)
    {
        var row = new AchievementRow(achievement);
        row.OnClick.Add(() => OnClickCollect(row));
        return row;
    }

    void SetAchievementProgress()
    {
        var share = Logros.GetProgressPercentage();
        // A share under one half fills with 0.5 and a larger one with 1, so a short bar does not
        // crawl.
        view!.Progress.FillTo(share, share < 0.5f ? 0.5f : 1);
    }

    void OnClickCollect(AchievementRow row)
    {
        if (!row.IsClaimable || !TryLockButtons())
            return;
        var achievement = row.Achievement;
        // The effects start from the row's figures, so they come before UpdateContainerStatus,
        // which hides the rewards once the achievement is finished.
        FX.Experience(row.Experience.Position, ContainerHUDGUI.GetExpIconPosition(), Particles);
        if (achievement.HasCoinReward)
            FX.CoinsSmall(row.Prize.Position, FX.CornerCoinPosition(), Particles);
        else if (achievement.HasEnergyReward)
            FX.Energy(row.Prize.Position, FX.CornerEnergyPosition(), achievement.GetEnergyReward());
        SoundMNG.Instance.SoundSfxAchievementCollect();

        Logros.CollectReward(achievement);
        // After a claim the achievement may be unfinished yet already meet its goal. That step is
        // then completed and saved at once, before the row is redrawn, so the row can offer the
        // next claim straight away.
        if (!achievement.Finished && achievement.CheckCompletion())
        {
            Logros.CompleteAchievementStep(achievement);
            Logros.SavePlayerAchievementProgress();
            Logros.NewAchievementsCheck();
        }
        row.UpdateContainerStatus();
        SetAchievementProgress();
    }

    void Close()
    {
        // Close can be reached by the exit button or by CloseIfOpen, so all the undoing is
        // gathered here. The dot is worked out last but one, after any rewards have been claimed.
        player.OnLevelUpdatedCallback -= OnLevelUpdated;
        fill?.Cancel();
        view?.Destroy();
        view = null;
        Navigation.ShowMainTable(true);
        FX.Clear();
        NewAchievementsNotification();
        TutorialManager.Instance.OnBackToMainNavigation();
    }

    bool TryLockButtons()
    {
        // The delayed call does nothing itself; its pending state is the lock. A tap at 0 seconds
        // takes it, one at 0.3 is refused, and one after 0.5 takes it anew.
        if (unlock is { IsPending: true })
            return false;
        unlock = After(LockTime, () => { });
        return true;
    }
}
