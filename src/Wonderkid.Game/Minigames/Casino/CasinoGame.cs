namespace Wonderkid.Game.Minigames.Casino;

/// <summary>A game's hold on the player's purse.</summary>
/// <param name="itemId">The game's name in the reports.</param>
public abstract class CasinoGame<TView>(string itemId) : Screen<TView>, ICasinoGame
    where TView : Widget
{
    const float TapLockSeconds = 0.5f;

    double lockedUntil;

    public bool IsInPlay { get; protected set; }

    protected CasinoGUI Casino => View.GetComponentAbove<CasinoGUI>()!;

    /// <summary>The bet of the round in play.</summary>
    protected int Stake { get; private set; }

    /// <summary>Binds a button so that a double tap counts once.</summary>
    protected void Bind(Button button, Action action) =>
        button.OnClick.Add(() =>
        {
            if (Time.RealElapsed < lockedUntil)
                return;
            lockedUntil = Time.RealElapsed + TapLockSeconds;
            action();
        });

    /// <summary>Begins a round, or offers the coin shop to a player who cannot pay for it.</summary>
    protected bool TakeStake(bool countsAsGambling = true)
    {
        if (IsInPlay)
            return false;
        if (!PlayerMNG.Instance.CanAffordCoins(Casino.placeBet))
        {
            CasinoGUI.ShowShopPopup();
            return false;
        }
        (Stake, IsInPlay) = (Casino.placeBet, true);
        PlayerMNG.Instance.AddCoins(-Stake);
        if (countsAsGambling)
            MessagesMNG.Instance.TotalGambled += Stake;
        AnalyticsMNG.Instance.CoinsLost(Stake, ResourceItemTypes.Casino, itemId);
        return true;
    }

    protected void Pay(int coins)
    {
        PlayerMNG.Instance.AddCoins(coins);
        AnalyticsMNG.Instance.CoinsGain(coins, ResourceItemTypes.Casino, itemId);
    }

    /// <summary>Pays a card game's result and shows its banner. The next round can start once that has gone.</summary>
    protected IEnumerable<Wait> Settle(CasinoResult result)
    {
        var payout = result.PayoutOn(Stake);
        if (payout > 0)
            Pay(payout);
        yield return Wait.For(Casino.Announce(result, payout));
        IsInPlay = false;
    }
}
