namespace Wonderkid.Game.Play;

/// <summary>The script of the match ("partido") scene.</summary>
public sealed class PartidoJugadas3D_LS : LevelScript<PartidoJugadas3D_LS>
{
    public static void Build(Node root)
    {
        NotBuilt.Yet();
        root.Add(PlayWorld.ForMatch());
        root.Attach(new PartidoJugadas3D_LS());
    }

    /// <summary>Plays the opening score board; with a competition and its phase, these are shown on it too.</summary>
    public void PlayScoreIntro(string? competition = null, string? phase = null) => NotBuilt.Yet();

    // The scene counts as loaded only once the transition lifts, when the game manager calls OnLoad.
    protected override void Awake() { }
}
