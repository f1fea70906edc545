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
            GpuMesh.Write(meshes, used++, geometry).Draw(Count);
        }

        geometry.Clear();
    }

    public void Dispose() => meshes.ForEach(mesh => mesh.Dispose());
}
