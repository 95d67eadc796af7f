using System.Diagnostics;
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
    readonly ShaderProgram enlarging;
    readonly ShaderProgram exact;
    readonly ShaderProgram seeThroughExact;
    readonly uint array;

    public EdgeSmoothing(GL gl)
    {
        this.gl = gl;
        var source = Content.Text("shaders/screen/edges.glsl");
        enlarging = new(gl, Stage("VERTEX"), Stage("FRAGMENT"));
        exact = new(gl, Stage("VERTEX"), Stage("FRAGMENT\n#define EXACT"));
        seeThroughExact = new(gl, Stage("VERTEX"), Stage("FRAGMENT\n#define EXACT\n#define SEE_THROUGH"));
        array = gl.GenVertexArray();

        string Stage(string name) => $"#version 330 core\n#define {name}\n{source}";
    }

    /// <summary>Draws <paramref name="picture"/> over <paramref name="area"/> of the framebuffer that is bound.</summary>
    /// <param name="seeThrough">
    /// Whether what is clear in the picture stays clear, with its outlines smoothed. Such a picture has the area's size.
    /// </param>
    public void Draw(FrameBuffer picture, SKRectI area, bool seeThrough = false)
    {
        var isExact = (picture.Width, picture.Height) == (area.Width, area.Height);
        Debug.Assert(isExact || !seeThrough, "A see-through picture is smoothed at its own size.");
        var program =
            seeThrough ? seeThroughExact
            : isExact ? exact
            : enlarging;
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
        enlarging.Dispose();
        exact.Dispose();
        seeThroughExact.Dispose();
        gl.DeleteVertexArray(array);
    }
}
