/*
 * Captures the guided parts of the game in two chapters. GuideTour starts the intro tutorial
 * directly for a given name, nation and number, then plays the final; FirstCardTour follows the
 * guide of a new career until the first chance comes.
 */
namespace Wonderkid.Playtest.Tour;

sealed class GuideTour : TourChapter
{
    protected override bool KeepsSplash => true;

    protected override void Show()
    {
        Game.PassSplash();
        Game.Run(4);
        VTGameManager.Instance.StartIntroTutorial("Sam Okoro", Shortcuts.England, 10);
        ShowFinal();
    }

    /// <summary>
    /// Each of the three plays is done when CurrentStepProgress moves on from its number, so the
    /// stroke that the guide shows is repeated until one counts; after ten without progress the
    /// tour fails.
    /// </summary>
    void ShowFinal()
    {
        var tutorial = TutorialManager.Instance;
        for (var play = 0; play < 3; play++)
        {
            Game.RunUntil(() => SensiblePlayer.HasChance);
            Page($"Final{play + 1}", settle: 0.9f);
            for (var tries = 0; tutorial.CurrentStepProgress == play; tries++)
            {
                if (tries == 10)
                    throw new PlaytestFailure("The stroke that the hand shows does not score.");
                Game.RunUntil(() => SensiblePlayer.HasChance);
                Game.FollowGuide();
                new SensiblePlayer(Game).AwaitOutcome();
            }
        }
        Page("Podium", settle: 4);
        Game.Await("Label_FlashBack");
        Page("FlashBack");
    }
}

sealed class FirstCardTour : TourChapter
{
    protected override void Show()
    {
        Game.StartGuidedCareer();
        for (var stage = 1; !SensiblePlayer.HasChance; stage++)
        {
            Game.RunUntil(() => Game.HasGuide || Game.HasMessage || SensiblePlayer.HasChance);
            // The wait also ends when a chance comes, and that is no stage to capture.
            if (SensiblePlayer.HasChance)
                break;
            Page($"Stage{stage}", settle: 1);
            Game.FollowGuide();
            Game.Run(0.2f);
            if (stage > 12)
                throw new PlaytestFailure("The guide does not lead to the match.");
        }
    }
}
