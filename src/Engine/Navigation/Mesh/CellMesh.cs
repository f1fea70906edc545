namespace Brellum.Engine;

/// <summary>The joined cells of one surface.</summary>
internal sealed class CellMesh
{
    /// <summary>Cutting leaves specks at the rims. One that led nowhere would trap whoever took it for the nearest ground.</summary>
    private const double SmallestRegion = 0.01;

    private readonly Vector3 min = Vector3.PositiveInfinity;
    private readonly Vector3 max = Vector3.NegativeInfinity;

    public CellMesh(NavCell[] cells)
    {
        var kept = new List<NavCell>(cells.Length);
        foreach (NavCell cell in cells)
        {
            AddRegion(cell, kept);
        }

        Cells = [.. kept];
        foreach (NavCell cell in Cells)
        {
            cell.Mesh = this;
            min = Vector3.Min(min, cell.Min);
            max = Vector3.Max(max, cell.Max);
        }
    }

    public NavCell[] Cells { get; }

    /// <summary>True while this is the mesh of a surface that is switched on.</summary>
    public bool IsInUse { get; set; }

    /// <summary>Replaces <paramref name="nearest"/> and shortens the range if one of the cells has a point within it.</summary>
    public static void FindNearer(ReadOnlySpan<NavCell> cells, Vector3 point, ref float rangeSquared, ref NavPoint? nearest)
    {
        foreach (NavCell cell in cells)
        {
            if (IsBoxInRange(cell.Min, cell.Max, point, rangeSquared))
            {
                NavPoint candidate = cell.Nearest(point);
                float distanceSquared = Vector3.DistanceSquared(candidate.Position, point);
                if (distanceSquared <= rangeSquared)
                {
                    (nearest, rangeSquared) = (candidate, distanceSquared);
                }
            }
        }
    }

    public bool IsInRange(Vector3 point, float rangeSquared) => IsBoxInRange(min, max, point, rangeSquared);

    private static bool IsBoxInRange(Vector3 min, Vector3 max, Vector3 point, float rangeSquared) =>
        Vector3.DistanceSquared(Vector3.ClampNative(point, min, max), point) <= rangeSquared;

    /// <summary>Adds all that can be walked to from a cell, unless it has been added before or is a mere speck.</summary>
    private static void AddRegion(NavCell first, List<NavCell> kept)
    {
        if (first.Region is not null)
        {
            return;
        }

        int start = kept.Count;
        double area = 0;
        first.Region = first;
        kept.Add(first);
        for (int i = start; i < kept.Count; i++)
        {
            area += kept[i].Outline.Area;
            foreach (NavPortal portal in kept[i].Portals)
            {
                if (portal.To.Region is null)
                {
                    portal.To.Region = first;
                    kept.Add(portal.To);
                }
            }
        }

        if (area < SmallestRegion)
        {
            kept.RemoveRange(start, kept.Count - start);
        }
    }
}
