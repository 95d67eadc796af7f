/*
 * Plays through the casino's card games and horse race, then the pairs game once for each
 * relation. Cards and Race each return to the casino with Button_Back, so the next can start from
 * there, and Show leaves it before Pairs opens its boards directly.
 */
namespace Wonderkid.Playtest.Tour.Menu;

sealed class MinigamesTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        PlayerMNG.Instance.AddCoins(5000);
        Game.OpenMenu();
        Page("Home");
        Game.Click("Button_Casino");
        Page("Casino");
        Cards();
        Race();
        Game.Click("Button_Back");
        Pairs();
    }

    void Cards()
    {
        Game.Click("Button_BlackJack");
        Page("BlackjackEmpty");
        // Four known cards go into the shoe after the table has opened, as Require needs it in the
        // scene, and before Deal is clicked.
        Scenes
            .Require<Blackjack>()
            .Shoe.Left.AddRange([
                new(12, CardSuit.Hearts),
                new(13, CardSuit.Spades),
                new(9, CardSuit.Clubs),
                new(10, CardSuit.Diamonds),
            ]);
        Game.Click("Button_Deal");
        Page("Blackjack", settle: 2.6f);
        Game.Click("Button_Stand");
        Game.Await("Container_Banner");
        Page("BlackjackResult");
        Game.Click("Button_Back");

        Game.Click("Button_HighCard");
        Game.Click("Button_Deal");
        Page("HighCard");
        // Keeps betting on higher, one try a second, until the round is over and Button_Back can
        // be clicked. Both clicks may fail without harm.
        while (!Game.TryClick("Button_Back"))
        {
            Game.TryClick("Button_Higher");
            Game.Run(1);
        }
    }

    void Race()
    {
        Game.Click("Button_HorseRacing");
        Page("RaceBets");
        Game.Click("Button_Bet3");
        Page("RaceStart", settle: 1.5f);
        Page("Race", settle: 9);
        Strip("Gallop", interval: 0.08f);
        // Waits for the game to change the time scale from 1, which marks the moment to record the
        // finish.
        while (Time.Scale == 1)
            Game.Run(0.1f);
        Page("RaceFinish", settle: 2);
        Game.Await("Button_Continue", seconds: 20);
        Page("RaceResults");
        Game.Click("Button_Continue");
        Game.Click("Button_Back");
    }

    void Pairs()
    {
        foreach (var relation in new[] { RelacionesMNG.COACH, RelacionesMNG.TEAM, RelacionesMNG.FANS })
        {
            FindThePairGameGUI.Play(relation);
            Page($"Pairs_{relation}");
            Game.Run(9);
            // Grouping by face gives a matching set without searching: faces 3, 7, 3, 7 yield both
            // 3s as the first group, and clicking them makes the pair.
            foreach (var card in Scenes.Require<PairsBoard>().Cards.GroupBy(card => card.Face).First())
                Game.Click(card);
            if (relation == RelacionesMNG.COACH)
                Page("PairsWon", settle: 1.6f);
            Game.Click("Button_Continue");
        }
    }
}
