/*
 * Prints one newspaper after another, each from a game state arranged to bring out a certain kind
 * of news, and ends with the page for a lost connection. Paper does the work for each: it applies
 * the arrangement, builds a match report, and shows the paper on a post-match screen that it
 * destroys afterwards. The state is shared by the whole chapter, so Show clears several flags
 * between papers to keep their news out of the next.
 */
using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Playtest.Tour.Menu;

sealed class NewspaperTour : TourChapter
{
    static ProgressionMNG Progression => ProgressionMNG.Instance;
    static RelacionesMNG Relations => RelacionesMNG.Instance;
    /// <summary>
    /// Looked up anew at each use, and requires the player's club to be in a league.
    /// </summary>
    static CompeticionBase League => UserSides.Club.GetLeague()!;

    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        Paper(
            "Tutorial",
            () => TutorialManager.Instance.SetTutorialProgress(TutorialSteps.TutorialMatch, 0, save: false)
        );
        Paper("Welcome", () => TutorialManager.Instance.SetTutorialProgress(TutorialSteps.SelectTeam, 0, save: false));
        TutorialManager.Instance.FinishTutorial();
        Game.SkipFixtures(3);
        CompetitionManager.Season.PartidosAcumulados = 3;
        Paper("Good", rating: 8.2f);
        Paper("Elsewhere");
        Paper("Normal", rating: 5.9f);
        Paper("Bad", rating: 3.4f, result: MatchReport.Lost);
        Paper("Starman", rating: 10);
        // Coins and gems come before the Luxury paper, whose arrangement buys a car.
        PlayerMNG.Instance.AddCoins(10_000_000);
        PlayerMNG.Instance.AddGems(10_000);
        Paper("Luxury", () => LujoMNG.Instance.ComprarItem("SportsCar"));
        Paper("Transfer", () => (Progression.NewTeam, Progression.OldTeamName) = (true, "Harbour Town"));
        Paper(
            "Champions",
            () => (Progression.LastMatchCompetitionWon, Progression.LastMatchCompetitionEnd) = (true, League.ID)
        );
        // The flag stays set after its paper, so it is cleared here before the next one is
        // generated.
        Progression.LastMatchCompetitionWon = false;
        Paper("Girlfriend", () => MessagesMNG.Instance.NewGirlfriend = true);
        MessagesMNG.Instance.NewGirlfriend = false;
        Paper("Scandal", () => MessagesMNG.Instance.Deal.Accept(500), result: MatchReport.Lost);
        // Forgets the accepted deal, which would otherwise remain as news for the papers that
        // follow.
        MessagesMNG.Instance.Deal.ResetManipulationNews();
        Paper("Quarrel", () => Relations.IncrementarRelacion(RelacionesMNG.COACH, -40));
        // A ready article replaces the generated news, so this paper does not depend on the game
        // state to choose its subject.
        Paper(
            "Rumour",
            article: new(
                MSG_NewsTypes.NEWS_TRANSFER_RUMOUR,
                Wording.Of("K_CMESSAGE_TRANSFERRUMOUR_Title"),
                Wording.Of("K_CMESSAGE_TRANSFERRUMOUR", ("$playername", PlayerMNG.Instance.Nombre))
            )
        );
        // The connection is lost in the menu, where the papers' news is asked for.
        Menu_Production_LS.Instance.ShowMainNavPanel(enableMainNavigation: true);
        Game.GoHome();
        // Reports the failed login directly, so no real loss of connection is needed.
        HighlightsMNG.Instance.LoginFail();
        Page("NoNetwork");
    }

    void Paper(
        string name,
        Action? arrange = null,
        float rating = 6,
        string result = MatchReport.Won,
        MessageNewspaper? article = null
    )
    {
        // The arrangement must run first, because the report and the generated news read the state
        // that it leaves.
        arrange?.Invoke();
        // Every paper reports the player's league fixture of round 1; only the rating and the
        // result vary, 6 and a win unless given.
        var match = new MatchReport(
            League,
            League.CalendarOf(UserSides.ClubID)!.GetEncuentroJugadorJornada(1),
            rating,
            result
        );
        Menu_Production_LS.Instance.DeactivateMainNavPanel();
        var screen = Menu_Production_LS.Instance.InstantiatePostMatch().View;
        screen.Header.Active = false;
        NewsPaperGUI
            .AddTo(screen.Pages)
            .Show(article ?? MessagesMNG.Instance.NewsPaper_GenerateMessages(match), match, delay: 0);
        Page(name, settle: 1.2f);
        screen.Destroy();
    }
}
