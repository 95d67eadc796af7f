namespace Wonderkid.Engine.Rendering.Effects;

/// <summary>A soft shadow on the plane y = 0, straight below its node. It spreads and pales as the node rises.</summary>
public sealed class BlobShadow(float radius, float strength = 0.45f)
    : Renderer(SoftShapes.Tinted(SoftShapes.Dot, Color.Black))
{
    const float Lift = 0.05f;

    /// <summary>The height at which it is twice as wide and half as dark.</summary>
    const float DoublingHeight = 20;

    static readonly Mesh disc = new(mesh => mesh.Card(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ));

    public override Matrix4x4 Placement =>
        Matrix4x4.CreateScale(radius * Spread) * Matrix4x4.CreateTranslation(Node.Position with { Y = Lift });

    float Spread => 1 + Math.Max(0, Node.Position.Y) / DoublingHeight;

    public override Mesh MeshFor(Camera camera)
    {
        (Material.Color, Material.Order) = (Color.Black.WithAlpha(strength / Spread), -1);
        return disc;
    }
}
