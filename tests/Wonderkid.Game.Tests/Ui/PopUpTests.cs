/*
 * Checks the pop-up queue of VTPopUpMNG: which dialog is current, what its buttons and Escape
 * report, and how toasts and dialogs wait for one another. A dialog hands its answer to the
 * callback that it was shown with and stays open until something dismisses it, and the dismissal
 * lets the next one in. Tests that pass heard.Add as the callback therefore dismiss by hand, while
 * those that use Ask get a callback that records the answer and dismisses. The manager is reached
 * through one shared instance, and each test runs in a game of its own through Install.RunOnce.
 */
using static Wonderkid.Game.Ui.PopUps.PopUp;

namespace Wonderkid.Game.Tests.Ui;

public sealed class PopUpTests
{
    static VTPopUpMNG Popups => VTPopUpMNG.Instance;
    /// <summary>
    /// Null both when nothing is current and when the current pop-up is not a PopUpView, so
    /// comparing it with a text fails in either case.
    /// </summary>
    static string? Shown => (Popups.currentPopup as PopUpView)?.Text.Text;

    [Fact]
    public void Dialogs_come_one_at_a_time_newest_first_and_block_what_is_behind() =>
        Install.RunOnce(game =>
        {
            game.RemoveSplash();
            var clicksBehind = 0;
            // This button lies under the dialogs and counts the clicks that get through to it; the
            // count has to stay at 0.
            Scenes.Active.Root.Add(new Panel("Behind", Depths.Overlay) { new Button("All", () => clicksBehind++) });
            List<string> answers = [];
            foreach (var name in new[] { "A", "B", "C" })
                Ask(name, answers);
            game.Run(0.5f);
            game.ClickAt(new(0, 900));
            Assert.Equal(("C", 0), (Shown, clicksBehind));
            Assert.Single(game.All("Container_Base"));

            // Each answer dismisses its dialog through the callback in Ask, and so brings up the
            // one asked before it: C, then B, then A.
            game.Click("Button_Accept");
            game.Click("Button_Cancel");
            game.Click("Button_Accept");
            Assert.Equal(["C BT_OK", "B BT_CANCEL", "A BT_OK"], answers);
            Assert.False(Popups.IsActivePopUp());
            // One child stays under the root even when no dialog is up, so a single child means
            // that the three dialogs are gone.
            Assert.Single(Popups.rootPopup.Children);
        });

    // A dialog that stays a moment to show its answer, and is closed sooner by something else, as a change of screen.
    [Fact]
    public void A_delayed_dismiss_closes_its_own_dialog_and_not_the_next() =>
        Install.RunOnce(game =>
        {
            game.RemoveSplash();
            List<string> answers = [];
            Ask("A", answers);
            game.Run(0.5f);
            Popups.DelayedDismissPopUp();
            // A is closed while its delayed dismiss is still pending. If that dismiss closed
            // whatever is current when it falls due, it would take B, which is asked next.
            Popups.DismissPopUp();
            Ask("B", answers);
            game.Run(PopUp.DelayedDismissDelay + 0.5f);
            Assert.Equal("B", Shown);
            Popups.DelayedDismissPopUp();
            game.Run(PopUp.DelayedDismissDelay + 0.5f);
            Assert.False(Popups.IsActivePopUp());
        });

    [Fact]
    public void An_answer_is_heard_once_and_only_a_close_button_heeds_escape() =>
        Install.RunOnce(game =>
        {
            List<PopUpButtons> heard = [];
            Popups.ShowPopUpOkAndClose("Text", "Title", "OK", heard.Add);
            game.Click("Button_Accept");
            // The second click goes to the button's position, where an answered dialog still
            // stands because heard.Add does not dismiss it. It must add no second BT_OK, yet
            // Escape can still add BT_CLOSE.
            game.ClickAt(game.Await("Button_Accept").Position);
            game.Press(Key.Escape);
            Assert.Equal([PopUpButtons.BT_OK, PopUpButtons.BT_CLOSE], heard);
            Assert.Equal("Text", Shown);
        });

    /// <summary>Escape gives the one answer of a dialog that only tells, and the safe no of a question.</summary>
    [Fact]
    public void Escape_gives_the_one_answer_of_a_dialog_that_tells_and_the_no_of_a_question() =>
        Install.RunOnce(game =>
        {
            List<PopUpButtons> heard = [];
            Popups.ShowPopUpOk("Told", "Title", "OK", heard.Add);
            game.Run(0.5f);
            game.Press(Key.Escape);
            game.Press(Key.Escape);
            Assert.Equal([PopUpButtons.BT_OK], heard);
            Popups.DismissPopUp();

            foreach (
                var ask in (Action[])
                    [
                        () => Popups.ShowPopUpOkAndCancel("Asked", "Title", "Yes", "No", heard.Add),
                        () => Popups.ShowPopUpDestroyOrCancel("Delete?", "Title", "Yes", "No", heard.Add),
                        () =>
                            Popups.ShowBarPopupOkVideoCancel(
                                "Advert?",
                                "",
                                "Watch",
                                "No",
                                PopUpBarConfig.SPONSORS,
                                heard.Add
                            ),
                    ]
            )
            {
                // The list is shared by the three questions, so it is emptied to keep one
                // question's answer from counting for the next.
                heard.Clear();
                ask();
                game.Run(0.5f);
                game.Press(Key.Escape);
                Assert.Equal([PopUpButtons.BT_CANCEL], heard);
                Popups.DismissPopUp();
            }

            // A cancel that decides something, such as staying at his club, is left to the pointer.
            heard.Clear();
            // With cancelDecides set, Escape reports nothing and the dialog stays up, unlike the
            // questions above, where it reports BT_CANCEL.
            Popups.ShowDecoratedPopUpOkAndCancel("Move?", "Transfers", "Yes", "Stay", heard.Add, cancelDecides: true);
            game.Run(0.5f);
            game.Press(Key.Escape);
            Assert.Empty(heard);
            Assert.True(Popups.IsActivePopUp());
            Popups.DismissPopUp();

            // What has been typed is kept: Escape leaves a form that holds some text open.
            List<PopUpButtons> typed = [];
            Popups.ShowInputPopUpOkAndCancel("Tag?", "", "Add", "No", (button, _) => typed.Add(button));
            game.Run(0.5f);
            game.Type("Sam");
            game.Press(Key.Escape);
            Assert.Empty(typed);
        });

    [Fact]
    public void The_support_form_closes_at_escape_only_while_nothing_is_typed_in_it() =>
        Install.RunOnce(game =>
        {
            game.RemoveSplash();
            const string body = "Container_Input_Field_Body";
            SendProfileData.Instance.ShowSupportPopup();
            game.Await(body);
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.False(game.Sees(body));

            SendProfileData.Instance.ShowSupportPopup();
            game.Click(body);
            game.Type("The keeper saves everything");
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.True(game.Sees(body));
        });

    [Fact]
    public void A_toast_closes_itself_and_never_a_dialog() =>
        Install.RunOnce(game =>
        {
            Popups.ShowFadeInFadeOutPopUp("First", false);
            game.Run(0.5f);
            // The toast is still up, so this dialog queues behind it and becomes current only
            // after the toast has closed itself.
            Ask("Waits for the toast");
            game.Run(Toast.SHORT_DURATION);
            Assert.Equal("Waits for the toast", Shown);

            Popups.ShowFadeInFadeOutPopUp("Waits for the dialog", false);
            // This one goes through VTFadePopUpMNG, which does not wait for the dialog that is
            // current in Popups; the toast queued one line earlier does.
            VTFadePopUpMNG.Instance.ShowFadeInFadeOutAchievementPopUp("Waits for nobody", "Title", false);
            game.Run(1);
            Assert.True(game.SeesText("Waits for nobody"));
            game.Run(10);
            Assert.Equal("Waits for the toast", Shown);

            // Dismissing the dialog brings up the toast that waited for it, and the second dismiss
            // cuts that toast short. Ten seconds later the toast's own time-out must not have
            // closed the dialog that followed it.
            Popups.DismissPopUp();
            Ask("Follows a toast that was cut short");
            Popups.DismissPopUp();
            game.Run(10);
            Assert.Equal("Follows a toast that was cut short", Shown);
        });

    [Fact]
    public void Refused_and_dropped_pop_ups_leave_nothing_behind() =>
        Install.RunOnce(game =>
        {
            // One more than the queue holds: the last one asked is refused and comes back already
            // destroyed, while the earlier ones stay. ToList makes the calls happen once, here; a
            // lazy sequence would ask again whenever it was read.
            var asked = Enumerable.Range(0, MAX_QUEUE_SIZE + 1).Select(i => Ask($"{i}")).ToList();
            Assert.Equal([asked[^1]], asked.Where(dialog => dialog.IsDestroyed));
            game.Step();
            Popups.DismissAndClear();
            Assert.Single(Popups.rootPopup.Children);

            // While a dialog shown with pblock is up, a further Ask is refused, and
            // DismissAndClear lifts that.
            Popups.ShowPopUpOk("Locks", "", "OK", null, pblock: true);
            Assert.True(Ask("While locked").IsDestroyed);
            Popups.DismissAndClear();
            // Asked right after the clearing, this dialog is refused as a double tap would be; the
            // same kind of call 0.4 s later is taken.
            Assert.True(Popups.ShowPopUpOk("Double tap", "", "OK", null, pblock: false).IsDestroyed);
            game.Run(0.4f);
            Assert.False(Popups.ShowPopUpOk("Later", "", "OK", null, pblock: false).IsDestroyed);
        });

    [Fact]
    public void The_queue_survives_an_early_dismiss_a_destroyed_dialog_and_frozen_time() =>
        Install.RunOnce(game =>
        {
            // With the scale at 0, scaled time stands still, so the queue can move on only if it
            // does not depend on it.
            Time.Scale = 0;
            Ask("A");
            Ask("B");
            // No frame has run since the dialogs were asked, and this dismiss costs neither of
            // them: B comes up first and A after it.
            Popups.DismissPopUp();
            game.Run(1);
            Assert.Equal("B", Shown);
            // The dialog is destroyed directly, without a dismiss, and the queue has to notice
            // this by itself within one frame.
            Popups.currentPopup!.Destroy();
            game.Step();
            Assert.Equal("A", Shown);
        });

    [Fact]
    public void A_text_field_reports_its_text_only_with_ok() =>
        Install.RunOnce(game =>
        {
            List<(PopUpButtons, string)> heard = [];
            var dialog = Popups.ShowInputPopUpOkAndCancel(
                "Tag?",
                "",
                "Add",
                "No",
                (button, text) => heard.Add((button, text))
            );
            // Left on, the first answer would silence the buttons; turned off, one dialog can
            // report both OK and Cancel.
            dialog.AutoDisableButtons(false);
            game.Run(0.5f);
            game.Type("Sam#7");
            game.Press(Key.Enter);
            // The field still holds what was typed, but a cancel reports no text.
            game.Click("Button_Cancel");
            Assert.Equal([(PopUpButtons.BT_OK, "Sam#7"), (PopUpButtons.BT_CANCEL, "")], heard);
        });

    [Fact]
    public void A_bar_follows_its_value_and_a_video_question_stays_answerable() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            List<PopUpButtons> heard = [];
            Popups.ShowBarPopupOk("Dinner?", "Night out", "OK", PopUpBarConfig.TEAM, heard.Add);
            game.Run(0.5f);
            var bar = (ValueBar)game.Await("Container_Relation");
            var team = RelacionesMNG.Instance;
            Assert.Equal((Localization.Get("K_Team"), "Icon_Social_Team"), (bar.Caption.Text, bar.Icon.SpriteName));
            team.IncrementarRelacion(RelacionesMNG.TEAM, 10);
            // Runs past the end of the count, so that the label can be compared with the updater's
            // final value.
            game.Run(GUIUpdatersMNG.BaseDuration + 0.5f);
            Assert.Equal($"{bar.GetComponent<VTUpdater>()!.GetValue()}", game.TextOf("Label_Num"));
            game.Click("Button_Accept");
            game.ClickAt(game.Await("Button_Accept").Position);
            Popups.DismissPopUp();

            Popups.ShowBarPopupOkVideoCancel("Advert?", "Sponsors", "Watch", "No", PopUpBarConfig.SPONSORS, heard.Add);
            // Asking for the video reports BT_EXTRA and leaves the question open, so Cancel can
            // still be heard after it.
            game.Click("Button_AcceptVideo");
            game.Click("Button_Cancel");
            Assert.Equal([PopUpButtons.BT_OK, PopUpButtons.BT_EXTRA, PopUpButtons.BT_CANCEL], heard);
        });

    /// <summary>
    /// Returns the dialog even when the queue refuses it, in which case it is already destroyed. An
    /// answer is recorded as the text and the button, such as "C BT_OK", before the dismissal
    /// brings up the next dialog.
    /// </summary>
    static GenericPopupConfigurer Ask(string text, List<string>? answers = null) =>
        Popups.ShowPopUpOkAndCancel(
            text,
            "Title",
            "Yes",
            "No",
            button =>
            {
                answers?.Add($"{text} {button}");
                Popups.DismissPopUp();
            }
        );
}
