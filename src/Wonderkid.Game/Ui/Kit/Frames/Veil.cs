using SkiaSharp;

namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>
/// Dims what lies behind it, all but the holes it is given: the things that an explanation over the screen points at
/// stay bright under it.
/// </summary>
public sealed class Veil(string name, Func<IEnumerable<Rect>> holes) : Widget(name)
{
    const float Corner = 28;

    /// <summary>Light by default, for what shows through the holes to stand out without the rest going dark.</summary>
    public Color Shade { get; set; } = Theme.Ink.WithAlpha(0.55f);

    // The holes in the widget's own drawing space, from its top left corner with y down.
    List<SKRect> Holes()
    {
        var half = Size / 2;
        return
        [
            .. holes()
                .Select(hole => (Min: ToLocal(hole.Min), Max: ToLocal(hole.Max)))
                .Select(hole => new SKRect(
                    hole.Min.X + half.X,
                    half.Y - hole.Max.Y,
                    hole.Max.X + half.X,
                    half.Y - hole.Min.Y
                ))
                .Where(hole => !hole.IsEmpty),
        ];
    }

    protected override void Paint(WidgetPainter painter, Vector2 size)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        foreach (var hole in Holes())
            canvas.ClipRoundRect(new SKRoundRect(hole, Corner), SKClipOperation.Difference, antialias: true);
        canvas.DrawRect(SKRect.Create(size.X, size.Y), painter.Fill(Shade));
        canvas.Restore();
    }

    protected override bool Describe(ref HashCode look)
    {
        look.Add(Shade);
        foreach (var hole in Holes())
            look.Add(hole);
        return base.Describe(ref look);
    }
}
