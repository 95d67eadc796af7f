/*
 * Collects pointer positions frame by frame while the pointer is held, empties the list on
 * release, and paints them as one connected line.
 */
using SkiaSharp;

namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>Traces the pointer's path for as long as the pointer is held.</summary>
public sealed class PointerTrail : Widget
{
    const float Thickness = 12;

    readonly List<Vector2> points = [];

    public PointerTrail(string name)
        : base(name) =>
        EveryFrame(() =>
        {
            if (Input.PointerHeld)
                points.Add(Input.PointerPosition);
            else
                points.Clear();
        });

    protected override void Paint(WidgetPainter painter, Vector2 size)
    {
        // Turns centre-based, y-up points into canvas ones: at size 200 by 100, (10, 20) becomes
        // (110, 30).
        var line = points.Select(ToLocal).Select(point => new SKPoint(size.X / 2 + point.X, size.Y / 2 - point.Y));
        painter.Canvas.DrawPoints(SKPointMode.Polygon, [.. line], painter.Stroke(Color, Thickness));
    }
}
