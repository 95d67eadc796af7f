namespace Wonderkid.Game.Ui.PopUps;

/// <summary>Asks the player to take note of the privacy policy. It goes through no queue, and closes itself.</summary>
public sealed class Popup_Privacy_Policy : PopUpView
{
    public Popup_Privacy_Policy()
        : base("Popup_Privacy_Policy")
    {
        WithEmblem(Icons.Lock);
        (Title.Key, Title.Active, Text.Key) = (LegalPage.PrivacyPolicy.TitleKey, true, "K_Privacy_Text");
        (Cancel.Name, Cancel.Label.Key, Accept.Label.Key) = ("Button_Link", "K_Privacy_Read", "K_Ok");
        Video.Active = Competitions.Active = Confetti.Active = false;
        Cancel.OnClick.Add(() => LegalPage.PrivacyPolicy.Open(over: this));
        Accept.OnClick.Add(OnOkPressed);
    }

    public void OnOkPressed()
    {
        Prefs.SetInt(PlayerPrefKeys.POLICY_ACCEPTED, 1);
        Destroy();
    }
}
