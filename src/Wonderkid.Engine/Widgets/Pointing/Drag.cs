namespace Wonderkid.Engine.Widgets.Pointing;

/// <summary>A drag so far, in canvas units. <paramref name="Delta"/> is the move since the last report.</summary>
public readonly record struct Drag(Vector2 Start, Vector2 Position, Vector2 Delta)
{
    public Vector2 Total => Position - Start;

    /// <summary>The axis along which it has gone farther.</summary>
    public Axis Axis => Math.Abs(Total.X) > Math.Abs(Total.Y) ? Axis.Horizontal : Axis.Vertical;
}

/// <summary>
/// A widget, or a component on one, that takes drags. A drag is offered to the pressed widget and then to those above
/// it; the first to accept keeps it until the release, and there is no click.
/// </summary>
public interface IDragHandler
{
    bool BeginDrag(Drag drag);

    void ContinueDrag(Drag drag);

    void EndDrag(Drag drag);
}

/// <summary>A widget, or a component on one, that is offered the wheel in the same way as a drag.</summary>
public interface IWheelHandler
{
    bool TurnWheel(Vector2 notches);
}
