namespace Wonderkid.Game.Tutorial;

/// <summary>Guides the first career, and knows how far the selected career has come.</summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    /// <summary>Saved by name. The steps after <see cref="End"/> are side tutorials, which do not count as playing.</summary>
    public enum TutorialSteps
    {
        ConfigPlayer,
        TutorialMatch,
        SelectTeam,
        FirstMatch,
        TrainingAndEnergy,
        SecondMatch,
        Boots,
        ThirdMatch,
        PostMatchRelations,
        Boosters,
        End,
        ProfileCustomization,
        Negotiation,
    }

    static readonly SaveFile Saved = SaveFile.InCareer("Tutorial.txt", SaveOptions.Backup);

    public TutorialSteps CurrentStep { get; set; }

    /// <summary>The stage inside the step.</summary>
    public int CurrentStepProgress { get; private set; }
    public bool PlayingTutorial { get; private set; }
    public Encuentro? TutorialFixture => NotBuilt.Answer<Encuentro?>(null);
    public bool OnTutorialMatch => IsPlaying(TutorialSteps.TutorialMatch);

    /// <summary>The match clock stands still while the booster card is being shown.</summary>
    public bool TutorialBoosterMatchEnable { get; set; }

    /// <summary>Takes a guide up again after the player has cancelled a dialog.</summary>
    public Action? OnGoBackToTutorial { get; set; }

    /// <summary>Runs when a card has been played on the commentary.</summary>
    public Action? OnBoosterTutorialMatchFinished { get; set; }

    /// <summary>The player has gone up a level during the tutorial's step about relations.</summary>
    public bool IsOnUpdateToLevel2WithTutorialEnabledCase { get; set; }

    public event Action? OnTutorialEndCallback;

    public bool IsPlaying(TutorialSteps step) => PlayingTutorial && CurrentStep == step;

    public void SetTutorialProgress(TutorialSteps step, int progress, bool save)
    {
        CurrentStep = step;
        CurrentStepProgress = progress;
        PlayingTutorial = step < TutorialSteps.End;
        if (save)
            SaveTutorialProgress();
    }

    public void FinishTutorial()
    {
        SetTutorialProgress(TutorialSteps.End, 0, save: true);
        OnTutorialEndCallback?.Invoke();
    }

    public void SaveTutorialProgress() =>
        Saved.Save(
            new Json
            {
                ["PlayingTutorial"] = PlayingTutorial,
                ["TutorialStep"] = CurrentStep.ToString(),
                ["StepProgress"] = CurrentStepProgress,
            }
        );

    public void StartTutorialMatch(string name, int nationId, int shirtNumber) => NotBuilt.Yet();

    public void HandleBoosterTutorial() => NotBuilt.Yet();

    public void HandleTutorialMatch() => NotBuilt.Yet();

    public void HideBoosterTutorial() => NotBuilt.Yet();

    public void RelationsTutorialStart() => NotBuilt.Yet();

    public void StartNegotiationTutorial() => NotBuilt.Yet();

    /// <summary>The guide says "K_Tutorial_Ranking" from the right, until a click or for 25 s.</summary>
    public void ShowRankingTutorial() => NotBuilt.Yet();

    public void StartBoosterTutorial()
    {
        NotBuilt.Yet();
        MainNavigationGUI.Instance.OnEnabledCallback -= StartBoosterTutorial;
        Prefs.SetInt(PlayerPrefKeys.BOOSTER_TUTORIAL_DONE, 42);
        Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_ENABLED, 1);
        SetTutorialProgress(TutorialSteps.End, 0, save: true);
    }

    public void OnBackToMainNavigation() => NotBuilt.Yet();

    public void WaitToTutorialLastStep(RewardTypes source) => NotBuilt.Yet();

    public void HandleBootsTutorial() => NotBuilt.Yet();

    public void StartBootsLostTutorial() => NotBuilt.Yet();

    public CompeticionBase? TutorialCompetition => NotBuilt.Answer<CompeticionBase?>(null);

    public void ShowBoosterMatchHint(bool show) => NotBuilt.Yet();
}
