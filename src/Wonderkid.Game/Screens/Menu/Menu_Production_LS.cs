namespace Wonderkid.Game.Screens.Menu;

/// <summary>The menu scene's script: the switchboard between the main navigation and the full screens.</summary>
public sealed class Menu_Production_LS : LevelScript<Menu_Production_LS>
{
    public MainNavigationGUI? MainNavigationGUI => NotBuilt.Answer<MainNavigationGUI?>(null);

    public static void Build(Node root) => root.Attach(new Menu_Production_LS());

    public void ShowMainNavPanel(bool enableMainNavigation) => NotBuilt.Yet();

    public void ShowTransferGUI(bool halfSeason) => NotBuilt.Yet();

    public void CenterOnHome() => NotBuilt.Yet();

    public void ShowLoadCareerGUI() => NotBuilt.Yet();

    public void HideLoadCareerGUI() => NotBuilt.Yet();

    public void ShowPostMatch(bool played) => NotBuilt.Yet();

    public void ShowTrainingLevels() => NotBuilt.Yet();

    public void ShowShopBoots(string centeredBoots) => NotBuilt.Yet();

    /// <summary>Opens the level-up panel over the training page: <c>SubirNivel(backToMenu: true, fromArchievements: false)</c>.</summary>
    public void ShowLevelUpAfterTraining() => NotBuilt.Yet();

    public void ShowChallengePostMatch(LoadingScreenHelper loadingHelper)
    {
        NotBuilt.Yet();
        loadingHelper.SetLoadFinished();
    }

    public void EnableCliqueableObjInMainNavPanel(bool enable) => NotBuilt.Yet();

    public void DeactivateMainNavPanel() => NotBuilt.Yet();

    public void ShowEndCompetitionGUI(int competitionID, bool won) => NotBuilt.Yet();
}
