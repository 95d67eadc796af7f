namespace Wonderkid.Game.Minigames.Pairs;

/// <summary>A card of the pairs board. Two with the same face are a pair, whatever their colours.</summary>
public sealed class MemoryCard : FlipCard
{
    public MemoryCard(string face, Color body)
        : base("MemoryCard", new(236, 330))
    {
        Face = face;
        Front.Add(
            new Widget("Body")
            {
                Margin = 12,
                Padding = 10,
                Plate = new(Color.Lerp(body, Color.White, 0.45f), body, 14),
                Items = { new Sprite("Face", face, 190) { Anchor = Anchor.Center } },
            }
        );
    }

    public string Face { get; }
}
