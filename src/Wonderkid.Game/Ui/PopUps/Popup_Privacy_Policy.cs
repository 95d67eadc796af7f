namespace Wonderkid.Game.Ui.PopUps;

/// <summary>Says what the game does with the player's data. It goes through no queue, and closes itself.</summary>
public sealed class Popup_Privacy_Policy : PopUpView
{
    public Popup_Privacy_Policy()
        : base("Popup_Privacy_Policy", Depths.UpperPopUp)
    {
        WithEmblem(Icons.Lock);
        (Title.Key, Title.Active, Text.Key, Accept.Label.Key) = ("K_Privacy_Title", true, "K_Privacy_Text", "K_Ok");
        Cancel.Active = Video.Active = Competitions.Active = Confetti.Active = false;
        Accept.OnClick.Add(OnOkPressed);
        if (Address is not null)
            Body.Add(new SecondaryButton("Button_Link", "K_Privacy_Link", OnLinkPressed));
    }

    /// <summary>The policy's web page, if the settings name one.</summary>
    public static Uri? Address =>
        Uri.TryCreate(Settings.Text("PRIVACY_URL"), UriKind.Absolute, out var page) ? page : null;

    public static void OnLinkPressed()
    {
        if (Address is { } page)
            Host.OpenWebPage(page);
    }

    public void OnOkPressed()
    {
        Prefs.SetInt(PlayerPrefKeys.POLICY_ACCEPTED, 1);
        Destroy();
    }
}
