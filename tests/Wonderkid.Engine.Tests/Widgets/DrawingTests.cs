/*
 * Checks what reaches the canvas (casing, typefaces, clipping, fading, tint and fill) and how
 * Art.Image keeps and sizes its pictures. The drawing tests put widgets under Root, then let
 * ColorAt or Picture draw the Stage onto a new black bitmap and compare one pixel or all the
 * bytes. Both bitmaps are 288 by 512 at a quarter scale, so they show 1152 by 2048 units, with the
 * origin in the middle and y upward. The tests of Art and Fonts ask them directly.
 */
using SkiaSharp;

namespace Wonderkid.Engine.Tests.Widgets;

public class DrawingTests : WidgetTest
{
    /// <summary>
    /// Turns a point in stage units into a pixel: x counts from column 144, and y is subtracted
    /// from row 256 because bitmap rows run downward. The point (0, 500) becomes pixel (144, 131).
    /// </summary>
    static SKColor ColorAt(Vector2 point)
    {
        const float PixelsPerUnit = 0.25f;
        using var bitmap = new SKBitmap(288, 512);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        Stage.Draw(canvas, PixelsPerUnit);
        return bitmap.GetPixel((int)(144 + point.X * PixelsPerUnit), (int)(256 - point.Y * PixelsPerUnit));
    }

    /// <summary>
    /// Returns the raw bytes, so a comparison has no tolerance: two pictures are equal only if
    /// every pixel is.
    /// </summary>
    static byte[] Picture()
    {
        using var bitmap = new SKBitmap(288, 512);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        Stage.Draw(canvas, 0.25f);
        return bitmap.Bytes;
    }

    [Fact]
    public void Capitals_follow_the_casing_of_the_language_in_use()
    {
        var capitals = Body with { Capitals = true };
        var label = Root.Add(new Label("Word", capitals, "kılıç izi") { Size = new(800, 100) });
        var invariant = Picture();
        try
        {
            // The label itself is not touched, so it has to notice the new culture when it is next
            // drawn. In Turkish a small i becomes İ, elsewhere I.
            Localization.Culture = System.Globalization.CultureInfo.GetCultureInfo("tr");
            var turkish = Picture();
            Assert.NotEqual(invariant, turkish);
            (label.Style, label.Text) = (Body, "KILIÇ İZİ");
            // The same words typed as capitals, in a style that does no casing, must give the very
            // same bytes.
            Assert.Equal(turkish, Picture());
        }
        finally
        {
            // The culture is static and would outlast a failed assertion, leaving other tests in
            // Turkish.
            Localization.Culture = System.Globalization.CultureInfo.InvariantCulture;
        }
    }

    [Fact]
    public void A_sharp_s_among_capitals_is_drawn_as_a_capital_of_the_game_s_own_typeface()
    {
        var label = Root.Add(new Label("Word", Body with { Capitals = true }, "Anstoß") { Size = new(800, 100) });
        var capitals = Picture();
        (label.Style, label.Text) = (Body, "ANSTOẞ");
        // The ß has to become the one letter ẞ and not SS, or the two pictures would differ.
        Assert.Equal(capitals, Picture());
        // Asking for a typeface that has ẞ must return the usual one, which means no other font
        // stepped in for it.
        Assert.Equal(Fonts.Typeface(FontWeight.Bold), Fonts.Typeface(FontWeight.Bold, 'ẞ'));
    }

    [Fact]
    public void A_text_of_several_scripts_is_cut_into_runs_that_each_typeface_draws_whole()
    {
        // Latin, Chinese, and Arabic already joined into its presentation forms, as a name is printed.
        const string Name = "ZOË 小龙\uFEE3\uFEA4\uFEE4\uFEAA";
        var runs = Fonts.Runs(FontWeight.Bold, Name);
        // Joined again, the runs must give the whole name: nothing dropped, doubled or moved.
        Assert.Equal(Name, string.Concat(runs.Select(run => run.Text)));
        // Zipping the runs with themselves shifted by one pairs each with its neighbour. Two
        // neighbours with one typeface should have been a single run.
        Assert.All(runs.Zip(runs.Skip(1)), pair => Assert.NotEqual(pair.First.Face, pair.Second.Face));
        Assert.True(
            Fonts.CanDraw(Name),
            "No font of this system draws Chinese and Arabic: install those that test.sh names."
        );
        Assert.All(
            runs,
            run =>
            {
                using var font = new SKFont(run.Face);
                // Spaces are taken out first, so the typeface is held only to the characters that
                // have a shape.
                Assert.True(font.ContainsGlyphs(run.Text.Replace(" ", "")), run.Text);
            }
        );
    }

    [Fact]
    public void A_nested_panel_is_in_front_yet_clipped_and_faded_by_its_parent()
    {
        var outer = Root.Add(
            new Panel("Outer", 3)
            {
                Size = new(400),
                Offset = new(0, 500),
                Clips = true,
            }
        );
        // The outer panel spans y from 300 to 700, the inner one would span 100 to 900. The point
        // (0, 200) lies in the inner one but outside the clip, so it must stay black.
        outer.Add(new Panel("Inner") { Size = new(800), Plate = new(Color.Hex(0xFF0000)) });
        // Added after the inner panel, but a plain widget: a nested panel is drawn above it all
        // the same, so the middle is red and not white.
        var cover = outer.Add(new Widget { Plate = new(Color.White) });
        Assert.Equal(SKColors.Red, ColorAt(new(0, 500)));
        Assert.Equal(SKColors.Black, ColorAt(new(0, 200)));

        (outer.Alpha, cover.Active) = (0.5f, false);
        // Half of 255 is 127.5, give or take rounding. The white cover is off by now, as it would
        // shine through and raise the red.
        Assert.InRange(ColorAt(new(0, 500)).Red, 126, 129);
    }

    [Theory]
    [InlineData(FillFrom.Left, -60, 60)]
    [InlineData(FillFrom.Right, 60, -60)]
    [InlineData(FillFrom.Radial, 60, -60)]
    public void A_sprite_is_tinted_and_filled_in_part(FillFrom side, float shownX, float hiddenX)
    {
        Root.Add(
            new Sprite("Sprite", "Confetti", 400)
            {
                Color = Color.Hex(0x00FF00),
                FillAmount = 0.5f,
                FillFrom = side,
            }
        );
        // Lime is the pure 00FF00 of the tint. With half the sprite filled, one side of the middle
        // shows and its mirror point stays black.
        Assert.Equal(SKColors.Lime, ColorAt(new(shownX, 20)));
        Assert.Equal(SKColors.Black, ColorAt(new(hiddenX, 20)));
    }

    [Fact]
    public void A_sprite_takes_two_colours_and_flips()
    {
        var shirt = Root.Add(
            new Sprite("Shirt", "Shirt_Sash", 1024) { ColorA = Color.Hex(0xFF0000), ColorB = Color.Hex(0x00FF00) }
        );
        (bool Left, bool Right) SashAtTheHem() => (IsSash(new(-160, -290)), IsSash(new(160, -290)));
        // The wide limits allow for shading and soft edges; a point counts as sash when green
        // clearly rules.
        static bool IsSash(Vector2 point) => ColorAt(point) is { Green: > 150, Red: < 100, Blue: < 100 };

        Assert.True(ColorAt(new(-160, -290)) is { Red: > 150, Green: < 100, Blue: < 100 });
        // The two points mirror each other about x = 0, so flipping the shirt must exactly swap
        // the answers.
        Assert.Equal((false, true), SashAtTheHem());
        shirt.FlipX = true;
        Assert.Equal((true, false), SashAtTheHem());
    }

    [Fact]
    public void A_missing_picture_is_reported_without_being_drawn()
    {
        // The sprite never joins the tree, so its constructor alone has to report the missing
        // picture.
        _ = new Sprite("Sprite", "No_Such_Picture");
        Assert.Contains("No_Such_Picture", Assert.Single(Errors).Message);
        Errors.Clear();
    }

    [Fact]
    public void Past_its_budget_the_store_lets_go_of_the_pictures_least_lately_asked_for_and_keeps_those_on_show()
    {
        var name = Art.Names.First();
        // Each value of rows asks for another height, and so for a picture of its own, of about a
        // million pixels.
        SKImage Picture(int rows) => Art.Image(name, 1000, 1000 + rows)!;
        // Ten pictures of a million pixels each, over the budget of six; all are on show, and all are kept.
        var pictures = Enumerable.Range(0, 10).Select(Picture).ToList();
        Assert.Same(pictures[0], Picture(0));
        // Three seconds in which nobody asks for the pictures, so that they no longer count as
        // being on show.
        Run(3);
        // Asking again makes the tenth picture the most lately used, just before a new one forces
        // the store to choose.
        Assert.Same(pictures[9], Picture(9));
        _ = Picture(10);
        // The tenth is still the same object; the first was let go, so asking for it makes a new
        // one.
        Assert.Equal((true, false), (Picture(9) == pictures[9], Picture(0) == pictures[0]));
    }

    [Fact]
    public void A_soft_picture_past_its_largest_side_comes_as_one_smaller_copy_of_the_same_shape()
    {
        var (glow, sharp) = ("Glow", Art.Names.First(name => name.StartsWith("Flag_", StringComparison.Ordinal)));
        var (large, larger, small) = (Art.Image(glow, 600, 600)!, Art.Image(glow, 900, 900)!, Art.Image(glow, 90, 90)!);
        // Both requests are past the limit of 256 and share one copy, while 90 is below it and is
        // kept as asked.
        Assert.Same(large, larger);
        Assert.Equal((256, 256, 90), (large.Width, large.Height, small.Width));
        var wide = Art.Image(glow, 1024, 512)!;
        // The longer side comes down from 1024 to 256, a quarter, and the shorter follows from 512
        // to 128.
        Assert.Equal((256, 128), (wide.Width, wide.Height));
        // The limit is for soft pictures: a flag comes at its full 900.
        Assert.Equal(900, Art.Image(sharp, 900, 600)!.Width);
    }

    [Fact]
    public void Every_picture_has_a_name_of_its_own_and_draws_something()
    {
        // Folders are dropped and case is ignored, so two files of one name clash even when they
        // lie in different folders.
        Assert.Distinct(Content.List("art", "*.svg").Select(Path.GetFileName), StringComparer.OrdinalIgnoreCase);
        Assert.All(
            Art.Names,
            name =>
            {
                using var bitmap = SKBitmap.FromImage(Art.Image(name, 32, 32));
                Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha > 0);
            }
        );
    }
}
