namespace Wonderkid.Game.Minigames.Cards;

/// <summary>A playing card on the table: its index, and its pips or its court figure.</summary>
public sealed class PlayingCardView : FlipCard
{
    static readonly Vector2 Shape = new(250, 350);
    static readonly Vector2 ShoeOffset = new(700, 700);

    /// <summary>The cards waiting in the shoe, drawn small in the corner of the cloth.</summary>
    public static readonly Vector2 ShoeSize = Shape * 0.44f;
    static readonly Color Red = Color.Hex(0xD8283C);
    static readonly string[] Indexes = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    /// <summary>The court cards' letters are the language's own: a French knave is a "V".</summary>
    static readonly string[] CourtKeys = ["K_Card_Jack", "K_Card_Queen", "K_Card_King"];

    /// <summary>For each number, the heights of its pairs of pips and of those in the middle, from -1 to 1.</summary>
    static readonly (float[] Pairs, float[] Middle)[] Pips =
    [
        ([], [0]),
        ([], [1, -1]),
        ([], [1, 0, -1]),
        ([1, -1], []),
        ([1, -1], [0]),
        ([1, 0, -1], []),
        ([1, 0, -1], [0.5f]),
        ([1, 0, -1], [0.5f, -0.5f]),
        ([1, 0.33f, -0.33f, -1], [0]),
        ([1, 0.33f, -0.33f, -1], [0.67f, -0.67f]),
    ];

    readonly float zoom;

    public PlayingCardView(float zoom)
        : base("Card", Shape * zoom) => (this.zoom, HitArea) = (zoom, false);

    /// <summary>An empty place for a card, the star of the game's backs printed faintly on the cloth.</summary>
    public static Widget Outline(float zoom, float x) =>
        new("Place")
        {
            Size = Shape * zoom,
            Anchor = Anchor.Center,
            Offset = new(x, 0),
            Plate = new(Theme.Ink.WithAlpha(0.16f), 24 * zoom) { Edge = Color.White.WithAlpha(0.25f) },
            Items =
            {
                new Sprite("Mark", Icons.Star, 96 * zoom)
                {
                    Anchor = Anchor.Center,
                    Color = Color.White.WithAlpha(0.14f),
                },
            },
        };

    public static string IndexOf(int rank, string language) =>
        rank > Pips.Length ? Localization.TextOf(CourtKeys[rank - Pips.Length - 1], language) : Indexes[rank - 1];

    public void DealTo(Vector2 place)
    {
        SoundMNG.Instance.SoundCartas();
        Offset = place + ShoeOffset;
        this.MoveTo(place, Theme.Quick);
    }

    public void Reveal(PlayingCard card)
    {
        var ink = card.Suit is CardSuit.Hearts or CardSuit.Diamonds ? Red : Theme.Ink;
        var style = Theme.Strong with { Size = 46 * zoom, Color = ink, Tracking = -0.08f };
        void Place(Widget mark, Vector2 at)
        {
            (mark.Anchor, mark.Offset, mark.Rotation) = (Anchor.Center, at * zoom, at.Y < 0 ? 180 : 0);
            Front.Add(mark);
        }
        void Pip(Vector2 at, float size) =>
            Place(new Sprite("Pip", $"Suit_{card.Suit}", size * zoom) { Color = ink }, at);

        foreach (var corner in new[] { 1, -1 })
        {
            Place(
                new Label("Label_Index", style, IndexOf(card.Rank, Localization.Language)),
                new Vector2(-94, 140) * corner
            );
            Pip(new Vector2(-96, 98) * corner, 32);
        }
        if (card.Rank > Pips.Length)
        {
            var robe = ink == Red ? Red : Theme.Blue;
            Place(new Sprite("Court", $"Court_{Indexes[card.Rank - 1]}", 236 * zoom) { ColorA = robe }, Vector2.Zero);
        }
        else
        {
            var (pairs, middle) = Pips[card.Rank - 1];
            var places = pairs.SelectMany(y => new Vector2[] { new(-1, y), new(1, y) });
            foreach (var place in places.Concat(middle.Select(y => new Vector2(0, y))))
                Pip(place * new Vector2(42, 98), card.IsAce ? 130 : 52);
        }
        Turn(faceUp: true);
    }
}
