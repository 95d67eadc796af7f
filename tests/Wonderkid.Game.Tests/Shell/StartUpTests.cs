/*
 * Takes a fresh installation from the agreement through the title screen to the first scenes, with
 * the identity form and the playing hours for minors on the way. Each Run is one launch of the
 * game, and launches of the same Install share what was saved, which is how the tests tell a
 * remembered answer from one asked for again. SplashLoader.Current shows where the game stands: it
 * is set while the title is up and null once the game has been entered.
 */
namespace Wonderkid.Game.Tests.Shell;

public class StartUpTests
{
    [Fact]
    public void The_agreement_bars_the_way_once_and_a_click_then_leads_to_the_first_footballer()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.Await("Button_Agree");
            game.ClickAt(new(0, 700));
            game.Click("Button_PrivacyPolicy");
            Assert.True(game.SeesText("Your careers stay here"));
            game.Click("Button_CloseRead");
            game.Click("Button_Quit");
            Assert.True(Host.QuitRequested);
            Assert.False(Scenes.IsLoaded(VTGameManager.NameGenScene));
        });
        // Quitting did not count as agreeing, so the second launch still has the button. Agreeing
        // alone loads no career scene either.
        install.Run(game =>
        {
            game.Click("Button_Agree");
            game.Run(1);
            Assert.False(Scenes.IsLoaded(VTGameManager.NameGenScene));
        });
        install.Run(game =>
        {
            game.Run(1);
            Assert.False(game.Sees("Button_Agree"));
            game.ClickAt(default);
            game.ClickAt(default);
            game.RunUntil(() => SplashLoader.Current is null);
            Assert.Equal(["Global_Persistant", "NameGen", "Intro"], Scenes.Loaded.Select(scene => scene.Name));
            Assert.Equal("Intro", Scenes.Active.Name);
        });
    }

    [Fact]
    public void The_press_that_closes_a_dialog_over_the_title_does_not_also_enter_the_game()
    {
        Install.RunOnce(game =>
        {
            game.Click("Button_Agree");
            // Waits until the title would accept a press; before that, a press that did nothing
            // would prove nothing.
            game.RunUntil(() => SplashLoader.Current is { EnterFlag: true });
            VTPopUpMNG.Instance.ShowPopUpWarningOk(
                Localization.Get("K_SaveFailed"),
                Localization.Get("K_SaveFailed_Title"),
                Localization.Get("K_Ok"),
                _ => VTPopUpMNG.Instance.DismissPopUp()
            );
            game.Click("Button_Accept");
            game.Run(1);
            Assert.NotNull(SplashLoader.Current);

            // The same title still enters on a press of its own, so the dialog has not blocked it
            // for good.
            game.Click("Bgr_Splash_01");
            game.RunUntil(() => SplashLoader.Current is null);
        });
    }

    [Fact]
    public void An_identity_form_says_what_it_lacks_and_comes_back_when_refused_until_it_is_filled_in()
    {
        using var install = new Install();
        install.Set("identity", "ask");
        install.Run(game =>
        {
            game.Click("Button_Agree");
            game.Click("Button_Submit");
            game.Run(0.5f);
            Assert.True(game.SeesText(Localization.Get("K_Identity_Missing")));
            // An empty form is reported as incomplete, not as a mismatch, which is the answer to a
            // filled form that is refused.
            Assert.False(game.SeesText("do not match"));

            game.Click("Input_Name");
            game.Type("Sam");
            game.Click("Input_ID");
            game.Type("abc");
            game.Click("Button_Submit");
            game.RunUntil(() => game.SeesText("do not match"));
            game.Click("Button_Accept");
            Assert.False(SplashLoader.Current!.EnterFlag);

            // The form comes back empty.
            foreach (var (field, text) in new[] { ("Input_Name", "Sam"), ("Input_ID", "42") })
            {
                game.Click(field);
                game.Type(text);
            }
            game.Click("Button_Submit");
            game.PassSplash();
        });
    }

    /// <summary>
    /// The refused cases are a Thursday evening that is no holiday and a Saturday one minute before
    /// eight, so both the day and the hour are tried.
    /// </summary>
    [Theory]
    [InlineData("2026-03-06 20:30Z", true)] // Friday
    [InlineData("2026-10-01 21:10Z", true)] // a Thursday that is a holiday
    [InlineData("2026-03-05 20:10Z", false)]
    [InlineData("2026-03-07 19:59Z", false)]
    public void A_minor_plays_only_inside_the_allowed_hours(string now, bool allowed)
    {
        using var install = new Install();
        install.Set("identity", "minor");
        install.Setup = install.Setup with { Now = DateTimeOffset.Parse(now) };
        install.Run(game =>
        {
            game.Click("Button_Agree");
            game.Click("Button_Accept");
            Assert.Equal(allowed, !Host.QuitRequested);
            if (!allowed)
                return;
            game.PassSplash();
            // Five hours on from either allowed start it is past midnight, so the game must stop a
            // session already under way.
            game.SkipTime(TimeSpan.FromHours(5));
            game.RunUntil(() => game.SeesText("As a minor"));
            game.Click("Button_Accept");
            Assert.True(Host.QuitRequested);
        });
    }
}
