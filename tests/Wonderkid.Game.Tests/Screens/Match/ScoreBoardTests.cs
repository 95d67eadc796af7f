using Wonderkid.Game.Screens.Match.Live;

namespace Wonderkid.Game.Tests.Screens.Match;

public sealed class ScoreBoardTests
{
    /// <summary>
    /// Clubs go by their three letters, and nations by their names, in capitals, as the player's language writes them:
    /// once the board showed a nation's code, which in Chinese reads as nothing.
    /// </summary>
    [Fact]
    public void A_club_reads_as_its_code_and_a_nation_as_its_name_in_capitals() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var teams = DataManager.Instance.Equipos.Values;
            var club = teams.First(team => !team.IsNation());
            var nation = teams.Where(team => team.IsNation()).MaxBy(team => team.DisplayName.Length)!;
            var board = new ScoreBoard("Board");
            Scenes.Active.Root.Add(new Panel("Match", Depths.Hud) { board });

            board.FillData(new Encuentro(club.ID, nation.ID), 12);
            Assert.Equal(club.TLA, TextOf(board, "Label_Team_Left"));
            Assert.Equal(Localization.Capitals(Localization.Get(nation.TLA)), TextOf(board, "Label_Team_Right"));
            Assert.NotEqual(nation.TLA, TextOf(board, "Label_Team_Right"));
            // The longest name still fits on one line, and the board within the narrowest window.
            game.Step();
            Assert.False(((Label)board.FindBelow("Label_Team_Right")!).Overflows);
            Assert.True(((Widget)board.FindBelow("Base")!).Size.X <= 1152);
        });

    static string TextOf(Widget board, string name) => ((Label)board.FindBelow(name)!).Text;
}
