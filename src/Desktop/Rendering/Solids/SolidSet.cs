namespace Brellum.Desktop;

/// <summary>The running solids of a host. Those that stand still settle into batches; the others stay loose.</summary>
internal sealed class SolidSet : IDisposable
{
    private const float CellSize = 14f;
    private const int UploadsPerFrame = 6;

    private readonly Dictionary<Solid, TrackedSolid> tracked = [];
    private readonly Dictionary<(Vector3 Cell, bool CastsShadow), List<TrackedSolid>> settling = [];
    private readonly Action<TrackedSolid> loosen;

    public SolidSet() => loosen = Loosen;

    /// <summary>What casts sun shadows has changed within these bounds.</summary>
    public event Action<Bounds>? CastersChanged;

    /// <summary>The solids that no finished batch draws.</summary>
    public List<TrackedSolid> Loose { get; } = [];

    public List<SolidBatch> Batches { get; } = [];

    public void Add(Solid solid) => Loosen(tracked[solid] = new TrackedSolid(solid, loosen));

    public void NoteChange(Solid solid) => Loosen(tracked[solid]);

    public void Remove(Solid solid)
    {
        if (tracked.Remove(solid, out TrackedSolid? gone))
        {
            gone.Unsettle();
            gone.IsGone = true;
        }
    }

    /// <summary>Catches up with the scene, once in a frame.</summary>
    public void Update()
    {
        UpdateBatches();
        int kept = 0;
        for (int i = 0; i < Loose.Count; i++)
        {
            TrackedSolid solid = Loose[i];
            solid.IsLoose = !solid.IsGone && solid.Batch is not { IsReady: true };
            if (solid.IsLoose)
            {
                Loose[kept++] = solid;
                solid.Follow();
                SettleIfStill(solid);
            }
        }

        Loose.RemoveRange(kept, Loose.Count - kept);
        foreach (((_, bool castsShadow), List<TrackedSolid> solids) in settling)
        {
            Batches.Add(new SolidBatch(solids, castsShadow));
        }

        settling.Clear();
    }

    public void Dispose() => Batches.ForEach(batch => batch.Dispose());

    private void Loosen(TrackedSolid solid)
    {
        solid.Unsettle();
        if (!solid.IsLoose)
        {
            solid.IsLoose = true;
            Loose.Add(solid);
        }
    }

    private void SettleIfStill(TrackedSolid solid)
    {
        if (!solid.CanSettle)
        {
            return;
        }

        // What has moved before will move again, and its shadow would come and go.
        (Vector3 Cell, bool CastsShadow) key = (Vector3.Round(solid.Placed.Centre / CellSize), !solid.HasEverChanged);
        if (!settling.TryGetValue(key, out List<TrackedSolid>? neighbours))
        {
            settling[key] = neighbours = [];
        }

        neighbours.Add(solid);
        if (neighbours.Count == SolidBatch.MostSolids)
        {
            Batches.Add(new SolidBatch(neighbours, key.CastsShadow));
            settling.Remove(key);
        }
    }

    private void UpdateBatches()
    {
        int uploads = 0;
        for (int i = Batches.Count - 1; i >= 0; i--)
        {
            SolidBatch batch = Batches[i];
            bool hasChanged = batch.IsEmpty;
            if (batch.IsEmpty)
            {
                batch.Dispose();
                Batches.RemoveAt(i);
            }
            else
            {
                bool isNew = uploads < UploadsPerFrame && batch.TryFinish();
                uploads += isNew ? 1 : 0;
                hasChanged = batch.EraseLeavers() || isNew;
            }

            if (hasChanged && batch.CastsShadow)
            {
                CastersChanged?.Invoke(batch.Bounds);
            }
        }
    }
}
