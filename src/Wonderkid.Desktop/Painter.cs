using Silk.NET.OpenGL;
using SkiaSharp;
using Wonderkid.Desktop.Rendering;

namespace Wonderkid.Desktop;

/// <summary>Draws one picture into the window's back buffer: the 3D pass, then the widgets over it.</summary>
sealed class Painter : IDisposable
{
    public const int StencilBits = 8;

    /// <summary>Layers of the window's size that Skia may keep besides the pictures of the widgets.</summary>
    const int LayersKept = 8;

    /// <summary>
    /// The shader programs that Skia keeps, of its own 256, the least lately used going first. Under a software renderer
    /// each holds about a megabyte of the driver's memory. The home and a match need some 25 between them, and every
    /// screen met on the way adds a few more that it alone draws with: a career has linked 30 after three matches and
    /// 38 after ten, and would go on adding a megabyte now and then all evening. Past this many, a program that no screen
    /// has drawn with for longest is let go of, and linked again if its screen comes back.
    /// </summary>
    const int ProgramsKept = 40;

    readonly GL gl;
    readonly GRContext skia;
    readonly WorldRenderer world;
    SKSurface? surface;
    SKSizeI surfaceSize;
    int unloadsSeen;

    // The widgets of the picture being made, worked out once for all that needs them.
    readonly StagePicture widgets = new();

    // A copy of the last picture of widgets alone, with its look and the window's size then. Of the two looks, the one
    // that is not kept describes the next picture.
    FrameBuffer? kept;
    (StageLook Look, SKSizeI Window, SKRectI Area)? keptFor;
    readonly StageLook[] looks = [new(), new()];

    // Where the next picture differs from the last: in the canvas, and in pixels of the window.
    readonly List<Rect> changes = [];
    readonly List<SKRectI> parts = [];

    public Painter(Func<string, nint> findFunction)
    {
        gl = GL.GetApi(findFunction);
        // Under X11 every "egl" name resolves to a stub that crashes Skia.
        var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl") ? 0
            : name == "glLinkProgram" ? ProgramLinks.Counting(findFunction(name))
            : findFunction(name)
        );
        skia =
            GRContext.CreateGl(functions, new GRContextOptions { RuntimeProgramCacheSize = ProgramsKept })
            ?? throw new WindowException("Wonderkid cannot draw with this OpenGL.");
        world = new(gl, skia);
        // Skia may find the graphics state changed by the 3D pass, which it would otherwise trust.
        Art.Upload = image =>
        {
            skia.ResetContext();
            return image.ToTextureImage(skia);
        };
    }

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
        if (Scenes.Unloads != unloadsSeen)
            LetGoOfLayers();
        world.DrawTargets();

        // Without a 3D world in sight, the widgets alone make the picture, and they can tell what has changed.
        widgets.Prepare(Viewport.PixelsPerUnit);
        var worldShown = Camera.Main is not null && !widgets.IsCovered;
        var look = repeats && !worldShown ? widgets.Describe(looks[keptFor?.Look == looks[0] ? 1 : 0]) : null;
        var comparable =
            look is not null
            && keptFor is { } before
            && (before.Window, before.Area) == (window, area)
            && look.ChangesSince(before.Look, changes);
        if (comparable)
            PixelsOf(changes, area);
        if (comparable && parts.Count == 0)
        {
            FrameTally.Picture = PictureKind.Repeated;
            CopyKept(toWindow: true);
            return;
        }
        if (comparable && PixelCount(parts) * 2 < area.Width * area.Height)
        {
            FrameTally.Picture = PictureKind.Partial;
            CopyKept(toWindow: true);
            // What is drawn there goes onto the bare window, as in a whole picture.
            gl.Enable(EnableCap.ScissorTest);
            gl.ClearColor(0.008f, 0.035f, 0.07f, 1);
            foreach (var part in parts)
            {
                gl.Scissor(part.Left, window.Height - part.Bottom, (uint)part.Width, (uint)part.Height);
                gl.Clear(ClearBufferMask.ColorBufferBit);
            }
            gl.Disable(EnableCap.ScissorTest);
            DrawWidgets(window, area, parts);
            // The kept copy needs only the parts that were drawn again.
            keptFor = (look!, window, area);
            foreach (var part in parts)
                CopyKept(toWindow: false, (part.Left, window.Height - part.Bottom, part.Width, part.Height));
            return;
        }
        else
        {
            FrameTally.Picture = worldShown ? PictureKind.World : PictureKind.Whole;
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.Disable(EnableCap.ScissorTest);
            gl.ColorMask(true, true, true, true);
            gl.ClearColor(0.008f, 0.035f, 0.07f, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            if (worldShown)
                world.DrawScreen(area with { Location = new(area.Left, window.Height - area.Bottom) });
            parts.Clear();
            parts.Add(area);
            DrawWidgets(window, area, parts, whole: true);
        }

        keptFor = look is null ? null : (look, window, area);
        if (look is null)
            return;
        if (kept is null || (kept.Width, kept.Height) != (window.Width, window.Height))
        {
            kept?.Dispose();
            kept = new FrameBuffer(gl, window.Width, window.Height, samples: 0, depth: false);
        }
        CopyKept(toWindow: false);
    }

    // The layers that a scene that has gone drew into wait in Skia's cache for use again, up to its limit, while the next
    // scene may need others. They are let go of as the scene changes, behind its loading screen, before the 3D pass hands
    // the freed pages back to the system; the pictures of the store stay, being in use.
    void LetGoOfLayers()
    {
        unloadsSeen = Scenes.Unloads;
        skia.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    /// <param name="parts">The parts of the window to draw, which do not overlap.</param>
    /// <param name="whole">Whether the part is the whole picture, so that every widget is drawn.</param>
    void DrawWidgets(SKSizeI window, SKRectI area, List<SKRectI> parts, bool whole = false)
    {
        skia.ResetContext();
        var canvas = SurfaceFor(window).Canvas;
        foreach (var part in parts)
        {
            canvas.Save();
            canvas.ClipRect(part);
            canvas.Translate(area.Left, area.Top);
            widgets.Draw(canvas, whole ? null : CanvasOf(part, area));
            canvas.Restore();
        }
        skia.Flush();
    }

    // The pixels of the window, from its top left, that the changed parts of the canvas cover, with a pixel to spare
    // all round, into parts that do not overlap. Many small changes are taken as one.
    void PixelsOf(List<Rect> changed, SKRectI area)
    {
        const int MostParts = 8;
        parts.Clear();
        if (changed.Count > MostParts)
        {
            var union = changed[0];
            foreach (var change in changed)
                union = new(Vector2.Min(union.Min, change.Min), Vector2.Max(union.Max, change.Max));
            changed.Clear();
            changed.Add(union);
        }
        foreach (var change in changed)
            if (PixelsOf(change, area) is { IsEmpty: false } pixels)
                parts.Add(pixels);
        for (var merged = true; merged; )
        {
            merged = false;
            for (var i = 0; i < parts.Count && !merged; i++)
            for (var j = i + 1; j < parts.Count && !merged; j++)
                if (parts[i].IntersectsWith(parts[j]))
                {
                    parts[i] = SKRectI.Union(parts[i], parts[j]);
                    parts.RemoveAt(j);
                    merged = true;
                }
        }
    }

    // The pixels of the window, from its top left, that a part of the canvas covers, with a pixel to spare all round.
    static SKRectI PixelsOf(Rect part, SKRectI area)
    {
        if (part.IsEmpty)
            return SKRectI.Empty;
        var ppu = Viewport.PixelsPerUnit;
        var (left, top) = (
            area.Left + (part.Left + Viewport.Width / 2) * ppu,
            area.Top + (Viewport.Height / 2 - part.Top) * ppu
        );
        var pixels = new SKRectI(
            (int)MathF.Floor(left) - 1,
            (int)MathF.Floor(top) - 1,
            (int)MathF.Ceiling(left + part.Width * ppu) + 1,
            (int)MathF.Ceiling(top + part.Height * ppu) + 1
        );
        return SKRectI.Intersect(pixels, area);
    }

    static long PixelCount(List<SKRectI> parts)
    {
        var count = 0L;
        foreach (var part in parts)
            count += (long)part.Width * part.Height;
        return count;
    }

    // The part of the canvas, with y up, that pixels of the window show.
    static Rect CanvasOf(SKRectI pixels, SKRectI area)
    {
        var ppu = Viewport.PixelsPerUnit;
        var (left, top) = (
            (pixels.Left - area.Left) / ppu - Viewport.Width / 2,
            Viewport.Height / 2 - (pixels.Top - area.Top) / ppu
        );
        return new(new(left, top - pixels.Height / ppu), new(left + pixels.Width / ppu, top));
    }

    void CopyKept(bool toWindow, (int X, int Y, int Width, int Height)? part = null)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        if (toWindow)
            kept!.CopyTo(0);
        else
            kept!.CopyFrom(0, part);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>What Skia keeps on the card, in use or for use again: how many things, and their bytes.</summary>
    public (int Count, long Bytes) Cached
    {
        get
        {
            skia.GetResourceCacheUsage(out var count, out var bytes);
            return (count, bytes);
        }
    }

    /// <summary>A copy, in ordinary memory, of what was drawn last.</summary>
    public SKImage Snapshot()
    {
        using var bitmap = new SKBitmap(
            surfaceSize.Width,
            surfaceSize.Height,
            SKColorType.Rgba8888,
            SKAlphaType.Opaque
        );
        surface?.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        Art.Upload = null;
        surface?.Dispose();
        kept?.Dispose();
        widgets.Dispose();
        world.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        gl.Dispose();
    }

    SKSurface SurfaceFor(SKSizeI size)
    {
        if (surface is not null && surfaceSize == size)
            return surface;
        surface?.Dispose();
        surfaceSize = size;
        // Skia keeps what it has put on the card, and what it has let go of for use again, up to 256 MB unless told
        // otherwise; under a software renderer all of it is ordinary memory. It keeps room for the store of pictures
        // and for a few layers of the window, so that a long evening does not fill that much.
        skia.SetResourceCacheLimit(4 * (Art.PixelBudget + LayersKept * (long)size.Width * size.Height));
        var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, backBuffer);
        return surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
