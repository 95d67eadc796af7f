using Silk.NET.OpenGL;
using Texture = Wonderkid.Engine.Rendering.Texture;

namespace Wonderkid.Desktop.Rendering;

/// <summary>A texture's copy on the graphics card.</summary>
sealed class GpuTexture(GL gl) : IDisposable
{
    readonly uint handle = gl.GenTexture();
    int version = -1;
    GpuHolding holding;

    public void Bind(Texture texture, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (version != texture.Version)
            Upload(texture);
    }

    public void Dispose()
    {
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

    void Upload(Texture texture)
    {
        version = texture.Version;
        FrameTally.Uploaded++;
        using var bitmap = texture.Paint();
        var (width, height) = ((uint)bitmap.Width, (uint)bitmap.Height);
        gl.TexImage2D<byte>(
            GLEnum.Texture2D,
            0,
            (int)GLEnum.Rgba8,
            width,
            height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            bitmap.GetPixelSpan()
        );
        gl.GenerateMipmap(TextureTarget.Texture2D);
        GpuLedger.Release(holding);
        holding = GpuLedger.Hold(
            GpuKind.Texture,
            GpuLedger.PictureShape(bitmap.Width, bitmap.Height, mipmaps: true),
            BytesWithMipmaps(bitmap.Width, bitmap.Height)
        );
        var wrap = (int)(texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
    }
}
