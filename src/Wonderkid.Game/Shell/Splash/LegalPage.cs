namespace Wonderkid.Game.Shell.Splash;

/// <summary>A page of terms: the game's own text, or the publisher's web page when the setting "content-server" names one.</summary>
public sealed record LegalPage(string TitleKey, string TextKey, string ServerPath)
{
    public static readonly LegalPage UserAgreement = new(
        "K_UserAgreement_Title",
        "K_UserAgreement_Text",
        "/data/privacy.htm"
    );
    public static readonly LegalPage PrivacyPolicy = new(
        "K_PrivacyPolicy_Title",
        "K_PrivacyPolicy_Text",
        "/data/policy.htm"
    );

    /// <param name="over">The dialog that offered it, whose place it takes while it is read.</param>
    public void Open(Dialog? over = null)
    {
        if (
            Uri.TryCreate(Settings.Text("content-server"), UriKind.Absolute, out var server)
            && server.Scheme is "http" or "https"
        )
            Host.OpenWebPage(new Uri(server, ServerPath));
        else
            Scenes.Get(PersistentScene.Name).Root.Add(Reader()).StandingInFor(over);
    }

    Dialog Reader()
    {
        var dialog = new Dialog("Panel_Read", TitleKey, Depths.UpperPopUp);
        dialog.Body.Add(new Label("Label_Text", Theme.Body with { Size = 38 }) { Key = TextKey, Align = Align.Left });
        dialog.Buttons.Add(
            new SecondaryButton("Button_CloseRead", "K_Agreement_Back", dialog.Destroy) { LeadsBack = true }
        );
        return dialog;
    }
}
