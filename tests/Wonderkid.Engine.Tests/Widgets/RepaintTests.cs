/*
 * Checks when a picture of the widgets may be shown again, which part of it must be redrawn, and
 * what may be left out of it. The tests build widgets under Root, step the engine, and take a look
 * from a new StagePicture; two such looks are then compared with ChangeSince. Coverage is checked
 * against real pixels as well as against the flag. Two private widgets, Glow and Scribble, paint
 * for themselves to show what the engine must be told about such painting.
 */
using SkiaSharp;

namespace Wonderkid.Engine.Tests.Widgets;

/// <summary>What lets a picture be shown again without drawing it, and what leaves a widget out of a picture.</summary>
public class RepaintTests : WidgetTest
{
    /// <summary>
    /// At this scale the 288 by 512 bitmap in Picture holds the whole canvas of 1152 by 2048 units.
    /// </summary>
    const float PixelsPerUnit = 0.25f;

    /// <summary>
    /// Null means the look is unknown, so the tests use it both as a result to assert and, with
    /// "!", as a precondition for comparing.
    /// </summary>
    static StageLook? Look() => Prepared().Describe();

    static bool IsCovered() => Prepared().IsCovered;

    /// <summary>
    /// Builds a new picture for each call, so a result rests on the widgets as they stand now and
    /// not on an earlier Prepare.
    /// </summary>
    static StagePicture Prepared()
    {
        var picture = new StagePicture();
        picture.Prepare(PixelsPerUnit);
        return picture;
    }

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
    public void The_look_holds_while_nothing_changes_and_marks_where_a_change_shows()
    {
        // The three widgets stand 600 units apart in height, so a change to one can be told from a
        // change to its neighbours by their centres.
        var label = Root.Add(new Label("Label", Body, "One") { Size = new(400, 100) });
        var sprite = Root.Add(new Sprite("Sprite", "Confetti", 200) { Offset = new(0, 600) });
        var bar = Root.Add(new ProgressBar("Bar", new(Color.White)) { Size = new(400, 40), Offset = new(0, -600) });
        Step();
        var still = Look()!;
        Step(3);
        // An empty rectangle means nothing changed, which differs from null, the answer when no
        // part can be named.
        Assert.Equal(default(Rect), Look()!.ChangeSince(still));

        (Action Change, Widget Changed)[] changes =
        [
            (() => label.Text = "Two", label),
            (() => label.Color = Color.Hex(0xFF0000), label),
            (() => sprite.Offset = new(10, 600), sprite),
            (() => sprite.SpriteName = "Backdrop", sprite),
            (() => sprite.Alpha = 0.5f, sprite),
            (() => bar.Value = 0.5f, bar),
        ];
        foreach (var (change, changed) in changes)
        {
            // The changes pile up through the loop, so the look to compare with is taken anew
            // before each one. No Step follows the change: it must show at once.
            var before = Look()!;
            change();
            var part = Look()!.ChangeSince(before);
            Assert.NotNull(part);
            Assert.True(part.Value.Contains(changed.Bounds.Center), $"{changed.Name} lies outside the change");
            foreach (var other in new Widget[] { label, sprite, bar }.Where(other => other != changed))
                Assert.False(part.Value.Contains(other.Bounds.Center), $"{other.Name} lies inside the change");
        }
        var shown = Look()!;
        label.Active = false;
        Assert.Null(Look()!.ChangeSince(shown));
    }

    [Fact]
    public void A_widget_that_moves_by_itself_or_paints_in_its_own_way_leaves_the_look_unknown()
    {
        var sparks = Root.Add(new Particles("Sparks", new ParticleStyle("Confetti") { Burst = 5 }) { Size = new(100) });
        Assert.NotNull(Look());
        sparks.Play();
        Step();
        Assert.Null(Look());

        // Clearing the particles makes the look known again without a frame in between.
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
        Assert.True(IsCovered());
        var covered = Picture();
        Root.Get("Behind").Active = false;
        Assert.Equal(covered, Picture());

        Root.Get("Behind").Active = true;
        foreach (Action change in (Action[])[() => backdrop.Alpha = 0.99f, () => backdrop.Offset = new(8, 0)])
        {
            // Each change is tried alone, since both values are put back after it. A shift of 8
            // units is enough to bare a strip at one edge.
            change();
            Assert.False(IsCovered());
            (backdrop.Alpha, backdrop.Offset) = (1, Vector2.Zero);
        }
        // Size, place and alpha are whole again here, so the sprite's own picture decides the
        // answer.
        backdrop.SpriteName = "Confetti";
        Assert.False(IsCovered());
    }

    [Fact]
    public void A_widget_that_draws_far_out_of_its_bounds_must_say_so_and_is_then_redrawn_all_that_way()
    {
        Root.Add(
            new Label("Label", Body, "Plain")
            {
                Size = new(400, 100),
                Plate = new(Color.White) { Drop = 10 },
            }
        );
        Root.Add(new Sprite("Sprite", "Confetti", 200) { Offset = new(0, 600) });
        var glow = Root.Add(new Glow { Size = new(100), Offset = new(0, -600) });
        Step();
        var (found, by) = Assert.Single(Prepared().Overreaching());
        // It draws 300 units out, 80 are allowed, and the edge of a stroke may tint a pixel more.
        Assert.Same(glow, found);
        Assert.InRange(by, 210, 220);

        // The stated 320 units exceed the 300 that the bar reaches past the edge, so nothing is
        // reported any more.
        glow.Says = true;
        Assert.Empty(Prepared().Overreaching());
        var before = Look()!;
        glow.Color = Color.Hex(0xFF0000);
        var part = Look()!.ChangeSince(before)!.Value;
        Assert.True(
            part.Contains(glow.Bounds.Center + new Vector2(350, 0)),
            "The far end of the glow is left as it was"
        );
    }

    // Draws a bar 350 units out to the right of its centre, and says so when asked to.
    sealed class Glow : Widget
    {
        public bool Says { get; set; }

        protected internal override float Overhang => Says ? 320 : base.Overhang;

        protected internal override void Paint(WidgetPainter painter, Vector2 size) =>
            painter.Canvas.DrawRect(size.X / 2, size.Y / 2 - 4, 350, 8, painter.Fill(Color));

        /// <summary>
        /// Adds nothing to the base, yet it matters: Scribble paints for itself without this
        /// override and leaves the look unknown, which would make ChangeSince impossible here.
        /// </summary>
        protected internal override bool Describe(ref HashCode look) => base.Describe(ref look);
    }

    // A widget of a game's own, which draws what the painter cannot know of.
    sealed class Scribble : Widget
    {
        protected internal override void Paint(WidgetPainter painter, Vector2 size) =>
            painter.Canvas.DrawLine(0, 0, size.X, size.Y, painter.Stroke(Color.White, 4));
    }
}
