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

    readonly TutorialMatch final;
    readonly BoosterTutorial boosters;
    readonly FirstWeeksTutorial firstWeeks;
    readonly SideTutorials side;

    public TutorialManager() => (final, boosters, firstWeeks, side) = (new(this), new(this), new(this), new(this));

    /// <summary>The testers' switches.</summary>
    public bool DEBUG_SkipTutorialMatch { get; set; }
    public bool DEBUG_SkipTutorialMenu { get; set; }
    public bool DEBUG_JumpToStep { get; set; }
    public TutorialSteps DEBUG_Step { get; set; }

    public TutorialSteps CurrentStep { get; set; }

    /// <summary>The stage inside the step.</summary>
    public int CurrentStepProgress { get; private set; }
    public bool PlayingTutorial { get; private set; }
    public Encuentro? TutorialFixture => final.Fixture;

    /// <summary>The club that the footballer of the opening final signs for once he has won it; none drawn yet.</summary>
    public int? ClubOfTheFinal => final.Club;
    public CompeticionBase? TutorialCompetition => final.Competition;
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

    public void SaveTutorialProgress() => Save(CurrentStep, CurrentStepProgress, PlayingTutorial);

    /// <summary>
    /// A career that has just been made goes on from memory to its welcome paper. Should the game be left on the
    /// paper, the career takes up what the paper leads to, the lesson on tactic cards, rather than go on unguided.
    /// </summary>
    public void SaveNewCareer() => Save(TutorialSteps.Boosters, 0, playing: true);

    static void Save(TutorialSteps step, int progress, bool playing) =>
        Saved.Save(
            new Json
            {
                ["PlayingTutorial"] = playing,
                ["TutorialStep"] = step.ToString(),
                ["StepProgress"] = progress,
            }
        );

    public void StartTutorialConfig() => ResetTutorial();

    public void ResetTutorial() => SetTutorialProgress(TutorialSteps.ConfigPlayer, 0, save: true);

    public void StartTutorialMatch(string name, int nationId, int shirtNumber, int? club = null) =>
        final.Start(name, nationId, shirtNumber, club);

    public void HandleTutorialMatch() => final.Advance();

    public void StartTutorialSelectTeam()
    {
        VTGameManager.Instance.OnMenuLoadCallback -= StartTutorialSelectTeam;
        AnalyticsMNG.Instance.TutorialUniqueDesignEvent(18, "EndLoading_2");
        SetTutorialProgress(TutorialSteps.SelectTeam, 0, save: false);
        Menu_Production_LS.Instance.ShowNewCareerGUI();
        AnalyticsMNG.Instance.TutorialUniqueDesignEvent(19, "Team");
    }

    public void StartBoosterTutorial() => boosters.Start();

    /// <summary>The card has been played in the match.</summary>
    public void HandleBoosterTutorial() => boosters.OnCardPlayed();

    /// <summary>Makes way for a transfer, and takes the lesson up again at the next return to the menu.</summary>
    public void HideBoosterTutorial()
    {
        if (!IsPlaying(TutorialSteps.Boosters))
            return;
        boosters.Stop();
        OnGoBackToTutorial = () =>
        {
            OnGoBackToTutorial = null;
            MainNavigationGUI.Instance.OnEnabledCallback += StartBoosterTutorial;
        };
    }

    public void ShowRankingTutorial() => StartTask(Guide.Tell("K_Tutorial_Ranking", 25));

    public void RelationsTutorialStart() => firstWeeks.StartRelations();

    public void StartNegotiationTutorial() => side.StartNegotiation();

    public void ClearNegotiationTutorial()
    {
        Prefs.SetInt(PlayerPrefKeys.NEGOTIATION_TUTORIAL, 1);
        FinishTutorial();
    }

    public void StartCustomizationTutorial() => side.StartCustomization();

    public void OnBackToMainNavigation() => side.OnBackToMainNavigation();

    /// <summary>Gives the lesson on relations once the box of the level that interrupted it has been closed.</summary>
    public void WaitToTutorialLastStep(RewardTypes source)
    {
        var wasInterrupted =
            IsOnUpdateToLevel2WithTutorialEnabledCase && CurrentStep > TutorialSteps.PostMatchRelations;
        if (source != RewardTypes.LevelUp || !wasInterrupted)
            return;
        After(
            1,
            () =>
            {
                SetTutorialProgress(TutorialSteps.PostMatchRelations, CurrentStepProgress, save: false);
                RelationsTutorialStart();
            }
        );
    }

    public void HandleBootsTutorial() => StartTask(FirstWeeksTutorial.ExplainBoots());

    public void StartBootsLostTutorial() => side.StartBootsLost();

    /// <summary>Once in a career, holds the match while the guide says why he has been taken off.</summary>
    public void StartBenchTutorial()
    {
        if (Prefs.Has(PlayerPrefKeys.FIRST_TIME_BENCH_TUTORIAL))
            return;
        Prefs.SetInt(PlayerPrefKeys.FIRST_TIME_BENCH_TUTORIAL, 1);
        StartTask(SideTutorials.ExplainTheBench(PartidoMNG.Instance));
    }

    protected override void Start() => ProfileManager.Instance.OnProfileLoadedCallback += LoadTutorial;

    void LoadTutorial(int profileId)
    {
        boosters.Stop();
        firstWeeks.Stop();
        side.Stop();
        TutorialBoosterMatchEnable = IsOnUpdateToLevel2WithTutorialEnabledCase = false;
        if (DEBUG_JumpToStep)
        {
            SetTutorialProgress(DEBUG_Step, 0, save: false);
            ShowTutorial();
        }
        else if (DEBUG_SkipTutorialMenu)
            SetTutorialProgress(TutorialSteps.End, 0, save: true);
        else
            CheckTutorialData();
    }

    void CheckTutorialData()
    {
        if (Saved.Load(Apply))
        {
            if (PlayingTutorial)
                ShowTutorial();
        }
        // A career played on without its record, or whose record was lost with its copy, is past the guide: left on
        // a first step with no guide running, it would never get its daily rewards.
        else if (PlayerMNG.Instance.Level > 1 || Saved.WasDamaged || Saved.WasMissing)
            ForceTutorialData();
        // A career that has just been made goes on from memory; any other must not run on the last career's step.
        else if (!IsPlaying(TutorialSteps.SelectTeam))
            (CurrentStep, CurrentStepProgress, PlayingTutorial) = (TutorialSteps.ConfigPlayer, 0, false);
    }

    void Apply(Json record) =>
        (CurrentStep, CurrentStepProgress, PlayingTutorial) = (
            Enum.Parse<TutorialSteps>(record["TutorialStep"].Text),
            record["StepProgress"].Int,
            record["PlayingTutorial"].Bool
        );

    void ForceTutorialData()
    {
        SetTutorialProgress(TutorialSteps.End, 0, save: true);
        Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_ENABLED, 1);
        DailyRewardMNG.Instance.HandleDailyReward();
    }

    void ShowTutorial()
    {
        PlayerMNG.Instance.OnEnergyDataUpdatedCallback -= RefillEnergy;
        PlayerMNG.Instance.OnEnergyDataUpdatedCallback += RefillEnergy;
        if (CurrentStep == TutorialSteps.SelectTeam)
            StartTutorialSelectTeam();
        else if (CurrentStep == TutorialSteps.Boosters)
            Scenes.Find<MainNavigationGUI>()?.OnEnabledCallback += StartBoosterTutorial;
        else if (CurrentStep is TutorialSteps.PostMatchRelations or TutorialSteps.ProfileCustomization)
            StartCustomizationTutorial();
        else
            firstWeeks.Resume();
    }

    /// <summary>A guided footballer who comes back must have the energy to go on.</summary>
    void RefillEnergy()
    {
        const int enough = 16;
        var player = PlayerMNG.Instance;
        player.OnEnergyDataUpdatedCallback -= RefillEnergy;
        var isLearningToRefill = CurrentStep == TutorialSteps.TrainingAndEnergy && CurrentStepProgress > 3;
        if (!isLearningToRefill && player.EnergyPieces < enough)
            player.AddEnergyPieces(enough - player.EnergyPieces);
    }
}
