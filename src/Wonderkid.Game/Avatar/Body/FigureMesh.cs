namespace Wonderkid.Game.Avatar.Body;

/// <summary>One shape of a figure at both levels of detail. Each is built when it is first drawn.</summary>
public sealed class FigureMesh(Action<MeshBuilder, MeshDetail> recipe)
{
    public Mesh Fine { get; } = new(mesh => recipe(mesh, MeshDetail.Fine));
    public Mesh Coarse { get; } = new(mesh => recipe(mesh, MeshDetail.Coarse));
}
