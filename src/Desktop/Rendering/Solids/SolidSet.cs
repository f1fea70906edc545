namespace Brellum.Desktop;

/// <summary>The running solids of a host. Those that stand still settle into batches; the others stay loose.</summary>
internal sealed class SolidSet : IDisposable
{
    private readonly Dictionary<Solid, TrackedSolid> tracked = [];
    private readonly Dictionary<BatchKey, SolidBatch> batches = [];
    private readonly Action<TrackedSolid> loosen;

    public SolidSet() => loosen = Loosen;

    /// <summary>What casts sun shadows has changed within these bounds.</summary>
    public event Action<Bounds>? CastersChanged;

    /// <summary>The solids that are in no batch.</summary>
    public List<TrackedSolid> Loose { get; } = [];

    public Dictionary<BatchKey, SolidBatch>.ValueCollection Batches => batches.Values;

    public void Add(Solid solid)
    {
        Loosen(tracked[solid] = new TrackedSolid(solid, loosen));

        // A world loads out of sight, and then all its shapes are wanted in one frame.
        solid.Meshes.Prepare();
    }

    public void NoteChange(Solid solid) => Loosen(tracked[solid]);

    public void Remove(Solid solid)
    {
        if (tracked.Remove(solid, out TrackedSolid? gone))
        {
            Unsettle(gone);
            gone.IsGone = true;
        }
    }

    /// <summary>Catches up with the scene, once in a frame.</summary>
    public void Update()
    {
        int kept = 0;
        for (int i = 0; i < Loose.Count; i++)
        {
            TrackedSolid solid = Loose[i];
            if (solid.IsGone)
            {
                continue;
            }

            solid.Follow();
            if (solid.CanSettle)
            {
                Settle(solid);
            }
            else
            {
                Loose[kept++] = solid;
            }
        }

        Loose.RemoveRange(kept, Loose.Count - kept);
    }

    public void Dispose()
    {
        foreach (SolidBatch batch in Batches)
        {
            batch.Dispose();
        }
    }

    private void Loosen(TrackedSolid solid)
    {
        Unsettle(solid);
        if (!solid.IsLoose)
        {
            solid.IsLoose = true;
            Loose.Add(solid);
        }
    }

    private void Settle(TrackedSolid solid)
    {
        var key = BatchKey.Of(solid);
        if (!batches.TryGetValue(key, out SolidBatch? batch))
        {
            batches[key] = batch = new SolidBatch(key);
        }

        batch.Add(solid);
        solid.Join(batch);
        NoteCaster(solid, batch);
    }

    private void Unsettle(TrackedSolid solid)
    {
        if (solid.Batch is { } batch)
        {
            batch.Remove(solid);
            NoteCaster(solid, batch);
            if (batch.Members.Count == 0)
            {
                batches.Remove(batch.Key);
                batch.Dispose();
            }
        }

        solid.Unsettle();
    }

    private void NoteCaster(TrackedSolid solid, SolidBatch batch)
    {
        if (batch.Key.CastsShadow)
        {
            CastersChanged?.Invoke(solid.Placed.Bounds);
        }
    }
}
