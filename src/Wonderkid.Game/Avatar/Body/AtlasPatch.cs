using SkiaSharp;

namespace Wonderkid.Game.Avatar.Body;

/// <summary>
/// A limb's place in the layout that all skin and cloth textures share: its front in the left half of the area and its
/// back in the right, each as someone looking at that side sees it.
/// </summary>
sealed record AtlasPatch(SKRect Area, float HalfWidth, float Top, float Bottom)
{
    // Paint runs on beyond what the mesh uses, so that neighbours do not bleed in at a distance.
    const float Gutter = 0.008f;

    /// <summary>From body units, to the viewer's right and upwards, to texture coordinates.</summary>
    public SKMatrix Projection(bool front)
    {
        var inner = SKRect.Inflate(Half(front), -Gutter, -Gutter);
        var scaleY = inner.Height / (Top - Bottom);
        return SKMatrix.CreateScaleTranslation(
            inner.Width / (2 * HalfWidth),
            -scaleY,
            inner.MidX,
            inner.Top + Top * scaleY
        );
    }

    public SKRect Half(bool front) =>
        SKRect.Create(front ? Area.Left : Area.MidX, Area.Top, Area.Width / 2, Area.Height);

    public Vector2 Uv(float across, float y, bool front) =>
        Projection(front).MapPoint(Math.Clamp(across, -HalfWidth, HalfWidth), Math.Clamp(y, Bottom, Top)) is var point
            ? new(point.X, point.Y)
            : default;
}
