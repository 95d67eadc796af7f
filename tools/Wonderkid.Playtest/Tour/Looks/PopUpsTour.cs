namespace Wonderkid.Playtest.Tour.Looks;

sealed class PopUpsTour : TourChapter
{
    const string Question =
        "The lads are going out for dinner tonight, and they have saved you a seat. Will you join them?";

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
        ShowNotices();
    }

    void ShowPlainDialogs()
    {
        Dialog(
            "Ok",
            () =>
                Popups.ShowPopUpOk(
                    "You are in the starting eleven on Saturday. Make it count!",
                    "Team news",
                    "OK",
                    null
                )
        );
        Dialog(
            "Question",
            () =>
                Popups.ShowPopUpOkAndCancel(
                    "This career will be gone for good. Delete it?",
                    "Delete career",
                    "Yes",
                    "No",
                    null
                )
        );
        Dialog(
            "Decorated",
            () =>
                Popups.ShowDecoratedPopUpOkAndCancel(
                    "The transfer window is open. Clubs are asking about you. See their offers?",
                    "Transfer window",
                    "See offers",
                    "Not now",
                    null
                )
        );
        Dialog(
            "Warning",
            () =>
                Popups.ShowPopUpWarningOk(
                    "Your free kicks are getting rusty. Train them before they fade.",
                    "Out of practice",
                    "Got it",
                    null
                )
        );
        Dialog(
            "Celebration",
            () =>
                Popups.ShowParticlesPopUpOk(
                    "Your country needs you. Pack your boots!",
                    "First call-up",
                    "Let's go",
                    null
                )
        );
        Dialog(
            "Help",
            () => Popups.ShowPopUpClose("A match costs one heart.\nHearts come back with time.", "Energy", null)
        );
        Dialog(
            "Competitions",
            () =>
                Popups.ShowPopUpCompetitions(
                    "Season over",
                    "See how the other leagues have ended.",
                    "OK",
                    "Competitions",
                    null
                )
        );
        Dialog(
            "Social",
            () =>
                Popups
                    .ShowPopUpRateApp("Tell us what you think of the game.", "Enjoying it?", null)
                    .SetSocialButtonReward(10)
        );
        Dialog(
            "PayGems",
            () =>
                Popups.ShowPopUpBuyWithGems(
                    "You are 1,200 coins short. Pay the rest with gems?",
                    "Not enough coins",
                    15,
                    null
                )
        );
        Dialog(
            "NoCoins",
            () => Popups.ShowPopUpCoinNotEnough("Visit the shop to get more coins.", "Not enough coins", 0, null)
        );
    }

    void ShowPictures()
    {
        Dialog(
            "ImageQuestion",
            () =>
                Popups.ShowPopUpImageOkAndCancel(
                    "You need more gems for that. Get some now?",
                    "",
                    "Yes",
                    "No",
                    "Gem",
                    null
                )
        );
        Dialog(
            "ImageOk",
            () =>
                Popups.ShowPopUpImageOk(
                    "The chairman liked what he saw.",
                    "A gift",
                    "Thanks",
                    new ItemPicture(Icons.Coins) { Coins = 2500 },
                    null
                )
        );
        Dialog(
            "Speaker",
            () =>
                Popups.ShowPopUpImageOkAgentType(
                    "Keep scoring like that and my phone will not stop ringing.",
                    "Your agent",
                    "OK",
                    ItemPicture.Portrait("Item_Agent_02"),
                    null
                )
        );
        Dialog(
            "Girl",
            () =>
                Popups.ShowGirlPopUpOk(
                    "A new season starts today. The whole club is behind you!",
                    "New season",
                    "OK",
                    null
                )
        );
        const string sponsor = "Icon_Social_Sponsors";
        Dialog(
            "Sponsor",
            () =>
                Popups.ShowPopUpImageSponsorOk(
                    "They want your face on their posters.",
                    "New sponsor",
                    "Sign",
                    "Fizzkick",
                    sponsor,
                    400,
                    null
                )
        );
        Dialog(
            "SponsorLost",
            () =>
                Popups.ShowPopUpImageSponsorLost(
                    "They have torn up your contract.",
                    "Sponsor lost",
                    "OK",
                    "Fizzkick",
                    sponsor,
                    400,
                    null
                )
        );
    }

    void ShowBars()
    {
        HabilidadesMNG.Instance.UpdateAbilities(21, 14, 30, 9);
        Dialog(
            "BarQuestion",
            () =>
                Popups
                    .ShowBarPopupOkCancel(
                        Question,
                        "Night out",
                        "Count me in",
                        "Early night",
                        PopUpBarConfig.TEAM,
                        null
                    )
                    .ShowEnergyCost()
        );
        Dialog(
            "BarVideo",
            () =>
                Popups.ShowBarPopupOkVideoCancel(
                    "Your sponsors want you to see their new advert.",
                    "Sponsors",
                    "Watch",
                    "Refuse",
                    PopUpBarConfig.SPONSORS,
                    null
                )
        );
        Dialog(
            "BarEnergy",
            () =>
                Popups.ShowBarPopupOk(
                    "A day at the spa has done you good.",
                    "Rested",
                    "OK",
                    PopUpBarConfig.ENERGY,
                    null
                )
        );
        Dialog(
            "BarSkills",
            () =>
                Popups.ShowBarSkillsPopupOk(
                    "You skipped training all week, and it shows.",
                    "Out of shape",
                    "OK",
                    PopUpBarConfig.ALL,
                    null,
                    showCoach: true
                )
        );
        Dialog(
            "BarPortrait",
            () =>
                Popups.ShowRelationPopUpBarImageOkAndCancel(
                    "It is her birthday. Surprise her?",
                    "Yes",
                    "No",
                    "Gift",
                    null,
                    PopUpBarConfig.GIRLFRIEND,
                    null
                )
        );
    }

    void ShowForms()
    {
        Dialog(
            "Input",
            () =>
                Popups.ShowInputPopUpOkAndCancel(
                    "Enter your friend's tag.",
                    "Add a friend",
                    "Add",
                    "Cancel",
                    (_, _) => { }
                )
        );
        Dialog("Coupon", () => Popups.ShowCouponInputPopUpOk((_, _) => { }));
        Dialog("Identity", () => Popups.ShowPopUpPlayer(null));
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
        Scenes.Active.Root.Add(new Popup_Privacy_Policy());
        Page("Privacy");
        Game.Click("Button_Accept");
    }

    void ShowNotices()
    {
        VTFadePopUpMNG.Instance.ShowFadeInFadeOutAchievementPopUp(
            "Score three goals in one match.",
            "Hat-trick hero",
            false
        );
        Dialog("Toasts", () => Popups.ShowFadeInFadeOutPopUp("There are no more videos today.", true));
        Game.Run(Toast.LONG_DURATION);
        Dialog("VideoLoading", Popups.ShowLoadingScreen);
        LoadingScreen.ShowSavingLS();
        Page("Saving");
        LoadingScreen.HideLS();
        Popups.StartTask(LoadingScreenHelper.Instance.Loading(null, 1, 1));
        Page("Transition", settle: 0.95f);
    }

    void Dialog(string page, Action show)
    {
        show();
        Page(page);
        Popups.DismissPopUp();
    }
}
