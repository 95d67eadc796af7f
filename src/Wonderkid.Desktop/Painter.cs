using Silk.NET.OpenGL;
using SkiaSharp;
using Wonderkid.Desktop.Drawing;
using Wonderkid.Desktop.Rendering;

namespace Wonderkid.Desktop;

/// <summary>
/// Draws one picture into the window's back buffer: the 3D pass, then the widgets over it. The widgets are drawn on the
/// processor, into a picture in ordinary memory that is kept from one picture to the next: only its tiles that a change
/// reaches are drawn again and sent to the card. Without a graphics card, drawing them there would cost a megabyte of
/// the driver's memory for each kind of thing drawn.
/// </summary>
sealed class Painter : IDisposable
{
    /// <summary>The window's stencil bits, which the smoothing of the 3D picture marks.</summary>
    public const int StencilBits = 8;

    // The window's colour where nothing is drawn: behind the letterbox, and behind widgets with no 3D world.
    static readonly Vector4 bare = new(0.008f, 0.035f, 0.07f, 1);
    static readonly SKColor bareColor = new(
        (byte)MathF.Round(bare.X * 255),
        (byte)MathF.Round(bare.Y * 255),
        (byte)MathF.Round(bare.Z * 255)
    );

    readonly GL gl;
    readonly WorldRenderer world;
    readonly TilePool pool = new(TilePool.ThreadsForThisMachine);
    readonly WidgetTiles tiles;
    readonly WidgetOverlay overlay;
    readonly Action<int> changed;
    SKSizeI drawnSize;

    // The widgets of the picture being made, worked out once for all that needs them.
    readonly StagePicture widgets = new();

    // The look of the widgets' picture as it stands, with the window's size and whether a 3D world showed behind it. Of
    // the two looks, the one that is not kept describes the next picture.
    (StageLook Look, SKSizeI Window, SKRectI Area, bool World)? keptFor;
    readonly StageLook[] looks = [new(), new()];

    // Where the next picture differs from the last, in the canvas.
    readonly List<Rect> changes = [];

    public Painter(Func<string, nint> findFunction)
    {
        gl = GL.GetApi(findFunction);
        world = new(gl);
        tiles = new(pool);
        overlay = new(gl);
        changed = overlay.Changed;
    }

    /// <summary>The pixels sent to the card for the last picture.</summary>
    public long PixelsSent { get; private set; }

    /// <summary>
    /// The bytes that drawing the widgets holds: their picture in ordinary memory, its two textures, and the 3D pictures
    /// that they show, read back from the card.
    /// </summary>
    public long Bytes => tiles.Bytes + overlay.Bytes + world.ReadBackBytes;

    /// <param name="repeats">
    /// Whether the picture may be made from the last one: as it was, if nothing has changed since, or with only the part
    /// redrawn that has.
    /// </param>
    public void Draw(SKSizeI window, bool repeats = false)
    {
        var view = Viewport.PixelSize;
        var area = SKRectI.Create(
            (window.Width - (int)view.X) / 2,
            (window.Height - (int)view.Y) / 2,
            (int)view.X,
            (int)view.Y
        );
        drawnSize = window;
        world.DrawTargets();

        widgets.Prepare(Viewport.PixelsPerUnit);
        var worldShown = Camera.Main is not null && !widgets.IsCovered;
        tiles.Resize(area.Width, area.Height);
        overlay.Fit(tiles);
        var look = widgets.Describe(looks[keptFor?.Look == looks[0] ? 1 : 0]);
        var comparable =
            repeats
            && look is not null
            && keptFor is { } before
            && (before.Window, before.Area, before.World) == (window, area, worldShown)
            && look.ChangesSince(before.Look, changes);
        if (comparable)
            foreach (var change in changes)
                tiles.Mark(PixelsOf(change));
        else
            tiles.MarkAll();
        keptFor = look is null ? null : (look, window, area, worldShown);
        FrameTally.Picture =
            worldShown ? PictureKind.World
            : !tiles.AnyMarked ? PictureKind.Repeated
            : tiles.AllMarked ? PictureKind.Whole
            : PictureKind.Partial;

        // The widgets go to the card before anything of this picture is drawn there: a software renderer would first
        // finish what waits to be drawn, even a clear of the window, and only then take the new pixels.
        DrawWidgets(worldShown);
        PixelsSent = overlay.Send(tiles);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(bare.X, bare.Y, bare.Z, bare.W);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        var fromBottom = area with { Location = new(area.Left, window.Height - area.Bottom) };
        if (worldShown)
            world.DrawScreen(fromBottom);
        overlay.Draw(fromBottom, over: worldShown, tiles);
    }

    // The widgets are recorded once, only those that reach the tiles to be drawn, and played into each such tile.
    void DrawWidgets(bool overWorld)
    {
        if (!tiles.AnyMarked)
            return;
        var marked = tiles.MarkedBounds();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(tiles.Width, tiles.Height), useRTree: true);
        widgets.Draw(canvas, tiles.AllMarked ? null : CanvasOf(marked));
        using var picture = recorder.EndRecording();
        tiles.Draw(picture, overWorld ? SKColors.Transparent : bareColor, changed);
    }

    // The pixels of the widgets' picture, from its top left, that a part of the canvas covers, with a pixel to spare all
    // round.
    static SKRectI PixelsOf(Rect part)
    {
        if (part.IsEmpty)
            return SKRectI.Empty;
        var ppu = Viewport.PixelsPerUnit;
        var (left, top) = ((part.Left + Viewport.Width / 2) * ppu, (Viewport.Height / 2 - part.Top) * ppu);
        return new SKRectI(
            (int)MathF.Floor(left) - 1,
            (int)MathF.Floor(top) - 1,
            (int)MathF.Ceiling(left + part.Width * ppu) + 1,
            (int)MathF.Ceiling(top + part.Height * ppu) + 1
        );
    }

    // The part of the canvas, with y up, that pixels of the widgets' picture show.
    static Rect CanvasOf(SKRectI pixels)
    {
        var ppu = Viewport.PixelsPerUnit;
        var (left, top) = (pixels.Left / ppu - Viewport.Width / 2, Viewport.Height / 2 - pixels.Top / ppu);
        return new(new(left, top - pixels.Height / ppu), new(left + pixels.Width / ppu, top));
    }

    /// <summary>A copy, in ordinary memory, of what was drawn last.</summary>
    public unsafe SKImage Snapshot()
    {
        var (width, height) = (drawnSize.Width, drawnSize.Height);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        ReadBack.Rows(gl, bitmap, 0, 0);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>A copy of the widgets' picture.</summary>
    public SKImage Widgets() => tiles.Copy();

    public void Dispose()
    {
        overlay.Dispose();
        tiles.Dispose();
        pool.Dispose();
        widgets.Dispose();
        world.Dispose();
        gl.Dispose();
    }
}
