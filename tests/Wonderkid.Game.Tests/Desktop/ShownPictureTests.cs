using SkiaSharp;

namespace Wonderkid.Game.Tests.Desktop;

public class ShownPictureTests
{
    public ShownPictureTests() =>
        Assert.SkipUnless(OperatingSystem.IsLinux(), "These tests open a window on an X server.");

    [Fact]
    public void A_picture_made_from_the_last_one_is_the_picture_drawn_whole()
    {
        using var display = new VirtualDisplay();
        using var install = new Install();
        install.Setup = install.Setup with { Window = true, Display = display.Name };
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.FramesPerPicture = 1;
            HashSet<PictureKind> made = [];
            void Compare(string where, bool afresh = false)
            {
                if (!afresh)
                    game.Step(4);
                // A frame whose picture is made from the one shown before it.
                game.Host.Step();
                using var shown = game.Window!.Capture(repeats: true);
                var (kind, sent) = (FrameTally.Picture, game.Window.PixelsSent);
                made.Add(kind);
                // Only what changed goes to the card, and nothing when nothing did; all of it, only when drawn afresh.
                Assert.True(
                    afresh ? kind is PictureKind.Whole && sent > 0
                        : kind is PictureKind.Repeated ? sent == 0
                        : kind is PictureKind.Partial && sent is > 0 and < 540 * 960,
                    $"{sent} pixels sent for a {kind} picture of {where}"
                );
                using var whole = game.Window.Capture();
                Assert.Equal((whole.Width, whole.Height), (shown.Width, shown.Height));
                var differing = Differing(shown, whole);
                Assert.True(differing == 0, $"{differing} pixels of a {kind} picture of {where} differ");
            }
            // The home page's pills bob and its box rattles; the shop's crate rattles.
            foreach (var button in (string[])["Button_Home", "Button_Shop", "Button_Social"])
            {
                game.GoHome();
                game.Click(button);
                game.Run(1.5f);
                for (var moment = 0; moment < 8; moment++)
                    Compare(button);
            }
            // A window of another size has its picture drawn afresh at that size, and goes on from it.
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 960), (600, 1300)])
            {
                game.Resize(width, height);
                for (var moment = 0; moment < 4; moment++)
                    Compare($"the social page at {width}×{height}", afresh: moment == 0);
            }
            Assert.Superset(new HashSet<PictureKind> { PictureKind.Partial, PictureKind.Repeated }, made);
        });
    }

    [Fact]
    public void Widgets_redrawn_in_part_over_the_3D_world_give_the_picture_drawn_whole()
    {
        using var display = new VirtualDisplay();
        using var install = new Install();
        install.Setup = install.Setup with { Window = true, Display = display.Name };
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            Assert.True(game.GoToMatch());
            game.RunUntil(() => game.Clickable("Button_Fast_03") is not null, awaited: "the kick-off");
            game.Click("Button_Fast_03");
            // A chance is played in the stadium, under a few widgets.
            Assert.True(game.AwaitChance());
            game.FramesPerPicture = 1;
            game.Run(1);
            // The score over the pitch drifts, a little at a time, over the grass and the stands.
            var score = Scenes
                .AllNodes()
                .OfType<Label>()
                .First(label => label.ActiveInHierarchy && label.Text.Contains('–'));
            for (var moment = 0; moment < 8; moment++)
            {
                game.Step(4);
                score.Offset += new Vector2(7, -3);
                game.Host.Step();
                // The world's own pixels may differ by a shade from one drawing to the next, so the widgets' picture
                // is compared alone.
                game.Window!.Capture(repeats: true).Dispose();
                Assert.Equal(PictureKind.World, FrameTally.Picture);
                using var shown = game.Window.Widgets();
                game.Window.Capture().Dispose();
                using var whole = game.Window.Widgets();
                var differing = Differing(shown, whole);
                Assert.True(differing == 0, $"{differing} pixels of the widgets over the match differ");
            }
        });
    }

    static int Differing(SKImage one, SKImage other)
    {
        var a = one.PeekPixels().GetPixelSpan<uint>();
        var b = other.PeekPixels().GetPixelSpan<uint>();
        Assert.Equal(a.Length, b.Length);
        var count = 0;
        for (var i = 0; i < a.Length; i++)
            count += a[i] == b[i] ? 0 : 1;
        return count;
    }
}
