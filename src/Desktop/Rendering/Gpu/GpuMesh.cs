/*
 * Keeps one mesh's vertices, indices and vertex array on the card, and draws them with whatever
 * shader is in use. The public constructor makes buffers of the exact size and fills them. The
 * static Write serves callers that refill a list of meshes: it adds or replaces an entry where
 * needed, then uploads. Draw reads only what the latest upload put there, and Dispose must be
 * called for each mesh to free the card's memory.
 */
using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Brellum.Desktop;

/// <summary>Triangles on the graphics card.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private const int SignedByte = 0x1400;
    private const int UnsignedByte = 0x1401;
    private const int Float = 0x1406;
    private const float Headroom = 1.15f;

    private readonly uint array;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly int vertexCapacity;
    private readonly int indexCapacity;
    private int indexCount;

    public GpuMesh(Geometry geometry)
        : this(geometry.Vertices.Count, geometry.Indices.Count) => Write(geometry);

    /// <summary>
    /// The array has to be in use from here until the index buffer is loaded, because it records
    /// both the attribute layout and the index buffer. Null data only reserves space.
    /// </summary>
    private GpuMesh(int vertexCapacity, int indexCapacity)
    {
        this.vertexCapacity = vertexCapacity;
        this.indexCapacity = indexCapacity;
        array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity * sizeof(Vertex), true);
        Describe(0, 3, Float, 0);
        // The offsets repeat the field order of Vertex: position at byte 0, normal at 12, colour
        // at 16, 20 bytes in all. A change to the struct must be made here too.
        Describe(1, 4, SignedByte, sizeof(Vector3));
        Describe(2, 4, UnsignedByte, sizeof(Vector3) + sizeof(uint));
        indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Writes into a mesh of the list, or one past its end. A mesh of the wrong size is replaced, with room to grow.</summary>
    public static GpuMesh Write(List<GpuMesh> meshes, int index, Geometry geometry, bool mayShrink = false)
    {
        if (index == meshes.Count)
        {
            // Index may be at most the list's count, so a caller fills the list in order from 0.
            meshes.Add(WithRoomFor(geometry));
        }
        else if (!meshes[index].HasRoomFor(geometry) || (mayShrink && geometry.Vertices.Count < meshes[index].vertexCapacity / 2))
        {
            meshes[index].Dispose();
            meshes[index] = WithRoomFor(geometry);
        }

        meshes[index].Write(geometry);
        return meshes[index];
    }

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

    /// <summary>
    /// The cast drops the fraction, yet never goes below the count: 3 vertices get room for 3, and
    /// 100 for about 115.
    /// </summary>
    private static GpuMesh WithRoomFor(Geometry geometry) => new((int)(geometry.Vertices.Count * Headroom), (int)(geometry.Indices.Count * Headroom));

    private bool HasRoomFor(Geometry geometry) => geometry.Vertices.Count <= vertexCapacity && geometry.Indices.Count <= indexCapacity;

    private void Write(Geometry geometry)
    {
        // Draw stops at this count, so older indices further along a roomy buffer are not drawn.
        indexCount = geometry.Indices.Count;
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* vertices = CollectionsMarshal.AsSpan(geometry.Vertices))
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, vertices, geometry.Vertices.Count * sizeof(Vertex), 0);
        }

        fixed (ushort* indices = CollectionsMarshal.AsSpan(geometry.Indices))
        {
            Rlgl.UpdateVertexBufferElements(indexBuffer, indices, indexCount * sizeof(ushort), 0);
        }

        Rlgl.DisableVertexArray();
    }
}
