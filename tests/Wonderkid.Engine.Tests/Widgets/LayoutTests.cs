/*
 * Checks where widgets land and how text is broken, shrunk and arranged to fit. The layout tests
 * build a small tree under Root and read positions and sizes with no Step in between, so a value
 * must be up to date whenever it is read, also after a change. The origin is the middle of the
 * window with y upward, and the window starts out 1152 by 2048 units. Text is tested through a
 * Label or through TextBlock.Fit, and RightToLeft and Markup on bare strings.
 */
namespace Wonderkid.Engine.Tests.Widgets;

public class LayoutTests : WidgetTest
{
    /// <summary>
    /// The row runs from -500 to 500, and positions are centres. Start puts the boxes at -500 to
    /// -400 and -400 to -200, hence -450 and -300. Between leaves all the free space in the middle.
    /// Equal gives each a cell of 500 and centres it there. The inactive widget takes no room in
    /// any of them.
    /// </summary>
    [Theory]
    [InlineData(Spread.Start, -450, -300)]
    [InlineData(Spread.Center, -100, 50)]
    [InlineData(Spread.End, 250, 400)]
    [InlineData(Spread.Between, -450, 400)]
    [InlineData(Spread.Equal, -250, 250)]
    public void A_row_spreads_its_active_children(Spread spread, float firstX, float secondX)
    {
        Widget first = Box(100, 50),
            second = Box(200, 50);
        Root.Add(
            new Row(spread)
            {
                Width = 1000,
                Items =
                {
                    first,
                    new Widget { Width = 300, Active = false },
                    second,
                },
            }
        );
        Assert.Equal((firstX, secondX), (first.Position.X, second.Position.X));
    }

    [Fact]
    public void Flex_and_anchors_follow_the_window()
    {
        Widget body = new() { Flex = 1, Margin = 10 },
            corner = new() { Size = new(40), Anchor = Anchor.TopRight };
        body.Add(corner);
        Root.Add(
            new Column(gap: 20)
            {
                Padding = 30,
                Items =
                {
                    new Widget { Height = 100 },
                    body,
                },
            }
        );
        // Sides: 576 less padding 30 and margin 10 is 536. Top: 1024 less 30, the first widget's
        // 100, the gap of 20 and the margin of 10 is 864. Flex takes the rest, down to -984.
        Assert.Equal(new Rect(new(-536, -984), new(536, 864)), body.Bounds);

        Viewport.Fit(768, 1024);
        // The wider window keeps its height of 2048 and becomes 1536 wide, so the right edge is
        // 768 less 40. The corner has to follow though only the window changed.
        Assert.Equal(new Vector2(728, 864), corner.Bounds.Max);
    }

    [Fact]
    public void A_grid_is_emptied_refilled_and_laid_out_in_one_frame()
    {
        var grid = Root.Add(
            new Grid(2, gap: 10)
            {
                Width = 410,
                Anchor = Anchor.TopLeft,
                Weights = [1, 3],
                Items = { Box(10, 500) },
            }
        );
        Assert.Equal(500, grid.Size.Y);

        // No frame passes between emptying and filling, so the old cell of 500 must stop counting
        // at once.
        grid.DestroyChildren();
        Widget[] cells = [new() { Height = 40 }, new() { Height = 60 }, new() { Height = 30 }];
        grid.AddRange(cells);
        // The first row is as high as its tallest cell, 60; with the gap of 10 and the second
        // row's 30 that makes 100.
        Assert.Equal(100, grid.Size.Y);
        // The width of 410 less one gap leaves 400, shared one to three. The third cell wraps into
        // the first column and starts 60 + 10 below the top.
        Assert.Equal([100, 300, 100], cells.Select(cell => cell.Size.X));
        Assert.Equal(1024 - 70, cells[2].Bounds.Top);
    }

    [Fact]
    public void Transforms_reach_the_children_and_leave_the_neighbours_alone()
    {
        Widget child = new() { Size = new(20), Anchor = Anchor.Right },
            parent = Box(100, 100),
            neighbour = Box(100, 100);
        parent.Add(child);
        Root.Add(new Row { parent, neighbour });
        (parent.Scale, parent.Rotation, parent.Offset) = (2, 90, new(0, 300));
        // The child's centre is 40 right of its parent's. Doubled and turned by 90 degrees that is
        // 80 upward, from the parent's centre at (-50, 300).
        Assert.True(Vector2.Distance(new(-50, 380), child.Position) < 0.01f);
        Assert.Equal(new(50, 0), neighbour.Position);

        // Setting a position has to undo the parent's scale, turn and offset, so that reading it
        // gives the same point back.
        child.Position = new(7, 9);
        Assert.True(Vector2.Distance(new(7, 9), child.Position) < 0.01f);
    }

    [Fact]
    public void In_a_full_row_the_long_text_gives_way_and_the_short_one_does_not()
    {
        Label name = new("Name", Body, "Sporting Puerto Real de la Frontera") { MaxLines = 1 },
            score = new("Score", Body, "12");
        var row = Root.Add(new Row { Width = 600, Items = { name, score } });
        Assert.Equal(40, score.FontSize);
        // Held to one line, the name cannot wrap, so its letters shrink; the score keeps the full
        // 40.
        Assert.InRange(name.FontSize, 24, 39);
        Assert.True(row.Bounds.Inflate(0.1f).Contains(score.Bounds));
    }

    /// <summary>
    /// Wrapping comes first: four words make two lines at full size. A single long word cannot wrap
    /// and shrinks. Seven words in 100 by 40 do not fit even when shrunk, and overflow. Colour tags
    /// take no width, and \n\r\n\r is two breaks with an empty line between them.
    /// </summary>
    [Theory]
    [InlineData("one two", 400, 60, 1, false, false)]
    [InlineData("one\n\r\n\rtwo", 400, 200, 3, false, false)]
    [InlineData("[FF0000]one[-] [00FF00FF]two[-]", 160, 60, 1, false, false)]
    [InlineData("one two three four", 200, 120, 2, false, false)]
    [InlineData("Championship", 200, 120, 1, true, false)]
    [InlineData("one two three four five six seven", 100, 40, 1, true, true)]
    public void Text_wraps_then_shrinks_then_overflows(
        string text,
        float width,
        float height,
        int lines,
        bool shrinks,
        bool overflows
    )
    {
        var label = Root.Add(new Label("Label", Body, text) { Size = new(width, height) });
        Assert.Equal((lines, shrinks, overflows), (label.LineCount, label.FontSize < Body.Size, label.Overflows));
    }

    [Fact]
    public void A_centred_text_evens_out_its_lines_and_a_left_one_fills_them()
    {
        const string text = "Delete this career for good? It cannot be brought back and it";
        var centred = Root.Add(new Label("Centred", Body, text) { Width = 900 });
        var left = Root.Add(new Label("Left", Body, text) { Width = 900, Align = Align.Left });
        Assert.Equal((2, 2), (centred.LineCount, left.LineCount));
        // Evening out the lines must not be paid for with smaller letters.
        Assert.Equal(Body.Size, centred.FontSize);
        // The left text fills its first line and leaves a short second one; the centred text
        // shares the words out, so its widest line is clearly shorter.
        Assert.InRange(centred.TextBounds.Size.X, 0.45f * left.TextBounds.Size.X, 0.75f * left.TextBounds.Size.X);
    }

    /// <summary>Each language's closing marks stay with the word before them, and its opening ones with the word after.</summary>
    [Theory]
    [InlineData("“我就知道能指望你！”", 390, "，。！”」", "“「")]
    [InlineData("“好吧，我会记住的。”", 390, "，。！”」", "“「")]
    [InlineData("他说：“我们走吧。”", 150, "，。！”」", "“「")]
    [InlineData("今晚留下来「好」", 250, "，。！”」", "“「")]
    [InlineData("Der Trainer sagte „Wer?“ und nahm die nächste Frage, „Nächstes Mal“ sagte er", 300, "“!?,", "„")]
    [InlineData("Er rief ‚Nein!‘ und ging, „Er sagte ‚nie‘“ sagte sie", 260, "‘“", "‚„")]
    [InlineData("Gritan «¡Que lo cambien!» y él duda, «¿Quién?» dijo el míster", 280, "»!?", "«¡¿")]
    [InlineData("The coach said “Who?” and took the next question, ‘Right’ he said", 300, "”’?", "“‘")]
    [InlineData("\"Çıkarın onu!\" diye bağırıyorlar, \"Peki\" dedi", 260, "!", "")]
    public void Marks_keep_to_the_word_they_close_or_open(string text, float width, string closers, string openers)
    {
        var block = new TextBlock(text, Body, plain: true);
        // Several widths move the breaks to different places, so the marks are tried against more
        // than one.
        foreach (var narrower in new[] { 1, 0.8f, 0.65f, 0.5f })
        {
            var lines = block.Fit(new(width * narrower, 2000), int.MaxValue).Texts.Select(line => line.Trim()).ToList();
            // With a single line there would be no break to judge.
            Assert.True(lines.Count > 1);
            Assert.DoesNotContain(lines, line => closers.Contains(line[0]) || openers.Contains(line[^1]));
            // Nothing may be lost or moved; spaces are left out, as a break may swallow one.
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        }
    }

    /// <summary>A German closing mark ends a line as any closing mark does: the word after it may start the next.</summary>
    [Fact]
    public void A_line_breaks_after_a_German_closing_mark()
    {
        // The measured width has room for the quoted word and one more letter, but not for all of
        // "und". The break must therefore fall right after “, a mark that opens a quotation in
        // English.
        var width = new TextBlock("„Wer?“ u", Body, plain: true).Fit(new(2000, 400), 1).Size.X;
        var fitted = new TextBlock("„Wer?“ und", Body, plain: true).Fit(new(width, 400), int.MaxValue);
        Assert.Equal(["„Wer?“", "und"], fitted.Texts);
        Assert.Equal(Body.Size, fitted.FontSize);
    }

    [Fact]
    public void French_guillemets_keep_to_their_words_across_the_spaces_inside_them()
    {
        var block = new TextBlock("On crie « Sortez-le ! » et il s'en va", Body, plain: true);
        // Widths from 160 to 940 in steps of 20, so that breaks fall on and around the inner
        // spaces.
        foreach (var width in Enumerable.Range(8, 40).Select(step => step * 20f))
        {
            var lines = block.Fit(new(width, 1000), int.MaxValue).Texts.Select(line => line.Trim()).ToList();
            Assert.DoesNotContain(lines, line => line.EndsWith('«') || line.StartsWith('»') || line.StartsWith('!'));
        }
    }

    [Fact]
    public void A_left_text_gives_its_lone_last_word_company_from_the_line_above()
    {
        var line = string.Join(' ', Enumerable.Repeat("word", 8));
        var full = Root.Add(new Label("Full", Body, line) { Align = Align.Left });
        // The width holds the eight words and hardly more, so plain filling would leave "last"
        // alone on the second line.
        var label = Root.Add(
            new Label("Label", Body, $"{line} last") { Width = full.TextBounds.Size.X + 2, Align = Align.Left }
        );
        // The first index is the start of the eighth "word", the second the start of "last". Equal
        // heights show that the eighth word came down to join it.
        var (before, last) = (label.PlaceBefore(line.Length - 4), label.PlaceBefore(line.Length + 1));
        Assert.Equal((2, Body.Size), (label.LineCount, label.FontSize));
        Assert.Equal(before.Y, last.Y, 1);
    }

    /// <summary>
    /// The result is in drawing order, from left to right. Lam and alef melt into one shape, so
    /// four letters become three; Latin words and digits keep their own direction; brackets still
    /// enclose the word; and a vowel sign stays behind its letter without breaking the join.
    /// </summary>
    [Theory]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("Ali محمد 10", "Ali \uFEAA\uFEE4\uFEA4\uFEE3 10")]
    [InlineData("(שלום)", "(םולש)")]
    [InlineData("ء ب", "\uFE8F \u0621")]
    [InlineData("بَت", "\uFE96\uFE91\u064E")]
    public void Right_to_left_letters_are_turned_round_and_Arabic_ones_joined(string text, string set) =>
        Assert.Equal(set, RightToLeft.Arrange(text));

    [Fact]
    public void A_one_line_label_reads_a_line_break_as_a_space()
    {
        var label = Root.Add(new Label("Label", Body, "Two\nLines") { MaxLines = 1, Anchor = Anchor.Center });
        // Taken as a break, the \n would need a second line, and the label would have to shrink or
        // overflow.
        Assert.Equal((1, Body.Size, false), (label.LineCount, label.FontSize, label.Overflows));
    }

    [Fact]
    public void Only_colour_tags_are_markup_and_plain_labels_have_none()
    {
        // [FC] is no colour and stays, as does the unclosed [b. Both [-] go, though only one of
        // them closes a colour.
        Assert.Equal("[FC] a [b", Markup.Strip("[FC] [A1FF00]a[-][-] [b"));
        var label = Root.Add(new Label("Label", Body, "[A1FF00]Al") { Anchor = Anchor.Center });
        var marked = label.Size.X;
        label.Plain = true;
        // Only "Al" was measured before; as plain text all ten characters show, and the size has
        // to follow the switch.
        Assert.True(label.Size.X > 3 * marked);
    }
}
