/*
 * Answers nearest-point queries for the half-space below a plane through the collider's centre.
 */
namespace Wonderkid.Engine.Physics;

/// <summary>Everything below its node, without end.</summary>
public sealed class PlaneCollider : Collider
{
    public override Bounds Bounds => new(Vector3.NegativeInfinity, Vector3.PositiveInfinity);

    public override Contact Nearest(Vector3 point)
    {
        var normal = Node.Up;
        // Signed: at -2, subtracting normal * -2 lifts the point onto the plane.
        var distance = Vector3.Dot(point - WorldCenter, normal);
        return new(point - normal * distance, normal, distance);
    }
}
