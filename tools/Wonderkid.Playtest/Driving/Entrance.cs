namespace Wonderkid.Playtest.Driving;

/// <summary>The player's road from the start of the program to its first screen.</summary>
static class Entrance
{
    /// <summary>
    /// Agrees if asked, reads what came up over the title (such as a word that nothing could be saved), clicks the title
    /// picture, and waits until it has gone.
    /// </summary>
    public static void PassSplash(this Driver game)
    {
        game.Run(0.3f);
        game.TryClick("Button_Agree");
        game.RunUntil(() => SplashLoader.Current is { EnterFlag: true });
        // A box can come up after the click, such as a word that the last save of the career just left failed: he
        // closes it, as a player would, and clicks the title again.
        var end = Time.RealElapsed + Driver.Patience;
        while (SplashLoader.Current is not null)
        {
            if (Time.RealElapsed >= end)
                throw new PlaytestFailure($"No progress for {Driver.Patience} s past the title. {game.Describe()}");
            game.AnswerMessages();
            if (SplashLoader.Current is { EnterFlag: true })
                game.TryClick("Bgr_Splash_01");
            game.TryRunUntil(() => SplashLoader.Current is null, 1);
        }
    }

    /// <summary>Finds the nation's flag in the wizard, and goes on to the shirt.</summary>
    public static void ChooseNation(this Driver game, int nation)
    {
        var wizard = (NewProfileView)game.Await("Panel_NewProfile");
        while (wizard.Flags.FindBelow($"Nation_{nation}") is null)
            game.Click(wizard.NextContinent);
        game.Run(0.5f);
        for (var notch = 0; !game.TryClick($"Nation_{nation}") && notch < 100; notch++)
        {
            game.TurnWheel(wizard.Flags.Position, notch < 20 ? 1 : -1);
            game.Run(0.2f);
        }
        game.Click(wizard.AcceptNation);
    }

    /// <summary>
    /// From the wizard, through the opening final and the welcome paper, to the guide's first words. Answers the name
    /// as the field took it, which keeps only so many letters.
    /// </summary>
    public static string CreateCareer(
        this Driver game,
        SensiblePlayer player,
        string name = "Okoro",
        int nation = Shortcuts.England
    )
    {
        game.ChooseNation(nation);
        game.Type(name);
        var typed = ((NewProfileView)game.Await("Panel_NewProfile")).NameInput.Text;
        game.Click("Button_Accept");
        game.WinTheDreamFinal(player);
        game.ReadPaper();
        return typed;
    }
}
