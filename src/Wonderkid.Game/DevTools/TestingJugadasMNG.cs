namespace Wonderkid.Game.DevTools;

/// <summary>Switches that start the game straight into one play ("jugada"). All are off in the normal game.</summary>
public sealed class TestingJugadasMNG : Singleton<TestingJugadasMNG>
{
    public bool Testing_MatchScene { get; set; }
    public bool Testing_TrainingScene { get; set; }

    /// <summary>The play to build, over and over.</summary>
    public PlayLayout TestJugada
    {
        get => field ??= PlayCatalogue.Get("JugadaArea_1/1");
        set;
    }

    /// <summary>Plays it against a perfect keeper.</summary>
    public bool CabronMode { get; set; }
    public bool IsTesting => Testing_MatchScene || Testing_TrainingScene;
}
