namespace Wonderkid.Engine.Widgets;

/// <summary>A level bar with a knob as high as the widget, set by a click or a drag.</summary>
public class Slider : ProgressBar, IDragHandler
{
    const float TrackShare = 0.36f;

    readonly Plate knob;

    public Slider(string name, Plate fill, Plate knob)
        : base(name, fill) => (this.knob, HitArea) = (knob, true);

    /// <summary>Raised when the player moves it.</summary>
    public event Action<float>? Changed;

    /// <summary>The number of equal steps from 0 to 1; 0 moves smoothly.</summary>
    public int Steps { get; set; }

    protected internal override bool ShowsHand => true;

    bool IDragHandler.BeginDrag(Drag drag) => drag.Axis == Axis.Horizontal;

    void IDragHandler.ContinueDrag(Drag drag) => MoveTo(drag.Position);

    void IDragHandler.EndDrag(Drag drag) { }

    protected internal override void OnTap() => MoveTo(Input.PointerPosition);

    protected internal override void Paint(WidgetPainter painter, Vector2 size)
    {
        var track = new Vector2(size.X - size.Y, size.Y * TrackShare);
        var corner = (size - track) / 2;
        painter.Canvas.Translate(corner.X, corner.Y);
        PaintBar(painter, track);
        painter.Canvas.Translate(track.X * Value - corner.X, -corner.Y);
        knob.Paint(painter, new(size.Y), Color.White);
    }

    protected internal override bool Describe(ref HashCode look)
    {
        look.Add(knob);
        return base.Describe(ref look);
    }

    void MoveTo(Vector2 point)
    {
        var before = Value;
        var share = ToLocal(point).X / (Size.X - Size.Y) + 0.5f;
        Value = Steps > 0 ? MathF.Round(share * Steps) / Steps : share;
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
