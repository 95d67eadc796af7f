using Wonderkid.Desktop.Rendering;
using Texture = Wonderkid.Engine.Rendering.Texture;

namespace Wonderkid.Game.Tests.Desktop;

public class GpuLedgerTests
{
    const string Scene = "Probe";

    // Sizes that nothing else in the game paints, so that the counts are the probe scene's alone.
    const string Kept = "24x40 mip",
        Fresh = "40x24 mip";

    // As a ground's meshes and textures are, kept for good in static fields.
    static readonly Mesh cone = new(mesh => mesh.Lathe(Vector3.Zero, 12, new(0, 2), new(0.7f, 0)));
    static readonly Texture kept = new("Kept", 24, 40, canvas => canvas.Clear(SkiaSharp.SKColors.Orange));

    public GpuLedgerTests() =>
        Assert.SkipUnless(OperatingSystem.IsLinux(), "These tests open a window on an X server.");

    [Fact]
    public void A_scene_that_goes_leaves_nothing_on_the_card_and_a_second_visit_holds_what_the_first_did()
    {
        using var display = new VirtualDisplay();
        using var install = new Install();
        install.Setup = install.Setup with { Window = true, Display = display.Name };
        install.Run(game =>
        {
            game.FramesPerPicture = 1;
            Scenes.Define(Scene, Build);
            // The splash covers the window, which then draws no 3D world.
            Scenes.AllNodes().OfType<SplashView>().Single().Active = false;
            Settle(game);
            var before = (GpuLedger.Count(GpuKind.Texture), GpuLedger.Count(GpuKind.Mesh));
            for (var visit = 0; visit < 2; visit++)
            {
                Scenes.LoadNow(Scene);
                Settle(game);
                // The kit of one match's rivals is painted anew, and the next one's is another texture.
                Assert.Equal((1, 1), (GpuLedger.Count(GpuKind.Texture, Kept), GpuLedger.Count(GpuKind.Texture, Fresh)));
                Assert.Equal(1, GpuLedger.Count(GpuKind.Target, "depth 540x960"));

                Scenes.Unload(Scene);
                Settle(game);
                Assert.Equal((0, 0), (GpuLedger.Count(GpuKind.Texture, Kept), GpuLedger.Count(GpuKind.Texture, Fresh)));
                Assert.Equal(before, (GpuLedger.Count(GpuKind.Texture), GpuLedger.Count(GpuKind.Mesh)));
                // The window's own picture of the 3D world waits for the next scene that has one.
                Assert.Equal(0, GpuLedger.Count(GpuKind.Target, "depth 540x960"));
            }
        });
    }

    static void Build(Node root)
    {
        var fresh = new Texture("Fresh", 40, 24, canvas => canvas.Clear(SkiaSharp.SKColors.Blue));
        var eye = new Spatial("Eye") { new Camera() };
        eye.SetLocal(new(0, 1, 10), Rotations.Euler(0, 180, 0));
        root.Add(eye);
        root.Add(new Spatial("Kept") { new MeshRenderer(cone, new Material("Kept") { MainTexture = kept }) });
        root.Add(new Spatial("Fresh") { new MeshRenderer(cone, new Material("Fresh") { MainTexture = fresh }) });
    }

    // Long enough for the renderer to let go of what the last scene left.
    static void Settle(Driver game) => game.Step(60);
}
