namespace Wonderkid.Playtest.Driving;

/// <summary>A fixture from the home page to the home page, by pointer.</summary>
static class Matchday
{
    const string Continue = "Button_Continue";
    const float LongestMatch = 1200;

    static bool InMatch => Scenes.Find<MatchGUI>() is not null;
    static bool AfterMatch => Scenes.Find<PostMatchGUI>()?.View is { } view && view.Standings.ActiveInHierarchy;

    extension(Driver game)
    {
        public bool IsHome => game.Clickable("Button_Competitions") is not null;

        /// <summary>Plays the next fixture, or sits it out, and reads everything that follows it.</summary>
        public void PlayFixture(SensiblePlayer player)
        {
            if (game.GoToMatch())
                game.PlayMatch(player);
            game.ReadPostMatch();
        }

        /// <summary>Sees out whatever stands between the player and his home page. A career that ended, he enters again.</summary>
        public void GoHome()
        {
            game.Run(1);
            game.ClickThrough(
                () => game.IsHome && !game.HasMessage && !game.HasGuide && !game.HasReward,
                "the home page",
                "Button_Add",
                Continue,
                "Button_Prev",
                "Button_Back",
                "Button_Home",
                $"Career_{PlayerMNG.Instance.profileID}"
            );
        }

        /// <summary>From the home page to the map, turning down whatever is asked on the way.</summary>
        public void GoToMap() =>
            game.ClickThrough(() => game.Sees("Container_Pre_Map") || AfterMatch, "the map", "Button_Play", Continue);

        /// <summary>From the home page to the match scene. False if he is not in the squad, and the match goes on without him.</summary>
        public bool GoToMatch()
        {
            game.ClickThrough(() => InMatch || AfterMatch, "the match", "Button_Play", Continue);
            return InMatch;
        }

        /// <summary>Follows the commentary until the user has a chance (true) or the match scene has been left.</summary>
        public bool AwaitChance()
        {
            game.ClickThrough(
                () => SensiblePlayer.HasChance || !InMatch,
                "a chance or the final whistle",
                [Continue, .. game.Retries(), "Button_Decline"]
            );
            return InMatch;
        }

        /// <summary>Takes every chance until the whistle ends the match, staying in the match scene for a last picture.</summary>
        public void PlayToTheWhistle(SensiblePlayer player, string goal)
        {
            var match = PartidoMNG.Instance;
            while (match.Clock.Part != MatchPart.Finished)
            {
                game.ClickThrough(
                    () => SensiblePlayer.HasChance || match.Clock.Part == MatchPart.Finished,
                    goal,
                    Continue,
                    "Button_Decline"
                );
                if (SensiblePlayer.HasChance)
                    player.PlayChance();
            }
        }

        /// <summary>Takes every chance once, with no retry, and plays his tactic cards if he is told to. Answers how many he played.</summary>
        public int PlayMatch(SensiblePlayer player, bool cards = false)
        {
            var played = 0;
            game.ClickThrough(
                () => game.Clickable("Button_Fast_03") is not null || SensiblePlayer.HasChance,
                "the kick-off",
                Continue
            );
            game.TryClick("Button_Fast_03");
            if (cards)
                played += game.PlayCards();
            while (game.AwaitChance())
            {
                player.PlayChance();
                if (cards)
                    played += game.PlayCards();
            }
            return played;
        }

        /// <summary>The standings, the performance, the earnings and the paper.</summary>
        public void ReadPostMatch()
        {
            game.RunUntil(() => AfterMatch, awaited: "the standings after the match");
            var screen = PostMatchGUI.Instance.View;
            game.ClickThrough(
                () => game.HasPaper || !screen.IsAlive() || !screen.Pages.Children.Any(page => page.ActiveInHierarchy),
                "the paper",
                "Button_Add",
                Continue
            );
            if (game.HasPaper)
                game.ReadPaper();
            game.Run(1);
        }

        /// <summary>Presses whichever of these buttons is on offer, and turns every message down, until the goal is reached.</summary>
        public void ClickThrough(Func<bool> arrived, string goal, params string[] buttons)
        {
            const float glance = 0.25f;
            for (var waited = 0f; !game.TryRunUntil(arrived, glance); waited += glance)
            {
                if (waited > LongestMatch)
                    throw new PlaytestFailure($"Never reached {goal}. {game.Describe()}");
                if (game.HasMessage)
                    game.AnswerMessage(() => game.IsKeen && game.WouldAgree());
                else if (game.IsKeen && game.HasPointsToSpend)
                    game.SpendPoints();
                else if (game.HasGuide)
                    game.FollowGuide();
                else if (game.HasHandshakeLesson)
                    game.LearnTheHandshake();
                else if (game.HasReward)
                    game.ClearRewards();
                else if (game.Sees("Container_LevelUp") && !game.Sees("Button_Add"))
                    game.ClickAt(Vector2.Zero);
                else
                    _ = buttons.Any(game.TryClick);
            }
        }
    }
}
