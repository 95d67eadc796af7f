/*
 * Opens the game's message boxes one after another over the home page of a new career and saves a
 * page of each. Show runs five groups in a fixed order, and nearly every sample goes through
 * Dialog, which opens a box, saves the page and dismisses the box before the next one. Samples
 * that Popups does not open, such as the privacy policy and the saving screen, call Page
 * themselves and are closed by their own button or call. Wording comes from localization keys
 * through Text and Lines, so the pages follow the tour's language.
 */
namespace Wonderkid.Playtest.Tour.Looks;

sealed class PopUpsTour : TourChapter
{
    // Every sample is the game's own wording in the tour's language, filled as the game fills it, so that a
    // text that overflows its dialog in one language shows here.
    static string Text(string key) => Localization.Get(key);

    /// <summary>
    /// Looks up each key and puts the texts on lines of their own, so two keys give the first text,
    /// a line break and the second text.
    /// </summary>
    static string Lines(params string[] keys) => string.Join('\n', keys.Select(Text));

    static string Ok => Text("K_Ok");

    /// <summary>
    /// Read afresh at each use, so no sample holds on to a manager from before the career was
    /// entered.
    /// </summary>
    static VTPopUpMNG Popups => VTPopUpMNG.Instance;

    protected override void Show()
    {
        // Each kind stands over the home page, where a player meets most of them.
        Game.EnterNewCareer();
        Game.OpenMenu();
        ShowPlainDialogs();
        ShowPictures();
        ShowBars();
        ShowForms();
        // Goes last because its final step starts a loading transition that nothing here waits out
        // or closes.
        ShowNotices();
    }

    /// <summary>
    /// No button is pressed in these samples. Dialog takes each box away through the manager, which
    /// is why most pass null where an answer would be handled.
    /// </summary>
    void ShowPlainDialogs()
    {
        Dialog(
            "Ok",
            () =>
                Popups.ShowPopUpOk(
                    Text("K_Message_OneOpportunityEvent"),
                    Text("K_OneOpportunityEvent_Title"),
                    Text("K_Accept"),
                    null
                )
        );
        Dialog(
            "Question",
            () =>
                Popups.ShowPopUpOkAndCancel(
                    Text("K_SupportCentre"),
                    Text("K_Settings_Quit"),
                    Text("K_Yes"),
                    Text("K_No"),
                    null
                )
        );
        Dialog(
            "Decorated",
            () =>
                Popups.ShowDecoratedPopUpOkAndCancel(
                    Text("K_TransfersPopUp"),
                    Text("K_TransferTitle"),
                    Text("K_Accept"),
                    Text("K_Cancel"),
                    null
                )
        );
        Dialog("Warning", () => Popups.ShowPopUpWarningOk(Text("K_SaveFailed"), Text("K_SaveFailed_Title"), Ok, null));
        Dialog("Celebration", () => Popups.ShowParticlesPopUpOk(Text("K_First_Selection_Game"), null, Ok, null));
        Dialog("Help", () => Popups.ShowPopUpClose(Text("K_Help_Energy"), "", null));
        Dialog(
            "Competitions",
            () =>
                Popups.ShowPopUpCompetitions(
                    Text("K_IncreaseLeague"),
                    Text("K_OnlineLeague_Silver"),
                    Ok,
                    Text("K_Competitions"),
                    null
                )
        );
        // The reward of 10 is set on the box that the call returns, inside the same action, so it
        // is in place before the page is saved.
        Dialog(
            "Social",
            () => Popups.ShowPopUpRateApp(Text("K_ReviewTitle"), Text("K_Social_Rate"), null).SetSocialButtonReward(10)
        );
        Dialog(
            "PayGems",
            () => Popups.ShowPopUpBuyWithGems(Text("K_BuyMissingCoins"), Text("K_NotEnoughCoins"), 15, null)
        );
        // The keys here are Chinese phrases instead of K_ names, but they go through the same
        // lookup as the others.
        Dialog("NoCoins", () => Popups.ShowPopUpCoinNotEnough(Text("前往商店获取更多积分"), Text("积分不足"), 0, null));
    }

    void ShowPictures()
    {
        Dialog(
            "ImageQuestion",
            () =>
                Popups.ShowPopUpImageOkAndCancel(
                    Text("K_NotEnoughGemsGet"),
                    "",
                    Text("K_Yes"),
                    Text("K_No"),
                    "Gem",
                    null
                )
        );
        Dialog(
            "ImageOk",
            () =>
                Popups.ShowPopUpImageOk(
                    Text("K_Msg_regalar_energia1"),
                    Text("K_Gift"),
                    Ok,
                    new ItemPicture(Icons.Coins) { Coins = 2500 },
                    null
                )
        );
        Dialog(
            "Speaker",
            () =>
                Popups.ShowPopUpImageOkAgentType(
                    Text("K_RelCoachPostMatchMessage"),
                    Text("K_Agent"),
                    Ok,
                    ItemPicture.Portrait("Item_Agent_02"),
                    null
                )
        );
        Dialog("Girl", () => Popups.ShowGirlPopUpOk(Text("K_NewSeasonStart"), null, Ok, null));
        // Shared by the two sponsor dialogs, so that the gained and the lost sponsor are shown
        // with the same icon. They differ in wording and in the amount: the income of 1 for the
        // first, 0 for the second.
        const string sponsor = "Icon_Social_Sponsors";
        Dialog(
            "Sponsor",
            () =>
                Popups.ShowPopUpImageSponsorOk(
                    Text("K_SponsorNewInfo"),
                    null,
                    Ok,
                    "Fizzkick",
                    sponsor,
                    PatrocinadoresMNG.IncomeOf(1),
                    null
                )
        );
        Dialog(
            "SponsorLost",
            () => Popups.ShowPopUpImageSponsorLost(Text("K_SponsorLostInfo"), null, Ok, "Fizzkick", sponsor, 0, null)
        );
    }

    void ShowBars()
    {
        // Runs before the first bar dialog, since each page is saved as soon as its box is up. The
        // four figures all differ, so bars drawn from them can be told apart.
        HabilidadesMNG.Instance.UpdateAbilities(21, 14, 30, 9);
        // The marker $percent is replaced after the three texts are joined, so it is filled
        // whichever of them holds it. ShowEnergyCost is chained on the returned box and so takes
        // effect before the page is saved.
        Dialog(
            "BarQuestion",
            () =>
                Popups
                    .ShowBarPopupOkCancel(
                        Lines("K_Msg_pregunta_equipo1", "K_Msg_mejorarrelacion", "K_Msg_asistir")
                            .Replace("$percent", "1/4"),
                        null,
                        Text("K_Yes"),
                        Text("K_No"),
                        PopUpBarConfig.TEAM,
                        null
                    )
                    .ShowEnergyCost()
        );
        Dialog(
            "BarVideo",
            () =>
                Popups.ShowBarPopupOkVideoCancel(
                    Lines("K_Patrocinador_Producto", "K_Mejorarrelacion_Video", "K_Msg_asistir"),
                    null,
                    Text("K_SeeVideo"),
                    Text("K_No"),
                    PopUpBarConfig.SPONSORS,
                    null
                )
        );
        Dialog(
            "BarEnergy",
            () =>
                Popups.ShowBarPopupOk(
                    Lines("K_Msg_regalar_energia2", "K_Msg_subirnrg"),
                    Text("K_FreeEnergyTitle"),
                    Ok,
                    PopUpBarConfig.ENERGY,
                    null
                )
        );
        // The message is one localized text followed directly by the skill names, joined as
        // "first, second". Any space or colon before the list has to come from the localized text
        // itself.
        Dialog(
            "BarSkills",
            () =>
                Popups.ShowBarSkillsPopupOk(
                    Text("K_Msg_perdidohab")
                        + string.Join(
                            ", ",
                            new[] { SkillTypes.TirosLibres, SkillTypes.Vision }.Select(SkillDecay.NameOf)
                        ),
                    Text("K_MsgSkillsTitle"),
                    Ok,
                    PopUpBarConfig.ALL,
                    null,
                    showCoach: true
                )
        );
        Dialog(
            "BarPortrait",
            () =>
                Popups.ShowRelationPopUpBarImageOkAndCancel(
                    Text("K_MessagesGirlfriendInterested"),
                    Text("K_Yes"),
                    Text("K_No"),
                    "Gift",
                    null,
                    PopUpBarConfig.GIRLFRIEND,
                    null
                )
        );
    }

    void ShowForms()
    {
        // The handler discards both of its arguments, since the box is dismissed without an
        // answer.
        Dialog(
            "Input",
            () => Popups.ShowInputPopUpOkAndCancel(Text("K_AddFriendPopUp"), "", Ok, Text("K_Cancel"), (_, _) => { })
        );
        Dialog("Coupon", () => Popups.ShowCouponInputPopUpOk((_, _) => { }));
        Dialog("Identity", () => Popups.ShowPopUpPlayer(null));
        // The form is filled inside the action because Dialog saves the page right after it. The
        // body field is clicked last, just before typing, so that the text goes there.
        Dialog(
            "Support",
            () =>
            {
                Popups.ShowInputSupportPopUp("", "", (_, _, _) => { });
                Game.Click("Checkbox_Opinion");
                Game.Click("Container_Input_Field_Body");
                Game.Type("I scored from the halfway line in the cup final and I had to tell someone.");
            }
        );
        // Added to the scene directly and not through Popups, so Dialog does not fit: its
        // DismissPopUp is meant for boxes the manager opened. The accept button is pressed
        // instead.
        Scenes.Active.Root.Add(new Popup_Privacy_Policy());
        Page("Privacy");
        Game.Click("Button_Accept");
    }

    void ShowNotices()
    {
        // Told as he comes home from a match that he left after its energy went.
        Prefs.SetInt(PlayerPrefKeys.MATCH_LEFT_UNFINISHED, 1);
        // Showing the navigation panel is what brings up the message, so the flag must be set
        // before this call.
        Menu_Production_LS.Instance.ShowMainNavPanel(true);
        Page("MatchLeft");
        Game.Click("Button_Accept");
        // Started without a page of its own: the next notice follows at once, so the Toasts page
        // can show both together.
        VTFadePopUpMNG.Instance.ShowFadeInFadeOutAchievementPopUp("", Text("K_Achievement_Hattrick1"), false);
        Dialog("Toasts", () => Popups.ShowFadeInFadeOutPopUp(Text("K_ConnectionIssue"), true));
        // Lets the time of a long toast pass, so that neither notice lingers on the loading pages
        // that follow.
        Game.Run(Toast.LONG_DURATION);
        Dialog("VideoLoading", Popups.ShowLoadingScreen);
        // Not one of the manager's boxes, so it is taken down with HideLS and not through Dialog.
        LoadingScreen.ShowSavingLS();
        Page("Saving");
        LoadingScreen.HideLS();
        Popups.StartTask(LoadingScreenHelper.Instance.Loading(null, 1, 1));
        // The settle of 0.95 is chosen for a moment within the running transition; changing it or
        // the task's arguments changes what the page catches.
        Page("Transition", settle: 0.95f);
    }

    /// <summary>
    /// Opens a box, saves it under the page name and dismisses it, so that boxes do not pile up
    /// from one sample to the next. The action must open its box through Popups, as that is where
    /// it is dismissed, and must finish any clicks or typing itself, because the page is saved
    /// straight afterwards.
    /// </summary>
    void Dialog(string page, Action show)
    {
        show();
        Page(page);
        Popups.DismissPopUp();
    }
}
