/*
 * Lays out one hand at blackjack and turns its cards up. AddFaceDown deals a card back up and
 * keeps it in faceDown; Show turns that card and lets go of it. The field remembers a single card,
 * so Show must come before the next AddFaceDown.
 */
namespace Wonderkid.Game.Minigames.Cards;

/// <summary>One side's cards at blackjack, fanned out under its total.</summary>
public sealed class HandView : Column
{
    const float Step = 108;

    readonly float zoom;
    readonly Pill score = new("Label_Score", Color.White);
    readonly Widget cards = new("Cards");
    PlayingCardView? faceDown;

    public HandView(string name, string captionKey, float zoom)
        : base(name, gap: 20)
    {
        this.zoom = zoom;
        AddRange(
            new Row(gap: 20)
            {
                Height = 68,
                Items =
                {
                    new Label("Label_Side", Theme.Heading) { Key = captionKey },
                    score,
                },
            },
            new Widget("Container_Cards") { PlayingCardView.Outline(zoom, 0), cards }
        );
    }

    public int Score
    {
        set => (score.Text, score.Active) = ($"{value}", value > 0);
    }

    public void AddFaceDown()
    {
        var held = cards.OfType<PlayingCardView>().ToList();
        // Centres the hand as it will be with the new card. Two held cards go to -108 and 0 and
        // the new one to 108; one held card gives -54 and 54.
        Vector2 PlaceOf(int index) => new((index - held.Count / 2f) * Step, 0);
        foreach (var (index, card) in held.Index())
            card.MoveTo(PlaceOf(index), Theme.Quick);
        faceDown = cards.Add(new PlayingCardView(zoom));
        faceDown.DealTo(PlaceOf(held.Count));
    }

    /// <summary>Turns the face-down card up as this one, dealing it first if there is none.</summary>
    public void Show(PlayingCard card)
    {
        // Dealing sounds a card through DealTo, so the other branch sounds one for a card that
        // already lies there.
        if (faceDown is null)
            AddFaceDown();
        else
            SoundMNG.Instance.SoundCartas();
        faceDown!.Reveal(card);
        faceDown = null;
    }

    public void Clear()
    {
        cards.DestroyChildren();
        // Without this the next Show would turn a destroyed card instead of dealing one.
        faceDown = null;
    }
}
