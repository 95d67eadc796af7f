/*
 * Owns an OpenGL framebuffer whose drawing ends up in a texture, with a second, multisampled one
 * in front of it when samples are asked for. Drawing goes Bind, draw, Resolve, and only then does
 * the texture show a multisampled picture. Without samples both framebuffers are the same one and
 * drawing lands in the texture directly. Each piece of storage is entered in GpuLedger as it is
 * made, and Dispose gives back the GL objects and those entries together.
 */
using Silk.NET.OpenGL;

namespace Wonderkid.Desktop.Rendering;

/// <summary>A place to draw off the screen, whose picture ends up in a texture.</summary>
sealed class FrameBuffer : IDisposable
{
    readonly GL gl;
    readonly uint drawn;
    readonly List<uint> storage = [];
    readonly List<GpuHolding> holdings = [];

    /// <param name="depth">Whether it has a depth and stencil buffer, which only drawing in 3D needs.</param>
    public FrameBuffer(GL gl, int width, int height, int samples, bool depth = true)
    {
        (this.gl, Width, Height) = (gl, width, height);
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        // With an unpack buffer bound, TexImage2D would read from that buffer; with none bound and
        // no pixels given, it only reserves storage.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.TexImage2D<byte>(
            GLEnum.Texture2D,
            0,
            (int)GLEnum.Rgba8,
            (uint)width,
            (uint)height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            []
        );
        holdings.Add(Hold("picture", 1));
        // The default filter expects mipmaps, and with only level 0 the texture would count as
        // incomplete.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn = Resolved = gl.GenFramebuffer());
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Texture, 0);
        if (samples > 0)
        {
            // Stays bound, so that the samples and the depth below attach to this framebuffer and
            // not to the texture's.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn = gl.GenFramebuffer());
            AddStorage(GLEnum.ColorAttachment0, GLEnum.Rgba8, samples);
        }
        // Takes the same sample count as the colours, since a framebuffer with differing counts is
        // incomplete.
        if (depth)
            AddStorage(GLEnum.DepthStencilAttachment, GLEnum.Depth24Stencil8, samples);
    }

    public int Width { get; }
    public int Height { get; }
    public uint Texture { get; }

    /// <summary>The framebuffer that holds <see cref="Texture"/>.</summary>
    public uint Resolved { get; }

    public void Bind() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);

    /// <summary>Averages the samples of each pixel into the texture.</summary>
    public void Resolve()
    {
        if (drawn != Resolved)
            Copy(drawn, Resolved);
    }

    void Copy(uint from, uint to)
    {
        // Replaces both the read and the draw binding, so drawing here again needs another Bind.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            0,
            0,
            Width,
            Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    public void Dispose()
    {
        // Without multisampling this names one framebuffer twice, which is harmless because GL
        // ignores names that no longer exist.
        gl.DeleteFramebuffers([drawn, Resolved]);
        gl.DeleteTexture(Texture);
        storage.ForEach(gl.DeleteRenderbuffer);
        holdings.ForEach(GpuLedger.Release);
        // Keeps a second Dispose from releasing the same entries from the ledger again.
        holdings.Clear();
    }

    // Four bytes a sample, for the colours as for the depth and stencil.
    GpuHolding Hold(string part, int samples) =>
        GpuLedger.Hold(
            GpuKind.Target,
            $"{part} {GpuLedger.PictureShape(Width, Height, samples: samples)}",
            4L * Width * Height * Math.Max(1, samples)
        );

    /// <summary>
    /// Attaches to whichever framebuffer is bound at the call; zero samples give ordinary
    /// single-sample storage.
    /// </summary>
    void AddStorage(GLEnum attachment, GLEnum format, int samples)
    {
        storage.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, storage[^1]);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, storage[^1]);
        holdings.Add(Hold(attachment == GLEnum.DepthStencilAttachment ? "depth" : "samples", samples));
    }
}
