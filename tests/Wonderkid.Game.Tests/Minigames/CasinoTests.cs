/*
 * Plays the casino through its buttons in a running game and checks the balance, the gambling
 * totals and what is left behind on the way out. Each test enters a new career with a chosen
 * number of coins and goes from the menu to a table. Chance is taken out before the step that
 * depends on it: Stack fills a shoe with one rank, and races are decided by moving a horse's X.
 * The balance lives in the PlayerMNG singleton, so within a test each game starts from what the
 * one before left.
 */
namespace Wonderkid.Game.Tests.Minigames;

public class CasinoTests
{
    static int Coins => PlayerMNG.Instance.Coins;

    static void OpenMenu(Driver game, int coins)
    {
        game.EnterNewCareer();
        // The balance is set by adding the difference, which is negative when the career starts
        // with more than the test wants.
        PlayerMNG.Instance.AddCoins(coins - Coins);
        game.OpenMenu();
    }

    static void Stack(CardShoe shoe, int rank, int count = 20)
    {
        // With a single rank in the shoe it doesn't matter which card is picked, so the outcome
        // holds even if the house chooses.
        shoe.Left.Clear();
        shoe.Left.AddRange(Enumerable.Repeat(new PlayingCard(rank, CardSuit.Clubs), count));
    }

    static void Tap(Driver game, string button)
    {
        game.Run(0.6f);
        game.Click(button);
    }

    [Fact]
    public void Three_hands_a_high_card_and_a_race_pay_by_the_rules_and_the_casino_can_be_left() =>
        Install.RunOnce(game =>
        {
            OpenMenu(game, 3000);
            game.Click("Button_Casino");
            game.Click("Button_BlackJack");
            game.Click("Button_BetUp");
            var blackjack = Scenes.Require<Blackjack>();
            // Either button starts the first hand.
            game.Run(0.1f);
            Assert.True(game.Sees("Button_Deal") && game.Sees("Button_Rebet"));
            (int Rank, string Start, string Move, int Balance)[] hands =
            [
                (10, "Button_Deal", "Button_Stand", 3000),
                (7, "Button_Rebet", "Button_Hit", 3200),
                (9, "Button_Rebet", "Button_Hit", 3000),
            ];
            // One step up makes the stake 200. Tens give 20 against 20, and the stake comes back:
            // 3000. Sevens make 14 and the hit 21, which pays double: 3200. Nines make 18 and the
            // hit 27, which loses the stake: 3000. The shoe must be stacked before the start
            // button, as that deals the cards.
            foreach (var (rank, start, move, balance) in hands)
            {
                Stack(blackjack.Shoe, rank);
                Tap(game, start);
                game.Run(2.5f);
                Assert.False(game.Sees("Button_Back"));
                // With the hand dealt there is no way back, and Escape asks nothing.
                game.Press(Key.Escape);
                game.Run(0.3f);
                Assert.False(game.SeesText(Localization.Get("K_Quit_Game")));
                Tap(game, move);
                game.Await("Button_Rebet");
                Assert.Equal(balance, Coins);
            }
            game.Click("Button_Back");

            game.Click("Button_HighCard");
            var highCard = Scenes.Require<CartaAltaMNG>();
            Stack(highCard.Shoe, 2);
            Tap(game, "Button_Deal");
            for (var rank = 3; rank <= 6; rank++)
            {
                // The deal took 200 from 3000, and right guesses pay nothing on the way: the
                // balance stays at 2800 until the fourth, which brings 400. Restacking one rank
                // higher before each guess makes "higher" right every time.
                Assert.Equal(2800, Coins);
                Stack(highCard.Shoe, rank);
                Tap(game, "Button_Higher");
                game.Run(3);
            }
            Assert.Equal(3200, Coins);
            // A second deal takes 200 again, and nothing comes back after the one guess: 3200 -
            // 200 = 3000.
            Tap(game, "Button_Deal");
            Tap(game, "Button_Lower");
            game.Click("Button_Back");
            Assert.Equal(3000, Coins);

            game.Click("Button_HorseRacing");
            var race = Scenes.Require<CarreraCaballosManager>();
            foreach (var headStart in new[] { 60, -60 })
            {
                // The horses are read again for each race, and index 3 is the runner that
                // Button_Bet4 backs. The shift of 60 comes before the bet and decides whether he
                // wins or loses.
                var (pick, before) = (race.Horses[3], Coins);
                pick.X += headStart;
                Tap(game, "Button_Bet4");
                game.Click("Button_Continue", seconds: 60);
                Assert.Equal(before - 200 + (headStart > 0 ? 200 * pick.Odds : 0), Coins);
            }
            game.Click("Button_Back");
            game.Click("Button_Back");

            game.Await("Button_Play");
            // Leaving must undo what the race sets globally: the time scale, the fog and the
            // loaded racecourse.
            Assert.Equal((1f, null, false), (Time.Scale, Fog.Current, Scenes.IsLoaded(Racecourse.SceneName)));
            // The first figure is the balance on entering. The second is six stakes of 200, one
            // fewer than the seven placed; a hand started from Button_Rebet is among those
            // counted, as the next test shows.
            Assert.Equal((3000, 6 * 200), (MessagesMNG.Instance.CoinsEnterCasino, MessagesMNG.Instance.TotalGambled));
        });

    [Fact]
    public void A_first_hand_may_start_from_rebet_which_counts_it_as_gambling() =>
        Install.RunOnce(game =>
        {
            OpenMenu(game, 3000);
            game.Click("Button_Casino");
            game.Click("Button_BlackJack");
            Stack(Scenes.Require<Blackjack>().Shoe, 10);
            Tap(game, "Button_Rebet");
            game.Run(2.5f);
            Assert.True(game.Sees("Button_Stand"));
            // The hand is still open and nothing has been paid, so the coins missing are exactly
            // the stake. The check for a figure other than 0 keeps the two sides from agreeing at
            // nothing.
            Assert.Equal(3000 - Coins, MessagesMNG.Instance.TotalGambled);
            Assert.NotEqual(0, MessagesMNG.Instance.TotalGambled);
        });

    [Fact]
    public void A_race_whose_places_repeat_still_ends_and_the_casino_can_be_left_from_it() =>
        Install.RunOnce(game =>
        {
            OpenMenu(game, 3000);
            game.Click("Button_Casino");
            game.Click("Button_HorseRacing");
            var race = Scenes.Require<CarreraCaballosManager>();
            Tap(game, "Button_Bet4");
            game.RunUntil(() => race.CarreraActiva);
            // Taken once the race is on, so the stake has already left the balance.
            var (horses, staked) = (race.Horses, Coins);
            Assert.Equal(Racecourse.Haze, Fog.Current);
            var stake = Scenes.AllNodes().OfType<Widget>().First(widget => widget.Name == "Container_Bet");
            Assert.Equal(0, stake.Alpha);
            // Horse 1 crosses alone and takes place 1, and time slows to a tenth.
            horses[0].X = Racecourse.FinishX + 1;
            game.Run(0.1f);
            Assert.Equal(0.1f, Time.Scale);
            float[] ahead = [20, 15, 12, 11, 10];
            // The other five are then put at least 10 past the line, ahead of him. Ranked by X,
            // horse 2 comes first as well and the rest take 2 to 5, so no horse is sixth and the
            // race must end without one. Horse 4, who carries the bet, is third, and nothing is
            // paid.
            foreach (var (horse, lead) in horses.Skip(1).Zip(ahead))
                horse.X = Racecourse.FinishX + lead;
            game.Await("Button_Continue", seconds: 30);
            // The results stand over the stake, as the bets did.
            Assert.Equal(1, stake.Alpha);
            game.Click("Button_Continue");
            Assert.Equal([1, 1, 2, 3, 4, 5], horses.Select(horse => horse.Finish ?? 0).Order());
            Assert.Equal(staked, Coins);

            game.Click("Button_Back");
            Assert.Equal((1f, null), (Time.Scale, Fog.Current));
            game.Click("Button_Back");
            game.Await("Button_Play");
        });

    [Fact]
    public void A_refused_bet_offers_the_shop_and_leaves_the_promised_visit_unkept() =>
        Install.RunOnce(game =>
        {
            OpenMenu(game, 50);
            var invitation = new Message_QUESTION_SHOPPING(MSG_Locations.CASINO, casino: true);
            invitation.Generate();
            invitation.Show();
            game.Run(1);
            game.AnswerMessages(agree: true);
            // Read after the invitation is accepted, so that only what leaving does to the
            // relation shows in the difference.
            var team = RelacionesMNG.Instance.getValue(RelacionesMNG.TEAM);

            game.Click("Button_HorseRacing");
            game.Click("Button_Bet1");
            game.Click("Button_Accept");
            game.Await("Shop_PopUp");
            game.Run(1);
            Assert.Null(game.Clickable("Button_Bet1"));
            game.Press(Key.Escape);
            game.Run(1);
            // Escape closes the shop alone: the player is still at the races, not back in the
            // menu.
            Assert.False(game.Sees("Shop_PopUp") || game.Sees("Button_Play"));
            game.Click("Button_Back");
            game.Click("Button_Back");
            game.Click("Button_Accept");
            game.Run(3);

            // No bet was placed, so the coins are untouched, and leaving costs 10 with the team
            // and ends the obligation.
            Assert.Equal((50, team - 10), (Coins, RelacionesMNG.Instance.getValue(RelacionesMNG.TEAM)));
            Assert.False(MessagesMNG.Instance.IsForcedCasino());
        });

    /// <summary>In every language, at the narrowest canvas and the widest, the longest figure beside the mark.</summary>
    [Fact]
    public void A_winning_pick_shows_what_it_pays_beside_its_mark() =>
        Install.RunOnce(game =>
        {
            OpenMenu(game, 100_000);
            game.Click("Button_Casino");
            game.Click("Button_HorseRacing");
            var race = Scenes.Require<CarreraCaballosManager>();
            // The longest figure: the highest stake on the longest odds.
            for (var step = 0; step < 7; step++)
                Tap(game, "Button_BetUp");
            // Several languages can share the same texts, and Distinct keeps each set of texts to
            // one race per width.
            foreach (var width in new[] { 1152, 1536 })
            foreach (var language in GameLanguage.All.Select(language => language.Texts).Distinct())
            {
                Localization.Language = language;
                game.Resize(width, 2048);
                var outsider = race.Horses.MaxBy(horse => horse.Odds)!;
                outsider.X += 60;
                Tap(game, $"Button_Bet{outsider.ID}");
                game.Await("Button_Continue", seconds: 60);
                game.Run(1);

                var row = (Widget)game.Await($"Row_Horse{outsider.ID}");
                var (pick, pays) = ((Widget)row.FindBelow("Label_Pick")!, (Widget)row.FindBelow("Container_Payout")!);
                Assert.True(pick.Active && pays.Active);
                Assert.False(
                    pick.Bounds.Overlaps(pays.Bounds),
                    $"{language} at {width}: {pick.Bounds} over {pays.Bounds}"
                );
                // Without this check the two could stay apart merely by one of them spilling out
                // of the row.
                Assert.True(
                    row.Bounds.Contains(pick.Bounds) && row.Bounds.Contains(pays.Bounds),
                    $"{language} at {width}"
                );
                game.Click("Button_Continue");
                game.Run(1.5f);
            }
        });
}
