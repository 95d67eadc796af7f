/*
 * Captures the end of a season from the last result through review, awards, offers and contract
 * talks, and then a contract renewal. The fixtures are skipped first, PlayTheLeague then fills in
 * the player's figures to match the league table, and only after that is the match screen left for
 * the run of pages. The renewal is opened directly, not through a menu.
 */
namespace Wonderkid.Playtest.Tour.Career;

sealed class SeasonEndTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        Game.SkipFixtures();
        PlayTheLeague();
        CompetitionManager.Instance.AddPlayerAward(CustomTypes.PlayerAward.POTY_Young);
        PostMatchGUI.Leave();
        Game.Run(1);
        Page("Result");
        Game.Click("Button_Continue");
        Game.Run(1);
        Game.ClearRewards();
        Page("Review");
        Game.Click("Button_Continue");
        Game.Run(3.5f);
        Page("Awards");
        Game.Click("Button_Continue");
        Game.Click("Button_Accept");
        Game.Run(1);
        Game.Click("Button_Offer");
        Page("Offers");
        Game.Click("Button_Accept");
        Page("Contract");
        Game.Click("Button_Negotiate");
        Page("Negotiation");
        Game.ShakeHands();

        var (contract, renewal) = (ProgressionMNG.Instance.Contract, HandShakeMinigame.Create());
        var terms = ContractTerms.Current(contract);
        renewal.SetNegotiationConditions(terms, terms, ContractTerms.Max(contract), 50, UserSides.ClubID);
        renewal.ShowHandShakeMinigame(true);
        Game.Drag(new(0, -700), new(0, 540));
        Page("Handshake");
        Game.Await("Button_Renew");
        Page("Renewal");
    }

    /// <summary>
    /// The season was played on without him: writes into his record the league matches of his club as a regular
    /// starter of a weak side would have played them, so that the review shows a season.
    /// </summary>
    static void PlayTheLeague()
    {
        var (club, career) = (UserSides.Club, CompetitionManager.Instance);
        var league = club.GetLeague()!;
        // Takes the number of matches from the table, so that his record agrees with what the club
        // has played; a club without a league or a line in its table would throw here.
        var played = league.Clasificacion!.DatosClasificacion.Find(line => line.EquipoID == club.ID)!.PartidosJugados;
        var group = CompetitionManager.Season.CompetitionGroups[league.NameID];
        const int starter = (int)CompetitionStatistics.PlayerMatchState.StartingPlayer;
        for (var match = 0; match < played; match++)
        {
            // Remainders of the match number spread the figures out: match 5 has 1 goal, 3 passes
            // and no assist, and on the next line a rating of 7, a result of 1 and a longest of
            // 17.
            var (goals, passes, assists) = (match % 4 == 1 ? 1 : 0, 1 + match % 3, match % 6 == 2 ? 1 : 0);
            var (rating, result, longest) = (match % 9 == 4 ? 10 : 6 + match % 3 * 0.5f, match % 3 - 1, 12 + match);
            // Both records take the same match, but their arguments differ in order: the rating
            // stands before starter here and after it below.
            group.Statistics.UpdateStatistics(goals, passes, assists, rating, starter, longest, 20 + match % 7);
            career.UpdatePlayerStats(league, club, goals, passes, assists, starter, rating, result, longest, 20);
        }
    }
}
