/*
 * Runs a round of high card from the stake to the result. Play takes the stake, deals the known
 * card and a face-down one, and opens the guess. Guess draws the hidden card's rank and suit at
 * that moment, then either settles the round or starts CambioCarta, which moves the card across
 * and opens the next guess. AwaitsGuess gates the guesses, while IsInPlay spans the round until
 * Settle clears it after the banner.
 */
namespace Wonderkid.Game.Minigames.Cards;

/// <summary>High card: four right guesses of higher or lower in a row double the bet. An equal card loses.</summary>
public sealed class CartaAltaMNG() : CasinoGame<HighCardView>("HighCard")
{
    public const int GuessesToWin = 4;

    public CardShoe Shoe { get; } = new();
    public PlayingCard FaceUp { get; private set; }
    public int Streak { get; private set; }
    public bool AwaitsGuess { get; private set; }

    /// <summary>The first card that makes a guess wrong, or -1.</summary>
    public static int WorstCard(List<PlayingCard> pile, int shown, bool higher) =>
        higher && shown == 1 ? 0 : pile.FindIndex(card => higher ? card.Rank < shown : card.Rank > shown);

    protected override void Awake()
    {
        Bind(View.Deal, Play);
        Bind(View.Higher, () => Guess(higher: true));
        Bind(View.Lower, () => Guess(higher: false));
    }

    protected override void OnEnable() => ResetAll();

    protected override void Update()
    {
        View.Deal.Active = !IsInPlay;
        View.Higher.Active = View.Lower.Active = IsInPlay;
        View.Higher.IsEnabled = View.Lower.IsEnabled = AwaitsGuess;
    }

    void ResetAll()
    {
        View.ShowStreak(Streak = 0);
        View.Clear();
    }

    void Play()
    {
        MessagesMNG.Instance.UnsetForcedCasino();
        if (!TakeStake())
            return;
        // Waits for the stake, so a refused deal leaves the last round's cards and stars in view.
        ResetAll();
        View.DealFirst(FaceUp = Shoe.Draw());
        View.DealNext();
        AwaitsGuess = true;
    }

    void Guess(bool higher)
    {
        // The buttons take their state from Update, so a click can still arrive before they grey
        // out.
        if (!AwaitsGuess)
            return;
        AwaitsGuess = false;
        // On a strike with a 5 shown and a guess of higher, WorstCard gives the index of the first
        // card left below 5. Nothing is below an ace, so there it gives 0.
        var next = Shoe.Draw(left => HouseEdge.Strikes() ? WorstCard(left, FaceUp.Rank, higher) : -1);
        View.Reveal(next);
        if (higher ? next.Rank <= FaceUp.Rank : next.Rank >= FaceUp.Rank)
        {
            StartTask(Settle(CasinoResult.Lose));
            return;
        }
        View.ShowStreak(++Streak);
        // A fourth right guess pays; a streak of 1 to 3 pays nothing and keeps the round in play.
        StartTask(Streak == GuessesToWin ? Settle(CasinoResult.Win) : CambioCarta(next));
    }

    /// <summary>The revealed card takes the place of the face-up one.</summary>
    IEnumerable<Wait> CambioCarta(PlayingCard next)
    {
        yield return Wait.Seconds(0.3f);
        SoundMNG.Instance.SoundAcertar();
        View.Sparks.Play();
        yield return Wait.Seconds(1.5f);
        yield return View.Advance().Done;
        yield return Wait.Seconds(0.5f);
        View.DealNext();
        (FaceUp, AwaitsGuess) = (next, true);
    }
}
