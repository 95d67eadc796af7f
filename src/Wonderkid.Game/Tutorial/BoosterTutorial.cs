using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Tutorial;

/// <summary>Leads a new footballer to his first tactic card, into his first match with it, and says goodbye.</summary>
sealed class BoosterTutorial(TutorialManager tutorial)
{
    /// <summary>The stages that are saved.</summary>
    const int Equipped = 2,
        Played = 7;
    const Boosters.Type Card = Boosters.Type.GoalChance;

    TimedTask? lesson;

    static BoostersMNG Cards => BoostersMNG.Instance;
    static MainNavigationGUI Menu => MainNavigationGUI.Instance;

    public void Start()
    {
        Menu.OnEnabledCallback -= tutorial.StartBoosterTutorial;
        Stop();
        if (Prefs.Has(PlayerPrefKeys.BOOSTER_TUTORIAL_DONE))
            return;
        lesson = tutorial.StartTask(tutorial.CurrentStepProgress >= Played ? Farewell() : LeadToTheMatch());
    }

    public void Stop()
    {
        lesson?.Stop();
        Guide.Hide();
    }

    /// <summary>Over the commentary, whose clock waits until the card has been dragged there.</summary>
    public static void ShowMatchHint()
    {
        var screen = MatchGUI.Instance.View;
        var slot =
            screen.Tactics.Slots.FirstOrDefault(slot => slot.Booster?.BoosterType == Card) ?? screen.Tactics.Slots[0];
        Guide.Say("K_Tuto_Boosters_Use").ShowPickUp(slot, screen.Feed);
    }

    public void OnCardPlayed()
    {
        tutorial.SetTutorialProgress(TutorialSteps.Boosters, Played, save: true);
        VTGameManager.Instance.OnMenuLoadCallback += OnBackFromTheMatch;
    }

    void OnBackFromTheMatch()
    {
        VTGameManager.Instance.OnMenuLoadCallback -= OnBackFromTheMatch;
        Menu.OnEnabledCallback += tutorial.StartBoosterTutorial;
    }

    IEnumerable<Wait> LeadToTheMatch()
    {
        var isEquipped = tutorial is { CurrentStep: TutorialSteps.Boosters, CurrentStepProgress: Equipped };
        tutorial.SetTutorialProgress(TutorialSteps.Boosters, isEquipped ? Equipped : 0, save: true);
        if (Cards.GetBoosterAmount(Card) == 0)
            Cards.AddBooster(Card, 1);
        if (!isEquipped)
            yield return Wait.For(EquipTheCard());

        Menu.CenterOnMainNav();
        var before = PreMatchClasificationGUI.Instance.PanelPreMatch;
        yield return Ask(
            "K_Tuto_Boosters_Booster_Equipped",
            Scenes.Require<ContainerHomeGUI>().View.Play,
            until: () => before.Active
        );
        yield return Ask(null, before.Standings.Continue, until: () => before.Map.Active || !before.Active);
        if (!before.Map.Active)
        {
            // Left out of the match, or gone back: the card waits for the next one, and so does she, at home.
            Guide.Hide();
            Menu.OnEnabledCallback += tutorial.StartBoosterTutorial;
            yield break;
        }
        yield return Ask(null, before.Map.Play, until: () => before.Map.Play.Alpha == 0);
        Guide.Hide();
        tutorial.TutorialBoosterMatchEnable = true;
    }

    IEnumerable<Wait> EquipTheCard()
    {
        var page = Scenes.Require<ContainerTrainingGUI>().View;
        yield return Ask(
            "K_Tuto_Boosters_Skill_Prematch",
            (Widget)Menu.View.FindBelow("Button_Training")!,
            until: () => Menu.currentSelectedContainer == MainNavContainer.TRAINING
        );
        var tactics = TacticBoostersGUI.Instance;
        yield return Ask(
            "K_Tuto_Boosters_AllBoosterPopup",
            (Widget)page.FindBelow("Slot_Socket1")!,
            until: () => tactics.View.Active
        );

        Guide
            .Say("K_Tuto_Boosters_HowToEquip")
            .ShowDrag((Widget)tactics.View.Cards.FindBelow(Card.ToString())!, tactics.View.Slots.Slots[0]);
        yield return Wait.Until(() => Cards.IsBoosterEquiped(new(Card)));
        tutorial.SetTutorialProgress(TutorialSteps.Boosters, Equipped, save: true);
        yield return Ask(null, tactics.View.Back, until: () => !tactics.View.Active);
    }

    IEnumerable<Wait> Farewell()
    {
        Menu.CenterOnMainNav();
        Prefs.SetInt(PlayerPrefKeys.BOOSTER_TUTORIAL_DONE, 42);
        Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_ENABLED, 1);
        tutorial.SetTutorialProgress(TutorialSteps.End, 0, save: true);
        AnalyticsMNG.Instance.TutorialUniqueDesignEvent(83, "End");
        yield return Wait.For(Guide.Tell("K_Tutorial_End", 8));
        tutorial.FinishTutorial();
    }

    static Wait Ask(string? key, Widget button, Func<bool> until)
    {
        Guide.Say(key).PointAt(button);
        return Wait.Until(until);
    }
}
