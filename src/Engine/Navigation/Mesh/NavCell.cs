namespace Brellum.Engine;

/// <summary>A flat convex piece of walkable ground.</summary>
internal sealed class NavCell
{
    public NavCell(Outline outline, Incline height, Transform source)
    {
        Outline = outline;
        Height = height;
        Source = source;
        (double lowest, double highest) = outline.RangeOf(height);
        Min = outline.Min.AtHeight(lowest);
        Max = outline.Max.AtHeight(highest);
    }

    public Outline Outline { get; }

    public Incline Height { get; }

    /// <summary>The object whose collider the cell lies on.</summary>
    public Transform Source { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public List<NavPortal> Portals { get; } = [];

    /// <summary>The links that can be taken from here just now.</summary>
    public List<NavLink> Links { get; } = [];

    public CellMesh Mesh { get; set; } = null!;

    /// <summary>One cell that stands for all that can be reached from here on foot.</summary>
    public NavCell? Region { get; set; }

    /// <summary>The number of the last flood that came by.</summary>
    public long FloodMark { get; set; }

    /// <summary>How the last path search that came by got here.</summary>
    public SearchStep Step { get; } = new();

    public NavPoint Nearest(Vector3 point) => new(this, Outline.Nearest(Planar.Of(point)));
}
