namespace Wonderkid.Engine.Rendering.Geometry;

/// <summary>
/// Triangles in material slots. The recipe runs when the mesh is first drawn, so a run with no window pays nothing.
/// Keep a mesh in a static field and share it.
/// </summary>
public sealed class Mesh(Action<MeshBuilder> recipe)
{
    MeshData? data;

    // A mesh that is made again and again keeps its builder, and with it the room it took.
    MeshBuilder? kept;

    public MeshData Data => data ??= Build();

    /// <summary>Whether the recipe has run since it was last invalidated, so that <see cref="Data"/> costs nothing.</summary>
    public bool IsBuilt => data is not null;

    /// <summary>Has the recipe run again before the next drawing.</summary>
    public void Invalidate()
    {
        kept ??= new();
        data = null;
    }

    MeshData Build()
    {
        var builder = kept ?? new MeshBuilder();
        builder.Clear();
        recipe(builder);
        return builder.Build();
    }
}

/// <summary>A built mesh. <paramref name="Slots"/> holds, for each material slot, its run of <paramref name="Indices"/>.</summary>
public sealed record MeshData(
    Vertex[] Vertices,
    int[] Indices,
    (int Start, int Count)[] Slots,
    Bounds Bounds,
    int BonesPerVertex
)
{
    public int TriangleCount => Indices.Length / 3;
}
