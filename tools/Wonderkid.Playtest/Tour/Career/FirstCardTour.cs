/*
 * Follows the guide of a new career, capturing each stage, until the first chance of a match
 * appears.
 */
namespace Wonderkid.Playtest.Tour.Career;

sealed class FirstCardTour : TourChapter
{
    protected override void Show()
    {
        Game.StartGuidedCareer();
        for (var stage = 1; !SensiblePlayer.HasChance; stage++)
        {
            Game.RunUntil(() => Game.HasGuide || Game.HasMessage || SensiblePlayer.HasChance);
            if (SensiblePlayer.HasChance)
                break;
            Page($"Stage{stage}", settle: 1);
            Game.FollowGuide();
            Game.Run(0.2f);
            // Twelve stages may pass; a thirteenth is captured and followed, and then fails the
            // tour instead of looping on.
            if (stage > 12)
                throw new PlaytestFailure("The guide does not lead to the match.");
        }
    }
}
