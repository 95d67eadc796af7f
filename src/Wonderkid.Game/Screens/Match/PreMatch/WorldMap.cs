using System.Globalization;
using SkiaSharp;

namespace Wonderkid.Game.Screens.Match.PreMatch;

/// <summary>A window on the world's coastlines, with a pin on one place.</summary>
public sealed class WorldMap : Widget, IDisposable
{
    const float Zoom = 3.2f;
    const float GlideTime = 0.9f;

    // In canvas units.
    const float ShadowDrop = 14;
    const float ShadowBlur = 9;
    const float CoastWidth = 3;
    const float OutlineWidth = 5;
    const float GlowRadius = 300;
    const float MarkRadius = 72;
    const float ShallowsWidth = 44;

    /// <summary>How far down the beams reach, as a share of the height.</summary>
    const float BeamLength = 0.7f;

    /// <summary>Each beam's edges at the top and at its foot, as shares of the width.</summary>
    static readonly (Vector2 Top, Vector2 Foot)[] Beams =
    [
        (new(0.1f, 0.25f), new(0.04f, 0.56f)),
        (new(0.75f, 0.9f), new(0.44f, 0.96f)),
    ];
    const float GridWidth = 3;
    const float GridDegrees = 15;

    static readonly Color Ground = Color.Hex(0x1B78B5);
    static readonly Color LitLand = Color.Hex(0x3FA9E6);
    static readonly Color Coast = Color.Hex(0x6CD0FF).WithAlpha(0.7f);

    /// <summary>Where the pin stands, as shares of the widget from its top left corner.</summary>
    static readonly Vector2 Focus = new(0.5f, 0.3f);
    static readonly Lazy<SKPath> Land = new(() => SKPath.ParseSvgPathData(Content.Text("world/coastlines.txt")));

    /// <summary>The borders of the nations whose grounds lie far from the sea, where the coasts alone show no land.</summary>
    static readonly Lazy<Dictionary<int, SKPath>> Outlines = new(ReadOutlines);

    /// <summary>How near the pin, in units of the whole map, a coast must pass for the land around it to show.</summary>
    internal const float CoastReach = 30;

    // Held while a picture is drawn, so that no two threads draw the coasts at once.
    static readonly Lock coasts = new();

    /// <summary>
    /// Whether the map of a place shows the land around its pin: a coast passes close by, or the place lies within the
    /// outline of its nation, which the map draws.
    /// </summary>
    internal static bool ShowsLandAround(float latitude, float longitude, int nation)
    {
        var place = CoordinatesToPixels.MapProject(latitude, longitude);
        lock (coasts)
        {
            if (Outlines.Value.TryGetValue(nation, out var outline) && outline.Contains(place.X, place.Y))
                return true;
            const int Directions = 32;
            for (var reach = CoastReach / 3; reach <= CoastReach; reach += CoastReach / 3)
            for (var step = 0; step < Directions; step++)
            {
                var (sin, cos) = MathF.SinCos(step * MathF.Tau / Directions);
                if (!Land.Value.Contains(place.X + reach * cos, place.Y + reach * sin))
                    return true;
            }
            return false;
        }
    }

    /// <summary>Whether the map draws a nation's own border.</summary>
    internal static bool HasOutline(int nation) => Outlines.Value.ContainsKey(nation);

    // Each line an id, then longitude and latitude point after point; "#" opens a note.
    static Dictionary<int, SKPath> ReadOutlines()
    {
        var outlines = new Dictionary<int, SKPath>();
        foreach (var line in Content.Text("world/outlines.txt").Split('\n'))
        {
            var fields = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields is [] || fields[0].StartsWith('#'))
                continue;
            var numbers = fields.Skip(1).Select(field => float.Parse(field, CultureInfo.InvariantCulture)).ToArray();
            using var builder = new SKPathBuilder();
            for (var index = 0; index + 1 < numbers.Length; index += 2)
            {
                var point = CoordinatesToPixels.MapProject(numbers[index + 1], numbers[index]);
                if (index == 0)
                    builder.MoveTo(point.X, point.Y);
                else
                    builder.LineTo(point.X, point.Y);
            }
            builder.Close();
            outlines[int.Parse(fields[0], CultureInfo.InvariantCulture)] = builder.Detach();
        }
        return outlines;
    }

    readonly Sprite pin = new("Pointer", "Icon_MapPin", 130) { Pivot = new(0.5f, 0) };
    Vector2 place;
    int nation;

    /// <summary>The pin, which the glitter of the footballer's boots is drawn just in front of.</summary>
    public Widget Pointer => pin;
    SKImage? picture;

    // A picture being drawn on another thread, and what it is drawn for.
    (Look Look, Task<SKImage> Picture)? ahead;

    /// <summary>The picture being drawn ahead, if any.</summary>
    internal Task<SKImage>? DrawnAhead => ahead?.Picture;

    /// <summary>What a picture is drawn for: it depends on nothing else.</summary>
    readonly record struct Look(Vector2 Place, int Nation, Vector2 Size, float PixelsPerUnit)
    {
        public Vector2 Pixels => Vector2.Round(Size * PixelsPerUnit);
    }

    public WorldMap()
        : base("Container_Map")
    {
        Clips = true;
        Add(pin);
    }

    /// <param name="nation">The nation that the place lies in, whose border the map draws where it has one.</param>
    public void SetPlace(float latitude, float longitude, int nation)
    {
        (place, this.nation, pin.Active) = (CoordinatesToPixels.MapProject(latitude, longitude), nation, false);
        picture?.Dispose();
        picture = null;
    }

    /// <summary>Drops the pin on the place.</summary>
    public void DropPin()
    {
        var tip = new Vector2(0, (0.5f - Focus.Y) * Size.Y + pin.Size.Y / 2);
        pin.Active = true;
        pin.Play(new MoveTween(tip + new Vector2(0, 420), tip, GlideTime / 2) { Ease = Ease.Back });
    }

    /// <summary>
    /// Has the picture of a place drawn on another thread, at the size that the map will have when it shows, so that the
    /// page's first picture need not wait some 50 ms for the coasts. Without a window nothing is drawn.
    /// </summary>
    public void DrawAhead(float latitude, float longitude, int nation, Vector2 size)
    {
        var look = new Look(CoordinatesToPixels.MapProject(latitude, longitude), nation, size, Viewport.PixelsPerUnit);
        if (!Viewport.IsShown || ahead?.Look == look)
            return;
        if (ahead is { Picture: var old })
            Forget(old);
        ahead = (look, Task.Run(() => Draw(look)));
    }

    // The coasts are thousands of points, so they are drawn once for each place and size.
    protected override void Paint(WidgetPainter painter, Vector2 size)
    {
        var look = new Look(place, nation, size, Viewport.PixelsPerUnit);
        if (picture is null || picture.Width != look.Pixels.X || picture.Height != look.Pixels.Y)
        {
            picture?.Dispose();
            picture = TakeAhead(look) ?? Draw(look);
        }
        painter.DrawImage(picture, painter.Snap(SKRect.Create(size.X, size.Y), picture), Color.White);
    }

    // The picture drawn ahead, waiting for it if need be, if it was drawn for this look; one drawn for another goes.
    SKImage? TakeAhead(Look look)
    {
        if (ahead is not var (drawnFor, drawing))
            return null;
        ahead = null;
        if (drawnFor == look)
            return drawing.Result;
        Forget(drawing);
        return null;
    }

    /// <summary>Lets go of the pictures, the one on show and the one drawn ahead, once the map is done with.</summary>
    public void Dispose()
    {
        picture?.Dispose();
        picture = null;
        if (ahead is { Picture: var drawing })
            Forget(drawing);
        ahead = null;
    }

    // A picture drawn ahead that nobody will show goes at once, or as soon as it is drawn.
    static void Forget(Task<SKImage> drawing)
    {
        if (drawing.IsCompletedSuccessfully)
            drawing.Result.Dispose();
        else
            drawing.ContinueWith(done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    protected override bool Describe(ref HashCode look)
    {
        look.Add(place);
        look.Add(nation);
        return base.Describe(ref look);
    }

    // A floodlit night over the sea: the land stands raised on its shadow, lit where the match is played and darker
    // towards the edges, under a faint net of meridians and parallels. It reads nothing but the look and the coasts, so
    // that it may be drawn on any thread; the coasts are one path for all, drawn by one thread at a time. On the main
    // thread that waits only when the window changed size while a picture was being drawn ahead.
    static SKImage Draw(Look look)
    {
        lock (coasts)
            return DrawAlone(look);
    }

    static SKImage DrawAlone(Look look)
    {
        var (place, size, pixels) = (look.Place, look.Size, look.Pixels);
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, (int)pixels.X), Math.Max(1, (int)pixels.Y)));
        var canvas = surface.Canvas;
        var corner = size * Focus - place * Zoom;
        var spot = new SKPoint(size.X * Focus.X, size.Y * Focus.Y);
        var reach = MathF.Max(size.X, size.Y);
        canvas.Scale(look.PixelsPerUnit);

        using (var sea = new SKPaint())
        {
            sea.Shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(0, size.Y),
                [Theme.Blue.ToSkia(), Theme.Night.ToSkia()],
                SKShaderTileMode.Clamp
            );
            canvas.DrawPaint(sea);
        }
        DrawGraticule(canvas, size, corner);

        canvas.Save();
        canvas.Translate(corner.X, corner.Y);
        canvas.Scale(Zoom);
        var light = new SKPoint(place.X, place.Y);
        using (var shadow = new SKPaint { IsAntialias = true, Color = Theme.Ink.ToSkia(0.75f) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur / Zoom);
            canvas.Save();
            canvas.Translate(0, ShadowDrop / Zoom);
            canvas.DrawPath(Land.Value, shadow);
            canvas.Restore();
        }
        // Shallow water, pale along every coast.
        using (var shallows = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke })
        {
            (shallows.StrokeWidth, shallows.Color) = (ShallowsWidth / Zoom, Theme.Sky.ToSkia(0.22f));
            shallows.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShallowsWidth / 3 / Zoom);
            canvas.DrawPath(Land.Value, shallows);
        }
        using (var land = new SKPaint { IsAntialias = true })
        {
            land.Shader = SKShader.CreateRadialGradient(
                light,
                reach * 0.8f / Zoom,
                [LitLand.ToSkia(), Ground.ToSkia(), Ground.Darker(0.35f).ToSkia()],
                [0, 0.35f, 1],
                SKShaderTileMode.Clamp
            );
            canvas.DrawPath(Land.Value, land);
            (land.Shader, land.Style, land.StrokeWidth, land.Color) = (
                null,
                SKPaintStyle.Stroke,
                CoastWidth / Zoom,
                Coast.ToSkia()
            );
            canvas.DrawPath(Land.Value, land);
        }
        DrawOutline(canvas, look.Nation);
        canvas.Restore();

        // The floodlight on the place, and the dark that closes in around it.
        using (var glow = new SKPaint())
        {
            glow.Shader = SKShader.CreateRadialGradient(
                spot,
                GlowRadius,
                [Theme.Lime.ToSkia(0.32f), Theme.Lime.ToSkia(0.1f), SKColors.Transparent],
                [0, 0.4f, 1],
                SKShaderTileMode.Clamp
            );
            canvas.DrawCircle(spot, GlowRadius, glow);
            glow.Shader = SKShader.CreateRadialGradient(
                spot,
                reach * 0.75f,
                [SKColors.Transparent, SKColors.Transparent, Theme.Ink.ToSkia(0.7f)],
                [0, 0.45f, 1],
                SKShaderTileMode.Clamp
            );
            canvas.DrawPaint(glow);
        }
        DrawBeams(canvas, size);
        DrawMark(canvas, spot);

        using var fade = SKShader.CreateLinearGradient(
            new(0, size.Y * 0.6f),
            new(0, size.Y),
            [SKColors.White, SKColors.Transparent],
            SKShaderTileMode.Clamp
        );
        using var eraser = new SKPaint { Shader = fade, BlendMode = SKBlendMode.DstIn };
        canvas.DrawPaint(eraser);
        return surface.Snapshot();
    }

    /// <summary>The nation's own border, lit as its land is, where the coasts are too far off to show where it lies.</summary>
    static void DrawOutline(SKCanvas canvas, int nation)
    {
        if (!Outlines.Value.TryGetValue(nation, out var outline))
            return;
        using var paint = new SKPaint { IsAntialias = true, Color = LitLand.ToSkia(0.45f) };
        canvas.DrawPath(outline, paint);
        (paint.Style, paint.StrokeJoin, paint.StrokeWidth, paint.Color) = (
            SKPaintStyle.Stroke,
            SKStrokeJoin.Round,
            OutlineWidth / Zoom,
            Coast.WithAlpha(1).ToSkia()
        );
        canvas.DrawPath(outline, paint);
    }

    /// <summary>Two floodlights' beams falling from the top corners, as over the menus.</summary>
    static void DrawBeams(SKCanvas canvas, Vector2 size)
    {
        using var beam = new SKPaint { IsAntialias = true };
        beam.Shader = SKShader.CreateLinearGradient(
            new(0, 0),
            new(0, size.Y * BeamLength),
            [Theme.Sky.ToSkia(0.14f), SKColors.Transparent],
            SKShaderTileMode.Clamp
        );
        using var builder = new SKPathBuilder();
        foreach (var (top, foot) in Beams)
        {
            builder.MoveTo(size.X * top.X, 0);
            builder.LineTo(size.X * top.Y, 0);
            builder.LineTo(size.X * foot.Y, size.Y * BeamLength);
            builder.LineTo(size.X * foot.X, size.Y * BeamLength);
            builder.Close();
        }
        using var path = builder.Detach();
        canvas.DrawPath(path, beam);
    }

    /// <summary>Where the pin's tip lands: its shadow, in a ring on the ground.</summary>
    static void DrawMark(SKCanvas canvas, SKPoint spot)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Theme.Ink.ToSkia(0.55f) };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        canvas.DrawOval(spot, new SKSize(MarkRadius * 0.45f, MarkRadius * 0.17f), paint);
        (paint.MaskFilter, paint.Style, paint.StrokeWidth, paint.Color) = (
            null,
            SKPaintStyle.Stroke,
            5,
            Theme.Lime.ToSkia(0.75f)
        );
        canvas.DrawOval(spot, new SKSize(MarkRadius, MarkRadius * 0.38f), paint);
        (paint.StrokeWidth, paint.Color) = (3, Theme.Lime.ToSkia(0.35f));
        canvas.DrawOval(spot, new SKSize(MarkRadius * 1.5f, MarkRadius * 0.57f), paint);
    }

    /// <summary>Meridians and parallels every <see cref="GridDegrees"/>, as the projection bends them.</summary>
    static void DrawGraticule(SKCanvas canvas, Vector2 size, Vector2 corner)
    {
        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = GridWidth,
            Color = Coast.ToSkia(0.12f),
        };
        for (var degrees = -180f; degrees <= 180; degrees += GridDegrees)
        {
            var x = corner.X + CoordinatesToPixels.MapProject(0, degrees).X * Zoom;
            if (x >= 0 && x <= size.X)
                canvas.DrawLine(x, 0, x, size.Y, line);
        }
        for (var degrees = -75f; degrees <= 75; degrees += GridDegrees)
        {
            var y = corner.Y + CoordinatesToPixels.MapProject(degrees, 0).Y * Zoom;
            if (y >= 0 && y <= size.Y)
                canvas.DrawLine(0, y, size.X, y, line);
        }
    }
}
