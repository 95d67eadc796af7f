/*
 * Paints a track from Plate and, over it, the share of Fill that Value gives. Paint picks a ring
 * or a straight bar by FillFrom, and Slider calls PaintBar directly with a track smaller than
 * itself. Setting Value limits it first, then raises ValueChanged, even when the number stays the
 * same.
 */
using SkiaSharp;

namespace Wonderkid.Engine.Widgets;

/// <summary>A bar, or with <see cref="FillFrom.Radial"/> a ring, that is filled in part. Its plate is the track.</summary>
public class ProgressBar(string name, Plate fill) : Widget(name)
{
    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            // Math.Clamp lets NaN through, so it is caught first; 1.7 is stored as 1.
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            ValueChanged?.Invoke();
        }
    }

    /// <summary>Raised whenever the value is set, by anyone.</summary>
    public event Action? ValueChanged;

    /// <summary>The filled part, which <see cref="Widget.Color"/> tints.</summary>
    public Plate Fill { get; set; } = fill;
    public FillFrom FillFrom { get; set; }
    public float RingWidth { get; set; } = 14;

    protected internal override void Paint(WidgetPainter painter, Vector2 size)
    {
        if (FillFrom == FillFrom.Radial)
            PaintRing(painter, size);
        else
            PaintBar(painter, size);
    }

    protected void PaintBar(WidgetPainter painter, Vector2 size)
    {
        Plate?.Paint(painter, size, Color.White);
        if (Value <= 0)
            return;
        var part = FillFrom.PartOf(new(0, 0, size.X, size.Y), Value);
        // Undoes the shift below on return, as Slider places its knob from the track's corner
        // afterwards.
        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        painter.Canvas.Translate(part.Left, part.Top);
        Fill.Paint(painter, new(part.Width, part.Height), Color);
    }

    protected internal override bool Describe(ref HashCode look)
    {
        look.Add(Value);
        look.Add(Fill);
        look.Add(FillFrom);
        look.Add(RingWidth);
        return base.Describe(ref look);
    }

    void PaintRing(WidgetPainter painter, Vector2 size)
    {
        // A stroke straddles its line: a side of 100 with width 14 gives radius 43, so the outer
        // edge reaches 50.
        var radius = (Math.Min(size.X, size.Y) - RingWidth) / 2;
        var circle = SKRect.Create(size.X / 2 - radius, size.Y / 2 - radius, 2 * radius, 2 * radius);
        if (Plate is not null)
            painter.Canvas.DrawOval(circle, painter.Stroke(Plate.Top, RingWidth));
        // Skia counts angles clockwise from the right, so -90 starts at the top.
        if (Value > 0)
            painter.Canvas.DrawArc(circle, -90, 360 * Value, false, painter.Stroke(Fill.Top * Color, RingWidth));
    }
}
