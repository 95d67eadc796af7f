using Silk.NET.OpenGL;
using SkiaSharp;
using Wonderkid.Desktop.Rendering;

namespace Wonderkid.Desktop;

/// <summary>Draws one picture into the window's back buffer: the 3D pass, then the widgets over it.</summary>
sealed class Painter : IDisposable
{
    public const int StencilBits = 8;

    readonly GL gl;
    readonly GRContext skia;
    readonly WorldRenderer world;
    SKSurface? surface;
    SKSizeI surfaceSize;

    // The look of the last picture, and a copy of a picture that was drawn twice in a row, with its look.
    int? lastLook,
        keptLook;
    FrameBuffer? kept;

    public Painter(Func<string, nint> findFunction)
    {
        gl = GL.GetApi(findFunction);
        // Under X11 every "egl" name resolves to a stub that crashes Skia.
        var functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : findFunction(name));
        skia = GRContext.CreateGl(functions) ?? throw new WindowException("Wonderkid cannot draw with this OpenGL.");
        world = new(gl, skia);
    }

    /// <param name="repeats">Whether a picture that has not changed since the last one may be copied instead of drawn.</param>
    public void Draw(SKSizeI window, bool repeats = false)
    {
        var view = Viewport.PixelSize;
        var area = SKRectI.Create(
            (window.Width - (int)view.X) / 2,
            (window.Height - (int)view.Y) / 2,
            (int)view.X,
            (int)view.Y
        );
        world.DrawTargets();

        // Without a 3D world in sight, the widgets alone make the picture, and they can tell when it stays the same.
        var worldShown = Camera.Main is not null && !Stage.IsCovered(Viewport.PixelsPerUnit);
        var look =
            repeats && !worldShown && Stage.Look(Viewport.PixelsPerUnit) is { } widgets
                ? HashCode.Combine(widgets, window, area)
                : (int?)null;
        if (look is not null && look == keptLook)
        {
            ReadyToCopy();
            kept!.CopyTo(0);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            return;
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(0.008f, 0.035f, 0.07f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        if (worldShown)
            world.DrawScreen(area with { Location = new(area.Left, window.Height - area.Bottom) });

        skia.ResetContext();
        var canvas = SurfaceFor(window).Canvas;
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        Stage.Draw(canvas, Viewport.PixelsPerUnit);
        canvas.Restore();
        skia.Flush();

        // The second picture in a row with the same look is kept, so that a page which flickers costs no copies.
        if (look is not null && look == lastLook)
        {
            if (kept is null || (kept.Width, kept.Height) != (window.Width, window.Height))
            {
                kept?.Dispose();
                kept = new FrameBuffer(gl, window.Width, window.Height, samples: 0);
            }
            ReadyToCopy();
            kept.CopyFrom(0);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            keptLook = look;
        }
        lastLook = look;
    }

    // Skia leaves its own state behind, and a scissor would cut a copy short.
    void ReadyToCopy()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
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
        surface?.Dispose();
        kept?.Dispose();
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
        var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, backBuffer);
        return surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
