namespace Wonderkid.Engine.Widgets.Scrolling;

/// <summary>
/// A window on a child that is longer than it: scrolled by drag and wheel, with inertia and springy ends. A drag across
/// its axis is left to the scroll view around it. Floating children stay where they are.
/// </summary>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    public const float DefaultStrength = 12;

    const float WheelStep = 220;
    const float Friction = 3.5f;
    const float RestingSpeed = 20;
    const float OverscrollGrip = 0.4f;

    static readonly Plate thumb = new(Color.White.WithAlpha(0.22f), Plate.Round);

    float scroll;
    float length;
    float draggedThisFrame;
    Spring? spring;

    public ScrollView(string name = "ScrollView", Axis axis = Axis.Vertical)
        : base(name)
    {
        (Axis, Clips, HitArea, ShowsBar) = (axis, true, true, axis == Axis.Vertical);
        EveryFrame(Step);
    }

    public event Action? DragStarted;
    public event Action? DragEnded;

    public Axis Axis { get; }

    /// <summary>Whether the player may move it.</summary>
    public bool CanMove { get; set; } = true;
    public bool ShowsBar { get; set; }
    public bool IsDragging { get; private set; }
    public bool IsMoving => IsDragging || spring is not null || Velocity != 0;

    /// <summary>Settles the view on a child after each drag.</summary>
    public CenterOnChild? Centering { get; internal set; }

    /// <summary>How far the content has moved from its start, the top or the left. Setting it stops all motion.</summary>
    public float Scroll
    {
        get => scroll;
        set => (scroll, Velocity, spring) = (Clamp(value), 0, null);
    }

    public float MaxScroll
    {
        get
        {
            LayOut();
            return Math.Max(0, length - Axis.Of(InnerExtent));
        }
    }

    /// <summary>Units a second, towards the end.</summary>
    internal float Velocity { get; private set; }

    internal override Vector2 ChildShift => Axis.Vector(-scroll, 0);

    public void ResetPosition() => Scroll = 0;

    /// <summary>Glides to a scroll distance. Another move, or a drag, cancels it and its callback.</summary>
    public void SpringTo(float target, float strength = DefaultStrength, Action? finished = null) =>
        SpringTo(() => target, strength, finished);

    /// <summary>Brings a widget inside the view as near to the middle as the ends allow.</summary>
    public void ScrollTo(Widget target, bool instant = false)
    {
        if (instant)
            Scroll = ScrollThatCenters(target);
        else
            SpringTo(() => ScrollThatCenters(target), DefaultStrength, null);
    }

    /// <summary>Where the view would have to be, ends or no ends, to have this widget in its middle.</summary>
    public float ScrollThatCenters(Widget target)
    {
        target.LayOut();
        var centre = target.Extent / 2;
        for (var node = target; node is not null && node != this; node = node.Parent as Widget)
            centre += node.Corner;
        return Axis.Of(centre - Extent / 2);
    }

    public bool TurnWheel(Vector2 notches)
    {
        var along = Axis == Axis.Vertical || notches.X == 0 ? -notches.Y : notches.X;
        if (!CanMove || along == 0 || !TakesWheel(notches) || !CanScroll || LeavesWheelToPage(notches))
            return false;
        if (Centering is { SnapsAfterDrag: true } centering)
            centering.Step(Math.Sign(along));
        else
            SpringTo(Clamp((spring?.Target() ?? scroll) + along * WheelStep), 1.5f * DefaultStrength);
        return true;
    }

    bool IDragHandler.BeginDrag(Drag drag)
    {
        if (!CanMove || drag.Axis != Axis || !CanScroll)
            return false;
        (IsDragging, spring, Velocity) = (true, null, 0);
        DragStarted?.Invoke();
        return true;
    }

    void IDragHandler.ContinueDrag(Drag drag)
    {
        var move = Axis.Of(drag.Delta * new Vector2(-1, 1));
        var outside = scroll + move - Clamp(scroll + move);
        var resisted = outside * move > 0 ? Math.Sign(move) * Math.Min(Math.Abs(outside), Math.Abs(move)) : 0;
        scroll += move - resisted * (1 - OverscrollGrip);
        draggedThisFrame += move;
    }

    void IDragHandler.EndDrag(Drag drag)
    {
        if (draggedThisFrame != 0)
            TrackVelocity();
        IsDragging = false;
        DragEnded?.Invoke();
        if (Centering is { SnapsAfterDrag: true } centering)
            centering.Settle(scroll + Velocity / Friction);
    }

    bool CanScroll => MaxScroll > 0 || Centering is not null;

    /// <summary>
    /// The usual wheel turns up and down: over a sideways strip in a page that can move, it is the page's, as a drag
    /// across the strip is. A sideways turn still moves the strip.
    /// </summary>
    bool LeavesWheelToPage(Vector2 notches)
    {
        if (Axis == Axis.Vertical || notches.X != 0)
            return false;
        for (var node = Parent; node is not null; node = node.Parent)
            if (node is ScrollView { Axis: Axis.Vertical, CanMove: true, CanScroll: true })
                return true;
        return false;
    }

    internal void SpringTo(Func<float> target, float strength, Action? finished) =>
        (spring, Velocity) = (new(target, strength, finished), 0);

    internal override bool Yields(Axis axis) => FixedSize(axis) is null;

    protected virtual bool TakesWheel(Vector2 notches) => true;

    /// <summary>The length along the axis that a child gets.</summary>
    protected virtual float LengthOf(LayoutNode child, Vector2 room) => Axis.Of(child.Measure(RoomFor(room.X)));

    protected override Vector2 MeasureContent(float room) => base.MeasureContent(RoomFor(room));

    protected override void PlaceChildren(Vector2 corner, Vector2 room)
    {
        length = 0;
        foreach (var child in Flow)
        {
            var own = Math.Max(LengthOf(child, room), child.Flex > 0 ? Axis.Of(room) : 0);
            child.Place(corner, Axis.Vector(own, Axis.Other().Of(room)), Axis);
            length = Math.Max(length, own);
        }
    }

    protected internal override void Paint(WidgetPainter painter, Vector2 size)
    {
        const float Thickness = 8,
            Shortest = 80;
        base.Paint(painter, size);
        if (!ShowsBar || MaxScroll < 1)
            return;
        var view = Axis.Of(size);
        var bar = Math.Max(Shortest, view * view / (view + MaxScroll));
        var corner = Axis.Vector(
            (view - bar) * Math.Clamp(scroll / MaxScroll, 0, 1),
            Axis.Other().Of(size) + Thickness
        );
        painter.Canvas.Translate(corner.X, corner.Y);
        thumb.Paint(painter, Axis.Vector(bar, Thickness), Color.White);
    }

    protected internal override bool Describe(ref HashCode look)
    {
        look.Add(ShowsBar);
        look.Add(MaxScroll);
        look.Add(scroll);
        return base.Describe(ref look);
    }

    float RoomFor(float width) => Axis == Axis.Horizontal ? float.PositiveInfinity : width;

    float Clamp(float value)
    {
        var (min, max) = Centering?.Reach ?? (0, MaxScroll);
        return Math.Clamp(value, min, max);
    }

    void TrackVelocity()
    {
        Velocity = float.Lerp(Velocity, draggedThisFrame / Time.RealDelta, 0.4f);
        draggedThisFrame = 0;
    }

    void Step()
    {
        if (IsDragging)
            TrackVelocity();
        else if (spring is { } pull)
        {
            if (!Approach(Clamp(pull.Target()), pull.Strength))
                return;
            spring = null;
            pull.Finished?.Invoke();
        }
        else if (scroll != 0 || Velocity != 0)
            Coast();
    }

    void Coast()
    {
        scroll += Velocity * Time.RealDelta;
        var inside = Clamp(scroll);
        Velocity *= MathF.Exp(-(inside == scroll ? Friction : 10 * Friction) * Time.RealDelta);
        if (Math.Abs(Velocity) < RestingSpeed)
            Velocity = 0;
        Approach(inside, DefaultStrength);
    }

    bool Approach(float target, float strength)
    {
        scroll = float.Lerp(target, scroll, MathF.Exp(-strength * Time.RealDelta));
        if (Math.Abs(target - scroll) < 1)
            scroll = target;
        return scroll == target;
    }

    sealed record Spring(Func<float> Target, float Strength, Action? Finished);
}
