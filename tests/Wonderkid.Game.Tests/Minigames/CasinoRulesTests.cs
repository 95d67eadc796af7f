/*
 * Checks the casino's rules by calling them directly on hand-built cards and horses, without
 * running a game. Cards turns plain ranks, from 1 for the ace to 13 for the king, into a hand.
 * Payouts are taken on a stake of 100, so each expected figure reads as a percentage of the stake.
 */
namespace Wonderkid.Game.Tests.Minigames;

public class CasinoRulesTests
{
    static List<PlayingCard> Cards(params int[] ranks) => [.. ranks.Select(rank => new PlayingCard(rank, default))];

    /// <summary>
    /// Two aces make 11 + 1 = 12, but in 1, 5, 13 the ace falls to 1, since 11 would give 26. The
    /// last row holds seven cards, and the dealer stops there at 15, short of 17.
    /// </summary>
    [Theory]
    [InlineData(12, true, 1, 1)]
    [InlineData(16, true, 1, 5, 13)]
    [InlineData(17, false, 1, 6)]
    [InlineData(15, false, 2, 2, 2, 2, 3, 3, 1)]
    public void Aces_count_high_while_they_can_and_the_dealer_draws_to_17(int total, bool draws, params int[] ranks) =>
        Assert.Equal((total, draws), (BlackjackRules.Total(Cards(ranks)), BlackjackRules.DealerDraws(Cards(ranks))));

    [Theory]
    [InlineData("English", "A 10 J Q K")]
    [InlineData("French", "A 10 V D R")]
    [InlineData("German", "A 10 B D K")]
    [InlineData("Portuguese", "A 10 V D R")]
    public void A_card_wears_the_letters_of_the_language_in_play(string language, string letters) =>
        Assert.Equal(
            letters,
            string.Join(' ', new[] { 1, 10, 11, 12, 13 }.Select(rank => PlayingCardView.IndexOf(rank, language)))
        );

    [Fact]
    public void A_hand_pays_by_how_it_ends()
    {
        Assert.Equal(250, BlackjackRules.Outright(Cards(1, 12))!.PayoutOn(100));
        Assert.Equal(200, BlackjackRules.Outright(Cards(7, 7, 7))!.PayoutOn(100));
        Assert.Equal(0, BlackjackRules.Outright(Cards(10, 9, 3))!.PayoutOn(100));
        // Against the player's 18, a dealer's 17 loses, 18 gives the stake back, 19 and 21 win,
        // and 22 is bust.
        int[] dealers = [17, 18, 19, 21, 22];
        Assert.Equal(
            [200, 100, 0, 0, 200],
            dealers.Select(dealer => BlackjackRules.Showdown(18, dealer).PayoutOn(100))
        );
    }

    /// <summary>
    /// With a salary of 100, coins worth two salaries and 30 gems bring no edge, while 31 gems
    /// without a coin already give 6.
    /// </summary>
    [Theory]
    [InlineData(200, 30, 0)]
    [InlineData(0, 31, 6)]
    [InlineData(300, 0, 6)]
    [InlineData(1000, 0, 11)]
    [InlineData(5000, 0, 21)]
    public void The_house_leans_on_the_rich(int coins, int gems, int percent) =>
        Assert.Equal(percent, HouseEdge.Percent(coins, gems, salary: 100));

    [Fact]
    public void The_house_picks_the_card_that_hurts()
    {
        // The result is an index from 0: on a total of 15, the 9 at index 2 makes 24 and busts the
        // hand.
        Assert.Equal(2, BlackjackRules.WorstCard(Cards(1, 5, 9, 10), total: 15));
        Assert.Equal(2, BlackjackRules.WorstCard(Cards(1, 5, 3, 3), total: 0));
        Assert.Equal(2, CartaAltaMNG.WorstCard(Cards(7, 9, 3), shown: 7, higher: true));
        Assert.Equal(1, CartaAltaMNG.WorstCard(Cards(7, 9, 3), shown: 7, higher: false));
    }

    [Fact]
    public void Level_horses_share_the_worse_place_and_keep_the_place_they_crossed_in_but_a_line_each_in_the_ranking()
    {
        float[] noses = [180, 180, 170, 160, 150, 140];
        Caballo[] horses = [.. noses.Select((x, index) => new Caballo(index + 1, "", 1, 2) { X = x })];
        CarreraCaballosManager.Rank(horses);
        // Ranked afresh behind horse 3, the level pair would share place 3, so the 2 expected
        // below can only be kept from the first call.
        horses[2].X = 200;
        CarreraCaballosManager.Rank(horses);
        Assert.Equal([2, 2], horses[..2].Select(horse => horse.Place));
        Assert.Equal([3, 1, 2, 4, 5, 6], LiveRanking.Standing(horses).Select(horse => horse.ID));
    }

    [Fact]
    public void No_horse_runs_twice_in_ten_races()
    {
        var card = new RaceCard();
        Assert.Equal(60, Enumerable.Range(0, 10).SelectMany(_ => card.Draw()).DistinctBy(horse => horse.Name).Count());
        Assert.Equal(6, card.Draw().DistinctBy(horse => horse.Name).Count());
    }
}
