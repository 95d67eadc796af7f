/*
 * Joins the casino's view to its three games and holds the bet they share. Awake attaches each
 * game's rules to its table and ties a menu button to that page; game is then the open one, or
 * null on the menu. While the open game is in play, the bet and the way back are locked. The games
 * call back through CasinoGame: TakeStake reads placeBet, and Settle waits on Announce.
 */
namespace Wonderkid.Game.Minigames.Casino;

/// <summary>The casino: its menu of three games, the bet that they share, and their result banner.</summary>
public sealed class CasinoGUI : Screen<CasinoView>
{
    const float BannerSeconds = 1.8f;
    const int FlyingCoins = 40;

    static readonly int[] Ladder = [1, 2, 5, 7, 10, 15, 25, 50];

    /// <summary>
    /// Index into Ladder, which StepBet keeps in range. It belongs to the screen, so the bet
    /// carries over from one game to the next.
    /// </summary>
    int rung;
    ICasinoGame? game;

    public event Action? BetChanged;

    public int placeBet => Ladder[rung] * ShopMNG.CoinsScale;

    public static void ShowShopPopup() =>
        VTPopUpMNG.Instance.ShowPopUpOkAndCancel(
            Localization.Get("K_NotEnoughMoneyGet"),
            "",
            Localization.Get("K_Ok"),
            Localization.Get("K_Cancel"),
            button =>
            {
                VTPopUpMNG.Instance.DismissPopUp();
                if (button == PopUp.PopUpButtons.BT_OK)
                    ShowShopPopUpCoins();
            }
        );

    public void OnCasinoClick()
    {
        GUIUpdatersMNG.Instance.OnCasino();
        Menu_Production_LS.Instance.HideMainNavPanel();
        MessagesMNG.Instance.CoinsEnterCasino = PlayerMNG.Instance.Coins;
    }

    /// <summary>
    /// Settle waits for this to end before it clears IsInPlay, so the banner's 1.8 seconds also
    /// hold back the next round.
    /// </summary>
    public IEnumerable<Wait> Announce(CasinoResult result, int payout)
    {
        View.ShowBanner(result, payout);
        result.Sound(SoundMNG.Instance);
        // A tie and a player's blackjack pay as well, but send no coins flying from here.
        if (result == CasinoResult.Win)
            FX.CoinsBlackJack(new(0, -FX.WorldUnit), FX.CornerCoinPositionBlackJack(), FlyingCoins);
        yield return Wait.Seconds(BannerSeconds);
        View.Banner.Active = false;
    }

    protected override void Awake()
    {
        Offer(View.BlackjackButton, View.Blackjack, new Blackjack(), "K_Casino_Blackjack");
        Offer(View.HighCardButton, View.HighCard, new CartaAltaMNG(), "K_Casino_HighCard");
        Offer(View.RaceButton, View.Race, new CarreraCaballosGUI(), "K_Casino_HorseRace");
        View.Back.OnClick.Add(OnVolverClick);
        View.BetUp.OnClick.Add(() => StepBet(1));
        View.BetDown.OnClick.Add(() => StepBet(-1));
        View.AddCoins.OnClick.Add(ShowShopPopUpCoins);
        // Moves nothing, but fills in the bet and greys the minus button at the lowest rung.
        StepBet(0);
    }

    protected override void Update() => View.ShowInPlay(game?.IsInPlay ?? false);

    static void ShowShopPopUpCoins() => ShopPopUpGUI.OpenCoins(null, centerOnCoins: true);

    void Offer<TView>(Button entry, TView table, CasinoGame<TView> rules, string titleKey)
        where TView : Widget
    {
        // One rules object serves its table for the whole visit, so a reopened game goes on with
        // the same state, such as its shoe.
        table.Attach(rules);
        entry.OnClick.Add(() =>
        {
            game = rules;
            SoundMNG.Instance.StopMusica();
            View.ShowPage(table, titleKey);
        });
    }

    void StepBet(int steps)
    {
        if (game is { IsInPlay: true })
            return;
        // At the top rung, 7, a step up stays at 7.
        rung = Math.Clamp(rung + steps, 0, Ladder.Length - 1);
        View.Bet.Value = placeBet;
        (View.BetDown.IsEnabled, View.BetUp.IsEnabled) = (rung > 0, rung < Ladder.Length - 1);
        BetChanged?.Invoke();
    }

    void OnVolverClick()
    {
        if (game is null)
        {
            View.Destroy();
            Menu_Production_LS.Instance.ShowMainNavPanel(true);
            Promise.Casino.Reproach()?.Show();
        }
        else if (!game.IsInPlay)
        {
            // Back leaves the casino when game is null, so this must be cleared on the way to the
            // menu.
            game = null;
            View.ShowPage(View.Menu, "K_Casino");
        }
    }
}
