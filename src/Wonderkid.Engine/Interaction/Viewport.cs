namespace Wonderkid.Engine.Interaction;

/// <summary>The portrait canvas that the game is drawn on, in canvas units. The window letterboxes it.</summary>
public static class Viewport
{
    public const float Height = 2048;
    public const float MinWidth = 1152;
    public const float MaxWidth = 1536;

    public static float Width { get; private set; } = MinWidth;
    public static Vector2 Size => new(Width, Height);
    public static float PixelsPerUnit { get; private set; } = 960 / Height;
    public static Vector2 PixelSize => Vector2.Round(Size * PixelsPerUnit);

    /// <summary>Whether a window shows the canvas. Without one nothing is drawn, and what only a picture needs is not made.</summary>
    public static bool IsShown { get; set; }

    /// <summary>The share of <see cref="PixelSize"/> that the 3D is drawn at before it is stretched to fit.</summary>
    public static float RenderScale { get; set; } = 1;

    /// <summary>Takes the largest canvas that fits a window of this many pixels.</summary>
    public static void Fit(int pixelWidth, int pixelHeight)
    {
        PixelsPerUnit = Math.Min(Math.Max(pixelHeight, 1) / Height, Math.Max(pixelWidth, 1) / MinWidth);
        Width = Math.Clamp(pixelWidth / PixelsPerUnit, MinWidth, MaxWidth);
    }
}
