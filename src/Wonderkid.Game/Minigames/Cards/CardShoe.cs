namespace Wonderkid.Game.Minigames.Cards;

/// <summary>A deck that runs down over a visit and is refilled only when it is empty.</summary>
public sealed class CardShoe
{
    public List<PlayingCard> Left { get; } = [];

    /// <param name="choose">The index of a card to take instead of a random one, or -1.</param>
    public PlayingCard Draw(Func<List<PlayingCard>, int>? choose = null)
    {
        if (Left.Count == 0)
            Left.AddRange(PlayingCard.FullDeck);
        var index = choose?.Invoke(Left) is int chosen and >= 0 ? chosen : Chance.Range(0, Left.Count);
        var card = Left[index];
        Left.RemoveAt(index);
        return card;
    }
}
