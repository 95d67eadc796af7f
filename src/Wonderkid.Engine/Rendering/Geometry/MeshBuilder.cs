using System.Runtime.InteropServices;

namespace Wonderkid.Engine.Rendering.Geometry;

/// <summary>
/// Collects a mesh. A triangle is seen from the side on which its corners run clockwise, which is the side of
/// Cross(b - a, c - a). <see cref="Solids"/> adds whole shapes.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vertex> vertices = [];

    // The first slotCount hold this mesh's triangles; any after them are left from an earlier one, and empty.
    readonly List<List<int>> slots = [];
    readonly Dictionary<Vector3, Vector3> normalSums = [];
    int slotCount;
    Matrix4x4 transform = Matrix4x4.Identity;
    Matrix4x4 normalTransform = Matrix4x4.Identity;
    bool mirrored;

    /// <summary>The material slot of the triangles added from now on.</summary>
    public int Slot { get; set; }

    /// <summary>The colour of the vertices added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The bones of the vertices added from now on.</summary>
    public BoneWeights Bones { get; set; } = BoneWeights.One(0);

    /// <summary>Places what is added from now on. It may mirror.</summary>
    public Matrix4x4 Transform
    {
        get => transform;
        set
        {
            transform = value;
            mirrored = value.GetDeterminant() < 0;
            Matrix4x4.Invert(value, out var inverse);
            normalTransform = Matrix4x4.Transpose(inverse);
        }
    }

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Answers the vertex's index. One without a normal gets the mean of its triangles'.</summary>
    public int Add(Vector3 position, Vector3 normal = default, Vector2 uv = default) =>
        Add(new Vertex(position, normal, uv, Color, Bones));

    public int Add(Vertex vertex)
    {
        vertex.Position = Vector3.Transform(vertex.Position, transform);
        vertex.Normal = Vector3.TransformNormal(vertex.Normal, normalTransform);
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        while (slots.Count <= Slot)
            slots.Add([]);
        slotCount = Math.Max(slotCount, Slot + 1);
        var slot = slots[Slot];
        slot.Add(a);
        slot.Add(mirrored ? c : b);
        slot.Add(mirrored ? b : c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A sheet of cells. Seen from its front, columns run to the right and rows run down.</summary>
    public void Grid(int columns, int rows, Func<int, int, int> addVertex)
    {
        var corners = new int[columns + 1, rows + 1];
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
        {
            corners[column, row] = addVertex(column, row);
            if (row > 0 && column > 0)
                Quad(
                    corners[column - 1, row - 1],
                    corners[column, row - 1],
                    corners[column, row],
                    corners[column - 1, row]
                );
        }
    }

    /// <summary>Adds something in a frame of its own, inside the present <see cref="Transform"/>.</summary>
    public void Within(Matrix4x4 frame, Action add)
    {
        var outer = Transform;
        Transform = frame * outer;
        add();
        Transform = outer;
    }

    /// <summary>Starts on a new mesh, keeping the room that the last one took.</summary>
    internal void Clear()
    {
        vertices.Clear();
        foreach (var slot in slots)
            slot.Clear();
        (slotCount, Slot, Color, Bones, Transform) = (0, 0, Color.White, BoneWeights.One(0), Matrix4x4.Identity);
    }

    internal MeshData Build()
    {
        Vertex[] built = [.. vertices];
        var count = 0;
        for (var i = 0; i < slotCount; i++)
            count += slots[i].Count;
        var indices = new int[count];
        for (int i = 0, at = 0; i < slotCount; at += slots[i++].Count)
            slots[i].CopyTo(indices, at);
        FillNormals(built, indices);
        var runs = new (int Start, int Count)[slotCount];
        for (int i = 0, start = 0; i < runs.Length; start += slots[i++].Count)
            runs[i] = (start, slots[i].Count);
        var bounds = built.Length > 0 ? Bounds.Around(built[0].Position, Vector3.Zero) : default;
        var bonesPerVertex = 1;
        foreach (var vertex in built)
            (bounds, bonesPerVertex) = (
                bounds.Including(vertex.Position),
                Math.Max(bonesPerVertex, vertex.Bones.Count)
            );
        return new(built, indices, runs, bounds, bonesPerVertex);
    }

    // Vertices at one place share their sum, so that a texture's seam does not show in the light.
    void FillNormals(Vertex[] built, int[] indices)
    {
        static Vector3 Place(in Vertex vertex) => Vector3.Round(vertex.Position * 1024) + Vector3.Zero;

        var sums = normalSums;
        sums.Clear();
        for (var i = 0; i < indices.Length; i++)
        {
            if (built[indices[i]].Normal != Vector3.Zero)
                continue;
            var first = i - i % 3;
            var a = built[indices[first]].Position;
            CollectionsMarshal.GetValueRefOrAddDefault(sums, Place(built[indices[i]]), out _) += Vector3.Cross(
                built[indices[first + 1]].Position - a,
                built[indices[first + 2]].Position - a
            );
        }
        foreach (ref var vertex in built.AsSpan())
        {
            var normal = vertex.Normal != Vector3.Zero ? vertex.Normal : sums.GetValueOrDefault(Place(vertex));
            vertex.Normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        }
    }
}
