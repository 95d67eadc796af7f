using Silk.NET.OpenGL;
using SkiaSharp;
using Wonderkid.Desktop.Drawing;

namespace Wonderkid.Desktop.Rendering;

/// <summary>
/// Puts the widgets' picture, drawn in ordinary memory, into the window: over the 3D world, or alone where none shows.
/// Only the tiles drawn anew are sent. There are two textures, used in turn whenever something is sent: writing into the
/// one that the last picture still reads would make a software renderer finish that picture first.
/// </summary>
sealed class WidgetOverlay : IDisposable
{
    readonly GL gl;
    readonly ShaderProgram program;
    readonly uint array;
    readonly uint[] textures = new uint[2];

    // The tiles that each texture lacks.
    readonly bool[][] lacking =
    [
        [],
        [],
    ];
    int shown;
    (int Width, int Height) size;

    public WidgetOverlay(GL gl)
    {
        this.gl = gl;
        var source = Content.Text("shaders/screen/widgets.glsl");
        program = new(
            gl,
            $"#version 330 core\n#define VERTEX\n{source}",
            $"#version 330 core\n#define FRAGMENT\n{source}"
        );
        array = gl.GenVertexArray();
    }

    /// <summary>The bytes that the two textures take.</summary>
    public long Bytes => 2 * 4L * size.Width * size.Height;

    /// <summary>Makes the textures the tiles' size; they then lack every tile.</summary>
    public void Fit(WidgetTiles tiles)
    {
        if ((tiles.Width, tiles.Height) == size)
            return;
        size = (tiles.Width, tiles.Height);
        for (var i = 0; i < textures.Length; i++)
        {
            if (textures[i] != 0)
                gl.DeleteTexture(textures[i]);
            textures[i] = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, textures[i]);
            gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
            gl.TexImage2D<byte>(
                GLEnum.Texture2D,
                0,
                (int)GLEnum.Rgba8,
                (uint)size.Width,
                (uint)size.Height,
                0,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                []
            );
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Nearest);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Nearest);
            lacking[i] = new bool[tiles.Count];
            Array.Fill(lacking[i], true);
        }
    }

    /// <summary>Notes a tile drawn anew, which both textures now lack.</summary>
    public void Changed(int tile)
    {
        lacking[0][tile] = true;
        lacking[1][tile] = true;
    }

    /// <summary>
    /// Brings a texture up to date with the tiles, sending each row of tiles' run of those it lacks, and answers the
    /// pixels sent: none if the texture on show lacks nothing.
    /// </summary>
    public unsafe long Send(WidgetTiles tiles)
    {
        if (Array.IndexOf(lacking[shown], true) < 0)
            return 0;
        shown = 1 - shown;
        var lacks = lacking[shown];
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, textures[shown]);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, tiles.Width);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        var sent = 0L;
        for (var row = 0; row < tiles.Rows; row++)
        for (var column = 0; column < tiles.Columns; )
        {
            var first = row * tiles.Columns + column;
            if (!lacks[first])
            {
                column++;
                continue;
            }
            var last = first;
            while (column + (last - first) + 1 < tiles.Columns && lacks[last + 1])
                last++;
            Array.Fill(lacks, false, first, last - first + 1);
            column += last - first + 1;
            var area = SKRectI.Union(tiles.AreaOf(first), tiles.AreaOf(last));
            gl.TexSubImage2D(
                TextureTarget.Texture2D,
                0,
                area.Left,
                area.Top,
                (uint)area.Width,
                (uint)area.Height,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                (void*)(tiles.Pixels + area.Top * tiles.RowBytes + 4 * area.Left)
            );
            sent += (long)area.Width * area.Height;
        }
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        return sent;
    }

    /// <summary>
    /// Draws the picture over <paramref name="area"/> of the window, counted from its bottom left: blended over what is
    /// there, where its tiles are not wholly clear, or in its place.
    /// </summary>
    public void Draw(SKRectI area, bool over, WidgetTiles tiles)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(area.Left, area.Top, (uint)area.Width, (uint)area.Height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        if (over)
        {
            // The picture's colours are premultiplied by its alpha.
            gl.Enable(EnableCap.Blend);
            gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
        else
            gl.Disable(EnableCap.Blend);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, textures[shown]);
        gl.BindSampler(0, 0);
        gl.BindVertexArray(array);
        program.Use();
        program.Set("picture", 0);
        program.Set("origin", new Vector2(area.Left, area.Top));
        if (over)
            DrawUnclear(area, tiles);
        else
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
        gl.Disable(EnableCap.Blend);
    }

    // A software renderer shades every pixel it is given, so the clear tiles are cut out: each row of tiles is drawn as
    // its runs of tiles that show something.
    void DrawUnclear(SKRectI area, WidgetTiles tiles)
    {
        gl.Enable(EnableCap.ScissorTest);
        for (var row = 0; row < tiles.Rows; row++)
        for (var column = 0; column < tiles.Columns; column++)
        {
            var first = row * tiles.Columns + column;
            if (tiles.IsClear(first))
                continue;
            var last = first;
            while (column + 1 < tiles.Columns && !tiles.IsClear(last + 1))
                (last, column) = (last + 1, column + 1);
            var run = SKRectI.Union(tiles.AreaOf(first), tiles.AreaOf(last));
            gl.Scissor(area.Left + run.Left, area.Top + area.Height - run.Bottom, (uint)run.Width, (uint)run.Height);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose()
    {
        foreach (var texture in textures)
            if (texture != 0)
                gl.DeleteTexture(texture);
        gl.DeleteVertexArray(array);
        program.Dispose();
    }
}
