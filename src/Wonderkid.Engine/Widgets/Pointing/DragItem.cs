namespace Wonderkid.Engine.Widgets.Pointing;

/// <summary>
/// Lets its widget be picked up and dropped. Without <see cref="Clone"/> the widget itself follows the pointer, and
/// goes back afterwards. Disable the component to pin the widget down.
/// </summary>
public class DragItem : Component<Widget>, IDragHandler
{
    const int FrontDepth = 10_000;

    Panel? layer;
    Vector2 home;
    Vector2 grip;
    int homeDepth;

    /// <summary>Makes a stand-in, which is carried in front of everything while the widget stays.</summary>
    public Func<Widget>? Clone { get; set; }

    /// <summary>Only a drag that sets off along this axis picks it up, which leaves the other to a scroll view.</summary>
    public Axis? PickUpAxis { get; set; }

    /// <summary>Seconds for which the stand-in stays after the drop, for an effect to play on it.</summary>
    public float Linger { get; set; }

    /// <summary>What follows the pointer; null between drags.</summary>
    public Widget? Carried { get; private set; }

    public event Action? PickedUp;

    /// <summary>Gives the topmost hit area under the pointer, if any.</summary>
    public event Action<Widget?>? Dropped;

    protected virtual bool CanPickUp => true;

    bool IDragHandler.BeginDrag(Drag drag)
    {
        if (!CanPickUp || (PickUpAxis ?? drag.Axis) != drag.Axis)
            return false;
        (home, homeDepth, grip) = (Node.Offset, Node.Depth, Node.Position - drag.Start);
        Carried = Clone?.Invoke() ?? Node;
        if (Carried != Node)
        {
            Carried.Size = Node.Size;
            layer = Node.Scene?.Root.Add(new Panel("Panel_Dragged", FrontDepth) { Carried });
        }
        Carried.Depth = FrontDepth;
        OnPickUp();
        return true;
    }

    void IDragHandler.ContinueDrag(Drag drag) => Carried?.Position = drag.Position + grip;

    void IDragHandler.EndDrag(Drag drag) => Drop(Stage.HitTest(drag.Position, Carried));

    protected virtual void OnPickUp() => PickedUp?.Invoke();

    protected virtual void OnDrop(Widget? surface) => Dropped?.Invoke(surface);

    protected internal override void OnDisable() => Drop(null);

    void Drop(Widget? surface)
    {
        if (Carried is null)
            return;
        (Node.Offset, Node.Depth) = (home, homeDepth);
        var carried = Carried;
        // A listener may switch this item off, which must not drop it a second time.
        (var standIn, layer, Carried) = (layer, null, null);
        OnDrop(surface);
        foreach (var part in standIn?.Descendants().OfType<Widget>() ?? [])
            part.HitArea = false;
        if (Linger > 0 && carried.IsAlive())
            standIn?.Destroy(Linger);
        else
            standIn?.Destroy();
    }
}
