/*
 * Keeps only two corners and works out the rest from them; nothing puts the corners in order, so a
 * result can be inverted, which IsEmpty reports.
 */
namespace Wonderkid.Engine.Widgets.Layout;

/// <summary>An upright rectangle, with y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    /// <summary>The whole canvas.</summary>
    public static Rect Screen => Around(Vector2.Zero, Viewport.Size);

    public float Left => Min.X;
    public float Right => Max.X;
    public float Bottom => Min.Y;
    public float Top => Max.Y;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>
    /// Edges that merely touch leave no width or height, so they do not count, though Contains
    /// includes the edge.
    /// </summary>
    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Rectangles that lie apart give an inverted one: 0 to 10 with 15 to 20 gives 15 to 10, width
    /// -5.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Inflate(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    /// <summary>The upright rectangle around a transformed box that has one corner at the origin.</summary>
    internal static Rect Enclosing(Vector2 size, Matrix3x2 matrix)
    {
        // Extents of both transformed edges add up, signs dropped: a quarter turn of 100 by 20
        // gives (0, 100) + (20, 0).
        var across = Vector2.Abs(new(matrix.M11, matrix.M12)) * size.X;
        var down = Vector2.Abs(new(matrix.M21, matrix.M22)) * size.Y;
        return Around(Vector2.Transform(size / 2, matrix), across + down);
    }
}
