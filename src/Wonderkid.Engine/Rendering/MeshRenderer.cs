namespace Wonderkid.Engine.Rendering;

/// <summary>Shows a mesh at its node.</summary>
public sealed class MeshRenderer(Mesh? mesh, params IEnumerable<Material> materials) : Renderer(materials)
{
    readonly HashSet<Material> copies = [];

    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>A coarser mesh with the same slots, drawn from <see cref="FarDistance"/> on.</summary>
    public Mesh? FarMesh { get; set; }
    public float FarDistance { get; set; } = 90;

    /// <summary>The slot's material, first replaced by a copy if it is still a shared one.</summary>
    public Material OwnMaterial(int slot = 0)
    {
        if (!copies.Contains(Materials[slot]))
            copies.Add(Materials[slot] = Materials[slot].Copy());
        return Materials[slot];
    }

    public override Mesh? MeshFor(Camera camera) =>
        FarMesh is not null && Vector3.Distance(camera.Node.Position, Node.Position) >= FarDistance ? FarMesh : Mesh;
}
