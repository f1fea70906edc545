/*
 * Claims a set of cells for one mesh, bounds them with a box and gives cells joined by portals a
 * shared region, so portals must be filled in beforehand. Searches test the mesh's box first, then
 * its cells.
 */
namespace Brellum.Engine;

/// <summary>The joined cells of one surface.</summary>
internal sealed class NavMesh
{
    /// <summary>
    /// Starts inside out, so that the first cell's box replaces both bounds.
    /// </summary>
    private readonly Vector3 min = Vector3.PositiveInfinity;
    private readonly Vector3 max = Vector3.NegativeInfinity;

    public NavMesh(NavCell[] cells)
    {
        Cells = cells;
        foreach (NavCell cell in cells)
        {
            cell.Mesh = this;
            min = Vector3.Min(min, cell.Min);
            max = Vector3.Max(max, cell.Max);
            // Does nothing if an earlier flood reached the cell.
            MarkRegion(cell);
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
                // Each hit shrinks the range, sparing later cells the exact search; on a tie the
                // later cell wins.
                if (distanceSquared <= rangeSquared)
                {
                    (nearest, rangeSquared) = (candidate, distanceSquared);
                }
            }
        }
    }

    public bool IsInRange(Vector3 point, float rangeSquared) => IsBoxInRange(min, max, point, rangeSquared);

    /// <summary>
    /// A point inside clamps to itself, at distance 0; one 3 units off a face gives 9.
    /// </summary>
    private static bool IsBoxInRange(Vector3 min, Vector3 max, Vector3 point, float rangeSquared) =>
        Vector3.DistanceSquared(Vector3.ClampNative(point, min, max), point) <= rangeSquared;

    private static void MarkRegion(NavCell first)
    {
        var open = new Stack<NavCell>([first]);
        while (open.TryPop(out NavCell? cell))
        {
            // Several neighbours may push the same cell, and portals can lead back, so this check
            // ends the flood.
            if (cell.Region is null)
            {
                cell.Region = first;
                cell.Portals.ForEach(portal => open.Push(portal.To));
            }
        }
    }
}
