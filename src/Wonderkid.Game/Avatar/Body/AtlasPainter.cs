using SkiaSharp;

namespace Wonderkid.Game.Avatar.Body;

/// <summary>Paints skin and cloth textures in the body's own units: x to the viewer's right of a limb's middle, y up from the ground.</summary>
public sealed class AtlasPainter
{
    readonly SKCanvas canvas;

    internal AtlasPainter(SKCanvas canvas) => this.canvas = canvas;

    /// <summary>
    /// The closest look at a figure's texture, painted at 1024, that the page before a match takes, where the player's
    /// own figure stands as small as his rival's: its picture there covers a texel and more of it with each pixel, at
    /// 1.05 texels to a unit of the canvas. The skin, the face and the kit are laid out alike, so it holds for each.
    /// </summary>
    public const float BesideTexelsPerUnit = 0.9f;

    /// <summary>Whether the side being painted is the front.</summary>
    public bool IsFront { get; private set; }

    public static Texture Texture(
        string name,
        int size,
        Action<AtlasPainter> paint,
        float texelsPerUnitAtClosest = 0
    ) =>
        new(
            name,
            size,
            size,
            canvas =>
            {
                canvas.Scale(size);
                paint(new AtlasPainter(canvas));
            }
        )
        {
            TexelsPerUnitAtClosest = texelsPerUnitAtClosest,
        };

    internal void Front(Limb limb, Action paint) => Side(limb.Patch, true, paint);

    internal void Back(Limb limb, Action paint) => Side(limb.Patch, false, paint);

    internal void Around(Limb limb, Action paint) => Around(limb.Patch, paint);

    internal void Around(AtlasPatch patch, Action paint)
    {
        Side(patch, true, paint);
        Side(patch, false, paint);
    }

    /// <summary>Paints both arms alike, with +x towards the outside.</summary>
    public void Arms(Action paint) => Pair(Anatomy.Arm, paint);

    /// <summary>Paints both legs alike, with +x towards the outside.</summary>
    public void Legs(Action paint) => Pair(Anatomy.Leg, paint);

    /// <summary>Paints something and its mirror image.</summary>
    public void Mirrored(Action paint)
    {
        paint();
        Scaled(-1, paint);
    }

    public void Fill(Color color) => canvas.DrawColor(color.ToSkia());

    public void Band(Color color, float top, float bottom) => Box(color, -2, 2, top, bottom);

    public void Stripe(Color color, float middle, float width) =>
        Box(color, middle - width / 2, middle + width / 2, 9, -1);

    public void Box(Color color, float left, float right, float top, float bottom)
    {
        using var paint = Brush(color);
        canvas.DrawRect(new SKRect(left, bottom, right, top), paint);
    }

    public void Oval(Color color, float x, float y, float width, float? height = null)
    {
        using var paint = Brush(color);
        canvas.DrawOval(x, y, width, height ?? width, paint);
    }

    /// <summary>A round patch that fades out towards its edge.</summary>
    public void Blush(Color color, float x, float y, float radius)
    {
        using var shader = SKShader.CreateRadialGradient(
            new(x, y),
            radius,
            [color.ToSkia(), color.ToSkia(0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>Fills an outline given as SVG path data. A clear colour cuts it out.</summary>
    public void Shape(Color color, string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = Brush(color);
        canvas.DrawPath(path, paint);
    }

    public void Line(Color color, float width, string course)
    {
        using var path = SKPath.ParseSvgPathData(course);
        using var paint = Brush(color);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (
            true,
            width,
            SKStrokeCap.Round,
            SKStrokeJoin.Round
        );
        canvas.DrawPath(path, paint);
    }

    public void Star(Color color, float x, float y, float radius) =>
        At(
            x,
            y,
            radius,
            () => Shape(color, "M0 1L.24 .33L.95 .31L.38 -.12L.59 -.81L0 -.4L-.59 -.81L-.38 -.12L-.95 .31L-.24 .33Z")
        );

    /// <summary>Paints around a new origin, at another size.</summary>
    public void At(float x, float y, float scale, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.Scale(scale);
        paint();
    }

    /// <summary>Centred lettering that stands on <paramref name="y"/>, narrowed if it would pass <paramref name="maxWidth"/>.</summary>
    public void Text(Color color, string text, float y, float size, float maxWidth)
    {
        const float Em = 100;
        // Each script in the typeface that has it, so that a name of two scripts shows no boxes.
        var runs = Fonts
            .Runs(FontWeight.Bold, text)
            .Select(run => (run.Text, Font: new SKFont(run.Face, Em) { Hinting = SKFontHinting.None }))
            .ToList();
        using var paint = Brush(color);
        using var restore = new SKAutoCanvasRestore(canvas);
        var width = runs.Sum(run => run.Font.MeasureText(run.Text));
        canvas.Translate(0, y);
        canvas.Scale(MathF.Min(size / Em, maxWidth / MathF.Max(1, width)), -size / Em);
        var x = -width / 2;
        foreach (var (run, font) in runs)
        {
            canvas.DrawText(run, x, 0, SKTextAlign.Left, font, paint);
            x += font.MeasureText(run);
            font.Dispose();
        }
    }

    void Pair(Func<int, Limb> limb, Action paint)
    {
        foreach (var side in Skeleton.Sides)
            Around(limb(side), () => Scaled(IsFront ? -side : side, paint));
    }

    void Scaled(float x, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(x, 1);
        paint();
    }

    void Side(AtlasPatch patch, bool front, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        IsFront = front;
        canvas.ClipRect(patch.Half(front));
        canvas.Concat(patch.Projection(front));
        paint();
    }

    static SKPaint Brush(Color color) =>
        new()
        {
            Color = color.ToSkia(),
            IsAntialias = true,
            BlendMode = color.A == 0 ? SKBlendMode.Clear : SKBlendMode.SrcOver,
        };
}
