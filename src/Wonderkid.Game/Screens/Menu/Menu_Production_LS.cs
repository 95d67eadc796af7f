using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Screens.Menu;

/// <summary>The menu scene's script: the switchboard between the main navigation and the full screens.</summary>
public sealed class Menu_Production_LS : LevelScript<Menu_Production_LS>
{
    const float TutorialCheckDelay = 0.1f;

    PostMatchView? postMatch;

    /// <summary>The menu has been entered after a fixture, a match sat out in it included, and is yet to look for a lesson.</summary>
    bool entered;

    public Node UIRoot { get; } = new("UI Root");
    public MainNavigationGUI MainNavigationGUI { get; } = new();
    public ContainerHomeGUI ContainerHomeGUI => Scenes.Require<ContainerHomeGUI>();
    public ContainerTrainingGUI ContainerTrainingGUI => Scenes.Require<ContainerTrainingGUI>();

    /// <summary>The scene is rebuilt after every match, so a screen listed here builds its view when first shown.</summary>
    public static void Build(Node root)
    {
        var script = root.Attach(new Menu_Production_LS());
        var ui = root.Add(new Node("Menu_ROOT")).Add(script.UIRoot);
        ui.Add(new MainNavigationView()).Attach(script.MainNavigationGUI);
        ui.Add(RewardsGUI.Create(script.MainNavigationGUI.View.Pages.Pages.OfType<HomeView>().Single()));

        ui.Add(new Node("PreMatchGUI") { new PreMatchClasificationGUI() });

        ui.Add(EndCompeSeasonGUIHelper.Create());

        ui.Add(new Node("CompetitionsGUI") { new CompetitionsGUI() });
        ui.Add(new Node("AchievementsGUI") { new AchievementsGUI() });
        ui.Add(new Node("CareerGUI") { new CareerGUI() });

        ui.Add(TacticBoostersGUI.Create());

        ui.Add(RankingGUI.Create());
        ui.Add(new Node("LoadCareerGUI") { new LoadCareerGUI(), new NewCareerGUI() });

        ui.Add(HelpGUI.Create());

        ui.Add(SettingGUI.Create());
    }

    /// <summary>The return to the main menu.</summary>
    public void ShowMainNavPanel(bool enableMainNavigation)
    {
        var tutorial = TutorialManager.Instance;
        if (!Prefs.Has(PlayerPrefKeys.BOOSTER_TUTORIAL_DONE) && tutorial.CurrentStep == TutorialSteps.End)
        {
            tutorial.SetTutorialProgress(TutorialSteps.Boosters, 0, save: true);
            MainNavigationGUI.OnEnabledCallback += tutorial.StartBoosterTutorial;
        }
        ClosePostMatch();
        MainNavigationGUI.Show();
        if (enableMainNavigation)
            MainNavigationGUI.EnableMainNavigation();
        MessagesMNG.Instance.OnBackToMainNavigation();
        HighlightsMNG.Instance.OnBackToMainNavigation();
        After(TutorialCheckDelay, CheckTutorial);
    }

    public void DeactivateMainNavPanel()
    {
        MainNavigationGUI.View.Active = false;
        MainNavigationGUI.DisableMainNavigation();
    }

    /// <summary>Unlike <see cref="DeactivateMainNavPanel"/>, leaves the back key working.</summary>
    public void HideMainNavPanel()
    {
        MainNavigationGUI.View.Panel.Active = false;
        MainNavigationGUI.DisableMainNavigation();
    }

    public void EnableCliqueableObjInMainNavPanel(bool enable) => MainNavigationGUI.ActiveHUD(enable);

    public void CenterOnHome() => MainNavigationGUI.CenterOnTab(MainNavContainer.HOME);

    public void Skip() => ContainerHomeGUI.OnMainNavigationEnabled();

    /// <summary>The post-match screen, which lives until the next return to the main menu.</summary>
    public PostMatchGUI InstantiatePostMatch()
    {
        if (!postMatch.IsAlive())
            postMatch = UIRoot.Add(PostMatchGUI.Create());
        return postMatch.GetComponent<PostMatchGUI>()!;
    }

    /// <summary>Destroys the post-match screen, and lets go of it.</summary>
    void ClosePostMatch()
    {
        postMatch?.Destroy();
        postMatch = null;
    }

    public void ShowPostMatch(bool played)
    {
        DeactivateMainNavPanel();
        InstantiatePostMatch().ShowClasification(played);
    }

    public void ShowNewspaper() => InstantiatePostMatch().ShowNewspaper();

    protected override void Start() => VTGameManager.Instance.OnMenuLoadCallback += OnEntered;

    protected override void OnDestroy() => VTGameManager.Current?.OnMenuLoadCallback -= OnEntered;

    void OnEntered() => entered = true;

    public void ShowNewspaperDirect() => InstantiatePostMatch().ShowNewspaperDirect();

    /// <summary>Back from a drill: to the levels of its skill.</summary>
    public void ShowTrainingLevels()
    {
        MainNavigationGUI.Show();
        MainNavigationGUI.EnableMainNavigation();
        MainNavigationGUI.CenterOnTab(MainNavContainer.TRAINING, instant: true);
        ContainerTrainingGUI.ShowLevels(EntrenamientoMNG.Instance.LastMiniGameType);
        Scenes.Require<TrainingLevelsGUI>().ShowStarsWon();
    }

    public void ShowLevelUpAfterTraining() =>
        PostMatchLevelUpGUI.SubirNivel(backToMenu: true, fromArchievements: false);

    /// <summary>Back from a try-out: to those boots in the shop.</summary>
    public void ShowShopBoots(string centeredBoots)
    {
        MainNavigationGUI.Show();
        MainNavigationGUI.EnableMainNavigation();
        ShopGUI.Instance.centeredBootsID = centeredBoots;
        MainNavigationGUI.ShowResources(ShopGUI.Instance.PopulateBootsFilter);
        MainNavigationGUI.CenterOnTab(MainNavContainer.SHOP);
    }

    public void ShowEndCompetitionGUI(int competitionID, bool won)
    {
        DeactivateMainNavPanel();
        ClosePostMatch();
        Scenes.Require<EndCompetitionGUI>().Show(competitionID);
    }

    public void ShowTransferGUI(bool halfSeason)
    {
        DeactivateMainNavPanel();
        Scenes.Require<TransferGUI>().Show(halfSeason);
    }

    public void ShowNewCareerGUI() => Scenes.Require<NewCareerGUI>().Show();

    public void ShowLoadCareerGUI() => Scenes.Require<LoadCareerGUI>().Show();

    public void HideLoadCareerGUI() => Scenes.Require<LoadCareerGUI>().Hide();

    public void ShowChallengePostMatch(LoadingScreenHelper loadingHelper)
    {
        DeactivateMainNavPanel();
        ChallengeMNG.Instance.ShowPostMatch(loadingHelper.SetLoadFinished);
    }

    // A menu freshly loaded has yet to settle on a page; one that a match sat out came back to has settled long ago.
    void CheckTutorial()
    {
        var fresh = MainNavigationGUI.currentSelectedContainer == 0 || entered;
        entered = false;
        if (MainNavigationGUI.IsShown && fresh)
            TutorialManager.Instance.OnBackToMainNavigation();
    }
}
