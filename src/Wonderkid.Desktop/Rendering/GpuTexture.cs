using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Wonderkid.Engine.Rendering.Texture;

namespace Wonderkid.Desktop.Rendering;

/// <summary>A texture's copy on the graphics card.</summary>
sealed class GpuTexture(GL gl) : IDisposable
{
    readonly uint handle = gl.GenTexture();
    int version = -1;
    int levelsLeftOut;
    GpuHolding holding;

    // The pixels of a texture that paints apart, being painted on another thread, and the version that they show.
    (Task<SKBitmap> Pixels, int Version)? painting;

    /// <summary>
    /// Whether the card holds the texture's picture as it is now, at the size that the window needs, so that binding it
    /// paints nothing.
    /// </summary>
    public bool Holds(Texture texture) =>
        version == texture.Version && levelsLeftOut == TextureLevels.LeftOut(texture, Viewport.PixelsPerUnit);

    /// <summary>
    /// Whether the texture's pixels can go on the card without painting them on this thread: always, unless it paints
    /// apart, when its painting is started on another thread and this answers whether it is done.
    /// </summary>
    public bool IsPainted(Texture texture)
    {
        if (!texture.PaintsApart)
            return true;
        if (painting?.Version != texture.Version)
        {
            LetGoOfPainting();
            painting = (Task.Run(texture.Paint), texture.Version);
        }
        return painting.Value.Pixels.IsCompleted;
    }

    public void Bind(Texture texture, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (!Holds(texture))
            Upload(texture);
    }

    public void Dispose()
    {
        LetGoOfPainting();
        gl.DeleteTexture(handle);
        GpuLedger.Release(holding);
        holding = default;
    }

    /// <summary>The bytes of a picture with its chain of mipmaps, each level half the last one's width and height.</summary>
    public static long BytesWithMipmaps(int width, int height)
    {
        long bytes = 0;
        for (var (w, h) = (width, height); ; (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2)))
        {
            bytes += 4L * w * h;
            if (w == 1 && h == 1)
                return bytes;
        }
    }

    /// <summary>
    /// Makes the mipmaps of a tiny texture whose width and height are, or are not, powers of two. A software renderer
    /// compiles its code for making mipmaps anew for each such kind of size, and for the first step down apart from the
    /// others: left to the first real texture of each kind, that costs tens of milliseconds in a frame that has other work.
    /// </summary>
    public static void Rehearse(GL gl, bool powerOfTwoWidth, bool powerOfTwoHeight)
    {
        var (width, height) = (powerOfTwoWidth ? 4u : 6u, powerOfTwoHeight ? 4u : 6u);
        var texture = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D<byte>(
            GLEnum.Texture2D,
            0,
            (int)GLEnum.Rgba8,
            width,
            height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            new byte[width * height * 4]
        );
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.DeleteTexture(texture);
    }

    static unsafe Span<byte> Pixels(SKBitmap bitmap)
    {
        if (bitmap.RowBytes != bitmap.Width * 4)
            throw new InvalidOperationException(
                $"A texture's rows are {bitmap.RowBytes} bytes apart, not {bitmap.Width * 4}."
            );
        return new((void*)bitmap.GetPixels(), bitmap.ByteCount);
    }

    SKBitmap? TakePainted(Texture texture)
    {
        if (painting is not { } painted || painted.Version != texture.Version)
        {
            LetGoOfPainting();
            return null;
        }
        painting = null;
        return painted.Pixels.GetAwaiter().GetResult();
    }

    // Pixels painted for an older version, or for nothing now, are disposed of once they are done.
    void LetGoOfPainting()
    {
        painting?.Pixels.ContinueWith(done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        painting = null;
    }

    void Upload(Texture texture)
    {
        version = texture.Version;
        levelsLeftOut = TextureLevels.LeftOut(texture, Viewport.PixelsPerUnit);
        FrameTally.Uploaded++;
        using var bitmap = TakePainted(texture) ?? texture.Paint();
        var (width, height) = (bitmap.Width, bitmap.Height);
        var pixels = Pixels(bitmap);
        for (var level = 0; level < levelsLeftOut; level++)
            (width, height) = TextureLevels.Halve(pixels, width, height);
        gl.TexImage2D<byte>(
            GLEnum.Texture2D,
            0,
            (int)GLEnum.Rgba8,
            (uint)width,
            (uint)height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            pixels[..(width * height * 4)]
        );
        gl.GenerateMipmap(TextureTarget.Texture2D);
        GpuLedger.Release(holding);
        holding = GpuLedger.Hold(
            GpuKind.Texture,
            GpuLedger.PictureShape(width, height, mipmaps: true),
            BytesWithMipmaps(width, height)
        );
        var wrap = (int)(texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
    }
}
