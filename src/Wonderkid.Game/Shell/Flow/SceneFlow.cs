using static Wonderkid.Game.Shell.VTGameManager;
using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Shell.Flow;

/// <summary>
/// The moves between scenes. Each raises the transition screen, which unloads the old scene after its intro, sets the
/// next scene up behind it, and tells it when that is ready.
/// </summary>
sealed class SceneFlow(VTGameManager game)
{
    public const float TransitionSeconds = 1;

    static readonly Fog TrainingFog = new(Colors.GetColor(Colors.Fog_02), 0, 2000);

    static LoadingScreenHelper Transition => LoadingScreenHelper.Instance;
    static Menu_Production_LS Menu => Menu_Production_LS.Instance;

    public void StartGame()
    {
        if (game.TestingJugadas.IsTesting)
        {
            StartTestPlay();
            return;
        }
        var careers = ProfileManager.Instance.TotalProfiles;
        Prefs.SetInt(PlayerPrefKeys.COUNT_TOTAL_CAREERS, careers);
        // A damaged list is owned up to on the career slots, rather than passed over for a new career.
        var isFirstCareer = careers < 1 && !ProfileManager.Instance.ListWasDamaged;
        game.StartTask(isFirstCareer ? LoadNewCareerScene() : LoadMenu(SplashScene));
    }

    public void LoadCareer()
    {
        // With a single career, the slot screen enters it behind a transition of its own.
        if (ProfileManager.Instance.Profiles.Count != 1 || !Transition.IsLoading)
            StartTransition(null);
        game.StartTask(LoadingCareer());
    }

    public IEnumerable<Wait> LoadNewCareerScene()
    {
        if (game.IsMenu())
        {
            StartTransition(MainMenuScene);
            yield return Wait.Seconds(TransitionSeconds);
            game.RaiseMenuUnload();
        }
        yield return Scenes.Load(NewCareerScene);
        yield return Wait.Seconds(0.5f);
        Transition.SetLoadFinished();
        RemoveSplash();
        Scenes.SetActive(NewCareerScene);
    }

    public void BackToProfileSelection()
    {
        Leave(NewCareerScene);
        game.StartTask(LoadMenu(SplashScene));
    }

    public IEnumerable<Wait> StartIntroTutorial(string name, int nationId, int shirtNumber)
    {
        Leave(NewCareerScene);
        yield return Wait.Seconds(TransitionSeconds);
        TutorialManager.Instance.StartTutorialMatch(name, nationId, shirtNumber);
    }

    /// <summary>The opening final from the menu, for a footballer who skips the wizard, with the club he picked.</summary>
    public IEnumerable<Wait> StartTutorialMatch(string name, int nationId, int shirtNumber, int? club)
    {
        TutorialManager.Instance.StartTutorialMatch(name, nationId, shirtNumber, club);
        yield break;
    }

    /// <summary>
    /// Covers the menu and builds the next scene once the menu is gone behind the loading screen, so that the two never
    /// fill the memory together.
    /// </summary>
    public void LeaveMenuFor(IEnumerable<Wait> load)
    {
        StartTransition(MainMenuScene);
        game.RaiseMenuUnload();
        game.StartTask(OnceMenuIsGone(load));
    }

    static IEnumerable<Wait> OnceMenuIsGone(IEnumerable<Wait> load)
    {
        yield return Wait.Until(() => !Scenes.IsLoaded(MainMenuScene));
        yield return Wait.For(load);
    }

    public IEnumerable<Wait> LoadTraining(MiniGameType type, int level) =>
        LoadTraining(() =>
        {
            Fog.Current = TrainingFog;
            EntrenamientoMNG.Instance.LanzarMiniJuegoLevel(type, level);
        });

    public IEnumerable<Wait> LoadTraining(string bootsID) =>
        LoadTraining(() => BootsTestingMNG.Instance.StartBootsTesting(bootsID));

    public IEnumerable<Wait> FinishMatch()
    {
        ReportTutorialMatchLeft();
        return ReturnToMenu(MatchScene);
    }

    public IEnumerable<Wait> FinishTraining()
    {
        yield return Wait.For(ReturnToMenu(TrainingScene));
        SoundMNG.Instance.StopCrowd();
        if (game.IsLevelUpAfterTraining)
        {
            game.IsLevelUpAfterTraining = false;
            Menu.ShowLevelUpAfterTraining();
        }
    }

    public void StartTutorialMenu()
    {
        Leave(TrainingScene);
        game.StartTask(LoadMenu(""));
    }

    public void ReloadGlobalPersistant()
    {
        StartTransition(MainMenuScene);
        Scenes.LoadSingle(GlobalPersistant);
    }

    void StartTestPlay()
    {
        RemoveSplash();
        if (game.TestingJugadas.Testing_MatchScene && !game.IsMatch())
            game.StartMatchTuto();
        else
            PartidoMNG.Instance.StartTestingMatch();
    }

    IEnumerable<Wait> LoadingCareer()
    {
        Transition.UnSetLoadFinished();
        yield return Wait.Seconds(TransitionSeconds);
        DoLoadCareer();
        Menu.ShowMainNavPanel(true);
        Menu.CenterOnHome();
        Menu.HideLoadCareerGUI();
        yield return Wait.Seconds(1);
        Transition.SetLoadFinished();
    }

    void DoLoadCareer()
    {
        var competitions = CompetitionManager.Instance;
        competitions.InitCurrentTemporada();
        // The season itself tells whether its end was reached. The stored flag is written a moment after the season's
        // last match, and cleared a moment after the next season has begun: a game killed in between must neither stay
        // in a season with no fixture left nor skip a season.
        if (CompetitionManager.Season.TemporadaJugadorFinalizada)
            competitions.StartNextSeason();
        competitions.InitCurrentTemporadaGUI();
        Prefs.SetInt(PlayerPrefKeys.IS_END_SEASON_FLOW, 0);
        ProfileManager.Instance.ProfileLoaded(game.SelectedProfile);
    }

    IEnumerable<Wait> LoadTraining(Action begin)
    {
        yield return Scenes.Load(TrainingScene);
        Scenes.SetActive(TrainingScene);
        game.RaiseTrainingLoad();
        begin();
        Transition.SetLoadFinished();
    }

    IEnumerable<Wait> ReturnToMenu(string fromScene)
    {
        Leave(fromScene);
        yield return Wait.Seconds(TransitionSeconds);
        yield return Wait.For(LoadMenu(fromScene));
    }

    IEnumerable<Wait> LoadMenu(string fromScene)
    {
        var afterChallenge = ChallengeInfoState.IsChallengeState(
            ChallengeInfoState.ChallengeState.PlayingMatchChallenge
        );
        if (!Scenes.IsLoaded(MainMenuScene))
            yield return Scenes.Load(MainMenuScene);
        yield return Wait.EndOfFrame;
        game.RaiseMenuLoad();
        OpenMenuPage(fromScene, afterChallenge);
        yield return Wait.EndOfFrame;

        var tutorial = TutorialManager.Instance;
        if (fromScene == SplashScene)
            RemoveSplash();
        else if (!tutorial.PlayingTutorial || tutorial.CurrentStep > TutorialSteps.SelectTeam)
            CompetitionManager.Instance.InitCurrentTemporadaGUI();

        // The challenge's post-match screen ends the transition itself, once it knows the server's time.
        if (!afterChallenge)
            Transition.SetLoadFinished();
    }

    void OpenMenuPage(string fromScene, bool afterChallenge)
    {
        switch (fromScene)
        {
            case SplashScene:
                Menu.ShowLoadCareerGUI();
                break;
            case TrainingScene:
                OpenPageAfterTraining();
                game.RaiseTrainingUnload();
                break;
            case MatchScene:
                game.RaiseMatchUnload();
                game.AdNeededOnMainNav = true;
                if (afterChallenge)
                    Menu.ShowChallengePostMatch(Transition);
                else if (!TutorialManager.Instance.IsPlaying(TutorialSteps.SelectTeam))
                    Menu.ShowPostMatch(true);
                break;
        }
    }

    static void OpenPageAfterTraining()
    {
        if (BootsTestingMNG.Current is { Testing: true } tryOut)
        {
            tryOut.Testing = false;
            Menu.ShowShopBoots(tryOut.TestingBootsID);
        }
        else
        {
            Menu.ShowTrainingLevels();
        }
    }

    static void ReportTutorialMatchLeft()
    {
        if (TutorialManager.Instance is not { PlayingTutorial: true, CurrentStep: var step })
            return;
        var analytics = AnalyticsMNG.Instance;
        switch (step)
        {
            case < TutorialSteps.SelectTeam:
                analytics.TutorialRepeatableDesignEvent(17, "StartLoading_2");
                break;
            case TutorialSteps.FirstMatch:
                analytics.TutorialUniqueDesignEvent(38, "StartLoading_5");
                break;
            case TutorialSteps.SecondMatch:
                analytics.TutorialUniqueDesignEvent(58, "StartLoading_6");
                break;
            case TutorialSteps.ThirdMatch:
                analytics.TutorialUniqueDesignEvent(78, "StartLoading_7");
                break;
        }
    }

    void Leave(string scene)
    {
        Scenes.SetActive(GlobalPersistant);
        StartTransition(scene);
    }

    void StartTransition(string? sceneToUnload) =>
        game.StartTask(Transition.Loading(sceneToUnload, TransitionSeconds, TransitionSeconds));

    static void RemoveSplash() => SplashLoader.Current?.Node.Destroy();
}
