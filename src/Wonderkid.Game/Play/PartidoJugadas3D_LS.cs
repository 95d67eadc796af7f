namespace Wonderkid.Game.Play;

/// <summary>The script of the match ("partido") scene.</summary>
public sealed class PartidoJugadas3D_LS : LevelScript<PartidoJugadas3D_LS>
{
    readonly ScoreBoard intro = new("ScoreIntro") { Active = false };

    public static void Build(Node root)
    {
        var script = new PartidoJugadas3D_LS();
        root.Add(PlayWorld.ForMatch())
            .Add(
                new Node("UI Root")
                {
                    MatchGUI.Create(),
                    script.intro,
                    MatchBoostersGUI.Create(),
                    BannerManager.Create(),
                    ReplayGUI.Create(),
                    new ReplayMNG(),
                }
            );
        root.Attach(script);
        TestCurveIntersection.OfferOn(root);
    }

    /// <summary>Plays the opening score board; with a competition and its phase, these are shown on it too.</summary>
    public void PlayScoreIntro(string? competition = null, string? phase = null)
    {
        intro.Active = true;
        intro.Fill(
            ComingMatch.Fixture,
            "VS",
            string.Join(" · ", new[] { competition, phase }.Where(text => !string.IsNullOrEmpty(text)))
        );
        intro.Punch(1.2f);
    }

    public void HideScoreIntro() => intro.Active = false;

    // The scene counts as loaded only once the transition lifts, when the game manager calls OnLoad.
    protected override void Awake() { }
}
