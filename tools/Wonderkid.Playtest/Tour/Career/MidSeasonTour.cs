namespace Wonderkid.Playtest.Tour.Career;

/// <summary>The question that opens the mid-season transfer window, and the offers from his own country.</summary>
sealed class MidSeasonTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.SkipToMidSeason();
        Game.SkipFixtures(1);
        Game.OpenMenu();
        Page("Window");
        Game.Click("Button_Accept");
        Game.Await("Container_Transfer");
        Page("Offers", settle: 1);
        if (Game.All("Button_Offer").FirstOrDefault() is not { } offer)
            return;
        Game.Click(offer);
        Game.Click("Button_Accept");
        Page("Contract", settle: 1);
    }
}
