namespace Wonderkid.Engine.Rendering;

/// <summary>A coarser mesh with the same slots, for a distance as a lens of 60 degrees sees it.</summary>
public readonly record struct FarMesh(float From, Mesh Mesh);

/// <summary>Shows a mesh at its node.</summary>
public sealed class MeshRenderer(Mesh? mesh, params IEnumerable<Material> materials) : Renderer(materials)
{
    readonly HashSet<Material> copies = [];

    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>Nearest first. The shadow is cast by the one after that which is shown.</summary>
    public IReadOnlyList<FarMesh> FarMeshes { get; set; } = [];

    /// <summary>The slot's material, first replaced by a copy if it is still a shared one.</summary>
    public Material OwnMaterial(int slot = 0)
    {
        if (!copies.Contains(Materials[slot]))
            copies.Add(Materials[slot] = Materials[slot].Copy());
        return Materials[slot];
    }

    public override Mesh? MeshFor(Camera camera) => AtLevel(LevelFor(camera));

    public override Mesh? ShadowFor(Camera camera) => AtLevel(Math.Min(LevelFor(camera) + 1, FarMeshes.Count));

    /// <summary>0 is <see cref="Mesh"/>, and each level after it the next of <see cref="FarMeshes"/>.</summary>
    public Mesh? AtLevel(int level) => level == 0 ? Mesh : FarMeshes[level - 1].Mesh;

    /// <summary>The level that its distance from the camera calls for.</summary>
    public int LevelFor(Camera camera)
    {
        var lens = float.TanPi(camera.FieldOfView / 360) / float.TanPi(60f / 360);
        var distance = Vector3.Distance(camera.Node.Position, Node.Position) * lens;
        var level = 0;
        while (level < FarMeshes.Count && distance >= FarMeshes[level].From)
            level++;
        return level;
    }
}
