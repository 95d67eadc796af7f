namespace Wonderkid.Playtest.Driving;

/// <summary>The challenge events, by pointer.</summary>
static class Competing
{
    const string PlayOn = "Button_PlayEvent_Centre";
    const string Collect = "Button_CollectPrize";

    extension(Driver game)
    {
        /// <summary>From the home page and back: enters the weekly cup for free, plays it out and collects.</summary>
        /// <returns>The matches won.</returns>
        public int PlayFreeEvent(SensiblePlayer player)
        {
            game.Tap("Button_Event", "Event_StreetCup", "Button_PlayFree");
            var flow = ChallengeMNG.Instance.ChallengeInfoState;
            if (flow.CurrentChallengePlayerData is null)
                throw new PlaytestFailure($"The free entry was not taken. {game.Describe()}");
            while (game.Sees(PlayOn))
                game.PlayEventMatch(player);
            var wins = flow.CurrentChallengePlayerData.NumVictoriesPlayer;
            game.CollectEventPrize();
            if (flow.IsPlayerInscribedInChallenge)
                throw new PlaytestFailure($"The prize was not collected. {game.Describe()}");
            game.Tap("Button_Back");
            game.GoHome();
            return wins;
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
