namespace Wonderkid.Game.Play;

/// <summary>Geometry on the level of the grass.</summary>
public static class PlayMath
{
    extension(Vector3 v)
    {
        /// <summary>With no height.</summary>
        public Vector3 Flat => v with { Y = 0 };

        /// <summary>Of length 1, or zero when it has no length.</summary>
        public Vector3 Unit => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.Zero;

        /// <summary>Turned about the upright: to the right, seen from above.</summary>
        public Vector3 Turned(float degrees) => Vector3.Transform(v, Rotations.Euler(0, degrees, 0));
    }

    extension(Spatial node)
    {
        public float DistanceTo(Vector3 point) => Vector3.Distance(node.Position, point);

        /// <summary>The upright rotation in which it would face a point.</summary>
        public Quaternion Facing(Vector3 point) =>
            (point - node.Position).Flat is var way && way != Vector3.Zero ? Rotations.Look(way) : node.Rotation;

        public void Face(Vector3 point) => node.Rotation = node.Facing(point);
    }
}
