namespace Wonderkid.Engine.Widgets;

/// <summary>
/// A rectangle on the screen. A plain one stacks its children on top of one another; one whose parent is no widget has
/// the whole screen for its room. Offset, scale, rotation and alpha come on top of the layout and never disturb it.
/// </summary>
public class Widget(string name = "") : LayoutNode(name)
{
    /// <summary>Lets one initialiser set properties and list children: <c>{ Flex = 1, Items = { a, b } }</c>.</summary>
    public Node Items => this;

    /// <summary>A move away from the laid-out place, with y up.</summary>
    public Vector2 Offset { get; set; }
    public float Scale { get; set; } = 1;

    /// <summary>A further scale for each axis; a negative one mirrors the widget and its children.</summary>
    public Vector2 Stretch { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>What it scales and turns about, from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Fades the children too. At 0 the widget keeps its room and takes no clicks.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>A label's text colour; on anything else, a tint of its own plate or picture.</summary>
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>The plate drawn behind the content.</summary>
    public Plate? Plate { get; set; }

    /// <summary>Higher is in front: among its siblings or, for a <see cref="Panel"/>, among all panels.</summary>
    public int Depth { get; set; }

    /// <summary>Cuts off the children, and their hit areas, at the widget's edges.</summary>
    public bool Clips { get; set; }

    /// <summary>Takes the pointer, which then reaches nothing behind it.</summary>
    public bool HitArea { get; set; }

    /// <summary>How far the hit area reaches beyond the edges.</summary>
    public float HitMargin { get; set; }

    public event Action? Pressed;

    /// <summary>Follows every press, wherever the pointer has gone since.</summary>
    public event Action? Released;

    public bool IsVisible => ActiveInHierarchy && WorldAlpha > 0;
    public bool IsHovered => Stage.Pointer.Hovered == this;
    public bool IsPressed => Stage.Pointer.Held == this;

    /// <summary>In canvas units, after all transforms.</summary>
    public Rect Bounds => Rect.Enclosing(Size, WorldMatrix);

    /// <summary>The part of <see cref="Bounds"/> that is on the screen and not clipped away.</summary>
    public Rect ShownBounds => Bounds.Intersect(ClipFromAbove);

    /// <summary>The centre on the canvas. Setting it changes <see cref="Offset"/>.</summary>
    public Vector2 Position
    {
        get => Bounds.Center;
        set
        {
            var move = value - Position;
            if (Matrix3x2.Invert(ParentMatrix, out var inverse))
                Offset += Vector2.TransformNormal(move, inverse) * FlipY;
        }
    }

    /// <summary>The child widgets, active or not.</summary>
    public IEnumerable<Widget> ChildWidgets => Children.OfType<Widget>();

    protected internal virtual bool ShowsHand => false;

    /// <summary>
    /// How far the widget's own drawing may stick out of its bounds, in its own units, as a shadow, a badge or a glow
    /// does. Out of view by more than that, it is not drawn; changed, the picture is redrawn that far around it.
    /// <see cref="StagePicture.Overreaching"/> finds a widget that draws farther.
    /// </summary>
    protected internal virtual float Overhang => 80;

    /// <summary>The feedback of a control: it affects the drawing only, so that the hit area holds still.</summary>
    protected internal virtual (float Scale, float Alpha) Feedback => (1, 1);

    /// <summary>How far the children that take room are scrolled, in layout space.</summary>
    internal virtual Vector2 ChildShift => Vector2.Zero;

    internal float WorldAlpha => Alpha * ((Parent as Widget)?.WorldAlpha ?? 1);

    internal Rect ClipFromAbove =>
        Parent is not Widget parent ? Rect.Screen
        : parent.Clips ? parent.ShownBounds
        : parent.ClipFromAbove;

    /// <summary>From the widget's layout space to the canvas.</summary>
    internal Matrix3x2 WorldMatrix => LocalMatrix * ParentMatrix;

    internal Matrix3x2 ParentMatrix =>
        (Parent as Widget)?.WorldMatrix ?? new(1, 0, 0, -1, -Viewport.Width / 2, Viewport.Height / 2);

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var shift = !Floating && Parent is Widget parent ? parent.ChildShift : Vector2.Zero;
            var move = Matrix3x2.CreateTranslation(Corner + Offset * FlipY + shift);
            if (Scale == 1 && Rotation == 0 && Stretch == Vector2.One)
                return move;
            var pivot = Extent * new Vector2(Pivot.X, 1 - Pivot.Y);
            return Matrix3x2.CreateScale(Stretch * Scale, pivot)
                * Matrix3x2.CreateRotation(-float.DegreesToRadians(Rotation), pivot)
                * move;
        }
    }

    static Vector2 FlipY => new(1, -1);

    /// <summary>A canvas point as seen from the widget's centre, with y up.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint)
    {
        var centre = Size / 2;
        return Matrix3x2.Invert(WorldMatrix, out var inverse)
            ? (Vector2.Transform(canvasPoint, inverse) - centre) * FlipY
            : new(float.MaxValue);
    }

    /// <summary>Draws the widget itself, behind its children, from (0, 0) at its top left to the size, with y down.</summary>
    protected internal virtual void Paint(WidgetPainter painter, Vector2 size) => Plate?.Paint(painter, size, Color);

    /// <summary>
    /// A fingerprint of what the widget itself would paint now, besides its place, size and alpha, or null when it cannot
    /// tell: what a playtest compares to know whether something changed to be seen, as a widget that follows a source
    /// only catches up with it when painted.
    /// </summary>
    public int? Fingerprint()
    {
        var look = new HashCode();
        return Describe(ref look) ? look.ToHashCode() : null;
    }

    /// <summary>
    /// Adds to a fingerprint all that <see cref="Paint"/> reads besides the size, the place and the alpha, so that a
    /// picture in which no fingerprint changed can be shown again without drawing it. False says that the widget cannot
    /// tell, as when it moves by itself; every type that paints in its own way describes itself too, or counts as such.
    /// </summary>
    protected internal virtual bool Describe(ref HashCode look)
    {
        look.Add(Plate);
        look.Add(Color);
        return true;
    }

    protected internal virtual void OnPress() => Pressed?.Invoke();

    protected internal virtual void OnRelease() => Released?.Invoke();

    /// <summary>Pressed and released on this widget, with no drag taken in between.</summary>
    protected internal virtual void OnTap() { }

    /// <summary>Calls back in every frame in which the widget is active, whatever the time scale.</summary>
    protected void EveryFrame(Action step) => Attach(new Ticker(step));

    sealed class Ticker(Action step) : Component
    {
        protected internal override void LateUpdate() => step();
    }
}
