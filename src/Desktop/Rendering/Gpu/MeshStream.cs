namespace Brellum.Desktop;

/// <summary>Draws triangles that are made anew in every frame: fill <see cref="Geometry"/>, then <see cref="Flush"/>.</summary>
public sealed class MeshStream : IDisposable
{
    // Each flush of a frame has a mesh of its own, so that none waits for the card to finish with the one before.
    private readonly List<GpuMesh> meshes = [];
    private readonly Geometry geometry = new();
    private int used;

    public DrawCount Count { get; } = new();

    /// <summary>Where to add the next thing. Asking for it draws what has gathered if there is no room left.</summary>
    public Geometry Geometry
    {
        get
        {
            if (geometry.IsFull)
            {
                Flush();
            }

            return geometry;
        }
    }

    public void BeginFrame()
    {
        used = 0;
        Count.Reset();
    }

    /// <summary>Draws what has gathered with the shader in use.</summary>
    public void Flush()
    {
        if (geometry.Indices.Count > 0)
        {
            GpuMesh mesh = NextMesh();
            mesh.Write(geometry);
            mesh.Draw(Count);
        }

        geometry.Clear();
    }

    public void Dispose() => meshes.ForEach(mesh => mesh.Dispose());

    private GpuMesh NextMesh()
    {
        if (used == meshes.Count)
        {
            meshes.Add(CreateRoomyMesh());
        }
        else if (!meshes[used].HasRoomFor(geometry))
        {
            meshes[used].Dispose();
            meshes[used] = CreateRoomyMesh();
        }

        return meshes[used++];
    }

    private GpuMesh CreateRoomyMesh()
    {
        int capacity = 2 * Math.Max(geometry.Vertices.Count, geometry.Indices.Count / 3);
        return new GpuMesh(capacity, 3 * capacity, isRewritten: true);
    }
}
