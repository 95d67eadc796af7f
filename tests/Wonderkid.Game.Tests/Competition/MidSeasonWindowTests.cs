namespace Wonderkid.Game.Tests.Competition;

public class MidSeasonWindowTests
{
    [Theory]
    [InlineData(70, 1)]
    [InlineData(90, -1)]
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
            relations.IncrementarRelacion(RelacionesMNG.TEAM, relation - relations.getEquipoClub());

            game.Click("Button_Cancel");
            game.GoHome();

            Assert.False(ProgressionMNG.Instance.LastMatchMidSeason);
            Assert.Equal(change, Math.Sign(relations.getEquipoClub() - relation));
            game.OpenMenu();
            Assert.False(game.SeesText(Localization.Get("K_TransferTitle")));
        });
}
