/*
 * Goes from the agreement through the title to the loading screen by the buttons a player would
 * use, then plays a sponsor's video. KeepsSplash stops Visit from removing the splash that these
 * steps start on.
 */
namespace Wonderkid.Playtest.Tour.Menu;

/// <summary>The way in, the notices that can bar it, and the sponsor break.</summary>
sealed class SplashTour : TourChapter
{
    protected override bool KeepsSplash => true;

    protected override void Show()
    {
        Page("Agreement");
        foreach (var page in (string[])["UserAgreement", "PrivacyPolicy"])
        {
            Game.Click($"Button_{page}");
            Page(page);
            Game.Click("Button_CloseRead");
        }
        Game.Click("Button_Agree");
        Page("Title");

        // The notice must be dismissed before the splash is clicked.
        AdsManager.Instance.SerializeStatus("""{"status":3}""");
        Page("MinorsNotice");
        VTPopUpMNG.Instance.DismissPopUp();
        Game.Run(1);

        Game.Click("Bgr_Splash_01");
        Page("Loading", settle: 0.2f);

        AdsManager.Instance.PlayAndroidVideo(Global.adConfig.ID_1_BACK);
        Page("SponsorBreak", settle: 1.2f);
    }
}
