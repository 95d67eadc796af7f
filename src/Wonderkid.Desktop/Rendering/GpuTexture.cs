using Silk.NET.OpenGL;
using Texture = Wonderkid.Engine.Rendering.Texture;

namespace Wonderkid.Desktop.Rendering;

/// <summary>A texture's copy on the graphics card.</summary>
sealed class GpuTexture(GL gl) : IDisposable
{
    readonly uint handle = gl.GenTexture();
    int version = -1;

    public void Bind(Texture texture, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (version != texture.Version)
            Upload(texture);
    }

    public void Dispose() => gl.DeleteTexture(handle);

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
        var wrap = (int)(texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
    }
}
