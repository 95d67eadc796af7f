/*
 * Keeps a mesh's vertices and indices in GL buffers and draws ranges of them. The constructor
 * records the vertex layout in a vertex array once; Draw goes through Hold, which binds that array
 * and uploads only if the MeshData is another object than the last one uploaded. The comparison is
 * by reference, so editing the same object's arrays triggers no upload.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Wonderkid.Desktop.Rendering;

/// <summary>A mesh's copy on the graphics card.</summary>
sealed class GpuMesh : IDisposable
{
    // Floats in each attribute, in the order of Vertex: position, normal, uv, colour, bones, weights.
    static readonly int[] layout = [3, 3, 2, 4, 4, 4];

    readonly GL gl;
    readonly uint array;
    readonly uint vertices;
    readonly uint indices;
    MeshData? held;
    /// <summary>
    /// Starts as the empty holding, which the first upload's Release passes over.
    /// </summary>
    GpuHolding holding;

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        (array, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        // The vertex array remembers this binding, so binding the array brings the indices back
        // with it.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        // 20 floats make 80 bytes a vertex, with the attributes at offsets 0, 12, 24, 32, 48 and
        // 64.
        var stride = (uint)layout.Sum() * sizeof(float);
        for (int i = 0, offset = 0; i < layout.Length; offset += layout[i++] * sizeof(float))
        {
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer((uint)i, layout[i], VertexAttribPointerType.Float, false, stride, offset);
        }
    }

    /// <summary>Whether the card holds these vertices, so that drawing them uploads nothing.</summary>
    public bool Holds(MeshData data) => ReferenceEquals(held, data);

    /// <summary>Binds the copy, first uploading <paramref name="data"/> if it holds other vertices.</summary>
    public void Hold(MeshData data)
    {
        gl.BindVertexArray(array);
        if (!Holds(data))
            Upload(data);
    }

    public unsafe void Draw(MeshData data, int start, int count)
    {
        Hold(data);
        // GL wants the start in bytes: index 6 becomes offset 24.
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(start * sizeof(int))
        );
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffers([vertices, indices]);
        GpuLedger.Release(holding);
        holding = default;
    }

    void Upload(MeshData data)
    {
        // A second upload shows that the contents change, so the driver is told to expect more.
        var usage = held is null ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        // Unlike the index buffer, this binding is not part of the vertex array and must be made
        // again.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<byte>(BufferTargetARB.ArrayBuffer, MemoryMarshal.AsBytes(data.Vertices.AsSpan()), usage);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, data.Indices.AsSpan(), usage);
        held = data;
        GpuLedger.Release(holding);
        holding = GpuLedger.Hold(
            GpuKind.Mesh,
            "",
            (long)data.Vertices.Length * Unsafe.SizeOf<Vertex>() + (long)data.Indices.Length * sizeof(int)
        );
    }
}
