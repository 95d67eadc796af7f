using SkiaSharp;

namespace Wonderkid.Engine.Widgets;

/// <summary>How a picture meets a box of another shape.</summary>
public enum Fit
{
    Contain,
    Cover,
    Stretch,
}

/// <summary>The side from which a partly filled picture or bar grows. Radial runs clockwise from the top.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,
    Radial,
}

/// <summary>A picture of <see cref="Art"/>.</summary>
public class Sprite : Widget
{
    static readonly Plate missing = new(Color.Hex(0xFF00FF), 12);

    /// <param name="size">Makes it a square of this side.</param>
    public Sprite(string name, string spriteName = "", float? size = null)
        : base(name) => (SpriteName, Width, Height) = (spriteName, size, size);

    /// <summary>The file name without ".svg"; empty shows nothing.</summary>
    public string SpriteName
    {
        get;
        set
        {
            if (value != "")
                Art.Check(value);
            Change(ref field, value);
        }
    } = "";

    /// <summary>Replaces #FF00FF in the drawing.</summary>
    public Color? ColorA { get; set; }

    /// <summary>Replaces #00FFFF in the drawing.</summary>
    public Color? ColorB { get; set; }

    public bool Grey { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public Fit Fit { get; set; }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;
    public FillFrom FillFrom { get; set; }

    internal override bool Yields(Axis axis) => FixedSize(axis) is null;

    protected override Vector2 MeasureContent(float room)
    {
        if (SpriteName == "")
            return Vector2.Zero;
        var natural = Art.SizeOf(SpriteName);
        var width = Width is null ? Math.Min(room, natural.X * ((Height - Padding.Total.Y) / natural.Y ?? 1)) : room;
        return natural * (width / natural.X);
    }

    protected internal override void Paint(WidgetPainter painter, Vector2 size)
    {
        Plate?.Paint(painter, size, Color.White);
        if (SpriteName == "" || FillAmount <= 0 || InnerExtent.X <= 0 || InnerExtent.Y <= 0)
            return;
        var drawn = Drawn();
        if (ImageAt(drawn, painter.PixelsPerUnit * (painter.Zoom > 1.25f ? 2 : 1)) is not { } image)
        {
            missing.Paint(painter, size, Color.White);
            return;
        }
        var corner = Padding.Corner + (InnerExtent - drawn) / 2;
        var area = painter.Snap(SKRect.Create(corner.X, corner.Y, drawn.X, drawn.Y), image);
        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        if (Fit == Fit.Cover)
            painter.Canvas.ClipRect(new(0, 0, size.X, size.Y));
        if (FillAmount < 1)
            ClipToFill(painter.Canvas, area);
        painter.Canvas.Scale(FlipX ? -1 : 1, FlipY ? -1 : 1, area.MidX, area.MidY);
        painter.DrawImage(image, area, Color, Grey);
    }

    /// <summary>
    /// Whether the picture, drawn unscaled over the whole widget, covers every pixel of it without letting anything
    /// through. <paramref name="wholeEdges"/> tells for each axis whether the widget's edges fall on whole pixels.
    /// </summary>
    internal bool HidesBehind((bool X, bool Y) wholeEdges, float pixelsPerUnit)
    {
        if (SpriteName == "" || FillAmount < 1 || Fit == Fit.Contain || Color.A < 1 || Padding.Total != Vector2.Zero)
            return false;
        var (drawn, box) = (Drawn() * pixelsPerUnit, Size * pixelsPerUnit);
        // A picture that fills the box one for one may be moved by up to a pixel onto whole pixels, so it covers
        // the box only when nothing moves it or when it overhangs the box by more than that on each side.
        bool Covers(float picture, float room, bool whole) =>
            picture - room >= 2 || (Math.Abs(picture - room) < 0.01f && whole);
        return Covers(drawn.X, box.X, wholeEdges.X)
            && Covers(drawn.Y, box.Y, wholeEdges.Y)
            && ImageAt(Drawn(), pixelsPerUnit) is { } image
            && Art.IsOpaque(image);
    }

    protected internal override bool Describe(ref HashCode look)
    {
        look.Add(SpriteName);
        look.Add(ColorA);
        look.Add(ColorB);
        look.Add((Grey, FlipX, FlipY, Fit));
        look.Add(FillAmount);
        look.Add(FillFrom);
        look.Add(Padding);
        return base.Describe(ref look);
    }

    Vector2 Drawn()
    {
        var natural = Art.SizeOf(SpriteName);
        var ratio = InnerExtent / natural;
        return Fit switch
        {
            Fit.Contain => natural * Math.Min(ratio.X, ratio.Y),
            Fit.Cover => natural * Math.Max(ratio.X, ratio.Y),
            _ => InnerExtent,
        };
    }

    // One sharper copy serves a whole scale tween.
    SKImage? ImageAt(Vector2 drawn, float pixelsPerUnit)
    {
        var pixels = Vector2.Round(drawn * pixelsPerUnit);
        return Art.Image(SpriteName, (int)pixels.X, (int)pixels.Y, ColorA, ColorB);
    }

    void ClipToFill(SKCanvas canvas, SKRect area)
    {
        if (FillFrom != FillFrom.Radial)
        {
            canvas.ClipRect(FillFrom.PartOf(area, FillAmount));
            return;
        }
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.MidY);
        builder.ArcTo(SKRect.Inflate(area, area.Width / 2, area.Height / 2), -90, 360 * FillAmount, false);
        builder.Close();
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}

static class Fills
{
    public static SKRect PartOf(this FillFrom side, SKRect area, float share) =>
        side switch
        {
            FillFrom.Right => area with { Left = area.Right - area.Width * share },
            FillFrom.Bottom => area with { Top = area.Bottom - area.Height * share },
            FillFrom.Top => area with { Bottom = area.Top + area.Height * share },
            _ => area with { Right = area.Left + area.Width * share },
        };
}
