/*
 * Follows one 3D picture inside a widget through its life: drawn anew for each picture, then
 * still, then destroyed. The window's count of drawing memory is taken before the widget exists,
 * has to grow by exactly its image, and has to come back to the same number at the end.
 */
namespace Wonderkid.Game.Tests.Desktop;

public class WidgetPictureTests
{
    static readonly Mesh cone = new(mesh => mesh.Lathe(Vector3.Zero, 12, new(0, 2), new(0.7f, 0)));

    public WidgetPictureTests() =>
        Assert.SkipUnless(OperatingSystem.IsLinux(), "These tests open a window on an X server.");

    [Fact]
    public void A_3D_picture_in_a_widget_is_read_back_only_when_drawn_anew_and_counts_among_the_drawings_memory()
    {
        using var display = new VirtualDisplay();
        using var install = new Install();
        install.Setup = install.Setup with { Window = true, Display = display.Name };
        install.Run(game =>
        {
            game.FramesPerPicture = 1;
            Scenes.AllNodes().OfType<SplashView>().Single().Active = false;
            game.Step(30);
            var before = game.Window!.DrawingBytes;
            // The widgets' picture, and the two textures that it goes into in turn.
            Assert.True(before >= 3 * 4L * 540 * 960, $"{before} bytes");

            // The lambda below captures this variable itself, so setting it to false later stops
            // the redrawing without touching the view.
            var redrawn = true;
            var view = new SceneView("Still") { Size = new(300, 400) };
            view.Camera.Node.SetLocal(new(0, 1, 10), Rotations.Euler(0, 180, 0));
            view.Camera.Target!.IsRedrawn = () => redrawn;
            view.Studio.Add(new Spatial("Cone") { new MeshRenderer(cone, new Material("Cone")) });
            Scenes.Active.Root.Add(new Panel("Page") { view });
            game.Step(30);
            var image = view.Camera.Target.Image!;
            // Four bytes a pixel, for one copy of the image.
            Assert.Equal(before + 4L * image.Width * image.Height, game.Window.DrawingBytes);

            int ReadBackIn(int pictures)
            {
                // The tally is read before and after, so what earlier pictures added does not
                // count.
                var counted = FrameTally.ReadBack;
                game.Step(pictures);
                return FrameTally.ReadBack - counted;
            }
            // One picture a frame, so five steps read back five times.
            Assert.Equal(5, ReadBackIn(5));
            redrawn = false;
            Assert.Equal(0, ReadBackIn(5));
            // A still picture sends nothing more to the card.
            Assert.Equal(0, game.Window.PixelsSent);

            view.Destroy();
            // The memory is compared only after more frames have run, not straight after Destroy.
            game.Step(30);
            Assert.Equal(before, game.Window.DrawingBytes);
        });
    }
}
