/*
 * Plays a career into its second season, so that the competition browser has both a past season
 * and running stages to show, then ends on the page before a match. Show prepares that state and
 * answers waiting messages with a refusal, ShowBrowser walks the browser's pages, and ShowStage
 * picks a stage by a condition rather than by name.
 */
namespace Wonderkid.Playtest.Tour.Menu;

sealed class CompetitionsTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.PlayFixtures();
        CompetitionManager.Season.PrepararSiguienteTemporada();
        Game.PlayFixtures(18);
        Game.OpenMenu();
        Game.Run(8f);
        Game.AnswerMessages(agree: false);
        ShowBrowser();
        Game.Click("Button_Play");
        Game.Run(1f);
        Game.AnswerMessages(agree: false);
        Page("PreMatch");
    }

    void ShowBrowser()
    {
        // First throws when the player takes part in no league phase, so the chapter stops here
        // instead of recording wrong pages.
        var league = CompetitionManager
            .Season.CompetitionGroups.Values.SelectMany(group => group.Phases)
            .First(phase => phase.IsLiga() && phase.JugadorParticipa());
        Game.Click("Button_Competitions");
        Page("List");
        Game.Click("Season_2/Card/Column/Container_Calendar/Button_Calendar");
        Page("Calendar");
        Game.Click("Button_Back");
        // Needs the finished season: the button's name is built from the first competition stored
        // under SeasonsHistory[1].
        Game.Click($"CompetitionHistory_{DataManager.Instance.SeasonsHistory[1][0].CompetitionID}");
        Page("Review");
        CompetitionsGUI.Instance.OnButtonCompetition(league.NameID);
        Page("Stages");
        Game.Click($"Stage_{league.ID}");
        Page("League");
        Game.Click("Tab_Fixtures");
        Page("Fixtures");
        Game.Click("Tab_Statistics");
        Page("Statistics");
        ShowStage("Group", phase => phase.IsFaseGrupos());
        ShowStage("Ties", phase => phase is FaseEliminatoria { JornadasTotales: > 1 });
        // Looks for a single-match round with a played tie that ended level, such as 1-1. A round
        // without a calendar, or with no ties under key 1, simply does not match.
        ShowStage(
            "LevelTies",
            phase =>
                phase is FaseEliminatoria { FormatoPartidos: CustomTypes.FormatoPartidos.PartidoUnico } round
                && round.Calendario?.Encuentros.GetValueOrDefault(1) is { } ties
                && ties.Exists(tie => tie.EncuentroJugado && tie.GolesLocal == tie.GolesVisitante)
        );
        ShowStage("Bye", phase => phase is FaseEliminatoria round && round.Byes.Any());
        CompetitionsGUI.Instance.OnButtonClose();
    }

    void ShowStage(string page, Func<CompeticionBase, bool> kind)
    {
        var phases = CompetitionManager.Season.CompetitionGroups.Values.SelectMany(group => group.Phases);
        // Only phases that have begun count, and First throws if none fits, so the fixtures played
        // in Show must reach each kind asked for.
        CompetitionsGUI.Instance.OnButtonStage(phases.First(phase => phase.CompeticionComenzada && kind(phase)).ID);
        Page(page);
    }
}
