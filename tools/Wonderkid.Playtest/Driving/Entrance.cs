namespace Wonderkid.Playtest.Driving;

/// <summary>The player's road from the start of the program to its first screen.</summary>
static class Entrance
{
    /// <summary>Agrees if asked, clicks the title picture, and waits until it has gone.</summary>
    public static void PassSplash(this Driver game)
    {
        game.Run(0.3f);
        game.TryClick("Button_Agree");
        game.RunUntil(() => SplashLoader.Current is { EnterFlag: true });
        game.Click("Bgr_Splash_01");
        game.RunUntil(() => SplashLoader.Current is null);
    }
}
