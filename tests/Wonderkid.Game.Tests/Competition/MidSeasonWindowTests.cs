namespace Wonderkid.Game.Tests.Competition;

public class MidSeasonWindowTests
{
    // Luxury counts: above the kept relation's ceiling only a gadget's bonus takes him.
    [Theory]
    [InlineData(55, 0)]
    [InlineData(65, 10)]
    [InlineData(83, -10)]
    public void The_window_opens_once_and_the_team_mates_notice_that_he_stays(int relation, int change) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipToMidSeason();
            game.OpenMenu();
            game.PlayFixture(new SensiblePlayer(game));
            game.ClickThrough(() => game.SeesText(Localization.Get("K_TransfersPopUp")), "the transfer window");
            Assert.True(ProgressionMNG.Instance.LastMatchMidSeason);
            var relations = RelacionesMNG.Instance;
            if (relation > VTValues.MAX_BASE_RELATION)
                LujoMNG.Instance.RegalarItem("Jukebox");
            relations.IncrementarRelacion(RelacionesMNG.TEAM, relation - relations.getEquipoClub());
            Assert.Equal(relation, relations.getEquipoClub());

            game.Click("Button_Cancel");
            game.GoHome();

            Assert.False(ProgressionMNG.Instance.LastMatchMidSeason);
            Assert.Equal(relation + change, relations.getEquipoClub());
            game.OpenMenu();
            Assert.False(game.SeesText(Localization.Get("K_TransferTitle")));
        });

    // Its words say that it has happened, so the dialog shows it before he answers: the bar comes up at the figure that
    // stood, moves to the new one and tells the step, whether he stays in the window, at the season's end when asked, or
    // after looking at the offers. His OK then closes it, and the relation has moved once.
    [Theory]
    [InlineData("window", 64, "85", "99", "+14")]
    [InlineData("question", 64, "85", "99", "+14")]
    [InlineData("offers", 74, "99", "85", "-14")]
    public void Staying_moves_the_team_mates_bar_while_the_dialog_tells_of_it(
        string road,
        float relation,
        string from,
        string to,
        string step
    ) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var relations = RelacionesMNG.Instance;
            void MoveThemTo() =>
                relations.IncrementarRelacion(RelacionesMNG.TEAM, relation - relations.getEquipoClub());
            if (road == "window")
            {
                game.SkipToMidSeason();
                game.OpenMenu();
                game.PlayFixture(new SensiblePlayer(game));
                game.ClickThrough(() => game.SeesText(Localization.Get("K_TransfersPopUp")), "the transfer window");
                MoveThemTo();
            }
            else
            {
                game.OpenMenu();
                game.SkipFixtures();
                Menu_Production_LS.Instance.InstantiatePostMatch();
                PostMatchGUI.Leave();
                game.ReadSeasonReview();
                MoveThemTo();
                if (road == "offers")
                {
                    game.Click("Button_Accept");
                    game.Await("Container_Transfer");
                }
            }

            game.Click("Button_Cancel");
            var dialog = game.Await("Generic_Bar_Popup");
            var figure = (Label)dialog.FindBelow("Label_Num")!;
            game.RunUntil(() => !LoadingScreenHelper.Instance.IsLoading, awaited: "the end of the loading");
            Assert.Equal(from, figure.Text);
            game.RunUntil(() => figure.Text == to, 2.5f, "the bar at the new figure before any answer");
            Assert.Equal(step, game.TextOf("Label_Change"));
            game.Click("Button_Accept");
            game.RunUntil(() => !dialog.IsAlive(), 3, "the dialog to close");
            game.Run(1);
            Assert.Equal(relation + (step[0] == '+' ? 10 : -10), relations.getEquipoClub(), 0.01f);
        });

    [Fact]
    public void The_window_waits_for_the_paper_to_move_his_relations_so_that_staying_is_judged_on_them() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipToMidSeason();
            game.OpenMenu();
            var relations = RelacionesMNG.Instance;
            // A neglected girlfriend, and team-mates who like him well enough to thank him for staying: the paper will
            // have her turn them below that, by more than the match itself can move them.
            relations.IncrementarRelacion(RelacionesMNG.GIRLFRIEND, 60);
            relations.LastFixtureGirlfriendImprovedRelation = NextFixture.Week - VTValues.GIRLFRIEND_FIXTURES_ANGRY;
            relations.IncrementarRelacion(RelacionesMNG.TEAM, 68 - relations.getEquipoClub());
            game.PlayFixture(new SensiblePlayer(game));
            game.RunUntil(() => game.SeesText(Localization.Get("K_TransfersPopUp")), awaited: "the transfer window");
            var before = relations.getEquipoClub();

            // The team-mates' word, judged on the figure that the paper left, is all that moves them.
            var word =
                before > 80 ? -10
                : before > 60 ? 10
                : 0;
            game.Click("Button_Cancel");
            game.Run(3);
            Assert.Equal(before + word, relations.getEquipoClub(), 0.01f);
        });

    [Fact]
    public void A_window_after_a_match_that_he_sits_out_opens_on_the_way_back_home() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipToMidSeason();
            game.OpenMenu();
            var relations = RelacionesMNG.Instance;
            relations.IncrementarRelacion(RelacionesMNG.COACH, -relations.getEntrenadorClub());
            Assert.False(game.GoToMatch());
            game.ClickThrough(
                () => game.SeesText(Localization.Get("K_TransfersPopUp")),
                "the transfer window",
                "Button_Continue"
            );
            Assert.True(ProgressionMNG.Instance.LastMatchMidSeason);
        });

    // Week 22 goes by with no menu in between, as when he sits the match out; he stays at the season's end, at the
    // question or on the market, and the next season's first match must not bring the window of the last one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_that_the_menu_never_opened_closes_with_its_season(bool onTheMarket) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.SkipFixtures();
            Menu_Production_LS.Instance.InstantiatePostMatch();
            PostMatchGUI.Leave();
            game.ReadSeasonReview();
            if (onTheMarket)
            {
                game.Click("Button_Accept");
                game.Await("Container_Transfer");
            }
            game.Click("Button_Cancel");
            game.Run(2.5f);
            game.GoHome();
            Assert.Equal(2, CompetitionManager.Season.AñoActual);

            game.PlayFixture(new SensiblePlayer(game));
            game.ClickThrough(
                () => game.IsAskedAboutOffers || game.IsHome && !game.HasMessage && !game.HasReward,
                "the home page",
                "Button_Continue",
                "Button_Back"
            );
            Assert.False(game.IsAskedAboutOffers);
            Assert.False(ProgressionMNG.Instance.LastMatchMidSeason);
        });
}
