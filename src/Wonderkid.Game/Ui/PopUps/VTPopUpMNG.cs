/*
 * Builds ready-made dialogs and notices and hands them to the inherited ShowPopUp. Most dialog
 * methods pick a layout from DialogLayouts, have Answer turn texts, buttons and listener into a
 * PopUpConfig, adjust that record with a with expression, and pass both to Show. Show attaches a
 * new GenericPopupConfigurer to the layout, applies the record, queues the view and returns the
 * configurer. ShowPopUpOk repeats these steps itself because it passes a blocking flag on, and the
 * social dialogs reach Show through ShowSocial. Toasts and the loading screen go straight to
 * ShowPopUp and return nothing.
 */
namespace Wonderkid.Game.Ui.PopUps;

/// <summary>
/// The main pop-up queue, and the ready-made pop-ups: plain dialogs here, and those with a picture, a value bar or a
/// form beside. Texts come already translated. A refused pop-up is destroyed, and its listener is never called.
/// </summary>
public sealed partial class VTPopUpMNG : PopUp
{
    /// <summary>
    /// Asks Scenes on each read; no reference is kept here.
    /// </summary>
    public static VTPopUpMNG Instance => Scenes.Require<VTPopUpMNG>();

    /// <summary>With <paramref name="pblock"/>, every other pop-up is refused until a dismiss.</summary>
    public GenericPopupConfigurer ShowPopUpOk(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons>? listener,
        bool pblock = true
    )
    {
        // Written out because Show has no parameter for pblock. The flag defaults to true, so a
        // caller that wants other pop-ups accepted meanwhile must pass false.
        var dialog = new GenericPopupConfigurer();
        DialogLayouts.Generic().Attach(dialog).SetConfig(Answer(text, title, listener, ok));
        // The configurer's Node is read only after Attach has run; keep that order.
        ShowPopUp(dialog.Node, pblock);
        return dialog;
    }

    /// <summary>
    /// One listener serves both the ok and the close button, and the PopUpButtons value it receives
    /// is what tells them apart.
    /// </summary>
    public GenericPopupConfigurer ShowPopUpOkAndClose(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Generic(), Answer(text, title, listener, ok, close: true));

    public GenericPopupConfigurer ShowPopUpWarningOk(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Warning(), Answer(text, title, listener, ok));

    public GenericPopupConfigurer ShowParticlesPopUpOk(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Generic(Icons.Cup), Answer(text, title, listener, ok) with { HasParticles = true });

    public GenericPopupConfigurer ShowPopUpOkCustomBackgroundColor(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons>? listener,
        Color color
    ) => Show(DialogLayouts.Generic(), Answer(text, title, listener, ok) with { BackgroundColor = color });

    /// <summary>
    /// No ok text is passed, so OkButtonText and CancelButtonText stay null and the close button is
    /// the only one the record asks for.
    /// </summary>
    public GenericPopupConfigurer ShowPopUpClose(string text, string? title, Action<PopUpButtons>? listener) =>
        Show(DialogLayouts.Generic(Icons.Help), Answer(text, title, listener, close: true));

    /// <summary>
    /// The labels ok and cancel are neighbouring strings, so swapping them compiles and puts the
    /// wrong word on each button.
    /// </summary>
    public GenericPopupConfigurer ShowPopUpOkAndCancel(
        string text,
        string? title,
        string ok,
        string cancel,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Generic(), Answer(text, title, listener, ok, cancel));

    /// <summary>A question whose yes deletes for good.</summary>
    public GenericPopupConfigurer ShowPopUpDestroyOrCancel(
        string text,
        string? title,
        string ok,
        string cancel,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Generic(Icons.Trash), Answer(text, title, listener, ok, cancel) with { Destroys = true });

    /// <summary>
    /// Only the layout's depth differs from ShowPopUpOkAndCancel. The view still goes through Show
    /// and ShowPopUp, so a higher layer does not let it bypass the queue or a block.
    /// </summary>
    public GenericPopupConfigurer ShowPopUpOkAndCancelOnUpperLayer(
        string text,
        string? title,
        string ok,
        string cancel,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Generic(depth: Depths.UpperPopUp), Answer(text, title, listener, ok, cancel));

    /// <summary>
    /// With cancelDecides left false the record equals that of ShowPopUpOkAndCancel, and only the
    /// layout differs.
    /// </summary>
    public GenericPopupConfigurer ShowDecoratedPopUpOkAndCancel(
        string text,
        string? title,
        string ok,
        string cancel,
        Action<PopUpButtons>? listener,
        bool cancelDecides = false
    ) =>
        Show(
            DialogLayouts.Decorated(),
            Answer(text, title, listener, ok, cancel) with
            {
                CancelDecides = cancelDecides,
            }
        );

    /// <summary>
    /// Takes the title before the text, the reverse of the other dialogs here. Both are strings, so
    /// a call copied from a sibling compiles with the two exchanged.
    /// </summary>
    public GenericPopupConfigurer ShowPopUpCompetitions(
        string? title,
        string text,
        string ok,
        string competitions,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Generic(Icons.Cup),
            Answer(text, title, listener, ok) with
            {
                CompetitionsButtonText = competitions,
            }
        );

    public GenericPopupConfigurer ShowGirlPopUpOk(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Girl(), Answer(text, title, listener, ok));

    /// <summary>
    /// Takes no button label: the record carries a SocialAction instead of an ok text.
    /// </summary>
    public GenericPopupConfigurer ShowPopUpInstagramFollow(
        string text,
        string? title,
        Action<PopUpButtons>? listener
    ) => ShowSocial(SocialAction.Follow, text, title, listener);

    public GenericPopupConfigurer ShowPopUpFacebookLike(string text, string? title, Action<PopUpButtons>? listener) =>
        ShowSocial(SocialAction.Like, text, title, listener);

    public GenericPopupConfigurer ShowPopUpRateApp(string text, string? title, Action<PopUpButtons>? listener) =>
        ShowSocial(SocialAction.Rate, text, title, listener);

    public GenericPopupConfigurer ShowPopUpSubscribeFacebook(
        string text,
        string? title,
        Action<PopUpButtons>? listener
    ) => ShowSocial(SocialAction.Subscribe, text, title, listener);

    // Notices that need no answer

    public void ShowFadeInFadeOutPopUp(string text, bool plock) =>
        ShowPopUp(new TextToast(text).ClosingOn(this), plock);

    /// <summary>
    /// ClosingOn receives this queue, the same one that shows the toast. The flag goes to ShowPopUp
    /// just as pblock does in ShowPopUpOk.
    /// </summary>
    public void ShowFadeInFadeOutAchievementPopUp(string text, string title, bool plock) =>
        ShowPopUp(new AchievementToast(text, title).ClosingOn(this), plock);

    /// <summary>
    /// Unlike the toasts, this view is not given ClosingOn, and the method returns no handle to it.
    /// </summary>
    public void ShowLoadingScreen() =>
        ShowPopUp(new BusyView("Loading_Video_Popup", Depths.PopUp).Saying("K_Loading_Video"));

    /// <summary>The record of most dialogs: its texts, the buttons it offers, and whom they tell.</summary>
    static PopUpConfig Answer(
        string? text,
        string? title,
        Action<PopUpButtons>? listener,
        string? ok = null,
        string? cancel = null,
        bool close = false
    ) =>
        new(text, title)
        {
            OkButtonText = ok,
            CancelButtonText = cancel,
            HasCloseButton = close,
            ButtonAction = listener,
        };

    /// <summary>
    /// Common to the four social dialogs, which differ only in the action. Each has a close button
    /// and no ok text, so the player can leave without following the action.
    /// </summary>
    GenericPopupConfigurer ShowSocial(
        SocialAction action,
        string text,
        string? title,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Generic(Icons.Gift),
            Answer(text, title, listener, close: true) with
            {
                SocialButton = action,
            }
        );

    /// <summary>
    /// Supplies the plain configurer; the generic overload below lets the other halves of this
    /// class pass a derived one and get it back with its own type.
    /// </summary>
    GenericPopupConfigurer Show(PopUpView view, PopUpConfig config) => Show(view, new GenericPopupConfigurer(), config);

    /// <summary>Dresses the layout from the record and queues it. The configurer is answered even when refused.</summary>
    T Show<T>(PopUpView view, T configurer, PopUpConfig config)
        where T : GenericPopupConfigurer
    {
        // The record is applied before ShowPopUp, so the view is complete by the time the queue
        // takes or refuses it.
        view.Attach(configurer).SetConfig(config);
        ShowPopUp(view);
        return configurer;
    }
}
