/*
 * Plays the find-the-pair game from the social tab and checks its cost, its reward and what Escape
 * does. Both tests group the board's cards by Face to know where the pairs lie, then choose to
 * match or miss. A game allows two tries: one pair found at the second wins, a second miss ends it
 * without gain, and either way it costs one energy piece and a play.
 */
namespace Wonderkid.Game.Tests.Minigames;

public class PairsTests
{
    /// <summary>
    /// Figures are shown as a share of the ceiling of 75, each end rounded before subtracting: 24
    /// to 39 reads 32 to 52, so +20. That is why a step of 10 reads +14 from 40 (53 to 67) but +13
    /// from 20 (27 to 40). The missed game still tells +14, as the label names the stake and not
    /// the gain.
    /// </summary>
    [Theory]
    [InlineData(24, true, 39, "+20", "")]
    [InlineData(70, true, 75, "+7", "")]
    [InlineData(40, false, 40, "+14", "")]
    [InlineData(20, true, 30, "+13", "Gym_Treadmill")]
    public void A_game_costs_energy_and_a_play_and_a_pair_at_the_second_try_raises_the_relation(
        int before,
        bool finds,
        int after,
        string told,
        string luxury
    ) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // What luxury adds counts for the gain, but the bar at the foot shows the relation as its own bar does.
            if (luxury != "")
                RewardCode.SaveRewardCode($"Luxury,{luxury}");
            var (relations, player) = (RelacionesMNG.Instance, PlayerMNG.Instance);
            // The relation is moved by the difference, to stand at the wanted figure whatever the
            // new career gave it.
            relations.IncrementarRelacion(RelacionesMNG.COACH, before - relations.getValue(RelacionesMNG.COACH));
            game.OpenMenu();
            var (energy, plays) = (player.EnergyPieces, relations.EntrenamientosMax);
            MainNavigationGUI.Instance.CenterOnTab(MainNavContainer.SOCIAL, instant: true);
            game.Click(Scenes.Require<ContainerSocialGUI>().View.Cards[0].Play);
            game.Run(5);
            var pairs = Scenes
                .Require<PairsBoard>()
                .Cards.GroupBy(card => card.Face, (_, pair) => pair.ToArray())
                .ToArray();
            Assert.Equal(8, pairs.Length);

            game.Click(pairs[0][0]);
            // Five seconds in, the cards don't take clicks yet; after five more they do.
            Assert.False(pairs[0][0].IsFaceUp);
            game.Run(5);
            game.Click(pairs[0][0]);
            game.Click(pairs[1][0]);
            // Two cards that differ are open, so a third click must do nothing until they have
            // turned back, which the 1.5 seconds below allow.
            game.Click(pairs[2][0]);
            Assert.False(pairs[2][0].IsFaceUp);
            game.Run(1.5f);
            game.Click(pairs[0][0]);
            // The second try either completes pair 0 or misses again with a card of pair 1.
            game.Click(pairs[finds ? 0 : 1][1]);
            // The relation's bar at the foot has taken in the gain by the time the way out shows.
            game.Await("Button_Continue");
            var bar = (Meter)game.Await("Container_Stake/Progress_Relation");
            Assert.Equal(after / (float)VTValues.MAX_BASE_RELATION, bar.Value, 3);
            // The stake is told on the bar's scale, out of 100, as every relation is shown: the step that the relation's
            // figure makes, from 93 to the ceiling's 100 for a coach at 70, or from 53 to 67 for one at 40.
            Assert.Equal(told, ((Label)game.Await("Container_Stake/Label_Gain")).Text);
            game.Click("Button_Continue");

            game.Await("Container_Social");
            Assert.Equal(
                (after, energy - 1, plays - 1),
                (relations.getValue(RelacionesMNG.COACH), player.EnergyPieces, relations.EntrenamientosMax)
            );
        });

    [Fact]
    public void Escape_asks_nothing_while_the_cards_are_down_and_at_the_end_goes_on_as_continue_does() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var energy = PlayerMNG.Instance.EnergyPieces;
            MainNavigationGUI.Instance.CenterOnTab(MainNavContainer.SOCIAL, instant: true);
            game.Click(Scenes.Require<ContainerSocialGUI>().View.Cards[0].Play);
            // Ten seconds bring the game to the point where cards can be turned.
            game.Run(10);
            game.Press(Key.Escape);
            game.Run(1);
            Assert.Equal(
                (true, false),
                (game.Sees("Panel_Game_FindThePair"), game.SeesText(Localization.Get("K_Quit_Game")))
            );

            var pairs = Scenes
                .Require<PairsBoard>()
                .Cards.GroupBy(card => card.Face, (_, pair) => pair.ToArray())
                .ToArray();
            // Two misses in a row use up both tries and bring the end, where Escape must lead back
            // to the social tab.
            game.Click(pairs[0][0]);
            game.Click(pairs[1][0]);
            game.Run(1.5f);
            game.Click(pairs[0][0]);
            game.Click(pairs[1][1]);
            game.Await("Button_Continue");
            game.Run(1);
            game.Press(Key.Escape);
            game.Await("Container_Social");
            Assert.Equal(energy - 1, PlayerMNG.Instance.EnergyPieces);
            Assert.False(game.SeesText(Localization.Get("K_Quit_Game")));
        });
}
