namespace Wonderkid.Game.Screens.Menu.Competitions;

/// <summary>The competition browser. It only reads the season, and fills each page as that page opens.</summary>
public sealed class CompetitionsGUI : Component
{
    CompetitionsView? view;

    /// <summary>Where the back button leads from the page on show.</summary>
    Action? back;

    /// <summary>The competition whose stage list a stage was reached through.</summary>
    int? lastCompetitionGroupID;

    public static CompetitionsGUI Instance => Scenes.Require<CompetitionsGUI>();

    CompetitionsView View => view ??= Build();

    /// <summary>The season has changed, so whatever is on show is out of date.</summary>
    public void Init() => OnButtonClose();

    /// <summary>Opens the browser on the competition list.</summary>
    public void EnableGUI()
    {
        View.Seasons.Fill(SeasonBlocks.All(this));
        ShowList();
    }

    public void OnButtonClose()
    {
        view?.Active = false;
        lastCompetitionGroupID = null;
    }

    public void OnButtonCompetition(int competitionGroupID)
    {
        lastCompetitionGroupID = competitionGroupID;
        var group = CompetitionManager.Season.CompetitionGroups[competitionGroupID];
        var entries = CompetitionLists.Stages(group).ToList();
        // A short list leaves the room for where he stands in the stage he plays.
        var own = CompetitionsView.AreFew(entries.Count) ? entries.Select(OwnTable).FirstOrDefault(IsTable) : null;
        var trophy = CompetitionsView.Trophy(
            UtilsGUI.CalculateCompetitionSprite(group),
            entries.Count,
            own is not null
        );
        View.Stages.Fill([trophy, .. entries.Select(entry => new ButtonCompetition(this, entry))]);
        View.OwnStage.Active = own is not null;
        if (own is not null)
            View.OwnStage.Show(own, needsPreviousFixture: true);
        Show(View.StagesPage, $"K_{competitionGroupID}", ShowList);
    }

    static CompeticionBase? OwnTable(CompetitionEntry entry) =>
        entry is { Type: ButtonCompetition.ButtonType.Stage, Status: CompetitionEntry.Standing.Playing }
            ? DataManager.Instance.Competiciones.GetValueOrDefault(entry.ID)
            : null;

    static bool IsTable(CompeticionBase? stage) => stage is Liga or FaseGrupos;

    public void OnButtonStage(int competitionID)
    {
        var stage = DataManager.Instance.Competiciones[competitionID];
        View.Stage.Show(stage);
        Show(View.Stage, $"K_{stage.NameID}", OnButtonCompetitionBack);
    }

    /// <summary>Opens the player's calendar. Back leads to where it was opened from.</summary>
    public void OnButtonCalendar()
    {
        Show(View.Calendar, "K_Calendar", View.Active ? ShowList : OnButtonClose);
        View.Calendar.FillPlayerCalendar();
    }

    public void OnButtonCompetitionHistory(int year, int competitionID)
    {
        var records = DataManager.Instance.SeasonsHistory.GetValueOrDefault(year);
        if (records?.Find(past => past.CompetitionID == competitionID) is not { } record)
            return;
        View.Review.Show(record);
        Show(View.Review, "K_Competitions", ShowList);
    }

    void OnButtonCompetitionBack()
    {
        if (lastCompetitionGroupID is { } group)
            OnButtonCompetition(group);
        else
            EnableGUI();
    }

    void ShowList()
    {
        lastCompetitionGroupID = null;
        Show(View.Seasons, "K_Competitions", OnButtonClose);
    }

    void Show(Widget page, string titleKey, Action onBack)
    {
        View.Show(page, titleKey);
        back = onBack;
    }

    CompetitionsView Build()
    {
        var panel = Node.Add(new CompetitionsView { Active = false });
        panel.Back.OnClick.Add(() => back?.Invoke());
        return panel;
    }
}
