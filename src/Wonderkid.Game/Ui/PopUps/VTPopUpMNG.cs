namespace Wonderkid.Game.Ui.PopUps;

/// <summary>
/// The main pop-up queue, and the ready-made pop-ups. Texts come already translated. A refused pop-up is destroyed,
/// and its listener is never called.
/// </summary>
public sealed class VTPopUpMNG : PopUp
{
    public enum AtlasID
    {
        LUXURY,
        ITEMS,
        ICONS,
    }

    public static VTPopUpMNG Instance => Scenes.Require<VTPopUpMNG>();

    // Plain dialogs

    /// <summary>With <paramref name="pblock"/>, every other pop-up is refused until a dismiss.</summary>
    public GenericPopupConfigurer ShowPopUpOk(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons>? listener,
        bool pblock = true
    )
    {
        var dialog = Configure(
            DialogLayouts.Generic(),
            new(text, title) { OkButtonText = ok, ButtonAction = listener }
        );
        ShowPopUp(dialog.Node, pblock);
        return dialog;
    }

    public GenericPopupConfigurer ShowPopUpOkAndClose(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Generic(),
            new(text, title)
            {
                OkButtonText = ok,
                HasCloseButton = true,
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowPopUpWarningOk(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Warning(), new(text, title) { OkButtonText = ok, ButtonAction = listener });

    public GenericPopupConfigurer ShowParticlesPopUpOk(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Generic(Icons.Cup),
            new(text, title)
            {
                OkButtonText = ok,
                HasParticles = true,
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowPopUpOkCustomBackgroundColor(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons>? listener,
        Color color
    ) =>
        Show(
            DialogLayouts.Generic(),
            new(text, title)
            {
                OkButtonText = ok,
                BackgroundColor = color,
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowPopUpClose(string text, string? title, Action<PopUpButtons>? listener) =>
        Show(DialogLayouts.Generic(Icons.Help), new(text, title) { HasCloseButton = true, ButtonAction = listener });

    public GenericPopupConfigurer ShowPopUpOkAndCancel(
        string text,
        string? title,
        string ok,
        string cancel,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Generic(),
            new(text, title)
            {
                OkButtonText = ok,
                CancelButtonText = cancel,
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowPopUpOkAndCancelOnUpperLayer(
        string text,
        string? title,
        string ok,
        string cancel,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Generic(depth: Depths.UpperPopUp),
            new(text, title)
            {
                OkButtonText = ok,
                CancelButtonText = cancel,
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowDecoratedPopUpOkAndCancel(
        string text,
        string? title,
        string ok,
        string cancel,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Generic(Icons.Star),
            new(text, title)
            {
                OkButtonText = ok,
                CancelButtonText = cancel,
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowPopUpCompetitions(
        string? title,
        string text,
        string ok,
        string competitions,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Generic(Icons.Cup),
            new(text, title)
            {
                OkButtonText = ok,
                CompetitionsButtonText = competitions,
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowGirlPopUpOk(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons>? listener
    ) => Show(DialogLayouts.Girl(), new(text, title) { OkButtonText = ok, ButtonAction = listener });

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

    // Dialogs with a picture. An item name is one of PopUpImages, without its "Item_".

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
            new(text, title)
            {
                OkButtonText = ok,
                CancelButtonText = cancel,
                Picture = new ItemPicture(atlas == AtlasID.LUXURY ? spriteName : null),
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowPopUpImageOkAndCancel(
        string text,
        string? title,
        string ok,
        string cancel,
        string itemName,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Image(),
            new(text, title)
            {
                OkButtonText = ok,
                CancelButtonText = cancel,
                Picture = Item(itemName),
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowPopUpImageOk(
        string text,
        string? title,
        string ok,
        string itemName,
        Action<PopUpButtons>? listener
    ) => ShowPopUpImageOk(text, title, ok, Item(itemName), listener);

    public GenericPopupConfigurer ShowPopUpImageOk(
        string text,
        string? title,
        string ok,
        Widget item,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Image(),
            new(text, title)
            {
                OkButtonText = ok,
                Picture = item,
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowPopUpImageOkAgentType(
        string text,
        string? title,
        string ok,
        Widget item,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Speaker(),
            new(text, title)
            {
                OkButtonText = ok,
                Picture = item,
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowPopUpImageOkAndClose(
        string text,
        string ok,
        string itemName,
        Action<PopUpButtons>? listener
    ) => ShowPopUpImageOkAndClose(text, ok, Item(itemName), listener);

    public GenericPopupConfigurer ShowPopUpImageOkAndClose(
        string text,
        string ok,
        Widget item,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Image(),
            new(text)
            {
                OkButtonText = ok,
                HasCloseButton = true,
                Picture = item,
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowPopUpImageSponsorOk(
        string text,
        string? title,
        string ok,
        string sponsorName,
        string sponsorSprite,
        int income,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.BigImage(),
            new(text, title)
            {
                OkButtonText = ok,
                Picture = new SponsorPicture(sponsorName, sponsorSprite, income, signed: true),
                HasParticles = true,
                ButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowPopUpImageSponsorLost(
        string text,
        string? title,
        string ok,
        string sponsorName,
        string sponsorSprite,
        int income,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.BigImage(),
            new(text, title)
            {
                OkButtonText = ok,
                Picture = new SponsorPicture(sponsorName, sponsorSprite, income, signed: false),
                ButtonAction = listener,
            }
        );

    // Dialogs with a value bar

    public GenericBarPopupConfigurer ShowBarPopupOk(
        string text,
        string? title,
        string ok,
        string? barType,
        Action<PopUpButtons>? listener,
        string? barName = null,
        string? barIcon = null
    ) =>
        ShowBar(
            new(text, title, barType)
            {
                OkButtonText = ok,
                BarName = barName,
                BarIcon = barIcon,
                ButtonAction = listener,
            }
        );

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
            new(text, title, barType)
            {
                OkButtonText = ok,
                CancelButtonText = cancel,
                BarName = barName,
                BarIcon = barIcon,
                ButtonAction = listener,
            }
        );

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
            new(text, title, barType)
            {
                OkButtonText = ok,
                HasCloseButton = true,
                BarName = barName,
                BarIcon = barIcon,
                ButtonAction = listener,
            }
        );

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
            new(text, title, barType)
            {
                OkExtraButtonText = video,
                CancelButtonText = cancel,
                DontDisableButtons = true,
                BarName = barName,
                BarIcon = barIcon,
                ButtonAction = listener,
            }
        );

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
            new(text, title, barType)
            {
                OkButtonText = ok,
                ShowCoachUpset = showCoach,
                BarName = barName,
                BarIcon = barIcon,
                ButtonAction = listener,
            }
        );

    public GenericBarPopupConfigurer ShowRelationPopUpBarImageOk(
        string text,
        string ok,
        string itemName,
        string? spriteName,
        string relation,
        Action<PopUpButtons>? listener
    ) => ShowRelationPopUpBarImageOkAndCancel(text, ok, null, itemName, spriteName, relation, listener);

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
            new(text, null, relation)
            {
                OkButtonText = ok,
                CancelButtonText = cancel,
                Picture = Item(itemName).SetGirlfriend(spriteName),
                ButtonAction = listener,
            }
        );

    // Paying

    public PayGemsPopupConfigurer ShowPopUpBuyWithGems(
        string text,
        string? title,
        int price,
        Action<PopUpButtons>? listener
    )
    {
        var dialog = Show(
            DialogLayouts.PayGems(),
            new PayGemsPopupConfigurer(),
            new(text, title) { HasCloseButton = true, ButtonAction = listener }
        );
        dialog.SetGemsPrice(price);
        return dialog;
    }

    public PayGemsPopupConfigurer ShowPopUpCoinNotEnough(
        string text,
        string? title,
        int price,
        Action<PopUpButtons>? listener
    ) => ShowPopUpBuyWithGems(text, title, price, listener);

    // Forms

    public GenericPopupConfigurer ShowInputPopUpOkAndClose(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons, string> listener
    ) =>
        Show(
            DialogLayouts.Input(),
            new(text, title)
            {
                OkButtonText = ok,
                HasCloseButton = true,
                InputButtonAction = listener,
            }
        );

    public GenericPopupConfigurer ShowInputPopUpOk(
        string text,
        string? title,
        string ok,
        Action<PopUpButtons, string> listener
    ) => Show(DialogLayouts.Input(), new(text, title) { OkButtonText = ok, InputButtonAction = listener });

    public GenericPopupConfigurer ShowInputPopUpClose(
        string text,
        string? title,
        Action<PopUpButtons, string> listener
    ) => Show(DialogLayouts.Input(), new(text, title) { HasCloseButton = true, InputButtonAction = listener });

    public GenericPopupConfigurer ShowInputPopUpOkAndCancel(
        string text,
        string? title,
        string ok,
        string cancel,
        Action<PopUpButtons, string> listener
    ) =>
        Show(
            DialogLayouts.Input(),
            new(text, title)
            {
                OkButtonText = ok,
                CancelButtonText = cancel,
                InputButtonAction = listener,
            }
        );

    /// <summary>Asks for a gift code, in words of its own.</summary>
    public GenericPopupConfigurer ShowCouponInputPopUpOk(Action<PopUpButtons, string> listener) =>
        Show(
            DialogLayouts.Coupon(),
            new(Localization.Get("K_Coupon_Text"), Localization.Get("K_Coupon_Title"))
            {
                OkButtonText = Localization.Get("K_Coupon_Redeem"),
                HasCloseButton = true,
                InputButtonAction = listener,
            }
        );

    /// <summary>The listener gets the address and the message, each "" while nothing is typed.</summary>
    public SupportPopupConfigurer ShowInputSupportPopUp(
        string? title,
        string? ok,
        Action<PopUpButtons, string, string> listener
    ) =>
        Show(
            new SupportForm(),
            new SupportPopupConfigurer(listener),
            new(null, title) { OkButtonText = ok, HasCloseButton = true }
        );

    public GenericPlayerPopupConfigurer ShowPopUpPlayer(Action<PopUpButtons>? listener) =>
        Show(
            new IdentityForm(),
            new GenericPlayerPopupConfigurer(),
            new(Localization.Get("K_Identity_Text"), Localization.Get("K_Identity_Title"))
            {
                OkButtonText = Localization.Get("K_Identity_Submit"),
                ButtonAction = listener,
            }
        );

    // Notices that need no answer

    public void ShowFadeInFadeOutPopUp(string text, bool plock) =>
        ShowPopUp(new TextToast(text).ClosingOn(this), plock);

    public void ShowFadeInFadeOutAchievementPopUp(string text, string title, bool plock) =>
        ShowPopUp(new AchievementToast(text, title).ClosingOn(this), plock);

    public void ShowLoadingScreen() =>
        ShowPopUp(new BusyView("Loading_Video_Popup", Depths.PopUp).Saying("K_Loading_Video"));

    static ItemPicture Item(string itemName) => PopUpImages.Create($"Item_{itemName}");

    static GenericPopupConfigurer Configure(PopUpView view, PopUpConfig config)
    {
        var dialog = view.Attach(new GenericPopupConfigurer());
        dialog.SetConfig(config);
        return dialog;
    }

    GenericPopupConfigurer ShowSocial(
        SocialAction action,
        string text,
        string? title,
        Action<PopUpButtons>? listener
    ) =>
        Show(
            DialogLayouts.Generic(Icons.Gift),
            new(text, title)
            {
                SocialButton = action,
                HasCloseButton = true,
                ButtonAction = listener,
            }
        );

    GenericBarPopupConfigurer ShowBar(PopUpBarConfig config) =>
        Show(new BarDialog(config), new GenericBarPopupConfigurer(), config);

    GenericPopupConfigurer Show(PopUpView view, PopUpConfig config) => Show(view, new GenericPopupConfigurer(), config);

    T Show<T>(PopUpView view, T configurer, PopUpConfig config)
        where T : GenericPopupConfigurer
    {
        view.Attach(configurer).SetConfig(config);
        ShowPopUp(view);
        return configurer;
    }
}
