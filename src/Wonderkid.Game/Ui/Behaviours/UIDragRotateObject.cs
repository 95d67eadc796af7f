namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>
/// Turns a 3D object as the player drags over its widget, which needs a hit area. A drag along an axis that turns
/// nothing is left to others, such as a scroll view around it.
/// </summary>
public sealed class UIDragRotateObject : Component<Widget>, IDragHandler
{
    public enum DragEffect
    {
        None,
        Momentum,
    }

    const float MomentumShare = 0.0067f;
    const float Damping = 9;
    const float Resting = 1e-4f;

    Vector2 momentum;
    bool isPressed;

    public Spatial? target { get; set; }
    public DragEffect dragEffect { get; set; }

    /// <summary>In per cent of the drag.</summary>
    public float momentumAmount { get; set; } = 35;

    /// <summary>Degrees for a drag of half the screen's height, along each axis.</summary>
    public Vector2 dragMovement { get; set; } = Vector2.One;

    public bool InverseRotation { get; set; }
    public bool RestrictX { get; set; }
    public bool RestrictY { get; set; }

    public void CancelRotation() => momentum = Vector2.Zero;

    public void Rotate(Vector2 delta)
    {
        if (!target.IsAlive())
            return;
        var angle = float.DegreesToRadians(delta.X + delta.Y);
        var yaw = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            RestrictY ? 0
                : InverseRotation ? angle
                : -angle
        );
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, RestrictX ? 0 : angle);
        target.Rotation = Quaternion.Normalize(yaw * target.Rotation * pitch);
    }

    bool IDragHandler.BeginDrag(Drag drag) =>
        target.IsAlive() && (drag.Axis == Axis.Horizontal ? dragMovement.X : dragMovement.Y) != 0;

    void IDragHandler.ContinueDrag(Drag drag)
    {
        var turn = drag.Delta / FX.WorldUnit * dragMovement;
        if (dragEffect == DragEffect.Momentum)
            momentum += turn * momentumAmount * MomentumShare;
        Rotate(turn);
    }

    void IDragHandler.EndDrag(Drag drag) { }

    protected override void Awake()
    {
        Node.Pressed += () => (isPressed, momentum) = (true, Vector2.Zero);
        Node.Released += () => isPressed = false;
    }

    protected override void LateUpdate()
    {
        if (momentum.Length() < Resting)
            return;
        var kept = MathF.Exp(-Damping * Time.RealDelta);
        if (!isPressed)
            Rotate(momentum * (1 - kept));
        momentum *= isPressed ? kept : kept * kept;
    }
}
