using SkiaSharp;
using Wonderkid.Desktop.Rendering;
using Texture = Wonderkid.Engine.Rendering.Texture;

namespace Wonderkid.Game.Tests.Desktop;

public class TextureLevelsTests
{
    const string Scene = "Levels";
    const float At960 = 960 / Viewport.Height;

    static readonly Mesh cone = new(mesh => mesh.Lathe(Vector3.Zero, 12, new(0, 2), new(0.7f, 0)));

    [Theory]
    // A texel to a pixel at its closest keeps every level; two and more leave out the largest.
    [InlineData(1024, 1024, At960, At960, 0)]
    [InlineData(1024, 1024, 1.4f, At960, 2)]
    [InlineData(1024, 1024, 0.7f, At960, 1)]
    // A larger window has the larger levels back.
    [InlineData(1024, 1024, 1.4f, 2 * At960, 1)]
    [InlineData(1024, 1024, 1.4f, 4 * At960, 0)]
    // A side that no longer halves evenly stops the leaving out, as does a texture that nobody measured.
    [InlineData(384, 320, 1000f, At960, 6)]
    [InlineData(1024, 1024, 0f, At960, 0)]
    public void A_texture_leaves_out_the_levels_that_its_closest_look_never_samples_on_the_window(
        int width,
        int height,
        float closest,
        float pixelsPerUnit,
        int leftOut
    )
    {
        var texture = new Texture("Levels", width, height, _ => { }) { TexelsPerUnitAtClosest = closest };
        Assert.Equal(leftOut, TextureLevels.LeftOut(texture, pixelsPerUnit));
    }

    [Fact]
    public void Halving_averages_the_pairs_of_each_row_and_then_of_each_column_rounding_up_in_place()
    {
        // Two rows of four texels, each texel's four channels alike.
        byte[] rows = [1, 2, 10, 10, 3, 4, 200, 255];
        var pixels = rows.SelectMany(value => Enumerable.Repeat(value, 4)).ToArray();
        Assert.Equal((2, 1), TextureLevels.Halve(pixels, 4, 2));
        // (1+2+1)/2 = 2 and (3+4+1)/2 = 4 make 3; (10+10+1)/2 = 10 and (200+255+1)/2 = 228 make 119.
        Assert.Equal([3, 3, 3, 3, 119, 119, 119, 119], pixels[..8]);
    }

    [Fact]
    public void A_texture_kept_without_its_unsampled_levels_draws_the_same_picture_and_holds_a_quarter()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "This test opens a window on an X server.");
        using var display = new VirtualDisplay();
        using var install = new Install();
        install.Setup = install.Setup with { Window = true, Display = display.Name };
        install.Run(game =>
        {
            game.FramesPerPicture = 1;
            // A cone of a few dozen pixels shows a picture of 232 texels, four or more to a pixel.
            var whole = Speckled(0);
            var halved = Speckled(2 * At960);
            var material = new Material("Speckled") { MainTexture = whole };
            Scenes.Define(Scene, root => Build(root, material));
            Scenes.AllNodes().OfType<SplashView>().Single().Active = false;
            Scenes.LoadNow(Scene);
            game.Step(60);
            Assert.Equal(1, GpuLedger.Count(GpuKind.Texture, "232x232 mip"));
            using var before = game.Window!.Capture();

            material.MainTexture = halved;
            game.Step(60);
            Assert.Equal(1, GpuLedger.Count(GpuKind.Texture, "116x116 mip"));
            using var after = game.Window.Capture();
            Assert.Equal(before.PeekPixels().GetPixelSpan<uint>(), after.PeekPixels().GetPixelSpan<uint>());
        });
    }

    // Texels of chance colours, so that every level differs from the next.
    static Texture Speckled(float closest) =>
        new(
            "Speckled",
            232,
            232,
            canvas =>
            {
                var chance = new Random(7);
                using var paint = new SKPaint();
                for (var y = 0; y < 232; y++)
                for (var x = 0; x < 232; x++)
                {
                    paint.Color = new SKColor((uint)chance.Next() | 0xFF000000);
                    canvas.DrawPoint(x, y, paint);
                }
            }
        )
        {
            TexelsPerUnitAtClosest = closest,
        };

    static void Build(Node root, Material material)
    {
        var eye = new Spatial("Eye") { new Camera() };
        eye.SetLocal(new(0, 1, 40), Rotations.Euler(0, 180, 0));
        root.Add(eye);
        root.Add(new Spatial("Cone") { new MeshRenderer(cone, material) });
    }
}
