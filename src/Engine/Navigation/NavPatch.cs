namespace Brellum.Engine;

/// <summary>The ground on one object of a surface, all of it within walking reach of the rest.</summary>
public sealed class NavPatch
{
    private readonly NavCell[] cells;

    private NavPatch(NavCell[] cells)
    {
        this.cells = cells;
        var bounds = new Bounds(cells[0].Min, cells[0].Max);
        foreach (NavCell cell in cells)
        {
            bounds = new Bounds(Vector3.Min(bounds.Min, cell.Min), Vector3.Max(bounds.Max, cell.Max));
        }

        Bounds = bounds;
    }

    public Bounds Bounds { get; }

    public bool IsConnectedOnFoot(NavPatch other) => cells[0].Region == other.cells[0].Region;

    public Vector3 Nearest(Vector3 point)
    {
        NavPoint? nearest = null;
        float range = float.PositiveInfinity;
        CellMesh.FindNearer(cells, point, ref range, ref nearest);
        return nearest!.Value.Position;
    }

    /// <summary>The cells of the region that has the most ground among them; none if there are no cells.</summary>
    internal static NavPatch? Largest(NavCell[] cells)
    {
        var areas = new Dictionary<NavCell, double>();
        NavCell? largest = null;
        foreach (NavCell cell in cells)
        {
            NavCell region = cell.Region!;
            areas[region] = areas.GetValueOrDefault(region) + cell.Outline.Area;
            largest = largest is null || areas[region] > areas[largest] ? region : largest;
        }

        return largest is null ? null : new NavPatch(Array.FindAll(cells, cell => cell.Region == largest));
    }
}
