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

    /// <summary>The selected career's id, which names its folder and ends its preference keys.</summary>
    public static int CareerId => Current?.SelectedProfile ?? NoCareer;

    public int SelectedProfile { get; set; } = NoCareer;
    public bool Enable_Encryption { get; set; } = true;
    public bool LastMatchSkipped { get; set; }
    public bool AdNeededOnMainNav { get; set; }

    /// <summary>True until the main navigation has been shown once.</summary>
    public bool FirstLoad { get; set; } = true;
    public bool IsLevelUpAfterTraining { get; set; }
    public MainNavContainer CurrentCenteredNavContainer { get; set; }
    public TestingJugadasMNG TestingJugadas => TestingJugadasMNG.Instance;

    public event Action? OnMenuLoadCallback;
    public event Action? OnMenuUnloadCallback;
    public event Action? OnMatchLoadCallback;
    public event Action? OnMatchUnloadCallback;
    public event Action? OnTrainingLoadCallback;
    public event Action? OnTrainingUnloadCallback;

    public bool IsMatch() => Scenes.IsLoaded(MatchScene);

    public bool IsTraining() => Scenes.IsLoaded(TrainingScene);

    public bool IsMenu() => Scenes.IsLoaded(MainMenuScene) && !IsMatch() && !IsTraining();

    public void StartGame() => NotBuilt.Yet();

    public void LoadCareer() => NotBuilt.Yet();

    public void StartNewCareer() => NotBuilt.Yet();

    public void BackToProfileSelection() => NotBuilt.Yet();

    public void StartIntroTutorial(string name, int nationId, int shirtNumber) => NotBuilt.Yet();

    public void StartMatch() => NotBuilt.Yet();

    public void StartMatchTuto() => NotBuilt.Yet();

    public void FinishMatch() => NotBuilt.Yet();

    public void StartTraining(MiniGameType type, int level) => NotBuilt.Yet();

    public void StartBootsTesting(string bootsID) => NotBuilt.Yet();

    public void FinishTraining() => NotBuilt.Yet();

    /// <summary>Starts the game again from its splash. Static state survives.</summary>
    public void ReloadGlobalPersistant() => NotBuilt.Yet();

    internal void RaiseMenuLoad() => OnMenuLoadCallback?.Invoke();

    internal void RaiseMenuUnload() => OnMenuUnloadCallback?.Invoke();

    internal void RaiseMatchLoad() => OnMatchLoadCallback?.Invoke();

    internal void RaiseMatchUnload() => OnMatchUnloadCallback?.Invoke();

    internal void RaiseTrainingLoad() => OnTrainingLoadCallback?.Invoke();

    internal void RaiseTrainingUnload() => OnTrainingUnloadCallback?.Invoke();
}
