/*
 * Plays the game through a Driver, presses Escape on one screen after another, and reads from what
 * is in view which way back was taken. A test hands its script to Install.RunOnce, brings the game
 * to a screen, presses the key and lets game time run before it looks, because the press shows its
 * effect only as the game runs on. Most checks pair the state of the page with AsksToQuit, so that
 * an Escape taken by the screen on top is told apart from one that fell through to the question
 * whether to quit. Where the widgets in view don't tell enough, the scripts read the game's own
 * singletons, such as Guide, MainNavigationGUI and VTGameManager.
 */
namespace Wonderkid.Game.Tests.Ui;

/// <summary>Escape takes the way back that the screen on top shows, in whichever scene it is.</summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// Looks for the localized words of the question, not for a widget's name. It tells only what
    /// is in view at the moment of the call, so run the game on after a press before trusting a
    /// false.
    /// </summary>
    static bool AsksToQuit(Driver game) => game.SeesText(Localization.Get("K_Quit_Game"));

    [Fact]
    public void In_the_wizard_it_goes_back_from_the_shirt_to_the_nations_and_keeps_the_name() =>
        Install.RunOnce(game =>
        {
            game.PassSplash();
            game.ChooseNation(Shortcuts.England);
            game.Type("Okoro");
            game.Press(Key.Escape);
            game.Run(0.5f);
            // The accept button stands for the page of nations. No nation is chosen anew below, so
            // accepting alone must lead on to the shirt, with the name typed before still in its
            // field.
            Assert.True(game.Sees("Button_AcceptNation"));
            game.Click("Button_AcceptNation");
            Assert.Equal("Okoro", ((NewProfileView)game.Await("Panel_NewProfile")).NameInput.Text);
        });

    [Fact]
    public void In_the_menu_it_leaves_the_achievements_and_only_then_asks_to_quit() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click("Button_Achievements");
            game.Run(1.5f);
            game.Press(Key.Escape);
            game.Run(0.5f);
            // The first Escape must be used up by the achievements: home is back and no question
            // stands over it. If one press did both, the second value would be true.
            Assert.Equal((true, false), (game.IsHome, AsksToQuit(game)));
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.True(AsksToQuit(game));

            // A second Escape answers no, and the game goes on at home.
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.Equal((false, true), (AsksToQuit(game), game.IsHome));
        });

    /// <summary>
    /// A full page that switches the main menu off, and has no way back, keeps Escape: it asks nothing there. Once the
    /// player stays at his club, home asks to quit again.
    /// </summary>
    [Fact]
    public void On_the_transfer_offers_it_asks_nothing_and_home_asks_again_once_back() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // Opens the offers directly, so that no transfer has to be earned by play first.
            Menu_Production_LS.Instance.ShowTransferGUI(true);
            game.Await("Button_Cancel");
            game.Run(0.5f);
            game.Press(Key.Escape);
            game.Run(0.5f);
            // The cancel button still in view proves that the page stayed. The missing question
            // alone would not, since a page that closed quietly asks nothing either.
            Assert.Equal((true, false), (game.Sees("Button_Cancel"), AsksToQuit(game)));

            game.Click("Button_Cancel");
            // Escape is kept for as long as the offers are up, so the next press has to wait until
            // home is really there.
            game.RunUntil(() => game.IsHome, awaited: "home");
            game.Run(0.5f);
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.True(AsksToQuit(game));
        });

    /// <summary>The list of careers, where the main menu is hidden, is the top of the game: Escape asks to quit there.</summary>
    [Fact]
    public void On_the_list_of_careers_it_asks_to_quit() =>
        Install.RunOnce(game =>
        {
            game.PassSplash();
            game.CreateCareer(new SensiblePlayer(game), "First");
            SettingGUI.Instance.PanelLoadCareer();
            game.Run(3);
            // The way to the list leads through the splash again, so it is passed a second time
            // before the slots can show.
            game.PassSplash();
            game.RunUntil(() => game.Sees("Panel_LoadCareer"), awaited: "the career slots");
            game.Run(0.5f);
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.True(AsksToQuit(game));
        });

    [Fact]
    public void While_the_menu_gives_way_to_the_match_it_asks_nothing_and_leaves_no_question_over_the_match() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // Clicks on towards the match and stops as soon as loading begins, which leaves the
            // press below to fall between the two scenes.
            game.ClickThrough(
                () => LoadingScreenHelper.Instance.IsLoading,
                "the loading screen",
                "Button_Play",
                "Button_Continue"
            );
            // Makes sure that the menu is still the current scene under the loading screen.
            // Without this the press could land in the match and the test would show nothing about
            // the menu.
            Assert.True(VTGameManager.Instance.IsMenu());
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.False(AsksToQuit(game));
            // A question raised by the menu might come to light only when loading is over, so it
            // is looked for once more when the match is uncovered.
            game.RunUntil(() => VTGameManager.Instance.IsMatch() && !LoadingScreenHelper.Instance.IsLoading);
            Assert.False(AsksToQuit(game));
        });

    /// <summary>A dialog of the menu that Escape closes as its own way back does, before any question to quit.</summary>
    [Theory]
    [InlineData("Panel_Info_Teams", "Panel_Info_Teams/Container_Base/Button_Close")]
    [InlineData("Panel_Daily_Reward", "Button_Buy")]
    public void In_the_menu_it_closes_a_dialog_by_its_own_way_back_and_asks_nothing(string panel, string wayBack) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // One dialog has a button in the menu, the other is opened by a call. From here on
            // both cases run the same steps.
            if (panel == "Panel_Info_Teams")
                game.Click("Button_TeamInfo");
            else
                DailyRewardGUI.Open();
            game.Run(0.5f);
            // Both the panel and its way back must be in view first, or the check after Escape
            // would also pass for a dialog that never opened. The teams' close button is given
            // with its path because other panels have a Button_Close too.
            Assert.True(game.Sees(panel) && game.Sees(wayBack));
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.Equal((false, false), (game.Sees(panel), AsksToQuit(game)));
        });

    [Fact]
    public void In_the_settings_it_closes_the_page_on_top_before_the_settings() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click("Button_Settings");
            game.Await("Panel_Settings");
            game.Click("Button_Privacy");
            game.Run(0.5f);
            Assert.True(game.Sees("Panel_Read"));
            game.Press(Key.Escape);
            game.Run(0.5f);
            // Two layers are open, the text over the settings, and one press takes only the upper
            // one.
            Assert.Equal((false, true), (game.Sees("Panel_Read"), game.Sees("Panel_Settings")));
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.Equal((false, true, false), (game.Sees("Panel_Settings"), game.IsHome, AsksToQuit(game)));
        });

    /// <summary>A page of terms takes the agreement's place while it is read, and Escape gives the agreement back.</summary>
    [Fact]
    public void On_the_agreement_it_closes_the_terms_that_stood_in_its_place_and_not_the_agreement() =>
        Install.RunOnce(game =>
        {
            // No career is entered and no splash passed: the agreement is already up at the start
            // of this run.
            game.Run(0.5f);
            game.Click("Button_UserAgreement");
            game.Run(0.5f);
            // Only the inner container is looked up here, as that is what gives way to the text.
            // The whole panel is checked at the end, after the agreement is accepted.
            Assert.Equal((true, false), (game.Sees("Panel_Read"), game.Sees("Panel_Agreement/Container_Base")));
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.Equal((false, true), (game.Sees("Panel_Read"), game.Sees("Panel_Agreement/Container_Base")));
            game.Click("Button_Agree");
            game.Run(0.5f);
            Assert.False(game.Sees("Panel_Agreement"));
        });

    [Fact]
    public void After_a_match_it_closes_the_calendar_and_not_the_standings() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.GoToMatch();
            game.PlayToTheWhistle(new SensiblePlayer(game), "the final whistle");
            // Full time: Escape goes on, as the continue under the commentary does.
            game.RunUntil(() => game.Clickable("Button_Continue") is not null);
            // The button is only waited for, not clicked: Escape itself has to bring the page that
            // holds the calendar button.
            game.Press(Key.Escape);
            game.RunUntil(() => game.Sees("Button_Calendar"));
            game.Click("Button_Calendar");
            game.Run(1);
            game.Press(Key.Escape);
            game.Run(1);
            // The calendar button in view means that the standings are still there, while the
            // calendar over them has gone.
            Assert.Equal(
                (true, false, false),
                (game.Sees("Button_Calendar"), game.Sees("Container_Calendar"), AsksToQuit(game))
            );

            // Each page after the match goes on at Escape, as at its continue, all the way home.
            for (var presses = 0; !game.IsHome; presses++)
            {
                // Each turn counts, whether it presses Escape or answers a message, and lets one
                // second pass. A page that ignores the key therefore fails the test after 30 turns
                // instead of looping without end.
                Assert.True(presses < 30, "Escape never led home from the pages after the match");
                // A message is answered through the driver, because it may want a choice. While
                // Generic_Fade_Popup is in view, Escape is pressed as on a page.
                if (game.HasMessage && !game.Sees("Generic_Fade_Popup"))
                    game.AnswerMessage();
                else
                    game.Press(Key.Escape);
                game.Run(1);
                // Checked after the last turn too, so the press that reaches home must not also
                // raise the question there.
                Assert.False(AsksToQuit(game));
            }
        });

    [Fact]
    public void While_the_guide_asks_for_the_way_back_it_takes_it() =>
        Install.RunOnce(game =>
        {
            game.StartGuidedCareer();
            while (Guide.Current?.Target?.Name != "Button_Close")
            {
                game.RunUntil(() => game.HasGuide, awaited: "the card's way back");
                // The target is read again because the guide may have reached the close button
                // during the wait. Following her then would click the very button that Escape is
                // meant to take.
                if (Guide.Current?.Target?.Name != "Button_Close")
                    game.FollowGuide();
                game.Run(0.2f);
            }
            game.Press(Key.Escape);
            game.Run(1);
            // The guide now points at the play button, so Escape counted as the step she asked for
            // and did not just close the card behind her back.
            Assert.Equal(("Button_Play", false), (Guide.Current?.Target?.Name, AsksToQuit(game)));
        });

    [Fact]
    public void It_goes_on_from_the_guides_words_as_a_click_does_and_leaves_her_page_open() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click("Button_Ranking");
            game.RunUntil(() => game.HasGuide, awaited: "the ranking's guide");
            game.Run(1);
            game.Press(Key.Escape);
            game.Run(0.5f);
            // Her words are gone but the ranking stays: one press ends the guide and does not
            // reach the page beneath.
            Assert.Equal((false, true, false), (game.HasGuide, game.Sees("Panel_Ranking"), AsksToQuit(game)));
        });

    [Fact]
    public void After_a_drill_it_goes_on_from_the_result_to_the_menu_as_its_continue_does() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            Assert.True(game.StartDrill(SkillTypes.Potencia));
            game.PlayDrill(new SensiblePlayer(game));
            game.Run(1);
            game.Press(Key.Escape);
            // Both conditions are needed, since the menu can be the current scene while the
            // loading screen still covers it.
            game.RunUntil(() => VTGameManager.Instance.IsMenu() && !LoadingScreenHelper.Instance.IsLoading);
            game.Run(1);
            Assert.Equal((false, false), (game.Sees("PopupTraining"), AsksToQuit(game)));
        });

    [Fact]
    public void Before_kick_off_it_goes_on_through_the_walk_out_as_a_click_does() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.GoToMatch();
            game.RunUntil(() => !LoadingScreenHelper.Instance.IsLoading);
            // The clock starts only when loading is over, so that the limit below measures the
            // walk-out alone.
            var started = Time.Elapsed;
            // The walk-out is over when the speed button can be clicked, or when a chance has
            // already come up for the player.
            while (game.Clickable("Button_Fast_03") is null && !SensiblePlayer.HasChance)
            {
                // With 0.2 seconds between presses, about 15 of them fit into the three seconds
                // allowed.
                Assert.True(Time.Elapsed - started < 3, "Escape did not hurry the walk-out");
                game.Press(Key.Escape);
                game.Run(0.2f);
            }
            Assert.False(AsksToQuit(game));
        });

    [Fact]
    public void A_walk_out_hurried_through_in_its_first_second_takes_its_VS_board_with_it() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.GoToMatch();
            // The ceremonies begin as the loading screen starts to lift, and two quick presses end both.
            game.RunUntil(LoadingScreenHelper.Instance.IsTimeFinished);
            game.Press(Key.Escape);
            game.Run(0.2f);
            game.Press(Key.Escape);
            game.Run(2);
            // Shows that play has been reached. Otherwise the missing board below could merely
            // mean that the ceremonies had not come so far.
            Assert.True(game.Sees("Container_Comments") || SensiblePlayer.HasChance);
            Assert.False(game.Sees("ScoreIntro"));
        });

    /// <summary>
    /// A jump into the shop from another page, or from the profile over it, leaves a way back for Escape, once; the shop
    /// reached by its own tab keeps the question whether to quit.
    /// </summary>
    [Theory]
    [InlineData("Button_Social", "Button_Item_Luxury", "Button_Item_Luxury")]
    [InlineData("Button_User", "Button_ShopCustomize", "UserProfileGUI")]
    public void After_a_jump_to_the_shop_it_goes_back_where_the_jump_came_from_once(
        string opener,
        string jump,
        string cameFrom
    ) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click(opener);
            game.Click(jump);
            game.Run(1);
            // The jump must have left its starting place: the shop is selected and cameFrom is out
            // of view. For the social page cameFrom is the jump's own button, for the profile it
            // is the panel.
            Assert.Equal(
                (MainNavContainer.SHOP, false),
                (MainNavigationGUI.Instance.currentSelectedContainer, game.Sees(cameFrom))
            );
            game.Press(Key.Escape);
            game.Run(1);
            Assert.Equal(
                (true, false),
                (game.Clickable(cameFrom) is not null || game.Sees(cameFrom), AsksToQuit(game))
            );

            // Once back, the shop by its own tab asks to quit at Escape, as it always did.
            game.Press(Key.Escape);
            game.Run(0.5f);
            // The press above may have raised the question, depending on where the jump began. If
            // so, one more Escape takes it back, so that the shop's tab can be clicked.
            if (AsksToQuit(game))
                game.Press(Key.Escape);
            game.Run(0.5f);
            game.Click("Button_Shop");
            game.Run(1);
            game.Press(Key.Escape);
            game.Run(0.5f);
            // A way back still remembered from the jump would be taken here in place of the
            // question, so this is what proves that it serves only once.
            Assert.True(AsksToQuit(game));
        });

    [Fact]
    public void Over_a_dilemma_whose_answers_both_decide_it_does_nothing_and_asks_nothing() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var answered = false;
            // Both answers set the same flag, so a false at the end means that Escape chose
            // neither of them.
            DilemmaPanelConfigurer.Open(
                RelacionesMNG.COACH,
                RelacionesMNG.TEAM,
                () => answered = true,
                () => answered = true
            );
            game.Run(1);
            game.Press(Key.Escape);
            game.Run(1);
            Assert.Equal((true, false, false), (DilemmaPanelConfigurer.IsOpen, answered, AsksToQuit(game)));
        });

    /// <summary>The guide that the first look at the boots brings: Escape ends her words, as a click does, then leads home.</summary>
    [Fact]
    public void At_the_first_look_at_the_boots_it_ends_the_guides_words_and_then_goes_home() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // With the key gone, the click on the boots counts as the first look and brings the
            // guide.
            Prefs.Delete(PlayerPrefKeys.FIRST_CLICK_SHOP);
            game.ClickAt(Scenes.Require<ContainerHomeGUI>().View.Boots.Position);
            game.RunUntil(() => game.HasGuide, awaited: "the boots' guide");
            game.Run(1);
            game.Press(Key.Escape);
            game.Run(0.5f);
            // The shop is still selected after the first press. Had the same press led home as
            // well, the second value would differ.
            Assert.Equal(
                (false, MainNavContainer.SHOP, false),
                (game.HasGuide, MainNavigationGUI.Instance.currentSelectedContainer, AsksToQuit(game))
            );
            game.Press(Key.Escape);
            game.Run(1);
            Assert.Equal((true, false, false), (game.IsHome, game.HasGuide, AsksToQuit(game)));
        });
}
