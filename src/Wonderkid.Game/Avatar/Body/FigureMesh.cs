namespace Wonderkid.Game.Avatar.Body;

/// <summary>One shape of a figure at every level of detail. Each is built when it is first drawn.</summary>
public sealed class FigureMesh(Action<MeshBuilder, MeshDetail> recipe)
{
    // From these distances on, the next level looks the same.
    const float CoarseFrom = 42;
    const float DistantFrom = 72;

    public Mesh Fine { get; } = new(mesh => recipe(mesh, MeshDetail.Fine));

    public IReadOnlyList<FarMesh> Coarser { get; } =
    [
        new(CoarseFrom, new(mesh => recipe(mesh, MeshDetail.Coarse))),
        new(DistantFrom, new(mesh => recipe(mesh, MeshDetail.Distant))),
        new(float.PositiveInfinity, new(mesh => recipe(mesh, MeshDetail.Outline))),
    ];
}
