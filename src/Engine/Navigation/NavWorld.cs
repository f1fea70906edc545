namespace Brellum.Engine;

/// <summary>A host's surfaces, links, obstacles and agents.</summary>
internal sealed class NavWorld
{
    private readonly PathFinder finder;
    private long linkedRevision;

    public NavWorld() => finder = new PathFinder(Walker);

    public MeshWalker Walker { get; } = new();

    public Crowd Crowd { get; } = new();

    /// <summary>The meshes of the surfaces that are switched on.</summary>
    public List<CellMesh> Meshes { get; } = [];

    public List<NavLink> Links { get; } = [];

    /// <summary>The surfaces that are switched on.</summary>
    public List<NavSurface> Surfaces { get; } = [];

    public List<NavObstacle> Obstacles { get; } = [];

    /// <summary>Surfaces whose meshes may be out of date.</summary>
    public List<NavSurface> Unchecked { get; } = [];

    /// <summary>Raised when an obstacle has come, gone or moved.</summary>
    public Action? ObstaclesChanged { get; set; }

    /// <summary>Counts the changes after which paths must be searched again.</summary>
    public long Revision { get; private set; }

    public void NoteChange() => Revision++;

    public void Use(CellMesh? mesh, bool isInUse)
    {
        if (mesh is null || mesh.IsInUse == isInUse)
        {
            return;
        }

        mesh.IsInUse = isInUse;
        Meshes.Remove(mesh);
        if (isInUse)
        {
            Meshes.Add(mesh);
        }

        NoteChange();
    }

    public NavPoint? Nearest(Vector3 position, float range)
    {
        NavPoint? nearest = null;
        float rangeSquared = range * range;
        foreach (CellMesh mesh in Meshes)
        {
            if (mesh.IsInRange(position, rangeSquared))
            {
                CellMesh.FindNearer(mesh.Cells, position, ref rangeSquared, ref nearest);
            }
        }

        return nearest;
    }

    public void FindPath(NavPoint? start, NavPoint? goal, NavPath path)
    {
        if (start is null || goal is null)
        {
            path.Clear();
            return;
        }

        if (linkedRevision != Revision)
        {
            linkedRevision = Revision;
            foreach (NavLink link in Links)
            {
                link.Attach(this);
            }
        }

        finder.Find(start.Value, goal.Value, path);
    }

    public void Advance(float seconds)
    {
        foreach (NavSurface surface in Unchecked)
        {
            surface.BuildIfOutdated();
        }

        Unchecked.Clear();
        if (seconds > 0f)
        {
            Crowd.Advance(seconds, Surfaces);
        }
    }
}
