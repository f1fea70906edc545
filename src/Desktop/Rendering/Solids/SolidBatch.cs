using System.Threading.Tasks;

namespace Brellum.Desktop;

/// <summary>Neighbouring solids that stand still, merged off the main thread into one mesh for each band of distance.</summary>
internal sealed class SolidBatch : IDisposable
{
    /// <summary>Indices have 16 bits. Should so many solids fill them all the same, the last ones are made coarse.</summary>
    public const int MostSolids = 160;

    /// <summary>The scales (see <see cref="SceneView.ScaleAt"/>) that the meshes are made for, from near to far.</summary>
    private static readonly float[] Scales = [0.11f, 0.05f, 0.028f, 0.016f, 0.009f, 0.005f];

    private readonly List<int> leavers = [];
    private readonly int[][] firstIndices = new int[Scales.Length][];
    private Task<Geometry[]>? building;
    private GpuMesh[] meshes = [];
    private int members;

    public SolidBatch(List<TrackedSolid> solids, bool castsShadow)
    {
        var placed = new PlacedSolid[solids.Count];
        Bounds = solids[0].Placed.Bounds;
        for (int i = 0; i < placed.Length; i++)
        {
            placed[i] = solids[i].Placed;
            Bounds = Bounds.With(placed[i].Bounds);
            solids[i].Join(this, i);
        }

        members = placed.Length;
        CastsShadow = castsShadow;
        building = Task.Run(() => Merge(placed));
    }

    public Bounds Bounds { get; }

    public bool CastsShadow { get; }

    public bool IsReady => building is null;

    public bool IsEmpty => members == 0;

    /// <summary>From the eye of the view that is being drawn.</summary>
    public float Distance { get; set; }

    public void Remove(int slot)
    {
        members--;
        leavers.Add(slot);
    }

    /// <summary>Sends the merged meshes to the card if they are done, and returns whether it did.</summary>
    public bool TryFinish()
    {
        if (building is not { IsCompleted: true })
        {
            return false;
        }

        meshes = Array.ConvertAll(building.Result, geometry => new GpuMesh(geometry));
        building = null;
        return true;
    }

    /// <summary>Takes the solids that have left out of the meshes, and returns whether there were any.</summary>
    public bool EraseLeavers()
    {
        if (!IsReady || leavers.Count == 0)
        {
            return false;
        }

        for (int band = 0; band < meshes.Length; band++)
        {
            foreach (int slot in leavers)
            {
                meshes[band].Erase(firstIndices[band][slot], firstIndices[band][slot + 1] - firstIndices[band][slot]);
            }
        }

        leavers.Clear();
        return true;
    }

    public void Draw(float scale, DrawCount count)
    {
        // The scale is that of the nearest corner and flatters most of the batch, so the closest band will do.
        int band = 0;
        while (band + 1 < Scales.Length && scale <= (Scales[band] + Scales[band + 1]) / 2f)
        {
            band++;
        }

        meshes[band].Draw(count);
    }

    public void Dispose() => Array.ForEach(meshes, mesh => mesh.Dispose());

    private Geometry[] Merge(PlacedSolid[] placed)
    {
        var merged = new Geometry[Scales.Length];
        for (int band = 0; band < Scales.Length; band++)
        {
            var geometry = new Geometry();
            firstIndices[band] = new int[placed.Length + 1];
            for (int i = 0; i < placed.Length; i++)
            {
                placed[i].AddTo(geometry, geometry.IsFull ? Scales[^1] : Scales[band]);
                firstIndices[band][i + 1] = geometry.Indices.Count;
            }

            merged[band] = geometry;
        }

        return merged;
    }
}
