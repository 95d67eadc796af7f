/*
 * Offers ready-made dialogs with a value bar, which differ in the buttons and extras they carry. A
 * public method lets Bar make a config with the text, bar and listener, adds its own buttons in a
 * copy made by "with", and passes that to ShowBar, which builds the dialog and shows it. The
 * configurer that comes back belongs to the dialog just made. A button is offered by giving it a
 * text, except the close button, which has a flag.
 */
namespace Wonderkid.Game.Ui.PopUps;

// Dialogs with a value bar. A caption or icon left out is the bar type's own.
public sealed partial class VTPopUpMNG
{
    /// <summary>
    /// Offers OK alone: the config's other button texts stay null, and a button without a text is
    /// not shown.
    /// </summary>
    public GenericBarPopupConfigurer ShowBarPopupOk(
        string text,
        string? title,
        string ok,
        string? barType,
        Action<PopUpButtons>? listener,
        string? barName = null,
        string? barIcon = null
    ) => ShowBar(Bar(text, title, barType, listener, barName, barIcon) with { OkButtonText = ok });

    /// <summary>
    /// Two choices, reported to the one listener, which tells them apart by the PopUpButtons value
    /// it gets.
    /// </summary>
    public GenericBarPopupConfigurer ShowBarPopupOkCancel(
        string text,
        string? title,
        string ok,
        string cancel,
        string? barType,
        Action<PopUpButtons>? listener,
        string? barName = null,
        string? barIcon = null
    ) =>
        ShowBar(
            Bar(text, title, barType, listener, barName, barIcon) with
            {
                OkButtonText = ok,
                CancelButtonText = cancel,
            }
        );

    /// <summary>
    /// Close is a flag and not a text, so unlike Cancel it needs no caption from the caller.
    /// </summary>
    public GenericBarPopupConfigurer ShowBarPopupOkClose(
        string text,
        string? title,
        string ok,
        string? barType,
        Action<PopUpButtons>? listener,
        string? barName = null,
        string? barIcon = null
    ) =>
        ShowBar(
            Bar(text, title, barType, listener, barName, barIcon) with
            {
                OkButtonText = ok,
                HasCloseButton = true,
            }
        );

    /// <summary>The buttons stay live, so that a video that is not there can be answered otherwise.</summary>
    public GenericBarPopupConfigurer ShowBarPopupOkVideoCancel(
        string text,
        string? title,
        string video,
        string cancel,
        string? barType,
        Action<PopUpButtons>? listener,
        string? barName = null,
        string? barIcon = null
    ) =>
        ShowBar(
            Bar(text, title, barType, listener, barName, barIcon) with
            {
                OkExtraButtonText = video,
                CancelButtonText = cancel,
                DontDisableButtons = true,
            }
        );

    /// <summary>
    /// Differs from ShowBarPopupOk only in showCoach, which travels in the config as
    /// ShowCoachUpset; with false the two make equal configs.
    /// </summary>
    public GenericBarPopupConfigurer ShowBarSkillsPopupOk(
        string text,
        string? title,
        string ok,
        string? barType,
        Action<PopUpButtons>? listener,
        bool showCoach,
        string? barName = null,
        string? barIcon = null
    ) =>
        ShowBar(
            Bar(text, title, barType, listener, barName, barIcon) with
            {
                OkButtonText = ok,
                ShowCoachUpset = showCoach,
            }
        );

    /// <summary>
    /// The null is the cancel text, which leaves the dialog with OK alone. The relation serves as
    /// the bar type, for example PopUpBarConfig.FANS, and the dialog gets no title.
    /// </summary>
    public GenericBarPopupConfigurer ShowRelationPopUpBarImageOk(
        string text,
        string ok,
        string itemName,
        string? spriteName,
        string relation,
        Action<PopUpButtons>? listener
    ) => ShowRelationPopUpBarImageOkAndCancel(text, ok, null, itemName, spriteName, relation, listener);

    /// <summary>The item's picture, with the girlfriend's portrait when the sprite names one.</summary>
    public GenericBarPopupConfigurer ShowRelationPopUpBarImageOkAndCancel(
        string text,
        string ok,
        string? cancel,
        string itemName,
        string? spriteName,
        string relation,
        Action<PopUpButtons>? listener
    ) =>
        ShowBar(
            Bar(text, null, relation, listener) with
            {
                OkButtonText = ok,
                CancelButtonText = cancel,
                Picture = Item(itemName).SetGirlfriend(spriteName),
            }
        );

    /// <summary>
    /// Fills in what the bar dialogs share and sets no button, so a caller that adds none gets a
    /// dialog without any. A null barName or barIcon is passed on as it is and means the bar type's
    /// own.
    /// </summary>
    static PopUpBarConfig Bar(
        string text,
        string? title,
        string? barType,
        Action<PopUpButtons>? listener,
        string? barName = null,
        string? barIcon = null
    ) =>
        new(text, title, barType)
        {
            BarName = barName,
            BarIcon = barIcon,
            ButtonAction = listener,
        };

    /// <summary>
    /// The config is used twice: BarDialog is built from it, and Show gets it for the texts,
    /// buttons and listener. Pass the same instance to both, or the bar and the rest of the dialog
    /// may disagree.
    /// </summary>
    GenericBarPopupConfigurer ShowBar(PopUpBarConfig config) =>
        Show(new BarDialog(config), new GenericBarPopupConfigurer(), config);
}
