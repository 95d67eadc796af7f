/*
 * Stages each ceremony in the match scene and saves pages at chosen moments of it, then
 * photographs the trophies one by one for a single sheet. Begin swaps the staged object for the
 * next, so two pages without a Begin between them show the same ceremony further on.
 */
namespace Wonderkid.Playtest.Tour.Match;

/// <summary>The walk-out, the handshake and the podium, and every trophy.</summary>
sealed class CeremoniesTour : TourChapter
{
    /// <summary>
    /// Starts as an empty object, so that the first Begin has something to destroy and needs no
    /// null check.
    /// </summary>
    Spatial shown = new();

    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.EnterStadium();
        Begin(CeremonyScenes.WalkOut(null));
        Page("WalkOut", 0.2f);
        Begin(CeremonyScenes.WalkOut("Item_Cup_01"));
        Page("WalkOutForTrophy", 2.4f);
        Begin(CeremonyScenes.Handshake());
        Page("Handshake", 1.2f);
        Page("HandshakeEnd", 2.6f);
        Begin(CeremonyScenes.Podium("Item_Cup_06"));
        Page("Podium", 0.8f);
        Page("PodiumEnd", 4);

        List<(string, SkiaSharp.SKImage)> cells = [];
        foreach (var sprite in Trophies.Sprites)
        {
            // Held in a variable so that it can be placed and aimed once Begin has put it in the
            // scene.
            var eye = new Spatial("Eye") { new Camera { FieldOfView = 30 } };
            Begin(new Spatial("Showcase") { Trophies.Create(sprite), eye });
            eye.Position = new(1.5f, 3, 11);
            eye.LookAt(new(0, 1.5f, 0));
            // One step lets the new trophy and camera take effect before the capture.
            Game.Step();
            cells.Add((sprite, Game.Capture()));
        }
        Sheet("Trophies", cells, columns: 8, scale: 0.4f);
    }

    void Begin(Spatial ceremony)
    {
        shown.Destroy();
        shown = Scenes.Get(VTGameManager.MatchScene).Root.Add(ceremony);
    }
}
