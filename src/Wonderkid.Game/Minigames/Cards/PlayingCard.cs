namespace Wonderkid.Game.Minigames.Cards;

public enum CardSuit
{
    Spades,
    Hearts,
    Clubs,
    Diamonds,
}

/// <param name="Rank">From 1, the ace, to 13, the king.</param>
public readonly record struct PlayingCard(int Rank, CardSuit Suit)
{
    public bool IsAce => Rank == 1;

    /// <summary>Its value at blackjack, where an ace may count ten more.</summary>
    public int Points => Math.Min(Rank, 10);

    public static IEnumerable<PlayingCard> FullDeck =>
        from suit in Enum.GetValues<CardSuit>()
        from rank in Enumerable.Range(1, 13)
        select new PlayingCard(rank, suit);
}
