using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Wonderkid.Desktop.Rendering;

/// <summary>
/// Copies a finished picture into the window and smooths its edges on the way. Software drawing pays for every sample of
/// a multisampled picture, several times what one pass over the finished pixels costs.
/// </summary>
/// <remarks>
/// A software renderer runs a shader's every branch for every pixel, so a picture that covers the framebuffer goes in two
/// passes: the first copies the pixels that lie on no edge and marks them in the stencil, and the second smooths the
/// rest, passing over the marked pixels unshaded. A quarter to a third of a match's pixels lie on an edge.
/// </remarks>
sealed class EdgeSmoothing : IDisposable
{
    // The stencil bit of the marks, which is clear again afterwards.
    const uint Mark = 1;

    readonly GL gl;
    readonly Dictionary<(bool Exact, bool SeeThrough, bool Marking), ShaderProgram> programs;
    readonly uint array;

    // The area whose marks were last cleared outright.
    SKRectI? cleared;

    public EdgeSmoothing(GL gl)
    {
        this.gl = gl;
        var source = Content.Text("shaders/screen/edges.glsl");
        programs = new()
        {
            [(false, false, false)] = Compile(),
            [(false, false, true)] = Compile("MARKING"),
            [(true, false, false)] = Compile("EXACT"),
            [(true, false, true)] = Compile("EXACT", "MARKING"),
            [(true, true, false)] = Compile("EXACT", "SEE_THROUGH"),
        };
        array = gl.GenVertexArray();

        ShaderProgram Compile(params string[] switches) =>
            new(gl, Stage("VERTEX"), Stage(string.Join("\n#define ", ["FRAGMENT", .. switches])));
        string Stage(string name) => $"#version 330 core\n#define {name}\n{source}";
    }

    /// <summary>Whether pictures that may go in two passes do. In one they look the same, at more cost.</summary>
    public static bool InTwoPasses { get; set; } = true;

    /// <summary>Draws <paramref name="picture"/> over <paramref name="area"/> of the framebuffer that is bound.</summary>
    /// <param name="seeThrough">
    /// Whether what is clear in the picture stays clear, with its outlines smoothed. Such a picture has the area's size,
    /// and goes in one pass.
    /// </param>
    public void Draw(FrameBuffer picture, SKRectI area, bool seeThrough = false)
    {
        var isExact = (picture.Width, picture.Height) == (area.Width, area.Height);
        Debug.Assert(isExact || !seeThrough, "A see-through picture is smoothed at its own size.");
        gl.Viewport(area.Left, area.Top, (uint)area.Width, (uint)area.Height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, picture.Texture);
        gl.BindSampler(0, 0);
        gl.BindVertexArray(array);
        if (seeThrough || !InTwoPasses)
            Pass(programs[(isExact, seeThrough, false)], picture);
        else
        {
            gl.StencilMask(Mark);
            if (area != cleared)
            {
                // A new framebuffer's stencil may hold anything; from then on, the second pass clears every mark.
                cleared = area;
                gl.Enable(EnableCap.ScissorTest);
                gl.Scissor(area.Left, area.Top, (uint)area.Width, (uint)area.Height);
                gl.ClearStencil(0);
                gl.Clear(ClearBufferMask.StencilBufferBit);
                gl.Disable(EnableCap.ScissorTest);
            }
            gl.Enable(EnableCap.StencilTest);
            gl.StencilFunc(StencilFunction.Always, (int)Mark, Mark);
            gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
            Pass(programs[(isExact, false, true)], picture);
            gl.StencilFunc(StencilFunction.Notequal, (int)Mark, Mark);
            gl.StencilOp(StencilOp.Zero, StencilOp.Keep, StencilOp.Keep);
            Pass(programs[(isExact, false, false)], picture);
            gl.Disable(EnableCap.StencilTest);
            gl.StencilMask(0xFF);
        }
        gl.BindVertexArray(0);
    }

    void Pass(ShaderProgram program, FrameBuffer picture)
    {
        program.Use();
        program.Set("picture", 0);
        program.Set("texel", new Vector2(1f / picture.Width, 1f / picture.Height));
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
        gl.DeleteVertexArray(array);
    }
}
