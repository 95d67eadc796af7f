using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wonderkid.Desktop.Drawing;

/// <summary>
/// The picture of the widgets in ordinary memory: premultiplied RGBA, its top row first, cut into a fixed grid of tiles
/// that a few threads draw at once. Each tile is always drawn alone and clipped to itself, so drawing only the tiles that
/// a change reaches gives the very pixels that drawing them all does: where a curve crosses a clip's edge it is cut and
/// shaded there, and every tile's edges stay where they are.
/// </summary>
sealed unsafe class WidgetTiles : IDisposable
{
    /// <summary>A tile's width and height in pixels.</summary>
    public const int TileSize = 128;

    readonly TilePool pool;
    readonly Action<int> drawTile;
    nint memory;
    SKSurface[] tiles = [];
    bool[] marked = [];
    bool[] clear = [];
    int[] toDraw = [];
    int drawing;
    SKPicture? played;
    SKColor background;

    public WidgetTiles(TilePool pool)
    {
        this.pool = pool;
        drawTile = DrawTile;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Columns { get; private set; }
    public int Rows { get; private set; }
    public int Count => tiles.Length;

    /// <summary>The pixels, <see cref="RowBytes"/> to a row.</summary>
    public nint Pixels => memory;

    public int RowBytes => 4 * Width;

    /// <summary>The bytes that the picture takes.</summary>
    public long Bytes => (long)RowBytes * Height;

    /// <summary>Whether any tile waits to be drawn.</summary>
    public bool AnyMarked => Array.IndexOf(marked, true) >= 0;

    /// <summary>Whether every tile waits to be drawn.</summary>
    public bool AllMarked => Array.IndexOf(marked, false) < 0;

    /// <summary>Makes the picture this size, every tile to be drawn; at the size it has, nothing changes.</summary>
    public void Resize(int width, int height)
    {
        if ((width, height) == (Width, Height))
            return;
        Release();
        (Width, Height) = (width, height);
        (Columns, Rows) = ((width + TileSize - 1) / TileSize, (height + TileSize - 1) / TileSize);
        memory = (nint)NativeMemory.AllocZeroed((nuint)Bytes);
        tiles = new SKSurface[Columns * Rows];
        for (var i = 0; i < tiles.Length; i++)
        {
            var area = AreaOf(i);
            var info = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            tiles[i] = SKSurface.Create(info, memory + area.Top * RowBytes + 4 * area.Left, RowBytes);
        }
        marked = new bool[tiles.Length];
        clear = new bool[tiles.Length];
        toDraw = new int[tiles.Length];
        MarkAll();
    }

    /// <summary>The pixels of a tile.</summary>
    public SKRectI AreaOf(int tile)
    {
        var (left, top) = (tile % Columns * TileSize, tile / Columns * TileSize);
        return new(left, top, Math.Min(left + TileSize, Width), Math.Min(top + TileSize, Height));
    }

    public void MarkAll() => Array.Fill(marked, true);

    /// <summary>Whether a tile, as last drawn, is wholly see-through, so that laying it over the world changes nothing.</summary>
    public bool IsClear(int tile) => clear[tile];

    /// <summary>Marks every tile that some of these pixels lie in.</summary>
    public void Mark(SKRectI pixels)
    {
        var area = SKRectI.Intersect(pixels, new SKRectI(0, 0, Width, Height));
        if (area.IsEmpty)
            return;
        for (var row = area.Top / TileSize; row <= (area.Bottom - 1) / TileSize; row++)
        for (var column = area.Left / TileSize; column <= (area.Right - 1) / TileSize; column++)
            marked[row * Columns + column] = true;
    }

    /// <summary>The pixels that the marked tiles cover together.</summary>
    public SKRectI MarkedBounds()
    {
        var bounds = SKRectI.Empty;
        for (var i = 0; i < marked.Length; i++)
            if (marked[i])
                bounds = bounds.IsEmpty ? AreaOf(i) : SKRectI.Union(bounds, AreaOf(i));
        return bounds;
    }

    /// <summary>
    /// Draws the marked tiles anew, each cleared to <paramref name="clear"/> and then the picture played into it, and
    /// hands each one drawn to <paramref name="drawn"/>. No tile stays marked.
    /// </summary>
    /// <returns>How many tiles were drawn.</returns>
    public int Draw(SKPicture picture, SKColor clear, Action<int> drawn)
    {
        drawing = 0;
        for (var i = 0; i < marked.Length; i++)
            if (marked[i])
            {
                toDraw[drawing++] = i;
                marked[i] = false;
                drawn(i);
            }
        (played, background) = (picture, clear);
        try
        {
            pool.Run(drawing, drawTile);
        }
        finally
        {
            played = null;
        }
        return drawing;
    }

    void DrawTile(int index)
    {
        var tile = toDraw[index];
        var canvas = tiles[tile].Canvas;
        var area = AreaOf(tile);
        canvas.Clear(background);
        canvas.Save();
        canvas.Translate(-area.Left, -area.Top);
        canvas.DrawPicture(played);
        canvas.Restore();
        canvas.Flush();
        clear[tile] = background.Alpha == 0 && IsClear(AreaOf(tile));
    }

    bool IsClear(SKRectI area)
    {
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = new ReadOnlySpan<uint>((void*)(memory + y * RowBytes + 4 * area.Left), area.Width);
            // Premultiplied, a clear pixel is all zero.
            if (row.IndexOfAnyExcept(0u) >= 0)
                return false;
        }
        return true;
    }

    /// <summary>A copy of the pixels.</summary>
    public SKImage Copy() =>
        SKImage.FromPixelCopy(
            new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul),
            memory,
            RowBytes
        );

    public void Dispose() => Release();

    void Release()
    {
        foreach (var tile in tiles)
            tile.Dispose();
        tiles = [];
        if (memory != 0)
            NativeMemory.Free((void*)memory);
        (memory, Width, Height, Columns, Rows) = (0, 0, 0, 0, 0);
    }
}
