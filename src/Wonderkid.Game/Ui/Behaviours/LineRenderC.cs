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
        (Floating, Color) = (true, Color.White.WithAlpha(0.5f));
        EveryFrame(() =>
        {
            if (Input.PointerHeld)
                lineRender.Add(Input.PointerPosition);
            else
                lineRender.Clear();
        });
    }

    public int PositionCount => lineRender.Count;

    protected override bool Describe(ref HashCode look) => lineRender.Count < 2 && base.Describe(ref look);

    protected override void Paint(WidgetPainter painter, Vector2 size)
    {
        if (lineRender.Count < 2)
            return;
        // One path, so that the see-through stroke is as light at its bends as along its lengths.
        using var builder = new SKPathBuilder();
        foreach (var (index, point) in lineRender.Select(ToLocal).Index())
        {
            var (x, y) = (size.X / 2 + point.X, size.Y / 2 - point.Y);
            if (index == 0)
                builder.MoveTo(x, y);
            else
                builder.LineTo(x, y);
        }
        using var line = builder.Detach();
        painter.Canvas.DrawPath(line, painter.Stroke(Color, Thickness));
    }
}
