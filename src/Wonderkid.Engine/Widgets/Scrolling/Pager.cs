namespace Wonderkid.Engine.Widgets.Scrolling;

/// <summary>Pages side by side, each as large as the view, which always comes to rest on one.</summary>
public class Pager : ScrollView
{
    public Pager(string name = "ScrollView")
        : base(name, Axis.Horizontal)
    {
        Pages.Attach(Snap);
        Add(Pages);
        EveryFrame(HoldPage);
    }

    /// <summary>Add the pages to this.</summary>
    public Row Pages { get; } = new("Table", Spread.Equal);

    /// <summary>Turns the pages, and tells of it.</summary>
    public CenterOnChild Snap { get; } = new() { OneAtATime = true };

    public int Page => Snap.CenteredObject?.SiblingIndex ?? 0;

    public void Show(int page, bool instant = false) => Snap.CenterOn((Widget)Pages.Children[page], instant);

    // The usual wheel belongs to the lists on the pages, also when they are too short to move.
    protected override bool TakesWheel(Vector2 notches) => false;

    protected override float LengthOf(LayoutNode child, Vector2 room) => room.X * child.Flow.Count();

    protected override Vector2 MeasureContent(float room) =>
        Pages.Flow.Aggregate(Vector2.Zero, (size, page) => Vector2.Max(size, page.Measure(room)));

    // The pages move when the window's shape changes.
    void HoldPage()
    {
        if (!IsMoving && Snap.CenteredObject is { ActiveInHierarchy: true } page)
            Scroll = ScrollThatCenters(page);
    }
}
