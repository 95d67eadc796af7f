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

    [Fact]
    public void Staying_shows_the_team_mates_bar_as_it_stands_and_then_what_they_give() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipToMidSeason();
            game.OpenMenu();
            game.PlayFixture(new SensiblePlayer(game));
            game.ClickThrough(() => game.SeesText(Localization.Get("K_TransfersPopUp")), "the transfer window");
            // The paper has moved them while their bar was out of sight.
            var relations = RelacionesMNG.Instance;
            relations.IncrementarRelacion(RelacionesMNG.TEAM, 64 - relations.getEquipoClub());
            string Shown() =>
                $"{MathF.Round(RelationScale.Shown(RelacionesMNG.TEAM, relations.BaseOf(RelacionesMNG.TEAM)))}";

            game.Click("Button_Cancel");
            var dialog = game.Await("Generic_Bar_Popup");
            game.Run(1);
            var figure = (Label)dialog.FindBelow("Label_Num")!;
            Assert.Equal(Shown(), figure.Text);
            Assert.False(game.Sees("Label_Change"));
            game.Click("Button_Accept");
            game.Run(0.6f);
            // Told as the figure steps, from 85 to 99: ten of their 75 alone would round to "+13".
            Assert.Equal("+14", game.TextOf("Label_Change"));
            game.RunUntil(() => figure.Text == Shown(), 3, "the bar at the new figure");
        });

    [Fact]
    public void The_window_waits_for_the_paper_to_move_his_relations_so_that_staying_is_judged_on_them() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipToMidSeason();
            game.OpenMenu();
            var relations = RelacionesMNG.Instance;
            // A neglected girlfriend, and team-mates who like him best: the paper will have her turn on them.
            relations.IncrementarRelacion(RelacionesMNG.GIRLFRIEND, 60);
            relations.LastFixtureGirlfriendImprovedRelation = NextFixture.Week - VTValues.GIRLFRIEND_FIXTURES_ANGRY;
            relations.IncrementarRelacion(RelacionesMNG.TEAM, 100);
            game.PlayFixture(new SensiblePlayer(game));
            game.RunUntil(() => game.SeesText(Localization.Get("K_TransfersPopUp")), awaited: "the transfer window");
            var before = relations.getEquipoClub();

            game.Click("Button_Cancel");
            game.Run(3);
            Assert.Equal(before, relations.getEquipoClub(), 0.01f);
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
