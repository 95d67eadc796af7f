/*
 * Puts up the dialogs that want something from the player. Payments go through ShowPayDialog,
 * which sets the price once the dialog has been made. Text prompts go through Typed, which stores
 * a listener that takes the typed text as well as the button, and mostly on to ShowInput for the
 * common layout. The support and identity forms bring their own view and configurer.
 */
namespace Wonderkid.Game.Ui.PopUps;

// Dialogs that ask for something: gems, a text, a code, a mail, who the player is.
public sealed partial class VTPopUpMNG
{
    /// <summary>
    /// Shares its dialog with ShowPopUpCoinNotEnough; the coins flag alone tells the two apart,
    /// here false.
    /// </summary>
    public PayGemsPopupConfigurer ShowPopUpBuyWithGems(
        string text,
        string? title,
        int price,
        Action<PopUpButtons>? listener
    ) => ShowPayDialog(text, title, price, listener, coins: false);

    /// <summary>
    /// The coins variant of the pay dialog: the flag picks the layout and keeps the icon on the
    /// accept button as the layout made it, even at a price of 0.
    /// </summary>
    public PayGemsPopupConfigurer ShowPopUpCoinNotEnough(
        string text,
        string? title,
        int price,
        Action<PopUpButtons>? listener
    ) => ShowPayDialog(text, title, price, listener, coins: true);

    /// <summary>
    /// No OK text is passed to Answer, only the close button is asked for.
    /// </summary>
    PayGemsPopupConfigurer ShowPayDialog(
        string text,
        string? title,
        int price,
        Action<PopUpButtons>? listener,
        bool coins
    )
    {
        var dialog = Show(
            DialogLayouts.PayGems(coins),
            new PayGemsPopupConfigurer(),
            Answer(text, title, listener, close: true)
        );
        // The price can follow Show because a pop-up put on an idle queue comes up a frame later,
        // and one that has to wait comes up later still.
        dialog.SetGemsPrice(price);
        // Only a gem dialog with a price of exactly 0 gets this icon; a price of 5, or a coin
        // dialog at 0, keeps what it had.
        if (price == 0 && !coins)
            dialog.View.Accept.IconName = Icons.Gem;
        return dialog;
    }

    /// <summary>
    /// The listener gets the typed text with OK and "" with close, so it should look at the button
    /// before it uses the text.
    /// </summary>
    public GenericPopupConfigurer ShowInputPopUpOkAndClose(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons, string> listener
    ) => ShowInput(Typed(text, title, listener, ok, close: true));

    public GenericPopupConfigurer ShowInputPopUpOk(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons, string> listener
    ) => ShowInput(Typed(text, title, listener, ok));

    /// <summary>
    /// With no OK text there is no OK button, and close is the way out that is offered.
    /// </summary>
    public GenericPopupConfigurer ShowInputPopUpClose(
        string text,
        string? title,
        Action<PopUpButtons, string> listener
    ) => ShowInput(Typed(text, title, listener, close: true));

    /// <summary>
    /// The last two strings are captions, OK before Cancel; no close button is asked for.
    /// </summary>
    public GenericPopupConfigurer ShowInputPopUpOkAndCancel(
        string text,
        string? title,
        string ok,
        string cancel,
        Action<PopUpButtons, string> listener
    ) => ShowInput(Typed(text, title, listener, ok, cancel));

    /// <summary>Asks for a gift code, in words of its own.</summary>
    /// <param name="extra">A second button, which answers <see cref="PopUpButtons.BT_EXTRA"/>; none without a text.</param>
    public GenericPopupConfigurer ShowCouponInputPopUpOk(Action<PopUpButtons, string> listener, string? extra = null) =>
        Show(
            DialogLayouts.Coupon(),
            Typed(
                Localization.Get("K_Coupon_Text"),
                Localization.Get("K_Coupon_Title"),
                listener,
                Localization.Get("K_Coupon_Redeem"),
                close: true
            ) with
            {
                CompetitionsButtonText = extra,
            }
        );

    /// <summary>The listener gets the address and the message, each "" while nothing is typed.</summary>
    public SupportPopupConfigurer ShowInputSupportPopUp(
        string? title,
        string? ok,
        Action<PopUpButtons, string, string> listener
    ) => Show(new SupportForm(), new SupportPopupConfigurer(listener), Answer(null, title, null, ok, close: true));

    /// <summary>
    /// Neither Cancel nor close is asked for, so OK is the one button this config offers. The texts
    /// are looked up here, as a config holds words already translated.
    /// </summary>
    public GenericPlayerPopupConfigurer ShowPopUpPlayer(Action<PopUpButtons>? listener) =>
        Show(
            new IdentityForm(),
            new GenericPlayerPopupConfigurer(),
            Answer(
                Localization.Get("K_Identity_Text"),
                Localization.Get("K_Identity_Title"),
                listener,
                Localization.Get("K_Identity_Submit")
            )
        );

    /// <summary>
    /// Passes null as the plain listener and sets InputButtonAction instead, so that one answer
    /// does not reach the caller by two routes. Captions left null leave their buttons out.
    /// </summary>
    static PopUpConfig Typed(
        string text,
        string? title,
        Action<PopUpButtons, string> listener,
        string? ok = null,
        string? cancel = null,
        bool close = false
    ) => Answer(text, title, null, ok, cancel, close) with { InputButtonAction = listener };

    /// <summary>
    /// Asks for a new layout with each call, since a dialog is destroyed when it is dismissed.
    /// </summary>
    GenericPopupConfigurer ShowInput(PopUpConfig config) => Show(DialogLayouts.Input(), config);
}
