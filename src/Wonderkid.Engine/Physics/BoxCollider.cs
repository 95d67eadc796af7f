/*
 * Finds the contact between a point and a turned box by working in the box's own axes, then
 * turning the normal back.
 */
namespace Wonderkid.Engine.Physics;

public sealed class BoxCollider(Vector3 size) : Collider
{
    public Vector3 Size { get; set; } = size;

    public override Bounds Bounds => Bounds.Around(Center, Size / 2).Transformed(Node.WorldMatrix);

    public override Contact Nearest(Vector3 point)
    {
        var rotation = Node.Rotation;
        var local = Vector3.Transform(point - WorldCenter, Quaternion.Conjugate(rotation));
        var beyond = Vector3.Abs(local) - Size * WorldScale / 2;
        var outside = Vector3.Max(beyond, Vector3.Zero);
        // Inside the box the shallowest axis wins and the distance is negative: beyond (-1, -3,
        // -2) gives X and -1.
        var (away, distance) = beyond switch
        {
            _ when outside.Length() is > 0 and var length => (outside / length, length),
            _ when beyond.X >= beyond.Y && beyond.X >= beyond.Z => (Vector3.UnitX, beyond.X),
            _ when beyond.Y >= beyond.Z => (Vector3.UnitY, beyond.Y),
            _ => (Vector3.UnitZ, beyond.Z),
        };
        // CopySign restores the side that Abs dropped.
        var normal = Vector3.Transform(Vector3.CopySign(away, local), rotation);
        return new(point - normal * distance, normal, distance);
    }
}
