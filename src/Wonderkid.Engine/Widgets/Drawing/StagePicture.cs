using SkiaSharp;

namespace Wonderkid.Engine.Widgets.Drawing;

/// <summary>
/// One picture of all the widgets. <see cref="Prepare"/> lays them out and finds what hides what once; the picture can
/// then be described, drawn, or both. It keeps its lists from one picture to the next, so that a picture allocates
/// nothing.
/// </summary>
public sealed class StagePicture : IDisposable
{
    readonly List<Widget> layers = [];
    readonly WidgetPainter painter = new();
    Widget? cover;
    float pixelsPerUnit;

    /// <summary>Whether a widget hides the whole screen, and with it the 3D world and every widget behind it.</summary>
    public bool IsCovered => cover is not null;

    /// <summary>Brings the picture up to date with the widgets as they are now.</summary>
    public void Prepare(float pixelsPerUnit)
    {
        this.pixelsPerUnit = pixelsPerUnit;
        cover = Stage.Prepare(layers, pixelsPerUnit);
    }

    /// <summary>
    /// A fingerprint of what <see cref="Draw"/> would draw: while it stays the same, so does the picture. Null when
    /// some widget cannot tell, as while particles fly.
    /// </summary>
    /// <param name="reused">A look that is no longer wanted, to be filled instead of a new one.</param>
    public StageLook? Describe(StageLook? reused = null) =>
        painter.Describe(pixelsPerUnit, layers, cover, reused ?? new());

    /// <summary>
    /// The widgets whose drawing reaches farther out of their bounds than they say, with how far, in canvas units: a
    /// picture that redraws only what changed would leave some of their old pixels behind.
    /// </summary>
    public List<(Widget Widget, float By)> Overreaching()
    {
        List<(Widget, float)> found = [];
        painter.Measure(pixelsPerUnit, layers, cover, found);
        return found;
    }

    /// <summary>The canvas's origin is the viewport's top left. Nothing is cleared first.</summary>
    /// <param name="part">Where only a part of the canvas is wanted, that part, with y up.</param>
    public void Draw(SKCanvas canvas, Rect? part = null) => painter.Draw(canvas, pixelsPerUnit, layers, cover, part);

    public void Dispose() => painter.Dispose();
}
