namespace Wonderkid.Engine.Physics;

/// <summary>How a surface treats a body. In a contact the bouncinesses multiply, and the frictions and resistances add up.</summary>
/// <param name="Bounciness">The share of the speed into the surface that comes back.</param>
/// <param name="Friction">The share of the speed along the surface that a bounce takes.</param>
/// <param name="RollingResistance">The speed that rolling takes, in units a second, each second.</param>
public sealed record PhysicMaterial(float Bounciness, float Friction = 0, float RollingResistance = 0)
{
    /// <summary>Leaves everything to the other surface.</summary>
    public static PhysicMaterial Hard { get; } = new(1);
}
