using Silk.NET.OpenGL;
using SkiaSharp;

namespace Wonderkid.Desktop.Rendering;

/// <summary>Draws every camera: into its render target, or into the window behind the widgets.</summary>
sealed class WorldRenderer(GL gl, GRContext skia) : IDisposable
{
    const int Samples = 4;
    const int PicturesPerTidying = 300;

    readonly ScenePass pass = new(gl);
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
            screen = new(gl, size.Width, size.Height, Samples);
        }
        Draw(camera, screen);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, screen.Resolved);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        var filter = size == area.Size ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BlitFramebuffer(
            0,
            0,
            size.Width,
            size.Height,
            area.Left,
            area.Top,
            area.Right,
            area.Bottom,
            ClearBufferMask.ColorBufferBit,
            filter
        );
    }

    void DrawTarget(Camera camera, RenderTarget target)
    {
        var size = Pixels(target.Size * Viewport.PixelsPerUnit);
        if (!targets.TryGetValue(target, out var buffer) || (buffer.Width, buffer.Height) != (size.Width, size.Height))
        {
            Release(target);
            targets[target] = buffer = new(gl, size.Width, size.Height, Samples);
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
        Draw(camera, buffer);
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
