/*
 * Lays out the agreement dialog and exposes its four buttons without handlers; SplashLoader
 * attaches the clicks and shows it only while no agreement is stored.
 */
namespace Wonderkid.Game.Shell.Splash;

/// <summary>Asks, once, for the player's agreement. It leaves the title picture in sight.</summary>
public sealed class AgreementView : Dialog
{
    public readonly SecondaryButton Terms = new("Button_UserAgreement", LegalPage.UserAgreement.TitleKey);
    public readonly SecondaryButton Privacy = new("Button_PrivacyPolicy", LegalPage.PrivacyPolicy.TitleKey);
    public readonly QuietButton Quit = new("Button_Quit", "K_Agreement_Quit");
    public readonly TextButton Agree = new("Button_Agree", "K_Agreement_Agree", Theme.MainPlate);

    /// <summary>
    /// Ten above the splash's own depth and ten below the pop-ups', so it covers the title but
    /// never a pop-up at that depth.
    /// </summary>
    public AgreementView()
        : base("Panel_Agreement", "K_Agreement_Title", Depths.PopUp - 10)
    {
        Scrim.Plate = null;
        Body.Gap = Theme.WideGap;
        Frame.Anchor = Anchor.Bottom;
        Body.AddRange(
            new Label("Label_Text", Theme.Body) { Key = "K_Agreement_Text" },
            new Row(Spread.Equal, Theme.Gap) { Terms, Privacy }
        );
        Buttons.AddRange(Quit, Agree);
    }
}
