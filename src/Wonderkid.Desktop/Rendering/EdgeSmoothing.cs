using Silk.NET.OpenGL;
using SkiaSharp;

namespace Wonderkid.Desktop.Rendering;

/// <summary>
/// Copies a finished picture into the window and smooths its edges on the way. Software drawing pays for every sample of
/// a multisampled picture, several times what one pass over the finished pixels costs.
/// </summary>
sealed class EdgeSmoothing : IDisposable
{
    readonly GL gl;
    readonly ShaderProgram program;
    readonly ShaderProgram seeThroughProgram;
    readonly uint array;

    public EdgeSmoothing(GL gl)
    {
        this.gl = gl;
        var source = Content.Text("shaders/screen/edges.glsl");
        program = new(gl, Stage("VERTEX"), Stage("FRAGMENT"));
        seeThroughProgram = new(gl, Stage("VERTEX"), Stage("FRAGMENT\n#define SEE_THROUGH"));
        array = gl.GenVertexArray();

        string Stage(string name) => $"#version 330 core\n#define {name}\n{source}";
    }

    /// <summary>Draws <paramref name="picture"/> over <paramref name="area"/> of the framebuffer that is bound.</summary>
    /// <param name="seeThrough">Whether what is clear in the picture stays clear, with its outlines smoothed.</param>
    public void Draw(FrameBuffer picture, SKRectI area, bool seeThrough = false)
    {
        var program = seeThrough ? seeThroughProgram : this.program;
        gl.Viewport(area.Left, area.Top, (uint)area.Width, (uint)area.Height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        program.Use();
        program.Set("picture", 0);
        program.Set("texel", new Vector2(1f / picture.Width, 1f / picture.Height));
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, picture.Texture);
        gl.BindSampler(0, 0);
        gl.BindVertexArray(array);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        program.Dispose();
        seeThroughProgram.Dispose();
        gl.DeleteVertexArray(array);
    }
}
