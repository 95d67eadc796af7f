/*
 * Keeps a node's position, rotation and scale relative to its nearest Spatial ancestor and works
 * out its world matrix only when asked. Setters change the local values and mark the cached
 * matrices at and below the node stale; reading WorldMatrix rebuilds them, ancestors first.
 * World-space properties convert through that ancestor, so the local values are the only ones set
 * directly.
 */
namespace Wonderkid.Engine.Scene;

/// <summary>A node with a place in the 3D world: left-handed, y up, +z forward. Plain nodes above it are skipped.</summary>
public class Spatial(string name = "") : Node(name)
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world;
    bool worldIsStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocal(value, localRotation);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocal(localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkStale(this);
        }
    }

    /// <summary>Local space to world space.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (!worldIsStale)
                return world;
            // Vectors are rows here, so the leftmost factor applies first: scale, rotation,
            // translation, then the parent. With scale 2, position (1,0,0) and a parent moved to
            // (10,0,0), local (1,0,0) becomes (2,0,0), (3,0,0), then (13,0,0).
            world = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            world.Translation = localPosition;
            // This read also refreshes the ancestors, so a fresh node never sits below a stale
            // one, which MarkStale relies on.
            if (SpatialParent is { } parent)
                world *= parent.WorldMatrix;
            worldIsStale = false;
            return world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = SpatialParent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        // Composed from the rotations alone, since a scaled matrix is no pure rotation. It is not
        // cached: each read climbs the ancestors.
        get => SpatialParent is { } parent ? parent.Rotation * localRotation : localRotation;
        set => LocalRotation = SpatialParent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetLocal(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = rotation;
        MarkStale(this);
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>
    /// A scale of 0 on any axis leaves no inverse, and the result is then zero; setting Position
    /// under such a parent puts the node at the parent's origin.
    /// </summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 target) => Rotation = Rotations.Look(target - Position);

    protected override void OnParentChanged() => MarkStale(this);

    Spatial? SpatialParent
    {
        get
        {
            var node = Parent;
            while (node is not (null or Spatial))
                node = node.Parent;
            return (Spatial?)node;
        }
    }

    // A stale node's descendants are all stale already, which keeps posing a skeleton linear in its bones.
    static void MarkStale(Node node)
    {
        if (node is Spatial spatial)
        {
            if (spatial.worldIsStale)
                return;
            spatial.worldIsStale = true;
        }
        for (var i = 0; i < node.Children.Count; i++)
            MarkStale(node.Children[i]);
    }
}
