/*
 * Finds a way by trying a straight walk first and, failing that, a best-first search over cells
 * joined by portals and links. The search writes its notes into each cell's step, and a search
 * number tells them from those of earlier searches. Retracing follows the notes back from the end
 * and hands the portals to the corner puller, which tightens each stretch between links. One list
 * holds first the settled cells, then the row to walk.
 */
using System.Runtime.InteropServices;

namespace Brellum.Engine;

/// <summary>Searches cells and links for a short way, most promising first.</summary>
internal sealed class PathFinder(MeshWalker walker)
{
    private readonly PriorityQueue<NavCell, float> open = new();
    private readonly List<NavCell> cells = [];
    private readonly CornerPuller puller = new(walker);
    private long search;

    public void Find(NavPoint start, NavPoint goal, NavPath path)
    {
        path.Clear();
        path.Add(start);
        if (start.Cell.Region == goal.Cell.Region && walker.Sees(start, goal))
        {
            path.Status = PathStatus.Complete;
            puller.Finish(path, goal, null);
            return;
        }

        path.Status = Search(start, goal) ? PathStatus.Complete : PathStatus.Partial;
        NavPoint? end = goal;
        if (path.Status == PathStatus.Partial)
        {
            // A failed search has settled at least the start's cell, so there is a cell to pick
            // from here.
            float range = float.PositiveInfinity;
            CellMesh.FindNearer(CollectionsMarshal.AsSpan(cells), goal.Position, ref range, ref end);
        }

        Retrace(end!.Value, path);

        // Kept, the cells would hold their meshes, and the lands that those lie on, long after the lands are gone.
        open.Clear();
        cells.Clear();
    }

    /// <summary>The point of a portal that makes the least detour on the way to the goal.</summary>
    private static Planar CrossingPoint(NavPortal portal, Planar from, Planar goal)
    {
        Planar gap = portal.Left - portal.Right;
        double before = Math.Abs(gap.Cross(from - portal.Right));
        double after = Math.Abs(gap.Cross(goal - portal.Right));
        // Both cross products grow with distance from the portal's line, so distances of 1 and 3
        // cross a quarter of the way along. A start on the line stays put, which also avoids
        // dividing zero by zero.
        Planar between = before > 0 ? from + ((goal - from) * (before / (before + after))) : from;
        return between.NearestOn(portal.Right, portal.Left);
    }

    /// <summary>Leaves every cell that it reached in <see cref="cells"/>.</summary>
    private bool Search(NavPoint start, NavPoint goal)
    {
        Vector3 target = goal.Position;
        search++;
        open.Clear();
        cells.Clear();
        Offer(start, 0f, target, null, null, null);
        while (open.TryDequeue(out NavCell? cell, out _))
        {
            if (cell == goal.Cell)
            {
                return true;
            }

            SearchStep step = cell.Step;
            // A cell is queued again whenever a better way in turns up, so its older entries come
            // out after it is settled.
            if (step.IsSettled)
            {
                continue;
            }

            step.IsSettled = true;
            cells.Add(cell);
            foreach (NavPortal portal in cell.Portals)
            {
                var entry = new NavPoint(portal.To, CrossingPoint(portal, Planar.Of(step.Entry), goal.Spot));
                Offer(entry, step.Cost + Vector3.Distance(step.Entry, entry.Position), target, cell, portal, null);
            }

            foreach (NavLink link in cell.Links)
            {
                (NavPoint near, NavPoint far) = link.EndsFrom(cell);
                float length = Vector3.Distance(step.Entry, near.Position) + Vector3.Distance(near.Position, far.Position);
                Offer(far, step.Cost + length, target, cell, null, link);
            }
        }

        return false;
    }

    private void Offer(NavPoint entry, float cost, Vector3 target, NavCell? from, NavPortal? portal, NavLink? link)
    {
        SearchStep step = entry.Cell.Step;
        float estimate = cost + Vector3.Distance(entry.Position, target);
        // Entry points differ, so whole estimates are compared: cost 6 with 2 to go replaces cost
        // 5 with 4 to go. A tie keeps the earlier note.
        if (step.Search == search && (step.IsSettled || estimate >= step.Cost + Vector3.Distance(step.Entry, target)))
        {
            return;
        }

        (step.Search, step.IsSettled, step.Cost, step.Entry) = (search, false, cost, entry.Position);
        (step.From, step.Portal, step.Link) = (from, portal, link);
        open.Enqueue(entry.Cell, estimate);
    }

    private void Retrace(NavPoint end, NavPath path)
    {
        cells.Clear();
        // Only the start's cell has no predecessor, so the row runs from the end back to the cell
        // after it.
        for (NavCell cell = end.Cell; cell.Step.From is { } from; cell = from)
        {
            cells.Add(cell);
        }

        for (int i = cells.Count - 1; i >= 0; i--)
        {
            SearchStep step = cells[i].Step;
            if (step.Link is { } link)
            {
                (NavPoint near, NavPoint far) = link.EndsFrom(step.From!);
                // The puller begins at the path's last corner, so the far end must be added before
                // the next stretch is pulled.
                puller.Finish(path, near, link);
                path.Add(far);
            }
            else
            {
                puller.Pass(step.Portal!);
            }
        }

        puller.Finish(path, end, null);
    }
}
