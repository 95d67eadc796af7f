using SkiaSharp;

namespace Wonderkid.Game.Screens.Match.PreMatch;

/// <summary>A window on the world's coastlines, with a pin on one place.</summary>
public sealed class WorldMap : Widget
{
    const float Zoom = 3.2f;
    const float GlideTime = 0.9f;

    /// <summary>Where the pin stands, as shares of the widget from its top left corner.</summary>
    static readonly Vector2 Focus = new(0.5f, 0.3f);
    static readonly Lazy<SKPath> Land = new(() => SKPath.ParseSvgPathData(Content.Text("world/coastlines.txt")));

    readonly Sprite pin = new("Pointer", "Icon_MapPin", 130) { Pivot = new(0.5f, 0) };
    Vector2 place;

    /// <summary>The pin, which the glitter of the footballer's boots is drawn just in front of.</summary>
    public Widget Pointer => pin;
    SKImage? picture;

    public WorldMap()
        : base("Container_Map")
    {
        Clips = true;
        Add(pin);
    }

    public void SetPlace(float latitude, float longitude)
    {
        (place, pin.Active) = (CoordinatesToPixels.MapProject(latitude, longitude), false);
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

    // The coasts are thousands of points, so they are drawn once for each place and size.
    protected override void Paint(WidgetPainter painter, Vector2 size)
    {
        var pixels = Vector2.Round(size * Viewport.PixelsPerUnit);
        if (picture is null || picture.Width != pixels.X || picture.Height != pixels.Y)
        {
            picture?.Dispose();
            picture = Draw(size, pixels);
        }
        painter.DrawImage(picture, SKRect.Create(size.X, size.Y), Color.White);
    }

    protected override bool Describe(ref HashCode look)
    {
        look.Add(place);
        return base.Describe(ref look);
    }

    SKImage Draw(Vector2 size, Vector2 pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, (int)pixels.X), Math.Max(1, (int)pixels.Y)));
        var canvas = surface.Canvas;
        var corner = size * Focus - place * Zoom;
        canvas.Scale(Viewport.PixelsPerUnit);
        canvas.Save();
        canvas.Translate(corner.X, corner.Y);
        canvas.Scale(Zoom);
        using var paint = new SKPaint { IsAntialias = true, Color = new(0x1B, 0x78, 0xB5) };
        canvas.DrawPath(Land.Value, paint);
        (paint.Style, paint.StrokeWidth, paint.Color) = (SKPaintStyle.Stroke, 1, new(0x6C, 0xD0, 0xFF, 0xB0));
        canvas.DrawPath(Land.Value, paint);
        canvas.Restore();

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
}
