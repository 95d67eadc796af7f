namespace Wonderkid.Game.Minigames.Cards;

/// <summary>How blackjack hands count, and who wins.</summary>
public static class BlackjackRules
{
    public const int Best = 21;
    public const int MostCards = 7;

    const int DealerStands = 17;

    public static int Total(IReadOnlyCollection<PlayingCard> hand)
    {
        var low = hand.Sum(card => card.Points);
        return hand.Any(card => card.IsAce) && low + 10 <= Best ? low + 10 : low;
    }

    public static bool DealerDraws(IReadOnlyCollection<PlayingCard> hand) =>
        Total(hand) < DealerStands && hand.Count < MostCards;

    /// <summary>The result when the player's own cards decide the hand; null while he may go on.</summary>
    public static CasinoResult? Outright(IReadOnlyCollection<PlayingCard> hand) =>
        Total(hand) switch
        {
            > Best => CasinoResult.Bust,
            Best => hand.Count == 2 ? CasinoResult.PlayerBlackJack : CasinoResult.Win,
            _ => null,
        };

    public static CasinoResult Showdown(int player, int dealer) =>
        dealer == Best ? CasinoResult.DealerBlackJack
        : dealer > Best || dealer < player ? CasinoResult.Win
        : dealer == player ? CasinoResult.Tie
        : CasinoResult.Lose;

    /// <summary>The first card that busts a total, or else the first of the lowest.</summary>
    public static int WorstCard(List<PlayingCard> shoe, int total)
    {
        int ValueOf(PlayingCard card) => card.IsAce && total + 11 <= Best ? 11 : card.Points;
        var busting = shoe.FindIndex(card => total + ValueOf(card) > Best);
        return busting >= 0 ? busting : shoe.IndexOf(shoe.MinBy(ValueOf));
    }
}
