using SkiaSharp;

namespace Wonderkid.Engine.Tests.Widgets;

/// <summary>What lets a picture be shown again without drawing it, and what leaves a widget out of a picture.</summary>
public class RepaintTests : WidgetTest
{
    const float PixelsPerUnit = 0.25f;

    static int? Look() => Stage.Look(PixelsPerUnit);

    static byte[] Picture()
    {
        using var bitmap = new SKBitmap(288, 512);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        Stage.Draw(canvas, PixelsPerUnit);
        return bitmap.Bytes;
    }

    static Sprite Backdrop() => new("Backdrop", "Backdrop") { Fit = Fit.Cover, Size = Viewport.Size };

    [Fact]
    public void The_look_holds_while_nothing_changes_and_follows_every_change_that_shows()
    {
        var label = Root.Add(new Label("Label", Body, "One") { Size = new(400, 100) });
        var sprite = Root.Add(new Sprite("Sprite", "Confetti", 200) { Offset = new(0, 400) });
        var bar = Root.Add(new ProgressBar("Bar", new(Color.White)) { Size = new(400, 40), Offset = new(0, -400) });
        Step();
        var still = Look();
        Assert.NotNull(still);
        Step(3);
        Assert.Equal(still, Look());

        Action[] changes =
        [
            () => label.Text = "Two",
            () => label.Color = Color.Hex(0xFF0000),
            () => sprite.Offset = new(10, 400),
            () => sprite.SpriteName = "Backdrop",
            () => sprite.Alpha = 0.5f,
            () => bar.Value = 0.5f,
            () => label.Active = false,
        ];
        foreach (var change in changes)
        {
            var before = Look();
            change();
            Assert.NotEqual(before, Look());
        }
    }

    [Fact]
    public void A_widget_that_moves_by_itself_or_paints_in_its_own_way_leaves_the_look_unknown()
    {
        var sparks = Root.Add(new Particles("Sparks", new ParticleStyle("Confetti") { Burst = 5 }) { Size = new(100) });
        Assert.NotNull(Look());
        sparks.Play();
        Step();
        Assert.Null(Look());

        sparks.Clear();
        Assert.NotNull(Look());
        Root.Add(new Scribble());
        Assert.Null(Look());
    }

    [Fact]
    public void A_screen_wide_opaque_picture_hides_all_behind_it_and_a_faded_one_does_not()
    {
        Root.Add(new Widget("Behind") { Plate = new(Color.Hex(0xFF0000)), Size = new(600) });
        var backdrop = Root.Add(Backdrop());
        backdrop.Add(new Label("InFront", Body, "Shown") { Size = new(400, 100) });
        Step();
        Assert.True(Stage.IsCovered(PixelsPerUnit));
        var covered = Picture();
        Root.Get("Behind").Active = false;
        Assert.Equal(covered, Picture());

        Root.Get("Behind").Active = true;
        foreach (Action change in (Action[])[() => backdrop.Alpha = 0.99f, () => backdrop.Offset = new(8, 0)])
        {
            change();
            Assert.False(Stage.IsCovered(PixelsPerUnit));
            (backdrop.Alpha, backdrop.Offset) = (1, Vector2.Zero);
        }
        backdrop.SpriteName = "Confetti";
        Assert.False(Stage.IsCovered(PixelsPerUnit));
    }

    // A widget of a game's own, which draws what the painter cannot know of.
    sealed class Scribble : Widget
    {
        protected override void Paint(WidgetPainter painter, Vector2 size) =>
            painter.Canvas.DrawLine(0, 0, size.X, size.Y, painter.Stroke(Color.White, 4));
    }
}
