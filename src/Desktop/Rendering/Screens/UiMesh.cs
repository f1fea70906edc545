/*
 * Keeps one vertex array and one dynamic buffer on the graphics card and refills them from the
 * start with each list. Use leaves the vertex array bound, so the caller can draw straight after
 * it and has to unbind it when done.
 */
using Rlgl = Raylib_cs.Rlgl;

namespace Brellum.Desktop;

/// <summary>The vertices of a draw list on the graphics card.</summary>
internal sealed unsafe class UiMesh : IDisposable
{
    private const int Float = 0x1406;

    private readonly uint array = Rlgl.LoadVertexArray();
    private uint buffer;
    private int capacity;

    /// <summary>Takes the vertices and leaves them ready to be drawn.</summary>
    public void Use(ReadOnlySpan<UiVertex> vertices)
    {
        if (vertices.Length > capacity)
        {
            // Twice the need is reserved, so that a slowly growing list seldom reallocates: 100
            // vertices in an empty mesh make room for 200.
            Grow(2 * vertices.Length);
        }

        Rlgl.EnableVertexArray(array);
        fixed (UiVertex* first = vertices)
        {
            Rlgl.UpdateVertexBuffer(buffer, first, vertices.Length * sizeof(UiVertex), 0);
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
    }

    private void Grow(int vertexCount)
    {
        capacity = vertexCount;
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.EnableVertexArray(array);
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(UiVertex), true);
        // These sit at byte offsets 0, 12 and 28, which has to agree with the field order of
        // UiVertex.
        ReadOnlySpan<int> floatsPerAttribute = [3, 4, 4];
        for (int attribute = 0, offset = 0; attribute < floatsPerAttribute.Length; offset += floatsPerAttribute[attribute++] * sizeof(float))
        {
            Rlgl.SetVertexAttribute((uint)attribute, floatsPerAttribute[attribute], Float, false, sizeof(UiVertex), offset);
            Rlgl.EnableVertexAttribute((uint)attribute);
        }
    }
}
