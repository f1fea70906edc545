using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Brellum.Desktop;

/// <summary>Triangles on the graphics card.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private const int SignedByte = 0x1400;
    private const int UnsignedByte = 0x1401;
    private const int Float = 0x1406;

    private readonly uint array;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly int vertexCapacity;
    private readonly int indexCapacity;
    private int indexCount;

    public GpuMesh(Geometry geometry)
        : this(geometry.Vertices.Count, geometry.Indices.Count, isRewritten: false) => Write(geometry);

    public GpuMesh(int vertexCapacity, int indexCapacity, bool isRewritten)
    {
        this.vertexCapacity = vertexCapacity;
        this.indexCapacity = indexCapacity;
        array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity * sizeof(Vertex), isRewritten);
        Describe(0, 3, Float, 0);
        Describe(1, 4, SignedByte, sizeof(Vector3));
        Describe(2, 4, UnsignedByte, sizeof(Vector3) + sizeof(uint));
        indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), isRewritten);
        Rlgl.DisableVertexArray();
    }

    public bool HasRoomFor(Geometry geometry) => geometry.Vertices.Count <= vertexCapacity && geometry.Indices.Count <= indexCapacity;

    public void Write(Geometry geometry)
    {
        indexCount = geometry.Indices.Count;
        fixed (Vertex* vertices = CollectionsMarshal.AsSpan(geometry.Vertices))
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, vertices, geometry.Vertices.Count * sizeof(Vertex), 0);
        }

        WriteIndices(0, CollectionsMarshal.AsSpan(geometry.Indices));
    }

    /// <summary>Collapses a run of triangles to nothing.</summary>
    public void Erase(int firstIndex, int count) => WriteIndices(firstIndex, new ushort[count]);

    /// <summary>Draws with the shader in use.</summary>
    public void Draw(DrawCount count)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
        Rlgl.DisableVertexArray();
        count.Add(indexCount / 3);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private static void Describe(uint attribute, int length, int type, int offset)
    {
        Rlgl.SetVertexAttribute(attribute, length, type, type != Float, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(attribute);
    }

    private void WriteIndices(int first, ReadOnlySpan<ushort> values)
    {
        Rlgl.EnableVertexArray(array);
        fixed (ushort* indices = values)
        {
            Rlgl.UpdateVertexBufferElements(indexBuffer, indices, values.Length * sizeof(ushort), first * sizeof(ushort));
        }

        Rlgl.DisableVertexArray();
    }
}
