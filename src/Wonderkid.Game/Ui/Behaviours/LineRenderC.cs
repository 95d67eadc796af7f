using SkiaSharp;

namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>
/// Traces the pointer's path for as long as the pointer is held, and forgets it when it is let go: on the training
/// ground, so that the footballer sees the stroke he drew. It lies over the 3D world, and takes no clicks.
/// </summary>
public sealed class LineRenderC : Widget
{
    const float Thickness = 10;

    /// <summary>The points so far, in canvas units.</summary>
    readonly List<Vector2> lineRender = [];

    public LineRenderC(string name = "LineRenderC")
        : base(name)
    {
        (Floating, Color) = (true, Color.White.WithAlpha(0.35f));
        EveryFrame(() =>
        {
            if (Input.PointerHeld)
                lineRender.Add(Input.PointerPosition);
            else
                lineRender.Clear();
        });
    }

    public int PositionCount => lineRender.Count;

    protected override void Paint(WidgetPainter painter, Vector2 size)
    {
        if (lineRender.Count < 2)
            return;
        var line = lineRender.Select(ToLocal).Select(point => new SKPoint(size.X / 2 + point.X, size.Y / 2 - point.Y));
        painter.Canvas.DrawPoints(SKPointMode.Polygon, [.. line], painter.Stroke(Color, Thickness));
    }
}
