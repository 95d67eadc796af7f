/*
 * Draws the high card table and moves its two cards: shown, the known card, and next, the one
 * being guessed. A round calls Clear, DealFirst and DealNext, then Reveal at each guess. After a
 * right guess Advance makes next the shown card, and another DealNext fills the place it left.
 * Reveal therefore needs a DealNext before it, and Advance needs both cards dealt.
 */
namespace Wonderkid.Game.Minigames.Cards;

public sealed class HighCardView : CardTable
{
    const float Zoom = 1.7f;
    /// <summary>
    /// Each place's distance from the middle. Cards are 250 * 1.7 = 425 wide and their centres 472
    /// apart, which leaves a gap of 47.
    /// </summary>
    const float Apart = 236;

    public readonly MainButton Deal = new("Button_Deal", "K_Casino_Deal") { MinWidth = 620 };
    public readonly SecondaryButton Lower = Choice("Button_Lower", "K_Casino_Lower", Icons.Down);
    public readonly SecondaryButton Higher = Choice("Button_Higher", "K_Casino_Higher", Icons.Up);
    public readonly Particles Sparks = new("ParticleCarta", Motion.Sparks)
    {
        Anchor = Anchor.Center,
        Offset = new(Apart, 0),
    };

    // The guesses still to make, in a tray sunk into the cloth so that the unlit ones read on the purple.
    readonly Row marks = new("Container_Streak", gap: Theme.Gap)
    {
        Anchor = Anchor.Center,
        Padding = (Theme.WideGap, 16),
        Plate = new(Theme.Ink.WithAlpha(0.4f), Plate.Round) { Edge = Color.White.WithAlpha(0.18f) },
    };
    /// <summary>
    /// Holds the dealt cards alone, so Clear can destroy its children and leave the outlines and
    /// Sparks, which are its siblings.
    /// </summary>
    readonly Widget cards = new("Cards");
    PlayingCardView? shown;
    PlayingCardView? next;

    public HighCardView()
        : base("Panel_HighCard", 0x5B3BB0)
    {
        for (var guess = 1; guess <= CartaAltaMNG.GuessesToWin; guess++)
            marks.Add(new Sprite($"Mark_{guess}", Icons.StarBase, 112));
        Felt.AddRange(
            marks,
            new Widget("Container_Cards")
            {
                Margin = new(Top: 220),
                Items = { PlayingCardView.Outline(Zoom, -Apart), PlayingCardView.Outline(Zoom, Apart), cards, Sparks },
            },
            Print("K_Casino_HighCard_Felt")
        );
        Buttons.AddRange(Deal, Lower, Higher);
    }

    public void ShowStreak(int streak)
    {
        // A streak of 2 lights the first two stars and punches the second, the one just won. A
        // streak of 0 matches no index, so a reset punches none.
        foreach (var (index, mark) in marks.OfType<Sprite>().Index())
        {
            mark.SpriteName = index < streak ? Icons.Star : Icons.StarBase;
            if (index == streak - 1)
                mark.Punch();
        }
    }

    public void Clear() => cards.DestroyChildren();

    public void DealFirst(PlayingCard card) => (shown = DealAt(-Apart)).Reveal(card);

    public void DealNext() => next = DealAt(Apart);

    public void Reveal(PlayingCard card)
    {
        SoundMNG.Instance.SoundCartas();
        next!.Reveal(card);
    }

    /// <summary>Slides the revealed card over the old one.</summary>
    public Tween Advance()
    {
        // Destroy is bound to the old card here, before shown changes, so the end of the tween
        // cannot destroy the new one.
        shown!.ScaleTo(0, Theme.Quick).Then(shown!.Destroy);
        // Until DealNext runs, next still points at this same card.
        shown = next!;
        return shown.MoveTo(new(-Apart, 0), 0.3f);
    }

    PlayingCardView DealAt(float x)
    {
        var card = cards.Add(new PlayingCardView(Zoom));
        card.DealTo(new(x, 0));
        return card;
    }
}
