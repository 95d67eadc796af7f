namespace Wonderkid.Engine.Widgets.Layout;

/// <summary>
/// The layout half of a <see cref="Widget"/>. Layout is lazy: it is brought up to date whenever a size or a place is
/// read. Inside it, places run from the parent's top left corner, with y down.
/// </summary>
public abstract class LayoutNode(string name) : Node(name)
{
    const int RememberedMeasures = 4;

    readonly List<(float Room, Vector2 Size)> measures = Made();
    bool stale = true;

    /// <summary>A fixed width; null takes it from the content, the anchor or the flex.</summary>
    public float? Width
    {
        get;
        set => Change(ref field, value);
    }
    public float? Height
    {
        get;
        set => Change(ref field, value);
    }
    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float MaxWidth
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;
    public float MaxHeight
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;
    public Anchor Anchor
    {
        get;
        set => Change(ref field, value);
    }
    public Insets Margin
    {
        get;
        set => Change(ref field, value);
    }
    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>In a row or a column, the widget's share of the room that the others leave.</summary>
    public float Flex
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Takes no room: it is anchored over the whole of its parent, padding included, as a badge is.</summary>
    public bool Floating
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How children that are lined up share the room.</summary>
    public Spread Spread
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The space between children that are lined up.</summary>
    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The size as laid out. Setting it fixes <see cref="Width"/> and <see cref="Height"/>.</summary>
    public Vector2 Size
    {
        get
        {
            LayOut();
            return Extent;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The axis along which the children line up; with none, they lie on top of one another.</summary>
    protected virtual Axis? FlowAxis => null;

    internal Vector2 Corner { get; private set; }
    internal Vector2 Extent { get; private set; }
    internal Vector2 InnerExtent => Vector2.Max(Extent - Padding.Total, Vector2.Zero);

    /// <summary>The children that take room.</summary>
    internal IEnumerable<LayoutNode> Flow =>
        Children.OfType<LayoutNode>().Where(child => child is { Active: true, Floating: false });

    /// <summary>Brings the layout up to date now.</summary>
    public void LayOut()
    {
        if (Parent is not LayoutNode parent)
        {
            Place(Vector2.Zero, Viewport.Size);
            return;
        }
        parent.LayOut();
        if (!Active)
            Place(parent.Padding.Corner, parent.InnerExtent);
    }

    /// <summary>The size that the content would like, given at most this width.</summary>
    protected virtual Vector2 MeasureContent(float room) =>
        FlowAxis is { } axis
            ? new Strip([.. Flow], axis, Spread, Gap).Measure(room)
            : Flow.Aggregate(Vector2.Zero, (size, child) => Vector2.Max(size, child.Measure(room)));

    /// <summary>Places the children inside the padding.</summary>
    protected virtual void PlaceChildren(Vector2 corner, Vector2 room)
    {
        if (FlowAxis is { } axis)
            new Strip([.. Flow], axis, Spread, Gap).Place(corner, room);
        else
            foreach (var child in Flow)
                child.Place(corner, room);
    }

    /// <summary>The size that it would like, margin included, in a room of this width; nothing is placed.</summary>
    public Vector2 Wants(float room) => Measure(room);

    /// <summary>Whether it can do with less than it would like, in a row or a column that is too full.</summary>
    internal virtual bool Yields(Axis axis) => FixedSize(axis) is null && Flow.Any(child => child.Yields(axis));

    internal float? FixedSize(Axis axis) => axis == Axis.Horizontal ? Width : Height;

    /// <summary>The size wanted, margin included, in a room of this width.</summary>
    internal Vector2 Measure(float room)
    {
        foreach (var known in measures)
            if (known.Room == room)
                return known.Size;
        var inner = Math.Max(0, (Width ?? Math.Min(room - Margin.Total.X, MaxWidth)) - Padding.Total.X);
        var natural = Width is null || Height is null ? MeasureContent(inner) + Padding.Total : default;
        var size = Limit(new(Width ?? natural.X, Height ?? natural.Y)) + Margin.Total;
        if (measures.Count == RememberedMeasures)
            measures.RemoveAt(0);
        measures.Add((room, size));
        return size;
    }

    /// <summary>Anchors the node in a room, which it fills along <paramref name="filled"/> whatever its anchor.</summary>
    internal void Place(Vector2 corner, Vector2 room, Axis? filled = null)
    {
        var (x, y) = Anchor.Shares();
        (x, y) = (filled == Axis.Horizontal ? null : x, filled == Axis.Vertical ? null : y);
        var free = Vector2.Max(room - Margin.Total, Vector2.Zero);
        var wanted = x is null && y is null ? free : Measure(room.X) - Margin.Total;
        var size = Limit(
            new(
                Width ?? (x is null ? free.X : Math.Min(wanted.X, free.X)),
                Height ?? (y is null || (wanted.Y > free.Y && Yields(Axis.Vertical)) ? free.Y : wanted.Y)
            )
        );
        Corner = corner + Margin.Corner + (free - size) * new Vector2(x ?? 0.5f, y ?? 0.5f);
        if (!stale && size == Extent)
            return;
        (Extent, stale) = (size, false);
        FrameTally.Placed++;
        PlaceChildren(Padding.Corner, InnerExtent);
        foreach (var child in Children)
            if (child is LayoutNode { Active: true, Floating: true } floating)
                floating.Place(Vector2.Zero, size);
    }

    protected internal void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent as LayoutNode)
        {
            node.stale = true;
            node.measures.Clear();
        }
    }

    /// <summary>Sets a value that the layout depends on.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        InvalidateLayout();
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    static List<(float, Vector2)> Made()
    {
        FrameTally.Made++;
        return [];
    }

    Vector2 Limit(Vector2 size) => Vector2.Max(Vector2.Min(size, new(MaxWidth, MaxHeight)), new(MinWidth, MinHeight));
}
