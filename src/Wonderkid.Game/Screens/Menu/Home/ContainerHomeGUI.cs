namespace Wonderkid.Game.Screens.Menu.Home;

/// <summary>The home page: the next match, the ways to the other screens, what is equipped, and the Play button.</summary>
public sealed class ContainerHomeGUI : Screen<HomeView>
{
    const float SuggestionTime = 15;

    readonly PlayerMNG player = PlayerMNG.Instance;
    readonly RelacionesMNG relations = RelacionesMNG.Instance;
    readonly ItemsMNG items = ItemsMNG.Instance;
    readonly LujoMNG luxuries = LujoMNG.Instance;
    bool BuySuggestionsShown;

    static MainNavigationGUI Navigation => MainNavigationGUI.Instance;

    // Asking a finished season for its next fixture would start the next season.
    static bool HasNextFixture => CompetitionManager.Instance.TemporadaActual is { TemporadaJugadorFinalizada: false };

    public static HomeView Create() => new() { new ContainerHomeGUI() };

    public void OnMainNavigationEnabled()
    {
        if (HasNextFixture && CompetitionManager.Season.GetSiguienteEncuentroJugador() is { } fixture)
            View.NextMatch.Show(fixture, CompetitionManager.Season.GetSiguienteCompeticionJugador());
        else if (CompetitionManager.Instance.TemporadaActual is { } season)
            ShowLastFixture(season);
        CheckStrongerRival();
        OnEnergyDataUpdated();
    }

    /// <summary>Points for a while at the staff that the footballer lacks, once in each visit to the menu.</summary>
    public void ShowBuySuggestions()
    {
        if (BuySuggestionsShown)
            return;
        BuySuggestionsShown = View.Trainer.Suggest() | View.Agent.Suggest();
        if (BuySuggestionsShown)
            After(SuggestionTime, () => Array.ForEach([View.Trainer, View.Agent], card => card.StopSuggesting()));
    }

    public void OnButtonPlayMatch()
    {
        if (VTPopUpMNG.Instance.IsActivePopUp() || !MenuLocks.TryPress())
            return;
        PlayFabManager.Instance.CheckServerTime(_ => { });
        if (!player.HasEnergyToPlay())
            return;
        GUIUpdatersMNG.Instance.OnPrematch();
        Menu_Production_LS.Instance.DeactivateMainNavPanel();
        MessagesMNG.Instance.PreMatch_GenerateMessages()?.Show();
        Scenes.Require<PreMatchClasificationGUI>().Open();
    }

    protected override void Awake()
    {
        View.Play.OnClick.Add(OnButtonPlayMatch);
        View.LeftOfPlay.Add(ChallengeGUI.Create());
        View.NextMatch.TeamInfo.OnPress(ShowTeamSkills);
        View.NextMatch.Calendar.OnPress(() => Scenes.Require<CompetitionsGUI>().OnButtonCalendar());
        View.Competitions.OnPress(() => Scenes.Require<CompetitionsGUI>().EnableGUI());
        View.Career.OnClick.Add(() => Scenes.Require<CareerGUI>().ShowPanelCareer());
        View.Achievements.OnPress(() => Scenes.Require<AchievementsGUI>().OnAchievementsClick());
        View.Casino.OnPress(CasinoHelper.CreateCasino);
        View.Ranking.OnClick.Add(() => RankingGUI.Instance.OnClickRanking());
        View.Trainer.OnPress(() => Navigation.CenterOnResources(ShopGUI.Instance.PopulateTrainerFilter));
        View.Agent.OnPress(() => Navigation.CenterOnResources(ShopGUI.Instance.PopulateAgentFilter));
        View.Boots.OnPress(OnBootsButtonClicked);
        // For as long as the menu lasts, and not only while the page shows: the header, which tells whether he is
        // picked, stays up over the achievements and the training levels, where his relations and energy move too.
        // The coach judges him with the bonus of his luxuries, which come and go without his relations changing.
        player.OnEnergyDataUpdatedCallback += OnEnergyDataUpdated;
        relations.OnAnyRelationUpdated += OnEnergyDataUpdated;
        luxuries.OnLuxuryUpdatedCallback += OnEnergyDataUpdated;
        items.OnEquipmentUpdatedCallback += CheckStrongerRival;
    }

    protected override void OnDestroy()
    {
        player.OnEnergyDataUpdatedCallback -= OnEnergyDataUpdated;
        relations.OnAnyRelationUpdated -= OnEnergyDataUpdated;
        luxuries.OnLuxuryUpdatedCallback -= OnEnergyDataUpdated;
        items.OnEquipmentUpdatedCallback -= CheckStrongerRival;
    }

    void ShowLastFixture(Temporada season)
    {
        var played = CalendarPage.PlayerFixtures(season).Where(line => line.Fixture.EncuentroJugado);
        if (played.LastOrDefault() is { Fixture: not null } last)
            View.NextMatch.Show(last.Fixture, last.Competition, isLast: true);
    }

    void CheckStrongerRival()
    {
        if (!HasNextFixture)
            return;
        View.NextMatch.Warning.Active =
            DifficultyMNG.Instance.FacesToughRival() && !TutorialManager.Instance.PlayingTutorial;
    }

    void OnEnergyDataUpdated()
    {
        // With the season over there is no match to be picked for.
        Navigation.View.Hud.State.Active = HasNextFixture;
        if (!HasNextFixture)
            return;
        var state = SelectionState.Now;
        Navigation.View.Hud.State.Show(state);
        View.Play.Plate = state.PlayPlate;
    }

    void ShowTeamSkills()
    {
        if (!HasNextFixture)
            return;
        var fixture = CompetitionManager.Season.GetSiguienteEncuentroJugador()!;
        var dialog = Navigation.View.Add(
            new Dialog("Panel_Info_Teams", "K_HeadToHead") { Close = { Active = true }, Buttons = { Active = false } }
        );
        var (atHome, table) = (fixture.PlayerIsLocal(), new SkillsTable());
        table.Show(atHome);
        dialog.Body.AddRange(
            new Row(Spread.Equal) { Team(fixture.EquipoLocalID, atHome), Team(fixture.EquipoVisitanteID, !atHome) },
            table
        );
        dialog.Frame.HitArea = false;
        dialog.Close.OnClick.Add(dialog.Destroy);
        dialog.Scrim.OnClick.Add(dialog.Destroy);

        static Label Team(int id, bool isPlayers) =>
            new(
                "Label_Team",
                Theme.Strong with
                {
                    Color = isPlayers ? Theme.Lime : Theme.Rival,
                },
                isPlayers ? PlayerMNG.Instance.Nombre : DataManager.Instance.Equipos[id].DisplayName
            )
            {
                Plain = true,
                MaxLines = 1,
            };
    }

    static void OnBootsButtonClicked()
    {
        if (!Prefs.Has(PlayerPrefKeys.FIRST_CLICK_SHOP))
            TutorialManager.Instance.HandleBootsTutorial();
        Prefs.SetInt(PlayerPrefKeys.FIRST_CLICK_SHOP, 1);
        Navigation.CenterOnResources(ShopGUI.Instance.PopulateBootsFilter);
    }
}
