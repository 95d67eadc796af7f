namespace Wonderkid.Game.Tests.Match;

public class LeftMatchTests
{
    /// <summary>
    /// Nothing of a match is kept until its hand-off, and its energy goes with his first play. A match left before that
    /// costs nothing and needs no word; one left after it is played again with its energy spent, and the menu says so
    /// once when he comes back.
    /// </summary>
    [Fact]
    public void A_match_left_after_its_energy_went_is_told_once_when_he_comes_back()
    {
        using var install = new Install();
        var (energy, told) = (0, 0);
        void Count(Driver game)
        {
            var notice = Localization.Get("K_MatchLeftUnfinished");
            var seen = false;
            game.Stepped += () =>
            {
                var sees = game.SeesText(notice);
                told += sees && !seen ? 1 : 0;
                seen = sees;
            };
        }
        void ComeBack(Driver game)
        {
            Count(game);
            game.PassSplash();
            game.GoHome();
            game.Run(2);
        }
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            energy = PlayerMNG.Instance.EnergyPieces;
            Assert.True(game.GoToMatch());
            game.Run(2);
        });
        install.Run(game =>
        {
            ComeBack(game);
            Assert.Equal((0, energy), (told, PlayerMNG.Instance.EnergyPieces));
            Assert.True(game.GoToMatch());
            game.ClickThrough(() => SensiblePlayer.HasChance, "his first chance", "Button_Continue");
            new SensiblePlayer(game, error: 0, seed: 1).PlayChance();
            game.RunUntil(() => PlayerMNG.Instance.EnergyPieces < energy, awaited: "the match's energy");
            energy = PlayerMNG.Instance.EnergyPieces;
        });
        install.Run(game =>
        {
            ComeBack(game);
            Assert.Equal((1, energy), (told, PlayerMNG.Instance.EnergyPieces));
        });
        install.Run(ComeBack);
        Assert.Equal(1, told);
    }
}
