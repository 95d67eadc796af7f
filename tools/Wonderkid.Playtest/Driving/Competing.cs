namespace Wonderkid.Playtest.Driving;

/// <summary>The challenge events, by pointer.</summary>
static class Competing
{
    const string PlayOn = "Button_PlayEvent_Centre";
    const string Collect = "Button_CollectPrize";

    extension(Driver game)
    {
        /// <summary>From the home page and back: enters the weekly cup for free, plays it out and collects.</summary>
        public void PlayFreeEvent(SensiblePlayer player)
        {
            game.Tap("Button_Event", "Event_StreetCup", "Button_PlayFree");
            while (game.Sees(PlayOn))
                game.PlayEventMatch(player);
            game.CollectEventPrize();
            game.Tap("Button_Back");
            game.GoHome();
        }

        public void GoToEventMatch()
        {
            game.Tap(PlayOn);
            game.GoToMatch();
        }

        public void PlayEventMatch(SensiblePlayer player)
        {
            game.GoToEventMatch();
            game.PlayMatch(player);
            game.ClickThrough(() => game.Clickable("Button_Info") is not null, "the events");
            game.Run(1);
        }

        public void CollectEventPrize()
        {
            game.Tap(Collect);
            game.ClearRewards();
            game.Run(1);
        }

        /// <summary>Clicks each in turn, slowly enough for the menus' guard against double taps.</summary>
        public void Tap(params string[] buttons)
        {
            foreach (var button in buttons)
            {
                game.Click(button);
                game.Run(1);
            }
        }
    }
}
