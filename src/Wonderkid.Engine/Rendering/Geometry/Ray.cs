namespace Wonderkid.Engine.Rendering.Geometry;

/// <summary>A half-line. Its direction has length 1, or 0 when none was given.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.Zero;

    public Vector3 At(float distance) => Origin + Direction * distance;
}
