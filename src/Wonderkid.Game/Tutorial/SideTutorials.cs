/*
 * Runs short lessons outside the main course of the tutorial, each written as a sequence of waits
 * with its actions in between. Saved preferences and the manager's current step decide which
 * lesson is due when the player returns to the main navigation. Teach hands the sequence to the
 * TutorialManager and keeps its task, so a new lesson replaces the one before. The bench lesson is
 * the exception: its caller gets the sequence and runs it.
 */
using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Tutorial;

/// <summary>The short lessons that come when their moment does: the profile, the contract, worn-out boots and the bench.</summary>
sealed class SideTutorials(TutorialManager tutorial)
{
    const int MatchesBeforeProfile = 10;
    const float ReadingTime = 10;

    /// <summary>
    /// The lesson started last, kept after it ends; null until the first one starts.
    /// </summary>
    TimedTask? lesson;

    static MainNavigationGUI Menu => MainNavigationGUI.Instance;
    static bool RewardsAreOpen => Scenes.Find<RewardsPanel>() is not null;

    /// <summary>The first pair has worn out, and the guide has yet to say so.</summary>
    static bool BootsLessonIsDue =>
        !Prefs.Has(PlayerPrefKeys.FIRST_BOOTS_BROKEN)
        && Prefs.GetString(PlayerPrefKeys.FIRST_BOOTS_BROKEN_ID, "") != "";

    public void Stop() => lesson?.Stop();

    /// <summary>
    /// A postponed contract lesson is turned back into the Negotiation step first, so that the
    /// check after it picks it up in the same call. The profile lesson gets its turn only when that
    /// step is not current: at 9 career matches it still waits, at 10 it may start.
    /// </summary>
    public void OnBackToMainNavigation()
    {
        if (Prefs.GetInt(PlayerPrefKeys.PENDING_NEGOTIATION_TUTORIAL) == 1)
            StartNegotiation();
        if (tutorial.CurrentStep == TutorialSteps.Negotiation)
            HandleNegotiation();
        else if (
            !tutorial.PlayingTutorial
            && !VTPopUpMNG.Instance.IsActivePopUp()
            && NextFixture.CareerMatches >= MatchesBeforeProfile
            && Prefs.GetInt(PlayerPrefKeys.CUSTOMIZATION_TUTORIAL) != 1
        )
            StartCustomization();
    }

    public void StartCustomization()
    {
        // Nothing has been saved by this point, so the lesson stays due and is tried again on a
        // later return.
        if (RewardsAreOpen || tutorial.DEBUG_SkipTutorialMenu || !UserProfileGUI.userProfileEnabled)
            return;
        tutorial.SetTutorialProgress(TutorialSteps.ProfileCustomization, 0, save: true);
        Teach(LeadToTheProfile());
    }

    /// <summary>
    /// Only sets the step, at progress 0; the lesson itself starts in HandleNegotiation, which asks
    /// for that 0.
    /// </summary>
    public void StartNegotiation()
    {
        if (!tutorial.DEBUG_SkipTutorialMenu)
            tutorial.SetTutorialProgress(TutorialSteps.Negotiation, 0, save: true);
    }

    public void HandleNegotiation()
    {
        if (!MessagesMNG.CanPlayerRenewContract())
            return;
        // Open rewards, or a boots lesson still due for a player without an agent, put this one
        // off. The flag makes OnBackToMainNavigation try again.
        if (RewardsAreOpen || (BootsLessonIsDue && !AgentePersonalMNG.Instance.hasAgente()))
        {
            Prefs.SetInt(PlayerPrefKeys.PENDING_NEGOTIATION_TUTORIAL, 1);
            return;
        }
        Prefs.Delete(PlayerPrefKeys.PENDING_NEGOTIATION_TUTORIAL);
        // Progress moves to 2 once the career button has been answered, so returning to the menu
        // after that does not start the lesson over.
        if (tutorial.CurrentStepProgress == 0)
            Teach(LeadToTheContract());
    }

    public void StartBootsLost() => Teach(ShowLostBoots());

    /// <summary>
    /// The flag on the match stays up exactly as long as the guide's message, provided the caller
    /// runs the sequence to its end. Stop does not reach this lesson.
    /// </summary>
    public static IEnumerable<Wait> ExplainTheBench(PartidoMNG match)
    {
        match.bTutorialBanquillo = true;
        yield return Wait.For(Guide.Tell("K_Tutorial_Bench", ReadingTime));
        match.bTutorialBanquillo = false;
    }

    void Teach(IEnumerable<Wait> steps)
    {
        // Two lessons at once would both be driving the guide.
        Stop();
        lesson = tutorial.StartTask(steps);
    }

    IEnumerable<Wait> LeadToTheProfile()
    {
        // The pattern also fails on null, so this waits for the menu to exist as well as to be
        // shown before its Hud is used.
        yield return Wait.Until(() => Scenes.Find<MainNavigationGUI>() is { IsShown: true });
        AnalyticsMNG.Instance.TutorialExtraEvent("0_0", "Profile_Start");
        yield return Wait.For(Guide.AskFor("K_Tutorial_Profile", Menu.View.Hud.User));
        // Marked as done only after the guide's request has finished, so a lesson stopped earlier
        // remains due.
        Prefs.SetInt(PlayerPrefKeys.CUSTOMIZATION_TUTORIAL, 1);
        AnalyticsMNG.Instance.TutorialExtraEvent("0_1", "Profile_End");
        tutorial.FinishTutorial();
    }

    IEnumerable<Wait> LeadToTheContract()
    {
        AnalyticsMNG.Instance.TutorialExtraEvent("0_2", "Deal_Start");
        Menu.CenterOnMainNav();
        yield return Wait.For(Guide.AskFor("K_Tutorial_Career", Scenes.Require<ContainerHomeGUI>().View.Career));
        AnalyticsMNG.Instance.TutorialExtraEvent("0_3", "Deal_End");
        tutorial.SetTutorialProgress(TutorialSteps.Negotiation, 2, save: false);
        // However long the career screen takes to come in, the guide waits until its contract button is there.
        Button? renew = null;
        // The condition stores the button it finds, so renew is not null once the wait ends.
        yield return Wait.Until(() => (renew = RenewOnScreen()) is not null);
        yield return Wait.For(Guide.AskFor("K_Tutorial_Contract", renew!));
        tutorial.SetTutorialProgress(TutorialSteps.Negotiation, 3, save: false);
    }

    /// <summary>
    /// Gives null while the button is absent, not visible or disabled, which keeps the wait above
    /// going.
    /// </summary>
    static Button? RenewOnScreen() =>
        Stage.Visible.OfType<Button>().FirstOrDefault(button => button is { Name: "Button_Renew", IsEnabled: true });

    /// <summary>The patched-up pair falls apart over the training page, where its bonus leaves the skill bars.</summary>
    static IEnumerable<Wait> ShowLostBoots()
    {
        const float showTime = 2.5f,
            fallTime = 2;
        Guide.Hide();
        Menu.CenterOnTab(MainNavContainer.TRAINING);
        // One depth below the guide, so that the guide's message is not covered by this scene.
        var stage = Menu_Production_LS.Instance.UIRoot.Add(new Panel("TutoLosingBoots", Depths.Guide - 1));
        stage.Add(new Widget("Base_Collider") { HitArea = true, Plate = new(Theme.Ink.WithAlpha(0.45f)) });
        // The boots are read before RestarJornadaItems runs below. With no prize to show there is
        // no card, and the moves that follow are skipped.
        var card = Prize.OfItem(ItemsMNG.Instance.GetCurrentEquipedBoots()) is { } boots
            ? stage.Add(new PrizeCard(boots).PopsIn(delay: 0.6f))
            : null;
        yield return Wait.Seconds(showTime);

        // From here BootsLessonIsDue is false, which also stops it holding back the contract
        // lesson. A lesson stopped during the first wait leaves it due.
        Prefs.SetInt(PlayerPrefKeys.FIRST_BOOTS_BROKEN, 1);
        Prefs.Delete(PlayerPrefKeys.FIRST_BOOTS_BROKEN_ID);
        ItemsMNG.Instance.RestarJornadaItems();
        stage.Add(new Particles("ParticlesLosingBoots_01", Motion.Sparks)).Play();
        // Turning and falling take half of fallTime, 1 of 2 seconds, and the rest leaves the
        // sparks time before the stage is destroyed.
        card?.RotateTo(-20, fallTime / 2);
        card?.MoveTo(new(0, -Rect.Screen.Size.Y), fallTime / 2);
        yield return Wait.Seconds(fallTime);

        stage.Destroy();
        yield return Wait.For(Guide.Tell("K_Tutorial_LoosingBoot", ReadingTime));
    }
}
