/*
 * Builds the casino's screen: a menu and three tables as pages of one body, a bet panel after
 * them, and a banner for results. CasinoGUI drives it. ShowPage makes one page active, ShowInPlay
 * runs at every Update to hide or bring back the controls that a round locks, and ShowBanner puts
 * up a result, which Announce takes down again. The tables start inactive, so a new screen opens
 * on the menu.
 */
namespace Wonderkid.Game.Minigames.Casino;

public sealed class CasinoView : ScreenFrame
{
    /// <summary>The purse counts fast here, so that it is right before the next bet.</summary>
    const float SecondsPerCoin = 0.0005f;

    public readonly Column Menu = new("Container_Casino", Spread.Equal, Theme.WideGap);
    public readonly CardButton RaceButton = Entry("Button_HorseRacing", "HorseRace", 0x2E9E4B, 0);
    public readonly CardButton BlackjackButton = Entry("Button_BlackJack", "Blackjack", 0xB02A44, 1);
    public readonly CardButton HighCardButton = Entry("Button_HighCard", "HighCard", 0x6A45C4, 2);

    public readonly BlackjackView Blackjack = new() { Active = false };
    public readonly HighCardView HighCard = new() { Active = false };
    public readonly RaceView Race = new() { Active = false };

    /// <summary>
    /// The set width keeps the steppers from shifting as the bet gains digits.
    /// </summary>
    public readonly Amount Bet = new("Label_Bet", style: Theme.Heading) { Width = 260 };
    public readonly IconButton BetDown = Stepper("Button_BetDown", Icons.Minus);
    public readonly IconButton BetUp = Stepper("Button_BetUp", Icons.Plus);
    public readonly IconButton AddCoins = new("Button_AddCoins", Icons.Plus) { Plate = Theme.BuyPlate };
    public readonly Column Banner = new("Container_Banner", gap: 8)
    {
        Active = false,
        Floating = true,
        Anchor = Anchor.Center,
        Width = 820,
        Padding = new(24, 20, 24, 30),
        Offset = new(0, 110),
    };

    readonly Label verdict = new("Label_Result", Theme.Shout) { MaxLines = 1 };
    readonly Amount winnings = new("Amount_Won", style: Theme.Heading with { Outline = 5, OutlineColor = Theme.Ink });
    /// <summary>
    /// Starts hidden because the menu comes first; ShowPage brings it up with a table.
    /// </summary>
    readonly Card betPanel = new("Container_Bet")
    {
        Active = false,
        Height = 150,
        Padding = (Theme.WideGap, 20),
    };

    public CasinoView()
        : base("Panel_Casino", "K_Casino", Depths.Overlay)
    {
        (Title.Align, Title.Margin) = (Align.Left, new(128, 8, 400, 8));
        Tools.Add(
            new Row("Container_UserCoins", gap: 12)
            {
                new Purse("Container_Coin") { new CoinsLabelUpdater { unitDuration = SecondsPerCoin } },
                AddCoins,
            }
        );
        Menu.AddRange(RaceButton, BlackjackButton, HighCardButton);
        var caption = new Label("Label_Caption", Theme.Title)
        {
            Key = "K_Casino_Bet",
            Flex = 1,
            Align = Align.Left,
        };
        // The caption's Flex takes the spare width and pushes the steppers and the bet to the far
        // end.
        betPanel.Add(new Row(gap: Theme.Gap) { caption, BetDown, Bet, BetUp });
        foreach (var page in Pages)
            Body.Add(page.FadesIn()).Flex = 1;
        // Added after the pages, so it follows whichever one is active.
        Body.Add(betPanel);
        Banner.AddRange(verdict, winnings);
        Add(Banner.PopsIn());
        // While a hand is dealt or a race is run the way back is gone, and Escape waits for the end.
        Attach(new KeepsEscape());
    }

    /// <summary>
    /// Both the constructor and ShowPage go through this list. A page left out of it would neither
    /// be added to the body nor be hidden when another opens.
    /// </summary>
    Widget[] Pages => [Menu, Blackjack, HighCard, Race];

    /// <summary>
    /// Expects one of Pages, compared by reference; with another widget no page would be active.
    /// The menu has no bet panel, and the race goes without the backdrop.
    /// </summary>
    public void ShowPage(Widget shown, string titleKey)
    {
        foreach (var page in Pages)
            page.Active = page == shown;
        (Title.Key, betPanel.Active, Backdrop.Active) = (titleKey, shown != Menu, shown != Race);
    }

    /// <summary>
    /// Sets the steppers' Active and leaves IsEnabled to StepBet, so a stepper greyed at the end of
    /// the ladder is still grey when it comes back. In the same way the bet panel is hidden by
    /// Alpha, since its Active belongs to ShowPage.
    /// </summary>
    public void ShowInPlay(bool inPlay)
    {
        Back.Active = BetUp.Active = BetDown.Active = !inPlay;
        // A race is watched over the whole course; its results stand over the stake again, as the bets did.
        betPanel.Alpha = inPlay && Race.Active && !Race.ShowsResults ? 0 : 1;
    }

    /// <summary>
    /// A payout of 0, as for a loss or a bust, hides the amount and leaves the verdict alone. A tie
    /// shows the returned stake.
    /// </summary>
    public void ShowBanner(CasinoResult result, int payout)
    {
        (verdict.Key, Banner.Plate, Banner.Active) = (result.Key, result.Plate, true);
        (winnings.Value, winnings.Active) = (payout, payout > 0);
    }

    /// <summary>
    /// The disabled plate shows when StepBet reaches either end of the ladder.
    /// </summary>
    static IconButton Stepper(string name, string icon) =>
        new(name, icon) { Plate = Theme.SecondaryPlate, DisabledPlate = Theme.DisabledPlate };

    /// <summary>
    /// Builds a menu card whose picture and texts all come from the one word in game: "HorseRace"
    /// gives Casino_HorseRace, K_Casino_HorseRace and K_Casino_HorseRace_Info, so a new entry needs
    /// a sprite and two texts under such names. The order staggers the cards' entrance, with delays
    /// of 0, 0.06 and 0.12.
    /// </summary>
    static CardButton Entry(string name, string game, uint colour, int order) =>
        new CardButton(name)
        {
            Plate = Theme.CardPlate with
            {
                Top = Color.Hex(colour),
                Bottom = Color.Lerp(Color.Hex(colour), Theme.Ink, 0.65f),
            },
            Padding = Theme.WideGap,
            Items =
            {
                new Row(gap: Theme.WideGap)
                {
                    new Sprite("Picture", $"Casino_{game}", 420),
                    new Column(gap: 16)
                    {
                        Flex = 1,
                        Items =
                        {
                            new Label("Label_Name", Theme.Hero)
                            {
                                // CasinoGUI passes this same key to ShowPage as the table's title,
                                // so one text serves both.
                                Key = $"K_Casino_{game}",
                                Align = Align.Left,
                                MaxLines = 1,
                            },
                            new Label("Label_Rules", Theme.Body) { Key = $"K_Casino_{game}_Info", Align = Align.Left },
                        },
                    },
                },
            },
        }.PopsIn(delay: 0.06f * order);
}
