namespace Brellum.Desktop;

/// <summary>
/// Neighbouring solids that stand still, merged into one mesh. The mesh is made for one place of the eye, with the detail
/// and the order that suit it, and made again when the eye has left that place. What is never seen takes no memory.
/// </summary>
internal sealed class SolidBatch(BatchKey key) : IDisposable
{
    /// <summary>The eye may stray by this much, and by this share of its distance, before the mesh is made again.</summary>
    private const float NearSlack = 1.5f;
    private const float SlackShare = 0.15f;

    /// <summary>The scale (see <see cref="SceneView.ScaleAt"/>) beyond which more detail would not show.</summary>
    private const float FinestScale = 0.11f;

    private readonly List<GpuMesh> meshes = [];
    private int meshCount;
    private Vector3 eye;
    private float lens;

    public BatchKey Key => key;

    public List<TrackedSolid> Members { get; } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>From the eye of the view that is being drawn.</summary>
    public float Distance { get; set; }

    /// <summary>The mesh shows other solids than the batch now has.</summary>
    public bool HasChanged { get; private set; }

    private bool HasMesh => lens != 0f;

    public void Add(TrackedSolid solid)
    {
        Bounds = Members.Count == 0 ? solid.Placed.Bounds : Bounds.With(solid.Placed.Bounds);
        Members.Add(solid);
        HasChanged = HasMesh;
    }

    public void Remove(TrackedSolid solid)
    {
        Members.Remove(solid);
        HasChanged = HasMesh;
    }

    public bool Suits(SceneView view) => lens == view.ScaleAt(1f) && Vector3.Distance(eye, view.Eye) < NearSlack + (SlackShare * Distance);

    public void Draw(DrawCount count)
    {
        for (int i = 0; i < meshCount; i++)
        {
            meshes[i].Draw(count);
        }
    }

    /// <summary>Makes the mesh for the view and returns how many vertices it has. The scratch is empty before and after.</summary>
    public int Merge(SceneView view, Geometry scratch)
    {
        int vertices = 0;
        (eye, lens, HasChanged, meshCount) = (view.Eye, view.ScaleAt(1f), false, 0);

        // Ground is laid in layers. What is nearest to the eye's height hides the rest, so it comes first.
        foreach (TrackedSolid solid in Members)
        {
            Bounds bounds = solid.Placed.Bounds;
            solid.DrawOrder = MathF.Max(eye.Y - bounds.Max.Y, bounds.Min.Y - eye.Y);
        }

        Members.Sort(static (a, b) => a.DrawOrder.CompareTo(b.DrawOrder));
        foreach (TrackedSolid solid in Members)
        {
            solid.Placed.AddTo(scratch, MathF.Min(view.ScaleAt(solid.Placed.Bounds.DistanceTo(eye)), FinestScale));
            if (scratch.IsFull)
            {
                vertices += Upload(scratch);
            }
        }

        return vertices + Upload(scratch);
    }

    public void Dispose() => meshes.ForEach(mesh => mesh.Dispose());

    private int Upload(Geometry geometry)
    {
        int vertices = geometry.Vertices.Count;
        if (vertices > 0)
        {
            GpuMesh.Write(meshes, meshCount++, geometry, mayShrink: true);
        }

        geometry.Clear();
        return vertices;
    }
}
