namespace Brellum.Engine;

/// <summary>
/// The walkable ground of the scenery colliders at and below its object, as they are at the end of the frame in which it
/// is created. The mesh is built in the background, also while the surface is switched off, and anew when obstacles change.
/// </summary>
public sealed class NavSurface : Component
{
    [Authored] private float agentRadius = 0.35f;
    [Authored] private float agentHeight = 1.6f;
    [Authored] private float maxSlope = 48f;

    private readonly List<ConvexShape> carved = [];
    private readonly List<ConvexShape> toCarve = [];
    private List<ConvexBlock>? scenery;
    private Bounds bounds;
    private CellMesh? mesh;
    private int buildsStarted;

    /// <summary>A mesh has been built and has replaced the one before.</summary>
    public event Action? Built;

    [Authored]
    public float StepHeight { get; set; } = 0.45f;

    /// <summary>
    /// Picks colliders to leave out, besides triggers. They are taken to move about, like arms that sweep round, so where
    /// they meet an agent they push it aside.
    /// </summary>
    public Predicate<Collider>? Ignores { get; set; }

    /// <summary>Picks colliders that are walked round but never on, besides those of bodies.</summary>
    public Predicate<Collider>? Shuns { get; set; }

    /// <summary>Gives the room that a collider passes through as it moves, all of which is walked round. Null if it stays put.</summary>
    public Func<Collider, ConvexShape?>? Sweeps { get; set; }

    /// <summary>The solid colliders that were left out.</summary>
    internal List<Collider> LeftOut { get; } = [];

    private static NavWorld World => Host.Current.Navigation;

    /// <summary>
    /// The largest stretch of ground on the colliders at and below an object, whether or not the surface is on, among those
    /// that reach up to a height.
    /// </summary>
    public NavPatch? GroundOf(Transform piece, float lowest = float.NegativeInfinity)
    {
        NavCell[] cells = Array.FindAll(mesh?.Cells ?? [], cell => cell.Source.IsSelfOrBelow(piece));
        var reaching = new HashSet<NavCell>(Array.ConvertAll(Array.FindAll(cells, cell => cell.Max.Y >= lowest), cell => cell.Region!));
        return NavPatch.Largest(Array.FindAll(cells, cell => reaching.Contains(cell.Region!)));
    }

    /// <summary>Takes note of the colliders now instead of at the end of the frame, unless that has been done.</summary>
    public void Survey() => scenery ??= GatherScenery();

    internal void BuildIfOutdated()
    {
        // Obstacles are switched along with their surface, and there is no point in following them while it is off.
        bool isFirst = buildsStarted == 0;
        if (!IsAlive || !(isFirst || IsRunning))
        {
            return;
        }

        Survey();
        toCarve.Clear();
        foreach (NavObstacle obstacle in World.Obstacles)
        {
            if (obstacle.Shape.Bounds.Grown(agentHeight).Overlaps(bounds))
            {
                toCarve.Add(obstacle.Shape);
            }
        }

        if (isFirst || toCarve.Count != carved.Count || !toCarve.TrueForAll(carved.Contains))
        {
            carved.Clear();
            carved.AddRange(toCarve);
            StartBuild([.. scenery!, .. carved.ConvertAll(shape => ConvexBlock.Of(shape, null))]);
        }
    }

    protected override void OnCreate() => RequestCheck();

    protected override void OnEnable()
    {
        World.Surfaces.Add(this);
        World.Use(mesh, true);
        World.ObstaclesChanged += RequestCheck;
        RequestCheck();
    }

    protected override void OnDisable()
    {
        World.Surfaces.Remove(this);
        World.Use(mesh, false);
        World.ObstaclesChanged -= RequestCheck;
    }

    private void RequestCheck()
    {
        if (!World.Unchecked.Contains(this))
        {
            World.Unchecked.Add(this);
        }
    }

    private List<ConvexBlock> GatherScenery()
    {
        List<Collider> solids = SceneObject.GetComponentsInChildren<Collider>()
            .FindAll(collider => collider is { Enabled: true, IsTrigger: false });
        LeftOut.AddRange(solids.FindAll(collider => Ignores?.Invoke(collider) == true));
        List<ConvexBlock> blocks = solids.FindAll(collider => !LeftOut.Contains(collider)).ConvertAll(Block);
        bounds = new Bounds(Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (ConvexBlock block in blocks)
        {
            bounds = new Bounds(Vector3.Min(bounds.Min, block.Min), Vector3.Max(bounds.Max, block.Max));
        }

        return blocks;
    }

    /// <summary>A body may be moved or fall at any time, so it is no ground, though it is in the way where it is.</summary>
    private ConvexBlock Block(Collider collider)
    {
        if (Sweeps?.Invoke(collider) is { } swept)
        {
            return ConvexBlock.Of(swept, null);
        }

        bool isShunned = collider.Body is not null || Shuns?.Invoke(collider) == true;
        return ConvexBlock.Of(collider.Shape, isShunned ? null : collider.Transform);
    }

    private void StartBuild(List<ConvexBlock> blocks)
    {
        Host host = Host.Current;
        int build = ++buildsStarted;
        var agent = new AgentBuild(agentRadius, agentHeight, StepHeight, maxSlope);
        host.RunInBackground(() =>
        {
            CellMesh built = FloorCutter.Build(blocks, agent);
            host.MainThread.Post(() => Adopt(built, build));
        });
    }

    private void Adopt(CellMesh built, int build)
    {
        if (IsAlive && build == buildsStarted)
        {
            World.Use(mesh, false);
            mesh = built;
            World.Use(mesh, IsRunning);
            Built?.Invoke();
        }
    }
}
