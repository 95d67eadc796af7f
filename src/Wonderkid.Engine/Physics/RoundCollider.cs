namespace Wonderkid.Engine.Physics;

/// <summary>Everything within a radius of a point or of a line. These are the shapes that a body can have.</summary>
public abstract class RoundCollider(float radius) : Collider
{
    public float Radius { get; set; } = radius;

    public float WorldRadius => Radius * MathF.Max(WorldScale.X, WorldScale.Z);

    public override Bounds Bounds => Bounds.Around(WorldCenter, Vector3.Abs(HalfAxis) + new Vector3(WorldRadius));

    /// <summary>From the centre to one end of the line.</summary>
    protected abstract Vector3 HalfAxis { get; }

    public override Contact Nearest(Vector3 point)
    {
        var core = CoreNear(point);
        var reach = Vector3.Distance(point, core);
        var normal = reach > 0 ? (point - core) / reach : Vector3.UnitY;
        return new(core + normal * WorldRadius, normal, reach - WorldRadius);
    }

    /// <summary>The point of the line that is nearest to another.</summary>
    internal Vector3 CoreNear(Vector3 point)
    {
        var (center, half) = (WorldCenter, HalfAxis);
        return half == Vector3.Zero
            ? center
            : center + half * Math.Clamp(Vector3.Dot(point - center, half) / half.LengthSquared(), -1, 1);
    }
}

public sealed class SphereCollider(float radius) : RoundCollider(radius)
{
    protected override Vector3 HalfAxis => Vector3.Zero;
}

/// <summary>Stands along its node's y; the height includes both caps.</summary>
public sealed class CapsuleCollider(float radius, float height) : RoundCollider(radius)
{
    protected override Vector3 HalfAxis => Node.WorldMatrix.Y.AsVector3() * MathF.Max(0, height / 2 - Radius);
}
