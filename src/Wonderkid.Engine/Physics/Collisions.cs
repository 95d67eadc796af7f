namespace Wonderkid.Engine.Physics;

/// <summary>Where a ray or a sweep meets a collider. The point lies on the collider; the distance is the way travelled.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// Rays and sweeps against the running colliders, triggers included, of the named layers (of all, when none is named).
/// A collider that is overlapped at the start is not hit.
/// </summary>
public static class Collisions
{
    const float Tolerance = 1e-3f;
    const int MaxAdvances = 32;

    public static RaycastHit? Raycast(Ray ray, float distance, params string[] layers) =>
        SphereCast(ray, 0, distance, layers);

    public static RaycastHit? SphereCast(Ray ray, float radius, float distance, params string[] layers) =>
        SphereCastAll(ray, radius, distance, layers) is [var first, ..] ? first : null;

    /// <summary>Nearest first.</summary>
    public static List<RaycastHit> SphereCastAll(Ray ray, float radius, float distance, params string[] layers) =>
        [
            .. Among(layers)
                .Where(collider => collider.Nearest(ray.Origin).Distance >= radius)
                .Select(collider => Sweep(collider, ray, radius, distance))
                .OfType<RaycastHit>()
                .OrderBy(hit => hit.Distance),
        ];

    internal static IEnumerable<Collider> Among(string[] layers) =>
        Collider.Running.Where(collider => layers.Length == 0 || layers.Contains(collider.Layer));

    // A convex shape lies wholly behind the plane of its nearest point, so it is safe to advance as far as that plane.
    internal static RaycastHit? Sweep(Collider collider, Ray ray, float radius, float distance)
    {
        var travelled = 0f;
        for (var i = 0; i < MaxAdvances && travelled <= distance; i++)
        {
            var contact = collider.Nearest(ray.At(travelled));
            var gap = contact.Distance - radius;
            var approach = -Vector3.Dot(ray.Direction, contact.Normal);
            if (gap <= Tolerance && (i > 0 || approach > Tolerance))
                return new(collider, contact.Point, contact.Normal, travelled);
            if (approach <= Tolerance * Tolerance || gap <= Tolerance)
                return null;
            travelled += gap / approach;
        }
        return null;
    }
}
