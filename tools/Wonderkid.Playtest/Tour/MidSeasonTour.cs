namespace Wonderkid.Playtest.Tour;

/// <summary>The question that opens the mid-season transfer window.</summary>
sealed class MidSeasonTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.SkipToMidSeason();
        Game.SkipFixtures(1);
        Game.OpenMenu();
        Page("Window");
    }
}
