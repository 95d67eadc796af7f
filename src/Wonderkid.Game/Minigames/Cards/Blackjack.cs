/*
 * Runs hands of blackjack, from the stake to the settlement. Deal takes the stake and starts
 * StartDealing, which opens the player's turn; Hit and Stand then act until Finish closes the turn
 * and hands the result to Settle. The two card lists and IsPlayersTurn hold the state, and Update
 * copies it to the view each frame. BlackjackRules does the counting and judging.
 */
namespace Wonderkid.Game.Minigames.Cards;

/// <summary>Hands of blackjack against the dealer.</summary>
public sealed class Blackjack() : CasinoGame<BlackjackView>("BlackJack")
{
    const float DealPause = 0.5f;

    readonly List<PlayingCard> player = [];
    readonly List<PlayingCard> dealer = [];
    /// <summary>
    /// Set by the first hand that is paid for and not reset here, so Deal shows only before that
    /// hand and Rebet serves all later ones.
    /// </summary>
    bool hasDealt;

    public CardShoe Shoe { get; } = new();
    public bool IsPlayersTurn { get; private set; }
    public int playersHand => BlackjackRules.Total(player);
    public int dealersHand => BlackjackRules.Total(dealer);

    protected override void Awake()
    {
        // Both start a hand; only one started again counts towards the papers' tally of his gambling.
        Bind(View.Deal, () => Deal(countsAsGambling: false));
        Bind(View.Rebet, () => Deal(countsAsGambling: true));
        Bind(View.Hit, Hit);
        Bind(View.Stand, Stand);
    }

    protected override void OnEnable() => ClearTable();

    protected override void Update()
    {
        (View.Deal.Active, View.Rebet.Active) = (!IsInPlay && !hasDealt, !IsInPlay);
        View.Hit.Active = View.Stand.Active = IsInPlay;
        View.Hit.IsEnabled = View.Stand.IsEnabled = IsPlayersTurn;
        View.Player.Score = playersHand;
        View.Dealer.Score = dealersHand;
    }

    void Deal(bool countsAsGambling)
    {
        MessagesMNG.Instance.UnsetForcedCasino();
        // A refused stake leaves the last hand on the table, as the cards are cleared only after
        // it is taken.
        if (!TakeStake(countsAsGambling))
            return;
        hasDealt = true;
        ClearTable();
        StartTask(StartDealing());
    }

    void Hit()
    {
        if (!IsPlayersTurn)
            return;
        // A hand that already holds seven cards gets no eighth: asking for one ends it as a bust.
        if (player.Count == BlackjackRules.MostCards)
        {
            Finish(CasinoResult.Bust);
            return;
        }
        DealToPlayer();
        CheckSum();
    }

    void Stand()
    {
        if (!IsPlayersTurn)
            return;
        // Closed before the dealer's paused drawing begins, so a further press of Hit or Stand
        // does nothing.
        IsPlayersTurn = false;
        StartTask(FinishDealersHand());
    }

    IEnumerable<Wait> StartDealing()
    {
        // The face-down card exists only in the view. The dealer's list holds one card until the
        // player stands, so the score on show gives nothing away.
        foreach (var step in new Action[] { DealToPlayer, DealToDealer, DealToPlayer, View.Dealer.AddFaceDown })
        {
            yield return Wait.Seconds(DealPause);
            step();
        }
        // Must come before CheckSum: 21 from two cards ends the hand at once, and Finish has to
        // have the last word on the turn.
        IsPlayersTurn = true;
        CheckSum();
    }

    IEnumerable<Wait> FinishDealersHand()
    {
        while (BlackjackRules.DealerDraws(dealer))
        {
            DealToDealer();
            // The pause follows each card, so the last one is seen before the result.
            yield return Wait.Seconds(DealPause);
        }
        Finish(BlackjackRules.Showdown(playersHand, dealersHand));
    }

    void CheckSum()
    {
        if (BlackjackRules.Outright(player) is { } result)
            Finish(result);
    }

    void Finish(CasinoResult result)
    {
        IsPlayersTurn = false;
        StartTask(Settle(result));
    }

    void DealToPlayer()
    {
        // When the house edge strikes, the worst card left is taken instead of a random one: at a
        // total of 15, the first worth 7 or more. The -1 asks the shoe for a random card, as the
        // dealer always gets.
        player.Add(Shoe.Draw(left => HouseEdge.Strikes() ? BlackjackRules.WorstCard(left, playersHand) : -1));
        View.Player.Show(player[^1]);
    }

    void DealToDealer()
    {
        dealer.Add(Shoe.Draw());
        View.Dealer.Show(dealer[^1]);
    }

    /// <summary>
    /// Empties lists and view together so that scores and cards agree; the shoe is left alone and
    /// runs on into the next hand.
    /// </summary>
    void ClearTable()
    {
        player.Clear();
        dealer.Clear();
        View.Player.Clear();
        View.Dealer.Clear();
    }
}
