/*
 * Tests and grows boxes held as two opposite corners, answering new values and leaving the old
 * untouched; nothing sorts the corners, so callers keep Min at or below Max on each axis.
 */
namespace Wonderkid.Engine.Rendering.Geometry;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    /// <summary>
    /// Clamping leaves a point unchanged only if it is already inside, so points on the faces
    /// count.
    /// </summary>
    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    public bool Contains(Bounds other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>
    /// Boxes that merely touch also intersect, since equality passes on each axis.
    /// </summary>
    public bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>
    /// Start from a box around a first point, as MeshBuilder does; a default box would draw in the
    /// origin.
    /// </summary>
    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>
    /// The margin goes on both sides: a width of 2 grown by 0.5 becomes 3.
    /// </summary>
    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The smallest box that holds this one after a transform.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) =>
        Around(
            Vector3.Transform(Center, matrix),
            Vector3.Abs(matrix.X.AsVector3()) * Extents.X
                + Vector3.Abs(matrix.Y.AsVector3()) * Extents.Y
                + Vector3.Abs(matrix.Z.AsVector3()) * Extents.Z
        );
}
