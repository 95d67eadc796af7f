/*
 * Shows one stage on three tabs and lets the user step through its fixtures and groups. Show must
 * run first: it sets the shared state (shown, matchday and group), fills the tabs and opens the
 * standings. The step handlers then change that state and refill only their own tab. Stepping
 * through knockout rounds moves only the fixtures tab, so the caption, standings and statistics
 * stay with the stage that was opened.
 */
namespace Wonderkid.Game.Screens.Menu.Competitions;

/// <summary>One stage of a competition, on three tabs: its standings, its fixtures and the player's figures.</summary>
public sealed class StagePage : Column
{
    readonly Label caption = new("Label_Stage", Theme.Strong) { MaxLines = 1 };
    readonly Tabs tabs = new("Container_Tabs");
    readonly Tab statisticsTab = new("Tab_Statistics", "K_Statistics");
    readonly CompetitionsDataGUI standings = new();
    readonly CompetitionsFixturesGUI fixtures = new();
    readonly CompetitionStatisticsGUI statistics = new();

    /// <summary>The stage on the fixtures tab, which steps from one knockout round to the next.</summary>
    CompeticionBase shown = null!;
    /// <summary>
    /// The matchday moves in leagues and group phases only, as knockout steps replace the shown
    /// stage instead. The group counts only while a group phase is shown.
    /// </summary>
    int matchday,
        group;

    public StagePage()
        : base("Container_Info_Competition", gap: Theme.Gap)
    {
        Flex = 1;
        tabs.AddRange(new Tab("Tab_Competitions", "K_Standings"), new Tab("Tab_Fixtures", "K_Fixtures"), statisticsTab);
        AddRange(caption, tabs, standings, fixtures, statistics);
        tabs.Changed += SetActiveTab;
        fixtures.Heading.OnStep(StepFixtures);
        // The cast holds only while a group phase is shown. StepFixtures keeps that true, since it
        // replaces the stage only when it is a knockout round.
        standings.GroupHeader.OnStep(step => standings.FillGroupPhaseData((FaseGrupos)shown, group += step));
    }

    public void Show(CompeticionBase stage)
    {
        (shown, matchday, caption.Text) = (stage, stage.JornadaActual, stage.StageHeading);
        group = stage is FaseGrupos groups ? CompetitionsDataGUI.PlayersGroup(groups) : 0;
        standings.Show(stage, needsPreviousFixture: true);
        FillFixtures();
        // A league asks about this very stage, but any other competition asks about all its
        // phases, so a player who is out of this round can still see his figures.
        statisticsTab.Active = stage.IsLiga()
            ? stage.JugadorParticipa()
            : CompetitionManager.Season.CompetitionGroups[stage.NameID].PlayerParticipates();
        if (statisticsTab.Active)
            statistics.FillStatistics(stage);
        // Each stage opens on its standings, whichever tab was selected before.
        SetActiveTab(0);
    }

    /// <summary>
    /// Gives null when the neighbouring phase is missing, hasn't started or isn't a knockout round,
    /// so stepping back from the first round never lands on a group phase.
    /// </summary>
    static FaseEliminatoria? Beside(FaseEliminatoria round, int step) =>
        DataManager.Instance.Competiciones.GetValueOrDefault(step < 0 ? round.GetPreviousPhase() : round.GetNextPhase())
            is FaseEliminatoria { CompeticionComenzada: true } other
            ? other
            : null;

    void SetActiveTab(int tab) =>
        (tabs.Selected, standings.Active, fixtures.Active, statistics.Active) = (tab, tab == 0, tab == 1, tab == 2);

    void StepFixtures(int step)
    {
        // With no round to step to, the current one stays.
        if (shown is FaseEliminatoria round)
            shown = Beside(round, step) ?? round;
        else
            matchday += step;
        FillFixtures();
    }

    void FillFixtures()
    {
        // These limits keep the matchday in range, as StepFixtures doesn't check it. With 38
        // matchdays, the first allows only next and the last only previous.
        fixtures.Heading.Allow(previous: matchday > 1, next: matchday < shown.JornadasTotales);
        switch (shown)
        {
            case Liga league:
                fixtures.FillLeagueFixtures(league, matchday);
                break;
            case FaseGrupos groups:
                fixtures.FillGroupFixtures(groups, matchday);
                break;
            case FaseEliminatoria round:
                fixtures.FillQualifying(round);
                // Replaces the limits set above, because here a step means a round and not a
                // matchday.
                fixtures.Heading.Allow(previous: Beside(round, -1) is not null, next: Beside(round, 1) is not null);
                break;
        }
    }
}
