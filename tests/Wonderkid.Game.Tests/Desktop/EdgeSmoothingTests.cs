using Wonderkid.Desktop.Rendering;

namespace Wonderkid.Game.Tests.Desktop;

public class EdgeSmoothingTests
{
    [Fact]
    public void The_stadium_smoothed_in_two_passes_is_the_picture_smoothed_in_one()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "This test opens a window on an X server.");
        using var display = new VirtualDisplay();
        using var install = new Install();
        install.Setup = install.Setup with { Window = true, Display = display.Name };
        install.Run(game =>
        {
            game.FramesPerPicture = 1;
            game.EnterNewCareer();
            game.EnterStadium();
            // Where a free kick's camera stands: the crowd, the lines, the goal and the boards are all edges.
            var eye = new Spatial("Eye")
            {
                new Camera { FieldOfView = BallLauncher.FieldOfView, Vignette = 0.35f },
            };
            eye.SetLocal(new(0, 19, 75), Rotations.Euler(11, 180, 0));
            Scenes.Get(VTGameManager.MatchScene).Root.Add(eye);
            game.Step(30);
            AssertSmoothedAlike(game);
            // The marks of one picture go with it: the next, from elsewhere, finds none where it has edges.
            eye.SetLocal(new(12, 14, 60), Rotations.Euler(9, 200, 0));
            game.Step();
            AssertSmoothedAlike(game);
        });
    }

    static void AssertSmoothedAlike(Driver game)
    {
        using var twoPasses = game.Window!.Capture();
        EdgeSmoothing.InTwoPasses = false;
        using var onePass = game.Window.Capture();
        EdgeSmoothing.InTwoPasses = true;
        var pixels = onePass.PeekPixels().GetPixelSpan<uint>();
        Assert.True(pixels.ToArray().Distinct().Count() > 1000, "The stadium is not in the picture.");
        Assert.Equal(pixels, twoPasses.PeekPixels().GetPixelSpan<uint>());
    }
}
