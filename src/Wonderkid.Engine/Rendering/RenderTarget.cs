using SkiaSharp;

namespace Wonderkid.Engine.Rendering;

/// <summary>A picture that a camera draws into, for a widget to show.</summary>
public sealed class RenderTarget
{
    /// <summary>In canvas units. The picture has as many pixels as that takes on the screen.</summary>
    public Vector2 Size { get; set; } = new(512, 512);

    /// <summary>Asked before each drawing, so that a picture which nobody sees costs nothing.</summary>
    public Func<bool> IsWanted { get; set; } = () => true;

    /// <summary>Asked before each drawing of a wanted picture that can be kept; false keeps the last one, for stills.</summary>
    public Func<bool> IsRedrawn { get; set; } = () => true;

    /// <summary>
    /// Whether it is drawn once to a pixel and its edges smoothed afterwards, as the window's picture is, rather than with
    /// several samples to a pixel: far cheaper without a graphics card, and the same for a figure, but it softens a fine
    /// texture, such as a crowd's.
    /// </summary>
    public bool SmoothsEdges { get; set; }

    /// <summary>Counts the pictures drawn into it, so that whoever shows it can tell a new one.</summary>
    public int Drawings { get; set; }

    /// <summary>The last picture; null with no window. It belongs to whoever drew it.</summary>
    public SKImage? Image { get; set; }
}
