/*
 * Puts up dialogs built around a picture. The picture comes from an item name, through Item, or
 * ready-made as a widget; Pictured joins it to the text, buttons and listener in one config, and
 * Show pairs that with a layout for plain, large or speaker pictures. The overloads that take a
 * name mostly resolve it and call the one that takes a widget. Sponsor dialogs pass through
 * ShowSponsor, where the card itself decides about the particles.
 */
namespace Wonderkid.Game.Ui.PopUps;

// Dialogs with a picture. An item name is one of PopUpImages, without its "Item_".
public sealed partial class VTPopUpMNG
{
    /// <summary>
    /// Only LUXURY is told apart from the rest: ITEMS and ICONS both drop the sprite name, and the
    /// dialog then shows the present.
    /// </summary>
    public enum AtlasID
    {
        LUXURY,
        ITEMS,
        ICONS,
    }

    /// <summary>Only a luxury sprite is drawn; any other atlas shows the plain item picture.</summary>
    public GenericPopupConfigurer ShowPopUpImageOkAndCancel(
        string text,
        string? title,
        string ok,
        string cancel,
        string? spriteName,
        AtlasID atlas,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Image(),
            Pictured(text, title, listener, new ItemPicture(atlas == AtlasID.LUXURY ? spriteName : null), ok, cancel)
        );

    /// <summary>
    /// Takes an item name where the overload with an atlas takes a sprite name: "Gem" is right
    /// here, while a sprite's own name would get "Item_" put before it.
    /// </summary>
    public GenericPopupConfigurer ShowPopUpImageOkAndCancel(
        string text,
        string? title,
        string ok,
        string cancel,
        string itemName,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Image(), Pictured(text, title, listener, Item(itemName), ok, cancel));

    public GenericPopupConfigurer ShowPopUpImageOk(
        string text,
        string? title,
        string ok,
        string itemName,
        Action<PopUpButtons>? listener
    ) => ShowPopUpImageOk(text, title, ok, Item(itemName), listener);

    /// <summary>
    /// The widget becomes part of the pop-up and goes when that is destroyed, so make a new one for
    /// each call.
    /// </summary>
    public GenericPopupConfigurer ShowPopUpImageOk(
        string text,
        string? title,
        string ok,
        Widget item,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Image(), Pictured(text, title, listener, item, ok));

    /// <summary>
    /// Same config as ShowPopUpImageOk; only the layout, Speaker in place of Image, differs.
    /// </summary>
    public GenericPopupConfigurer ShowPopUpImageOkAgentType(
        string text,
        string? title,
        string ok,
        Widget item,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Speaker(), Pictured(text, title, listener, item, ok));

    public GenericPopupConfigurer ShowPopUpImageOkAndClose(
        string text,
        string ok,
        string itemName,
        Action<PopUpButtons>? listener
    ) => ShowPopUpImageOkAndClose(text, ok, Item(itemName), listener);

    /// <summary>
    /// Has no title parameter and passes null for it. The close button is added in a copy, because
    /// Pictured has no parameter for it.
    /// </summary>
    public GenericPopupConfigurer ShowPopUpImageOkAndClose(
        string text,
        string ok,
        Widget item,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Image(), Pictured(text, null, listener, item, ok) with { HasCloseButton = true });

    /// <summary>
    /// Being signed gives the card its colours and flying coins, and through ShowSponsor the dialog
    /// its particles.
    /// </summary>
    public GenericPopupConfigurer ShowPopUpImageSponsorOk(
        string text,
        string? title,
        string ok,
        string sponsorName,
        string sponsorSprite,
        int income,
        Action<PopUpButtons>? listener
    ) => ShowSponsor(text, title, ok, new SponsorPicture(sponsorName, sponsorSprite, income, signed: true), listener);

    /// <summary>
    /// Takes the same arguments as ShowPopUpImageSponsorOk, but the card turns grey with a
    /// red-flagged edge and income, and there are no particles.
    /// </summary>
    public GenericPopupConfigurer ShowPopUpImageSponsorLost(
        string text,
        string? title,
        string ok,
        string sponsorName,
        string sponsorSprite,
        int income,
        Action<PopUpButtons>? listener
    ) => ShowSponsor(text, title, ok, new SponsorPicture(sponsorName, sponsorSprite, income, signed: false), listener);

    /// <summary>
    /// "Coin" becomes "Item_Coin" and gets the coins icon; "Girlfriend_01" gets a portrait. A name
    /// outside the stock list is tried as a sprite, "Item_" included, and if there is no such art a
    /// present is shown.
    /// </summary>
    static ItemPicture Item(string itemName) => PopUpImages.Create($"Item_{itemName}");

    /// <summary>
    /// OK is required here and Cancel is not: null leaves it out. Use "with" on the result for
    /// anything further, as the close button and the particles do.
    /// </summary>
    static PopUpConfig Pictured(
        string text,
        string? title,
        Action<PopUpButtons>? listener,
        Widget picture,
        string ok,
        string? cancel = null
    ) => Answer(text, title, listener, ok, cancel) with { Picture = picture };

    // A signed sponsor is celebrated; a lost one is not.
    GenericPopupConfigurer ShowSponsor(
        string text,
        string? title,
        string ok,
        SponsorPicture card,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.BigImage(), Pictured(text, title, listener, card, ok) with { HasParticles = card.Signed });
}
