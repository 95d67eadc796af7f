/*
 * Plays a round of pairs on its widget, from dealing the cards to a win or a loss. Start lays out
 * the cards and runs the preview and glide, which opens picking; Pick then compares two cards and
 * either ends the round or sends them back through TurnBack. Phase decides when clicks count, and
 * each time it is set Changed tells the listeners.
 */
namespace Wonderkid.Game.Minigames.Pairs;

/// <summary>Sixteen cards that show themselves, turn over and change places; then two attempts to find a pair.</summary>
public sealed class PairsBoard(PairsRound round) : Component<Widget>
{
    public const int Attempts = 2;

    const float PreviewSeconds = 4;

    // Seconds after the cards turn over. Picking opens while the last of the glide still runs.
    const float GlideFrom = 2;
    /// <summary>
    /// Two seconds before GlideUntil, so the cards can be picked while they still drift.
    /// </summary>
    const float PicksFrom = 3.5f;
    const float GlideUntil = 5.5f;

    static readonly Vector2 SlotSize = new(262, 348);
    static readonly uint[] Bodies = [0x29BCFF, 0x7FD63A, 0xFBC63B, 0xFF8B5E, 0xA474F7, 0x3FD9C0, 0xFF8FC0, 0x8FA9C4];

    readonly List<MemoryCard> cards = [];
    MemoryCard? first;

    public enum Phases
    {
        Preview,
        Glide,
        Picking,
        Missed,
        Won,
        Lost,
    }

    public event Action? Changed;

    public int Misses { get; private set; }
    public IReadOnlyList<MemoryCard> Cards => cards;

    public Phases Phase
    {
        get;
        private set
        {
            field = value;
            Changed?.Invoke();
        }
    }

    static SoundMNG Sound => SoundMNG.Instance;

    protected override void Start()
    {
        LayOut();
        StartTask(PreviewAndGlide());
    }

    /// <summary>
    /// Centres a grid of four columns on the node, filled from the top left. The row is a
    /// whole-number division: index 5 is column 1, row 1, which gives (-131, 174).
    /// </summary>
    static Vector2 Slot(int index) => new Vector2(index % 4 - 1.5f, 1.5f - index / 4) * SlotSize;

    void LayOut()
    {
        uint[] bodies = [.. Bodies];
        Chance.Shuffle(bodies);
        var deck = round.Deck.Zip(bodies, (face, body) => (Face: face, Body: body)).ToList();
        // Doubles the eight faces into sixteen cards, which are then shuffled into their places.
        deck = [.. deck, .. deck];
        Chance.Shuffle(deck);
        for (var place = 0; place < deck.Count; place++)
        {
            // Most cards borrow another's colour, so that colours give no pair away.
            var body = deck[place < 4 ? place : Chance.Between(3, 7)].Body;
            var card = Node.Add(new MemoryCard(deck[place].Face, Color.Hex(body)) { Offset = Slot(place) });
            card.OnClick.Add(() => Pick(card));
            card.Turn(faceUp: true);
            cards.Add(card);
        }
    }

    IEnumerable<Wait> PreviewAndGlide()
    {
        yield return Wait.Seconds(PreviewSeconds);
        // Changes only the order in the list; the cards stay where they lie until the glide takes
        // each to the slot of its new index.
        Chance.Shuffle(cards);
        cards.ForEach(card => card.Turn(faceUp: false));
        Sound.SoundSfxParejasFlip();
        Phase = Phases.Glide;
        yield return Wait.Seconds(GlideFrom);
        Sound.SoundSfxParejasMove();
        for (var time = GlideFrom; time < GlideUntil; time += Time.FixedDelta)
        {
            // Each step covers a share of the distance left, so cards start fast and slow down as
            // they arrive.
            foreach (var (place, card) in cards.Index())
                card.Offset = Vector2.Lerp(card.Offset, Slot(place), Time.FixedDelta * round.GlideSpeed);
            // Opens picking once. Without the check on Glide, a later step would overwrite a
            // Missed, Won or Lost that a quick pick had already brought.
            if (time >= PicksFrom && Phase == Phases.Glide)
                Phase = Phases.Picking;
            yield return Wait.FixedStep;
        }
    }

    void Pick(MemoryCard card)
    {
        // A card that is face up is refused, so the first pick cannot be matched with itself.
        if (Phase != Phases.Picking || card.IsFaceUp)
            return;
        card.Turn(faceUp: true);
        Sound.SoundSfxParejasFlip();
        if (first is null)
            first = card;
        else if (first.Face == card.Face)
        {
            Sound.SoundNextRound();
            Phase = Phases.Won;
        }
        else if (++Misses == Attempts)
        {
            Sound.SoundNoEnergy();
            Phase = Phases.Lost;
        }
        else
            StartTask(TurnBack(first, card));
    }

    /// <summary>
    /// Missed blocks further picks while both cards are on show. The first card is forgotten before
    /// picking reopens, so the next click starts a new pair.
    /// </summary>
    IEnumerable<Wait> TurnBack(MemoryCard one, MemoryCard other)
    {
        Sound.SoundCancel();
        Phase = Phases.Missed;
        yield return Wait.Seconds(VTValues.FIND_PAIR_TIME_TO_WAIT_UNTIL_SHOW);
        one.Turn(faceUp: false);
        other.Turn(faceUp: false);
        Sound.SoundSfxParejasFlip();
        (first, Phase) = (null, Phases.Picking);
    }
}
