/*
 * Follows the game's language from the first start through the settings screen to a restart. A
 * test that needs a stored choice runs the same Install twice: the first run writes the
 * preference, the second starts with it. Open brings up the settings view, whose Next and Previous
 * buttons step along GameLanguage.All, and the results are read from Localization and Prefs. A
 * place on that row is looked up through Position instead of being written as a number.
 */
namespace Wonderkid.Game.Tests.Ui;

public sealed class LanguageTests
{
    /// <summary>Where a language stands on the settings' row, so that a new one changes no test.</summary>
    static int Position(string name) => GameLanguage.All.Select(language => language.Name).ToList().IndexOf(name);

    /// <summary>The locale as the system's LANG names it, read by the runtime as it would be on the player's machine.</summary>
    [Theory]
    [InlineData("C", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("", "English")]
    [InlineData("xx_YY.UTF-8", "English")]
    [InlineData("en_GB.UTF-8", "English")]
    [InlineData("de_DE", "German")]
    [InlineData("zh_CN.UTF-8", "Chinese")]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("ja_JP.UTF-8", "Chinese")]
    public void The_first_start_takes_the_system_language_else_Chinese_or_English_when_none_is_named_and_stores_it(
        string locale,
        string language
    )
    {
        using var install = new Install();
        // The locale is set before Run because the choice is made as the game starts. Nothing is
        // stored yet in a new Install, so the system's language decides.
        install.Setup = install.Setup with { Locale = locale };
        install.Run(game =>
            Assert.Equal(
                (language, language),
                (Localization.Language, Prefs.GetString(PlayerPrefKeys.SETTINGS_LANGUAGE))
            )
        );
    }

    [Fact]
    public void The_row_steps_through_the_languages_and_Brazilian_stores_the_Portuguese_texts()
    {
        using var install = new Install();
        // Written in a run of its own, since the language is taken up at the start; the next run
        // then opens in Italian.
        install.Run(game => Prefs.SetString(PlayerPrefKeys.SETTINGS_LANGUAGE, "Italian"));
        install.Run(game =>
        {
            var view = Open(game);
            Assert.Equal(("Italiano", "Language_Italian"), (view.Language.Label.Text, view.Language.Flag.SpriteName));
            game.Click(view.Language.Next);
            Assert.Equal(
                ("Português (BR)", "Language_Brazilian", "Portuguese", "Portuguese"),
                (
                    view.Language.Label.Text,
                    view.Language.Flag.SpriteName,
                    Localization.Language,
                    Prefs.GetString(PlayerPrefKeys.SETTINGS_LANGUAGE)
                )
            );
            // Starts at 1 for the click already made above, so that the same number of presses on
            // Previous leads back to Italian.
            var presses = 1;
            for (; view.Language.Next.IsEnabled; presses++)
                game.Click(view.Language.Next);
            // Next is disabled at the end of the row, so the loop must have stopped on the last
            // language.
            Assert.Equal(GameLanguage.All[^1].Texts, Localization.Language);
            // Back where it started: the screen closes without a question.
            for (var press = 0; press < presses; press++)
                game.Click(view.Language.Previous);
            game.Click(view.Back);
            Assert.False(view.Active || VTPopUpMNG.Instance.IsActivePopUp());
        });
    }

    [Fact]
    public void Brazilian_chosen_in_Portuguese_asks_for_no_restart_that_would_change_nothing()
    {
        using var install = new Install();
        install.Run(game => Prefs.SetString(PlayerPrefKeys.SETTINGS_LANGUAGE, "Portuguese"));
        install.Run(game =>
        {
            var view = Open(game);
            // Presses Next as often as the two lie apart on the row. They share their texts, so
            // the flag changes while the stored language does not, and leaving raises no question.
            for (var press = 0; press < Position("Brazilian") - Position("Portuguese"); press++)
                game.Click(view.Language.Next);
            Assert.Equal("Language_Brazilian", view.Language.Flag.SpriteName);
            game.Click(view.Back);
            Assert.False(view.Active || VTPopUpMNG.Instance.IsActivePopUp());
            Assert.Equal(
                ("Portuguese", "Portuguese"),
                (Localization.Language, Prefs.GetString(PlayerPrefKeys.SETTINGS_LANGUAGE))
            );
        });
    }

    [Fact]
    public void Turkish_capitals_dot_the_i_and_the_next_language_drops_the_dot()
    {
        using var install = new Install();
        install.Run(game => Prefs.SetString(PlayerPrefKeys.SETTINGS_LANGUAGE, "Turkish"));
        install.Run(game =>
        {
            Assert.Equal(("Turkish", "İI"), (Localization.Language, "iı".ToUpper(Localization.Culture)));
            game.Click(Open(game).Language.Next);
            // Needs a language after Turkish on the row; if it ever became the last, this index
            // would be out of range.
            var next = GameLanguage.All[Position("Turkish") + 1];
            Assert.Equal((next.Texts, "I"), (Localization.Language, "i".ToUpper(Localization.Culture)));
        });
    }

    [Fact]
    public void A_new_language_shows_on_the_settings_at_once_and_everywhere_after_the_restart() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var view = Open(game);
            var settings = SettingGUI.Instance;
            // Kept before the click, because the title is rewritten in place as soon as the
            // language changes.
            var english = view.Title.Text;
            game.Click(view.Language.Next);
            Assert.Equal(Localization.Table("German")["K_Settings"], view.Title.Text);
            Assert.NotEqual(english, view.Title.Text);
            game.Click(view.Back);
            // Closing with a changed language asks about the restart, and this accepts it.
            game.Click("Button_Accept");
            // The old settings object going away marks the restart; the 3 s after it give the new
            // splash time to build its texts.
            game.RunUntil(() => settings.IsDestroyed);
            game.Run(3);
            Assert.Equal("German", Localization.Language);
            // The restart begins again at the splash, whose agreement is built anew in German.
            Assert.Contains(Localization.Table("German")["K_Agreement_Title"], game.Texts());
        });

    [Fact]
    public void Without_a_Chinese_font_the_game_stays_in_English_and_says_so()
    {
        using var install = new Install();
        // A Chinese system without system fonts: the first start would choose Chinese but cannot
        // draw it, so English is both used and stored.
        install.Setup = install.Setup with { Culture = "zh-CN", SystemFonts = false };
        install.Run(game =>
        {
            game.Run(1);
            Assert.Equal(
                ("English", "English"),
                (Localization.Language, Prefs.GetString(PlayerPrefKeys.SETTINGS_LANGUAGE))
            );
            Assert.True(game.SeesText(Localization.Table("English")["K_Language_NoFont_Title"]));
            // Dismisses the notice from the start, so that the one seen further down is a new one,
            // raised by the settings.
            game.Click("Button_Accept");

            var view = Open(game);
            // The last of these presses would land on Chinese and is refused, so the language
            // stays at the one just before it, and the notice appears in that language.
            for (var press = Position("English"); press < Position("Chinese"); press++)
                game.Click(view.Language.Next);
            game.Run(1);
            Assert.Equal(GameLanguage.All[Position("Chinese") - 1].Texts, Localization.Language);
            Assert.True(game.SeesText(Localization.Get("K_Language_NoFont_Title")));
        });
    }

    [Theory]
    [InlineData("English", "1,200", "7.5", "x1.5")]
    [InlineData("German", "1.200", "7,5", "x1,5")]
    [InlineData("Chinese", "1,200", "7.5", "x1.5")]
    public void Numbers_are_shown_as_the_language_writes_them_and_stored_as_ever(
        string language,
        string coins,
        string rating,
        string booster
    )
    {
        using var install = new Install();
        install.Run(game => Prefs.SetString(PlayerPrefKeys.SETTINGS_LANGUAGE, language));
        install.Run(game =>
        {
            game.EnterNewCareer();
            // Adds the difference, so the player holds exactly 1200 whatever a new career begins
            // with.
            PlayerMNG.Instance.AddCoins(1200 - PlayerMNG.Instance.Coins);
            game.OpenMenu();
            Assert.Equal(
                (coins, rating, booster),
                (
                    game.TextOf("Container_Coin/Label"),
                    Localization.Number(7.5, "0.0"),
                    XPBooster.FromItemIDSToKLabel["BoosterXPx1"]
                )
            );
            // Saved and flushed before the run ends, so the next run reads the coins from storage.
            // A German "1.200" on the screen must still come back as the number 1200.
            PlayerMNG.Instance.SaveData();
            Storage.Flush();
        });
        install.Run(game =>
        {
            game.EnterCareer();
            Assert.Equal(1200, PlayerMNG.Instance.Coins);
        });
    }

    /// <summary>
    /// Uses the settings already present or adds new ones to the scene, then opens them as the menu
    /// would. The half second lets the view come up before a test clicks in it.
    /// </summary>
    static SettingsView Open(Driver game)
    {
        game.RemoveSplash();
        var settings = SettingGUI.Current ?? Scenes.Active.Root.Add(SettingGUI.Create()).GetComponent<SettingGUI>()!;
        settings.OnClickSettingFromMenu();
        game.Run(0.5f);
        return settings.View;
    }
}
