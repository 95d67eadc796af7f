/*
 * Drives the support form and passes each answer to the listener given at construction, together
 * with both texts, in place of the config's own actions. The kind of message is not among those
 * arguments, so it is asked for through GetEmailType. A listener that refuses an attempt marks
 * what is wrong, and the Changed handlers that SetConfig adds undo the marks as the player edits.
 */
using static Wonderkid.Game.Ui.PopUps.PopUp;

namespace Wonderkid.Game.Ui.PopUps.Configurers;

/// <summary>The support form. After a refused attempt, any correction brings the send button back.</summary>
public sealed class SupportPopupConfigurer(Action<PopUpButtons, string, string> listener) : GenericPopupConfigurer
{
    SupportForm Form => (SupportForm)View;

    /// <summary>
    /// Keeps the base SetConfig from making a click on the scrim close the form, whatever has been
    /// typed.
    /// </summary>
    protected override bool IsEasilyClosed => false;

    protected override bool ClosesOnEscape => Config.HasCloseButton && Form.Email.Text == "" && Form.Message.Text == "";

    public override void SetConfig(PopUpConfig config)
    {
        // The defaults go into a copy, so the caller's config is left unchanged.
        base.SetConfig(
            config with
            {
                Title = OrDefault(config.Title, "K_Support_Title"),
                OkButtonText = OrDefault(config.OkButtonText, "K_Support_Send"),
            }
        );
        Form.Email.Changed += _ => SetEmailEmpty(false);
        Form.Message.Changed += _ => SetBodyEmpty(false);
        Form.Kinds.Changed += _ =>
        {
            HideNotificationEmailTypeEmpty();
            EnableButtons();
        };
    }

    /// <summary>
    /// The numbers are positions in SupportForm.Kinds, so they must follow the order of its tabs.
    /// No choice is -1, which falls through to the empty string that IsEmailTypeEmpty looks for.
    /// </summary>
    public string GetEmailType() =>
        Form.Kinds.Selected switch
        {
            0 => "OPINION",
            1 => "BUG",
            2 => "HELP",
            _ => "",
        };

    public bool IsEmailTypeEmpty() => GetEmailType() == "";

    public void SetEmailEmpty(bool invalid) => Mark(Form.Email, invalid);

    public void SetBodyEmpty(bool invalid) => Mark(Form.Message, invalid);

    public void ShowNotificationEmailTypeEmpty() => Form.KindHint.Active = true;

    public void HideNotificationEmailTypeEmpty() => Form.KindHint.Active = false;

    protected override void Report(PopUpButtons button) => listener(button, Form.Email.Text, Form.Message.Text);

    static string OrDefault(string? text, string key) => string.IsNullOrEmpty(text) ? Localization.Get(key) : text;

    /// <summary>
    /// Both fields share the same answer buttons, so the last call decides whether they are
    /// enabled.
    /// </summary>
    void Mark(TextField field, bool invalid)
    {
        foreach (var label in field.Descendants().OfType<Label>())
            label.Color = invalid ? Theme.Danger : Color.White;
        if (invalid)
            DisableButtons();
        else
            EnableButtons();
    }
}
