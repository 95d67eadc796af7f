namespace Wonderkid.Game.Shell;

/// <summary>The game-wide state, the scene events, and the moves between scenes.</summary>
public sealed class VTGameManager : Singleton<VTGameManager>
{
    public const string GlobalPersistant = PersistentScene.Name;
    public const string MainMenuScene = "Menu_Production";
    public const string TrainingScene = "Entrenamiento3D";
    public const string MatchScene = "PartidoJugadas3D";
    public const string NameGenScene = "NameGen";
    public const string NewCareerScene = "Intro";

    /// <summary>No scene: the origin of the menu's first showing.</summary>
    public const string SplashScene = "Splash";

    public const int LOCAL_BUNDLE = Global.BUNDLE_VERSION_CODE;
    public const string LOCAL_VERSION = Global.BUNDLE_VERSION;
    public const int NoCareer = -1;

    readonly SceneFlow flow;

    public VTGameManager() => flow = new(this);

    /// <summary>The selected career's id, which names its folder and ends its preference keys.</summary>
    public static int CareerId => Current?.SelectedProfile ?? NoCareer;

    /// <summary>Whether this build may play what the backend serves. No build is refused yet.</summary>
    public static bool UpdatedVersion() => true;

    public static void OnPopUpButtonVersion(PopUp.PopUpButtons button) => VTPopUpMNG.Instance.DismissPopUp();

    public int SelectedProfile { get; set; } = NoCareer;
    public bool Enable_Encryption { get; set; } = true;
    public bool LastMatchSkipped { get; set; }
    public bool AdNeededOnMainNav { get; set; }

    /// <summary>True until the main navigation has been shown once.</summary>
    public bool FirstLoad { get; set; } = true;
    public bool IsLevelUpAfterTraining { get; set; }
    public MainNavContainer CurrentCenteredNavContainer { get; set; }
    public TestingJugadasMNG TestingJugadas => TestingJugadasMNG.Instance;

    /// <summary>Raised at every entry into the menu, and on the way back from a match he sat out in it.</summary>
    public event Action? OnMenuLoadCallback;
    public event Action? OnMenuUnloadCallback;
    public event Action? OnMatchLoadCallback;
    public event Action? OnMatchUnloadCallback;
    public event Action? OnTrainingLoadCallback;
    public event Action? OnTrainingUnloadCallback;

    public bool IsMatch() => Scenes.IsLoaded(MatchScene);

    public bool IsTraining() => Scenes.IsLoaded(TrainingScene);

    public bool IsMenu() => Scenes.IsLoaded(MainMenuScene) && !IsMatch() && !IsTraining();

    /// <summary>Opens the career slots, or the making of a first footballer.</summary>
    public void StartGame()
    {
        VTValues.Init();
        VTValues.OnConfigLoadedCallback -= CheckVersion;
        VTValues.OnConfigLoadedCallback += CheckVersion;
        Chance.SeedFromClock();
        flow.StartGame();
    }

    /// <summary>Enters the career of <see cref="SelectedProfile"/>.</summary>
    public void LoadCareer() => flow.LoadCareer();

    public void StartNewCareer() => StartTask(flow.LoadNewCareerScene());

    public void BackToProfileSelection() => flow.BackToProfileSelection();

    public void StartIntroTutorial(string name, int nationId, int shirtNumber) =>
        StartTask(flow.StartIntroTutorial(name, nationId, shirtNumber));

    /// <summary>Leaves the career slots for the opening final, with no wizard first, for the club picked if any.</summary>
    public void StartQuickCareer(string name, int nationId, int shirtNumber, int? club) =>
        flow.LeaveMenuFor(flow.StartTutorialMatch(name, nationId, shirtNumber, club));

    public void StartMatch() => flow.LeaveMenuFor(MatchEntrance.LoadMatch(this));

    /// <summary>Loads the match behind a transition that is already up.</summary>
    public void StartMatchTuto() => StartTask(MatchEntrance.LoadMatch(this));

    public void FinishMatch() => StartTask(flow.FinishMatch());

    public void StartTraining(MiniGameType type, int level) => flow.LeaveMenuFor(flow.LoadTraining(type, level));

    public void StartBootsTesting(string bootsID) => flow.LeaveMenuFor(flow.LoadTraining(bootsID));

    public void FinishTraining() => StartTask(flow.FinishTraining());

    public void StartTutorialMenu() => flow.StartTutorialMenu();

    /// <summary>Starts the game again from its splash. Static state survives.</summary>
    public void ReloadGlobalPersistant() => flow.ReloadGlobalPersistant();

    public IEnumerable<Wait> ShowDelayedPrivacyPolicy()
    {
        yield return Wait.Seconds(1.75f);
        if (Prefs.GetInt(PlayerPrefKeys.POLICY_ACCEPTED) != 1)
            Scenes.Find("/UI Root")?.Add(new Popup_Privacy_Policy());
    }

    internal void RaiseMenuLoad() => OnMenuLoadCallback?.Invoke();

    internal void RaiseMenuUnload() => OnMenuUnloadCallback?.Invoke();

    internal void RaiseMatchLoad() => OnMatchLoadCallback?.Invoke();

    internal void RaiseMatchUnload() => OnMatchUnloadCallback?.Invoke();

    internal void RaiseTrainingLoad() => OnTrainingLoadCallback?.Invoke();

    internal void RaiseTrainingUnload() => OnTrainingUnloadCallback?.Invoke();

    static void CheckVersion()
    {
        VTValues.OnConfigLoadedCallback -= CheckVersion;
        Debugger.Log("GAME_MANAGER", $"CURRENT BUNDLE: {VTValues.CURRENT_BUNDLE}  ---  LOCAL BUNDLE: {LOCAL_BUNDLE}");
    }
}
