using Wonderkid.Desktop.Rendering;
using Texture = Wonderkid.Engine.Rendering.Texture;

namespace Wonderkid.Game.Tests.Desktop;

public class GpuLedgerTests
{
    const string Scene = "Probe";

    // Sizes that nothing else in the game paints, so that the counts are the probe scene's alone.
    const string Kept = "24x40 mip",
        Fresh = "40x24 mip",
        OnlyFirst = "56x24 mip";

    const string First = "ProbeFirst";

    // As a ground's meshes and textures are, kept for good in static fields.
    static readonly Mesh cone = new(mesh => mesh.Lathe(Vector3.Zero, 12, new(0, 2), new(0.7f, 0)));
    static readonly Texture kept = new("Kept", 24, 40, canvas => canvas.Clear(SkiaSharp.SKColors.Orange));
    static readonly Texture onlyFirst = new("OnlyFirst", 56, 24, canvas => canvas.Clear(SkiaSharp.SKColors.Green));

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

    [Fact]
    public void A_scene_swapped_for_another_lets_go_of_what_only_it_drew_before_the_next_paints_and_keeps_what_both_draw()
    {
        using var display = new VirtualDisplay();
        using var install = new Install();
        install.Setup = install.Setup with { Window = true, Display = display.Name };
        install.Run(game =>
        {
            game.FramesPerPicture = 1;
            Scenes.Define(First, BuildFirst);
            Scenes.Define(Scene, Build);
            Scenes.AllNodes().OfType<SplashView>().Single().Active = false;
            Scenes.LoadNow(First);
            Settle(game);
            Assert.Equal(1, GpuLedger.Count(GpuKind.Texture, OnlyFirst));

            FrameTally.Clear();
            Scenes.Unload(First);
            Scenes.LoadNow(Scene);
            // Well within the pictures that the forgetting of the unused waits for.
            game.Step(5);
            // A static field still keeps the first scene's own texture, which the next does not draw.
            Assert.Equal(0, GpuLedger.Count(GpuKind.Texture, OnlyFirst));
            Assert.Equal((1, 1), (GpuLedger.Count(GpuKind.Texture, Kept), GpuLedger.Count(GpuKind.Texture, Fresh)));
            Assert.Equal(1, FrameTally.Uploaded);
        });
    }

    [Fact]
    public void A_picture_that_goes_lets_go_of_what_only_it_drew_one_out_of_sight_when_another_comes_and_both_come_back()
    {
        using var display = new VirtualDisplay();
        using var install = new Install();
        install.Setup = install.Setup with { Window = true, Display = display.Name };
        install.Run(game =>
        {
            game.FramesPerPicture = 1;
            Scenes.AllNodes().OfType<SplashView>().Single().Active = false;
            SceneView Page(string name, int width, int height)
            {
                var view = new SceneView(name) { Size = new(300, 400) };
                view.Camera.Node.SetLocal(new(0, 1, 10), Rotations.Euler(0, 180, 0));
                var texture = new Texture(name, width, height, canvas => canvas.Clear(SkiaSharp.SKColors.Red));
                view.Studio.Add(
                    new Spatial("Figure") { new MeshRenderer(cone, new Material(name) { MainTexture = texture }) }
                );
                return view;
            }
            // A page that closes, one that stays but goes out of sight, and one that comes later.
            SceneView gone = Page("Gone", 24, 72),
                away = Page("Away", 72, 24),
                next = Page("Next", 72, 40);
            var row = new Row { gone, away };
            Scenes.Active.Root.Add(new Panel("Pages") { row });
            Settle(game);
            (int, int, int) Held() =>
                (
                    GpuLedger.Count(GpuKind.Texture, "24x72 mip"),
                    GpuLedger.Count(GpuKind.Texture, "72x24 mip"),
                    GpuLedger.Count(GpuKind.Texture, "72x40 mip")
                );
            Assert.Equal((1, 1, 0), Held());

            // Out of sight for a moment, a page keeps its own, so that it shows again at once.
            (gone.Active, away.Alpha) = (false, 0);
            Settle(game);
            Assert.Equal((0, 1, 0), Held());

            // Another picture takes its place, and what nobody sees goes, and is not readied again behind it.
            row.Add(next);
            Settle(game);
            Assert.Equal((0, 0, 1), Held());
            Settle(game);
            Assert.Equal((0, 0, 1), Held());

            // Back again, each is readied before its first picture shows, as a new one is.
            var drawings = (gone.Camera.Target!.Drawings, away.Camera.Target!.Drawings);
            (gone.Active, away.Alpha) = (true, 1);
            Settle(game);
            Assert.Equal((1, 1, 1), Held());
            Assert.True(gone.Camera.Target.Drawings > drawings.Item1 && away.Camera.Target.Drawings > drawings.Item2);
            Assert.NotNull(away.Camera.Target.Image);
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

    // The probe, and a texture of its own that a static field keeps, as a stadium's are.
    static void BuildFirst(Node root)
    {
        Build(root);
        root.Add(
            new Spatial("OnlyFirst") { new MeshRenderer(cone, new Material("OnlyFirst") { MainTexture = onlyFirst }) }
        );
    }

    // Long enough for the renderer to let go of what the last scene left.
    static void Settle(Driver game) => game.Step(60);
}
