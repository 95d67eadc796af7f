/*
 * Holds the two dialogs that ask for several things at once. They lay out their fields and hints
 * but check nothing: GenericPlayerPopupConfigurer reads IdentityForm and SupportPopupConfigurer
 * reads SupportForm, each by casting its view, and they decide when a hint appears.
 */
namespace Wonderkid.Game.Ui.PopUps.Layouts;

public sealed class IdentityForm : PopUpView
{
    public readonly TextField PlayerName = new("Input_Name", "K_Identity_Name");
    public readonly TextField Number = new("Input_ID", "K_Identity_Number");
    /// <summary>
    /// Hidden until ShowWhatIsMissing turns it on and shakes it. One hint serves both fields, so it
    /// stands beneath the two.
    /// </summary>
    public readonly Label MissingHint = new("Notification_Missing", Theme.Caption with { Color = Theme.Danger })
    {
        Key = "K_Identity_Missing",
        Active = false,
    };

    public IdentityForm()
        : base("Generic_Popup_PlayerId")
    {
        WithEmblem(Icons.Profile);
        Accept.Name = "Button_Submit";
        Body.AddRange(PlayerName, Number, MissingHint);
    }
}

public sealed class SupportForm : PopUpView
{
    /// <summary>
    /// Starts at -1, with no tab chosen, so that the player has to pick a kind. GetEmailType reads
    /// the tabs by position, so moving or inserting one changes which type is reported.
    /// </summary>
    public readonly Tabs Kinds = new("Container_CheckBox")
    {
        Selected = -1,
        Items =
        {
            new Tab("Checkbox_Opinion", "K_Support_Opinion", Icons.Social),
            new Tab("Checkbox_Error", "K_Support_Error", Icons.Repair),
            new Tab("Checkbox_Help", "K_Support_Help", Icons.Help),
        },
    };
    public readonly Label KindHint = new("Notification_Unchecked", Theme.Caption with { Color = Theme.Danger })
    {
        Key = "K_Support_ChooseKind",
        Active = false,
    };
    public readonly TextField Email = new("Container_Input_Field_Mail", "K_TypeYourMail");
    public readonly TextField Message = new("Container_Input_Field_Body", "K_SupportCentreBody")
    {
        Height = 380,
        Padding = (32, 20),
        MaxLength = 400,
        Wraps = true,
    };

    public SupportForm()
        : base("Support_Popup")
    {
        WithEmblem(Icons.Mail);
        Accept.Name = "Button_Send";
        // KindHint follows the tabs directly, so that it appears next to the choice it asks for.
        Body.AddRange(Kinds, KindHint, Email, Message);
    }
}
