using Silk.NET.OpenGL;
using SkiaSharp;

namespace Wonderkid.Desktop.Rendering;

/// <summary>Draws every camera: into its render target, or into the window behind the widgets.</summary>
sealed class WorldRenderer(GL gl, GRContext skia) : IDisposable
{
    // A picture in a widget is small and often a close-up, so it takes four samples to a pixel. The window's picture is
    // drawn once to a pixel and its edges are smoothed afterwards, at a fraction of the cost.
    const int TargetSamples = 4;
    const int PicturesPerTidying = 300;

    readonly ScenePass pass = new(gl);
    readonly EdgeSmoothing smoothing = new(gl);
    readonly Dictionary<RenderTarget, FrameBuffer> targets = [];
    FrameBuffer? screen;
    int pictures;

    /// <summary>Leaves the window's framebuffer bound. <paramref name="area"/> counts from the window's bottom left.</summary>
    public void Draw(SKRectI area)
    {
        var drawn = Camera.Running.Where(camera => camera.Target?.IsWanted() == true).ToList();
        foreach (var unused in targets.Keys.Where(target => !drawn.Exists(camera => camera.Target == target)).ToList())
            Release(unused);
        drawn.ForEach(camera => DrawTarget(camera, camera.Target!));
        if (Camera.Main is { } main)
            DrawScreen(main, area);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (++pictures % PicturesPerTidying == 0)
            pass.ReleaseOrphans();
    }

    public void Dispose()
    {
        targets.Keys.ToList().ForEach(Release);
        screen?.Dispose();
        smoothing.Dispose();
        pass.Dispose();
    }

    static SKSizeI Pixels(Vector2 size) =>
        new(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));

    void DrawScreen(Camera camera, SKRectI area)
    {
        var size = Pixels(new Vector2(area.Width, area.Height) * Viewport.RenderScale);
        if (screen is null || (screen.Width, screen.Height) != (size.Width, size.Height))
        {
            screen?.Dispose();
            screen = new(gl, size.Width, size.Height, samples: 0);
        }
        Draw(camera, screen);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        smoothing.Draw(screen, area);
    }

    void DrawTarget(Camera camera, RenderTarget target)
    {
        var size = Pixels(target.Size * Viewport.PixelsPerUnit);
        var isKept =
            targets.TryGetValue(target, out var buffer) && (buffer!.Width, buffer.Height) == (size.Width, size.Height);
        if (isKept && !target.IsRedrawn())
            return;
        if (!isKept)
        {
            Release(target);
            targets[target] = buffer = new(gl, size.Width, size.Height, TargetSamples);
            var info = new GRGlTextureInfo(
                (uint)TextureTarget.Texture2D,
                buffer.Texture,
                SKColorType.Rgba8888.ToGlSizedFormat()
            );
            using var texture = new GRBackendTexture(size.Width, size.Height, false, info);
            target.Image = SKImage.FromTexture(
                skia,
                texture,
                GRSurfaceOrigin.BottomLeft,
                SKColorType.Rgba8888,
                SKAlphaType.Premul
            );
        }
        Draw(camera, buffer!);
    }

    void Draw(Camera camera, FrameBuffer buffer)
    {
        buffer.Bind();
        pass.Draw(camera, buffer.Width, buffer.Height);
        buffer.Resolve();
    }

    void Release(RenderTarget target)
    {
        if (!targets.Remove(target, out var buffer))
            return;
        target.Image?.Dispose();
        target.Image = null;
        buffer.Dispose();
    }
}
