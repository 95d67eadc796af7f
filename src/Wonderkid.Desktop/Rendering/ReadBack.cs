using Silk.NET.OpenGL;
using SkiaSharp;

namespace Wonderkid.Desktop.Rendering;

/// <summary>Reads pixels from the card into ordinary memory.</summary>
static class ReadBack
{
    /// <summary>
    /// Fills a bitmap of RGBA with the pixels of the bound framebuffer from (x, y), counted from its bottom left, turning
    /// them so that the top row comes first, as Skia keeps it.
    /// </summary>
    public static unsafe void Rows(GL gl, SKBitmap bitmap, int x, int y)
    {
        var (width, height, rowBytes) = (bitmap.Width, bitmap.Height, bitmap.RowBytes);
        var pixels = (byte*)bitmap.GetPixels();
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackRowLength, rowBytes / 4);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        var row = stackalloc byte[rowBytes];
        for (var (top, bottom) = (0, height - 1); top < bottom; top++, bottom--)
        {
            var upper = new Span<byte>(pixels + top * rowBytes, rowBytes);
            var lower = new Span<byte>(pixels + bottom * rowBytes, rowBytes);
            upper.CopyTo(new Span<byte>(row, rowBytes));
            lower.CopyTo(upper);
            new Span<byte>(row, rowBytes).CopyTo(lower);
        }
    }
}
