/*
 * Sets up a career and its match paper for tests: SettleIntoCareer opens the menu, whose instance
 * DeliverPaper then uses to show a report built by Report, and ComeHome leaves the classification
 * screen.
 */
namespace Wonderkid.Game.Tests.Messages;

/// <summary>A career with a few matches behind it, and the paper for a match of our choosing.</summary>
static class Press
{
    public static MatchReport Report(float rating, string result = MatchReport.Won, int goals = 1)
    {
        var league = UserSides.Club.GetLeague()!;
        // The opponent is the league's first club other than the user's; First throws if there is
        // none.
        var fixture = new Encuentro(UserSides.ClubID, league.EquiposCompeticion.First(id => id != UserSides.ClubID));
        fixture.SetResult(goals, 1);
        // The result is passed through, not derived from the score, so callers set both.
        return new(league, fixture, rating, result);
    }

    public static float Relation(string name) => RelacionesMNG.Instance.getValue(name);

    extension(Driver game)
    {
        public void SettleIntoCareer()
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.SkipFixtures(3);
            // Matches the three fixtures skipped above; change both together.
            CompetitionManager.Season.PartidosAcumulados = 3;
        }

        public void DeliverPaper(MatchReport match)
        {
            Menu_Production_LS.Instance.DeactivateMainNavPanel();
            NewsPaperGUI.AddTo(Menu_Production_LS.Instance.InstantiatePostMatch().View.Pages).ShowNewspaper(match);
            game.Step();
        }

        public void ComeHome()
        {
            Scenes.Require<PreMatchClasificationGUI>().Leave();
            game.Run(1);
        }
    }
}
