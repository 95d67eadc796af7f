namespace Wonderkid.Playtest.Driving;

/// <summary>Does as the guide says, by pointer.</summary>
static class Learning
{
    extension(Driver game)
    {
        public bool HasGuide => game.Sees("Panel_Tutorial") && !LoadingScreenHelper.Instance.IsLoading;

        /// <summary>Clicks where she points, or drags as her hand does.</summary>
        public void FollowGuide()
        {
            game.Run(0.6f);
            // A click just after a balloon went by itself would be taken for the one that she had asked for.
            game.RunUntil(() => !Stage.AwaitsLatePress);
            if (Guide.Current is { Stroke: var (from, to) })
                game.Drag(from, to, frames: 24);
            else if (Guide.Current is { } guide)
                game.ClickAt(guide.Target?.Position ?? Vector2.Zero);
        }

        public bool HasHandshakeLesson =>
            TutorialManager.Instance
                is { CurrentStep: TutorialManager.TutorialSteps.Negotiation, CurrentStepProgress: 3 }
            && Scenes.Find<HandShakeMinigame>() is not null
            && game.Sees("Arm_User");

        /// <summary>The practice bouts, then the real one, whose terms he accepts.</summary>
        public void LearnTheHandshake()
        {
            game.Run(1);
            for (var bouts = 0; !game.Sees("YourNewContract"); bouts++)
            {
                if (bouts == 8)
                    throw new PlaytestFailure($"The handshake lesson does not end. {game.Describe()}");
                game.ShakeHands();
                if (!game.Sees("YourNewContract") && game.TryClick("Button_Accept"))
                    game.Run(1);
            }
            game.Click("Button_Accept");
            game.Run(1);
            game.Click("Button_Back");
        }

        /// <summary>Takes the chances of the opening final until it is won and the menu has loaded.</summary>
        public void WinTheDreamFinal(SensiblePlayer player)
        {
            const int mostTries = 60;
            game.RunUntil(() => SensiblePlayer.HasChance, awaited: "the first chance of the final");
            for (var tries = 0; TutorialManager.Instance.OnTutorialMatch; tries++)
            {
                if (tries == mostTries)
                    throw new PlaytestFailure("The opening final cannot be won.");
                player.PlayChance();
                game.RunUntil(() => SensiblePlayer.HasChance || !TutorialManager.Instance.OnTutorialMatch);
            }
        }
    }
}
