namespace Wonderkid.Game.Ui.PopUps.Configurers;

/// <summary>Asks for a name and an identity number, which its listener reads when it hears OK.</summary>
public sealed class GenericPlayerPopupConfigurer : GenericPopupConfigurer
{
    public static GenericPlayerPopupConfigurer Instance => Scenes.Require<GenericPlayerPopupConfigurer>();

    public TextInput PlayerName => ((IdentityForm)View).PlayerName;
    public TextInput PlayerIdentify => ((IdentityForm)View).Number;

    public override bool AnnouncesItself => false;
}
