/*
 * Checks how scroll views, pagers and centring share drags, wheel turns and clicks. The
 * constructor puts a column of buttons in a list, and the list on the first of three pages, so one
 * touch could belong to either the list or the pager. Tests send input through the base class, one
 * frame per event, then run for a second or two so that motion settles before positions are read.
 */
namespace Wonderkid.Engine.Tests.Widgets;

public class ScrollTests : WidgetTest
{
    /// <summary>
    /// Twenty rows of 100 make 2000 units in a list 500 high, so the scroll ranges from 0 to 1500.
    /// </summary>
    readonly Column rows = new();
    readonly ScrollView list = new() { Height = 500 };
    readonly Pager pager = new();
    int clicks;

    public ScrollTests()
    {
        rows.AddRange(Enumerable.Range(0, 20).Select(_ => new Button("Row", () => clicks++) { Height = 100 }));
        list.Add(rows);
        pager.Pages.AddRange(new Widget { list }, new Widget(), new Widget());
        Root.Add(pager);
    }

    [Fact]
    public void A_drag_goes_to_the_view_of_its_direction_and_clicks_nothing()
    {
        // The drag is mostly upward, so the list takes all 300 units and the 30 sideways are
        // dropped. The next one is mostly sideways and turns the page, whose width is 1152.
        Drag(Vector2.Zero, new(30, 300));
        Run(1);
        Assert.Equal((300, 0), (MathF.Round(list.Scroll), pager.Scroll));

        Drag(Vector2.Zero, new(-700, 60));
        Run(1);
        Assert.Equal((300, 1152, 1, 0), (MathF.Round(list.Scroll), pager.Scroll, pager.Page, clicks));
    }

    [Fact]
    public void A_touch_keeps_the_direction_it_first_took_however_it_turns()
    {
        Send(new PointerPressed(Vector2.Zero));
        for (var i = 1; i <= 5; i++)
            Send(new PointerMoved(new(0, 40 * i)));
        for (var i = 1; i <= 10; i++)
            Send(new PointerMoved(new(-80 * i, 200)));
        // Resting for 20 frames lets the speed die, so the release does not fling the list beyond
        // 200.
        Step(20);
        Send(new PointerReleased(new(-800, 200)));
        Run(1);
        Assert.Equal((200, 0, 0), (MathF.Round(list.Scroll), pager.Scroll, pager.Page));

        Send(new PointerPressed(Vector2.Zero));
        for (var i = 1; i <= 5; i++)
            Send(new PointerMoved(new(-140 * i, 0)));
        for (var i = 1; i <= 10; i++)
            Send(new PointerMoved(new(-700, 60 * i)));
        Send(new PointerReleased(new(-700, 600)));
        Run(1);
        Assert.Equal((200, 1), (MathF.Round(list.Scroll), pager.Page));
    }

    [Fact]
    public void Rows_that_are_clipped_away_take_no_clicks()
    {
        // The list reaches 250 units either side of the middle. A row lies at -400 too, but
        // outside that window, so just the click at -200 counts.
        Click(new(0, -400));
        Click(new(0, -200));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_list_coasts_springs_back_and_stays_within_its_content()
    {
        // Pulling down at the top drags the list past its start, but by no more than half of the
        // 200 units, and it returns to exactly 0.
        Drag(Vector2.Zero, new(0, -200));
        Assert.InRange(list.Scroll, -100, -1);
        Run(1);
        Assert.Equal(0, list.Scroll);

        Drag(Vector2.Zero, new(0, 200), fling: true);
        Run(2);
        Assert.InRange(list.Scroll, 400, 700);

        Send([.. Enumerable.Repeat(new WheelTurned(new(0, -1)), 20)]);
        Run(1);
        Assert.Equal(1500, list.Scroll);

        // With no rows left there is nothing to scroll, so the old position of 1500 must fall back
        // to 0.
        rows.DestroyChildren();
        Run(1);
        Assert.Equal(0, list.Scroll);
    }

    /// <summary>As a drag across a strip goes to the page around it, so does the usual wheel.</summary>
    [Fact]
    public void The_wheel_over_a_strip_in_a_page_scrolls_the_page_and_a_sideways_wheel_the_strip()
    {
        var cards = new Row();
        cards.AddRange(Enumerable.Range(0, 5).Select(_ => new Widget { Width = 400, Height = 200 }));
        var strip = new ScrollView("Strip", Axis.Horizontal) { Height = 200, Items = { cards } };
        var snap = cards.Attach(new CenterOnChild { CentersEnds = true });
        rows.Add(strip).SiblingIndex = 0;
        Run(1);
        var first = snap.CenteredObject;

        // The strip is now the first row and spans heights 50 to 250, so a pointer at 150 is over
        // it.
        Send(new PointerMoved(new(0, 150)), new WheelTurned(new(0, -2)));
        Run(1);
        Assert.Equal((440, first), (MathF.Round(list.Scroll), snap.CenteredObject));

        list.Scroll = 0;
        Send(new PointerMoved(new(0, 150)), new WheelTurned(new(1, 0)));
        Run(1);
        Assert.Equal((0, 1), (list.Scroll, snap.CenteredObject!.SiblingIndex));

        // A strip in a page that has nowhere to go takes the usual wheel too.
        foreach (var row in rows.ChildWidgets.Skip(1).ToList())
            row.Destroy();
        Run(1);
        Send(new PointerMoved(new(0, 150)), new WheelTurned(new(0, -1)));
        Run(1);
        Assert.Equal(2, snap.CenteredObject!.SiblingIndex);
    }

    [Fact]
    public void A_pager_turns_one_page_reports_it_and_holds_it_through_a_resize()
    {
        List<string> told = [];
        pager.Snap.Centered += page => told.Add($"to {page.SiblingIndex}");
        pager.Snap.Finished += () => told.Add("done");
        Drag(new(500, 0), new(-1000, 0), fling: true);
        Run(1);
        // The second drag must neither turn a page nor add to the reports.
        pager.CanMove = false;
        Drag(new(500, 0), new(-1000, 0));
        Viewport.Fit(768, 1024);
        Run(1);
        Assert.Equal(["to 1", "done"], told);
        Assert.Equal(Rect.Screen, pager.Pages.ChildWidgets.ElementAt(1).Bounds);
    }

    [Fact]
    public void Centring_can_bring_the_first_child_to_the_middle()
    {
        var first = rows.ChildWidgets.First();
        // The first row's centre starts 200 units above the list's, so centring it needs a scroll
        // of -200, which CentersEnds permits.
        rows.Attach(new CenterOnChild { CentersEnds = true }).CenterOn(first);
        Run(2);
        Assert.Equal(list.Position, first.Position);
    }
}
