/*
 * Steps a game through set stretches of time to check when the loading overlay and the tap lock
 * come and go. LoadingScreenHelper.Loading runs a transition as a task that waits for
 * SetLoadFinished, while LoadingScreen and LockScreen can also end on time-outs of their own.
 * Several tests read just before and just after a deadline, so the durations passed in and the
 * stretches given to game.Run have to change together.
 */
namespace Wonderkid.Game.Tests.Ui;

public sealed class LoadingTests
{
    static LoadingScreenHelper Helper => LoadingScreenHelper.Instance;

    [Fact]
    public void A_transition_unloads_after_its_intro_waits_for_the_load_and_outlives_its_caller() =>
        Install.RunOnce(game =>
        {
            Scenes.Define("Old", root => root.Attach(new Marker()));
            Scenes.LoadNow("Old");
            // The task starts on a component of the very scene that it unloads, so it reaches its
            // end only if it does not die with its starter.
            Scenes.Require<Marker>().StartTask(Helper.Loading("Old", 1, 1));
            game.Run(0.9f);
            Assert.True(Scenes.IsLoaded("Old"));
            game.Run(5);
            // At 5.9 s the scene is long gone, yet the transition still waits, because only
            // SetLoadFinished lets it go on.
            Assert.Equal((false, true, false), (Scenes.IsLoaded("Old"), Helper.IsLoading, Helper.IsTimeFinished()));
            Helper.SetLoadFinished();
            game.Run(0.9f);
            // The closing second has begun but not ended: 0.9 s after the load the overlay still
            // counts as loading, and at 1.1 s it no longer does.
            Assert.True(Helper.IsTimeFinished() && Helper.IsLoading);
            game.Run(0.2f);
            Assert.False(Helper.IsLoading);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hide_during_a_transition_follows_it_unless_the_overlay_was_shown_again(bool shownAgain) =>
        Install.RunOnce(game =>
        {
            Helper.StartTask(Helper.Loading(null, 1, 1));
            Helper.SetLoadFinished();
            LoadingScreen.ShowLS();
            LoadingScreen.HideLS();
            if (shownAgain)
                LoadingScreen.ShowLS();
            game.Run(1);
            // One second in, the transition is still running, so the hide asked for at the start
            // has not yet taken effect.
            Assert.True(LoadingScreen.IsShown);
            game.Run(2);
            Assert.Equal(shownAgain, LoadingScreen.IsShown);
        });

    [Fact]
    public void A_new_time_out_replaces_the_old_and_the_first_lock_to_end_unlocks() =>
        Install.RunOnce(game =>
        {
            LoadingScreen.ShowLS(3);
            LockScreen.Lock(1);
            game.Run(0.8f);
            // The new time-out counts from here, so the overlay ends at 0.8 + 5 = 5.8 s and not at
            // 3 s: it is shown at 5.6 s and gone at 6.0 s. The locks do the opposite: the first
            // ends at 1 s and unlocks, though the second would have run to 1.8 s.
            LoadingScreen.ShowLS(5);
            LockScreen.Lock(1);
            Assert.Equal("Panel_Lock", Stage.HitTest(Vector2.Zero)?.Name);
            game.Run(0.3f);
            Assert.False(LockScreen.Locked);
            game.Run(4.5f);
            Assert.True(LoadingScreen.IsShown);
            game.Run(0.4f);
            Assert.False(LoadingScreen.IsShown);
        });

    /// <summary>
    /// The lock keeps a second tap off what was shown under the first, and the screen that the tap opened takes its own
    /// taps at once: its back arrow, clicked as soon as the screen shows, leads back, as Escape does.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_that_a_locked_tap_opened_takes_a_click_on_its_back_arrow_at_once(bool escape) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            foreach (
                var (opener, screen, back) in (ValueTuple<string, string, string>[])
                    [
                        ("Button_Settings", "Panel_Settings", "Button_Back"),
                        ("Button_Achievements", "Panel_Achievements", "Button_Exit"),
                    ]
            )
            {
                game.Click(opener);
                var opened = game.Await(screen);
                game.Run(0.2f);
                Assert.True(LockScreen.Locked);
                // The header stays over the achievements, and its buttons stay locked.
                if (screen == "Panel_Achievements")
                    Assert.Equal("Panel_Lock", Stage.HitTest(game.Await("Button_Settings").ShownBounds.Center)?.Name);
                if (escape)
                    game.Press(Key.Escape);
                else
                    game.ClickAt(((Widget)opened.FindBelow(back)!).ShownBounds.Center);
                game.Run(0.5f);
                Assert.False(game.Sees(screen), $"The first click on the way back of {screen} was lost");
                game.Run(1);
            }
        });

    [Fact]
    public void Every_tip_has_a_text() =>
        Assert.All(
            Enumerable.Range(1, LoadingScreenHelper.Tips),
            tip => Assert.True(Localization.Exists($"K_Msg_consejo{tip}"))
        );

    sealed class Marker : Component;

    [Fact]
    public void A_quick_save_only_dims_the_screen_and_a_longer_one_says_so() =>
        Install.RunOnce(game =>
        {
            game.RemoveSplash();
            LoadingScreen.ShowSavingLS();
            game.Step();
            Assert.Equal((true, false), (LoadingScreen.IsShown, game.SeesText("Saving")));
            game.Run(0.5f);
            Assert.True(game.SeesText("Saving"));
            LoadingScreen.HideLS();
            LoadingScreen.ShowLS();
            game.Step();
            // A plain overlay shown straight after a saving one must not bring its text up in its
            // first frame either.
            Assert.False(game.SeesText("Loading"));
        });
}
