/*
 * Checks that settings are stored, restored and applied, and that the steps that restart or quit
 * the game ask first and ask once. Open puts a SettingGUI into the active scene and returns its
 * view, which the tests then click as a player would. Where a restart matters, either one Install
 * is run twice, so that the second run meets what the first one saved, or the game restarts itself
 * after a confirmed reset.
 */
namespace Wonderkid.Game.Tests.Ui;

public sealed class SettingsTests
{
    [Fact]
    public void Music_effects_unit_and_quality_survive_a_restart()
    {
        using var install = new Install();
        install.Run(game =>
        {
            var view = Open(game);
            // Opening the settings must not store a quality by itself; the preference appears only
            // once the slider is used.
            Assert.False(Prefs.Has(PlayerPrefKeys.SETTINGS_QUALITY_SLIDER));
            game.Click(view.Music);
            game.Click(view.Effects);
            game.Click(view.Unit.Next);
            // A click in the middle of the slider sets it to 0.5, which gives a render scale of
            // 0.8; the second run expects both figures again.
            game.ClickAt(view.Quality.Position);
            Assert.Equal(0.8f, Viewport.RenderScale);
        });
        install.Run(game =>
        {
            QualityMNG.Instance.InitResolucion();
            SoundMNG.Instance.PlayBackgroundMusic(SoundMNG.BackGroundMusic.MainMenu);
            var view = Open(game);
            game.Run(2);
            Assert.Equal((false, false, true), (view.Music.IsOn, view.Effects.IsOn, view.Notifications.IsOn));
            Assert.Equal(("Yards", 0.5f, 0.8f), (view.Unit.Label.Text, view.Quality.Value, Viewport.RenderScale));
            game.Click(view.Unit.Previous);
            Assert.Equal("Metres", view.Unit.Label.Text);
            Assert.False(SoundMNG.Instance.playerMenu.IsPlaying || SoundMNG.Instance.CheckIsPlayBebidas());
            // The menu track was asked for while music was off and stayed silent. Switching music
            // on has to start it without a second call to PlayBackgroundMusic.
            game.Click(view.Music);
            Assert.Equal("MenuMusicBG", SoundMNG.Instance.playerMenu.PlayingClip?.Name);
        });
    }

    [Fact]
    public void Declining_the_restart_brings_the_old_language_back_and_quitting_asks_first() =>
        Install.RunOnce(game =>
        {
            var view = Open(game);
            game.Click(view.Language.Next);
            // The new language is stored as soon as it is picked, so declining the restart has to
            // undo the stored value as well as the one in use.
            Assert.Equal("German", Prefs.GetString(PlayerPrefKeys.SETTINGS_LANGUAGE));
            game.Click(view.Back);
            game.Click("Button_Cancel");
            Assert.Equal(
                ("English", "English"),
                (Localization.Language, Prefs.GetString(PlayerPrefKeys.SETTINGS_LANGUAGE))
            );

            game.Click(view.Quit);
            Assert.False(Host.QuitRequested);
            game.Click("Button_Accept");
            Assert.True(Host.QuitRequested);
        });

    [Fact]
    public void Quick_taps_ask_to_restart_in_a_new_language_or_to_quit_once() =>
        Install.RunOnce(game =>
        {
            var view = Open(game);
            game.Click(view.Language.Next);
            // The position is taken beforehand because the later taps land where the button was,
            // whatever covers it by then. If they had queued further dialogs, one Cancel would
            // reveal the next.
            var close = view.Back.ShownBounds.Center;
            for (var tap = 0; tap < 3; tap++)
                game.ClickAt(close);
            game.Click("Button_Cancel");
            game.Run(2);
            Assert.False(game.Sees("Button_Cancel"));
            Assert.True(view.Active);

            var quit = view.Quit.ShownBounds.Center;
            for (var tap = 0; tap < 3; tap++)
                game.ClickAt(quit);
            game.Click("Button_Cancel");
            game.Run(2);
            Assert.False(game.Sees("Button_Cancel"));
        });

    [Fact]
    public void A_confirmed_reset_restarts_the_game_with_a_fresh_footballer() =>
        Install.RunOnce(game =>
        {
            var career = game.EnterNewCareer();
            var (player, startingCoins) = (PlayerMNG.Instance, PlayerMNG.Instance.Coins);
            player.AddCoins(5000);
            // The coins are saved as well as held, so the reset passes only if it also clears what
            // was stored.
            player.SaveData();
            var view = Open(game);
            SettingGUI.Instance.ShowSettings();
            game.Click(view.Reset);
            // Its yes erases for good, and says so in the danger colour.
            Assert.Equal(Theme.DangerPlate.Bottom, ((Button)game.Await("Button_Accept")).Plate!.Bottom);
            game.Click("Button_Accept");
            // The old player object is destroyed when the game restarts, which marks the moment
            // from which a new one can be expected.
            game.RunUntil(() => player.IsDestroyed);
            game.Run(3);
            game.EnterCareer(career);
            Assert.Equal(startingCoins, PlayerMNG.Instance.Coins);
        });

    /// <summary>
    /// The third row has more memory and a faster clock than the second but fewer cores and less
    /// graphics, and both score 1.5.
    /// </summary>
    [Theory]
    [InlineData(3072, 8, 2000, 2048, 4)]
    [InlineData(1024, 4, 1000, 512, 1.5f)]
    [InlineData(1025, 3, 1601, 256, 1.5f)]
    public void Hardware_is_scored_in_four_bands(int memory, int cores, int clock, int graphics, float score) =>
        Assert.Equal(score, new Hardware(memory, cores, clock, graphics).Score);

    static SettingsView Open(Driver game)
    {
        game.RemoveSplash();
        var settings = Scenes.Active.Root.Add(SettingGUI.Create()).GetComponent<SettingGUI>()!;
        settings.OnClickSettingFromMenu();
        game.Run(0.5f);
        return settings.View;
    }
}
