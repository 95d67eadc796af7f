namespace Wonderkid.Game.Ui.PopUps.Configurers;

/// <summary>Asks for a name and an identity number, which its listener reads when it hears OK.</summary>
public sealed class GenericPlayerPopupConfigurer : GenericPopupConfigurer
{
    public static GenericPlayerPopupConfigurer Instance => Scenes.Require<GenericPlayerPopupConfigurer>();

    public TextInput PlayerName => ((IdentityForm)View).PlayerName;
    public TextInput PlayerIdentify => ((IdentityForm)View).Number;

    /// <summary>Both fields hold something to check.</summary>
    public bool IsFilledIn =>
        !string.IsNullOrWhiteSpace(PlayerName.Text) && !string.IsNullOrWhiteSpace(PlayerIdentify.Text);

    /// <summary>Keeps the form up, its answer ready again, and says what it lacks.</summary>
    public void ShowWhatIsMissing()
    {
        EnableButtons();
        var hint = ((IdentityForm)View).MissingHint;
        hint.Active = true;
        hint.Shake();
    }

    public override bool AnnouncesItself => false;
}
