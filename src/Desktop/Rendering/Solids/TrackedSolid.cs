namespace Brellum.Desktop;

/// <summary>A running solid, and whether it is loose or has settled into a batch.</summary>
internal sealed class TrackedSolid(Solid solid, Action<TrackedSolid> disturbed)
{
    private const int FramesToSettle = 4;
    private const int FramesToSettleAgain = 600;

    private Matrix4x4? pose;
    private int stillFrames;
    private Action? onMoved;
    private bool isOfCharacter;

    public Solid Solid => solid;

    public PlacedSolid Placed { get; private set; }

    public SolidBatch? Batch { get; private set; }

    /// <summary>The lowest of a batch is drawn first.</summary>
    public float DrawOrder { get; set; }

    public bool IsGone { get; set; }

    /// <summary>Whether it is in the list of solids that are drawn one by one.</summary>
    public bool IsLoose { get; set; }

    public bool HasEverChanged { get; private set; }

    public bool IsPlain => Placed.IsOpaque && solid.Material is null;

    /// <summary>A character's solids stay loose even while it stands still, for each of them may have to fade.</summary>
    public bool CanSettle => stillFrames >= FramesToStill && IsPlain && !isOfCharacter;

    private int FramesToStill => HasEverChanged ? FramesToSettleAgain : FramesToSettle;

    /// <summary>Brings <see cref="Placed"/> up to date, once in a frame.</summary>
    public void Follow()
    {
        Matrix4x4 now = solid.Transform.DrawMatrix;
        if (now == pose)
        {
            // Looked up once for each time that it would settle, since a pooled model may have changed hands.
            if (++stillFrames == FramesToStill)
            {
                isOfCharacter = solid.GetComponentInParents<CameraFade>() is not null;
            }

            return;
        }

        HasEverChanged |= pose is not null;
        stillFrames = 0;
        pose = now;
        Placed = new PlacedSolid(solid, now);
    }

    public void Join(SolidBatch batch)
    {
        (Batch, IsLoose) = (batch, false);
        solid.Transform.Moved += onMoved ??= () => disturbed(this);

        // A transform tells of a move only if its pose has been read since the last one.
        _ = solid.Transform.WorldMatrix;
    }

    /// <summary>Forgets the batch, if any, and looks at the solid afresh in the next frame.</summary>
    public void Unsettle()
    {
        solid.Transform.Moved -= onMoved;
        Batch = null;
        HasEverChanged |= stillFrames > 0;
        pose = null;
    }
}
