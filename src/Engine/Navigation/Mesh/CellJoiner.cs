/*
 * Links cells through portals where their edges run along each other, and reports the stretches of
 * edge without one. The public Join sweeps the cells from left to right to find close pairs, then
 * compares their edges. Each match adds a portal to both cells, so joining the same cells again
 * would add them twice. Rims reads those portals and is only meaningful after Join.
 */
namespace Brellum.Engine;

/// <summary>Finds where cells meet at a height that can be stepped, and what is left of their edges.</summary>
internal static class CellJoiner
{
    private const double Touching = 1e-5;
    /// <summary>
    /// The dot product of two unit normals, so edges may be about 0.8 degrees off parallel.
    /// </summary>
    private const double Opposite = -0.9999;

    /// <summary>A shorter stretch between two portals is rounding, not a rim.</summary>
    private const double ShortestRim = 2e-3;

    public static void Join(NavCell[] cells, double stepHeight)
    {
        // Reorders the caller's array by left end, which lets the inner loop stop at the first
        // cell that starts too far right.
        Array.Sort(Array.ConvertAll(cells, cell => cell.Outline.Min.X), cells);
        for (int i = 0; i < cells.Length; i++)
        {
            for (int j = i + 1; j < cells.Length && cells[j].Outline.Min.X <= cells[i].Outline.Max.X + Touching; j++)
            {
                if (cells[i].Outline.BoundsMeet(cells[j].Outline, Touching))
                {
                    Join(cells[i], cells[j], stepHeight);
                }
            }
        }
    }

    /// <summary>The stretches of a joined cell's edges that lead nowhere: drops and the feet of walls.</summary>
    public static IEnumerable<(Planar From, Planar To)> Rims(NavCell cell)
    {
        for (int edge = 0; edge < cell.Outline.Corners.Length; edge++)
        {
            (Planar from, Planar end) = (cell.Outline.Corners[edge], cell.Outline.CornerAfter(edge));
            Planar along = (end - from).Unit;
            List<NavPortal> portals = cell.Portals.FindAll(portal => portal.Edge == edge);
            portals.Sort((a, b) => along.Dot(a.Right).CompareTo(along.Dot(b.Right)));
            foreach (NavPortal portal in portals)
            {
                if (along.Dot(portal.Right - from) > ShortestRim)
                {
                    yield return (from, portal.Right);
                }

                // Moves forward only, as portals may overlap. On an edge from 0 to 4, portals at 1
                // to 2 and 1.5 to 3 leave the rims 0 to 1 and 3 to 4.
                from = along.Dot(portal.Left - from) > 0 ? portal.Left : from;
            }

            if (along.Dot(end - from) > ShortestRim)
            {
                yield return (from, end);
            }
        }
    }

    private static void Join(NavCell a, NavCell b, double stepHeight)
    {
        for (int i = 0; i < a.Outline.Sides.Length; i++)
        {
            for (int j = 0; j < b.Outline.Sides.Length; j++)
            {
                if (a.Outline.Sides[i].Gradient.Dot(b.Outline.Sides[j].Gradient) < Opposite)
                {
                    JoinEdges(a, i, b, j, stepHeight);
                }
            }
        }
    }

    private static void JoinEdges(NavCell a, int edgeOfA, NavCell b, int edgeOfB, double stepHeight)
    {
        Planar from = a.Outline.Corners[edgeOfA];
        Planar to = a.Outline.CornerAfter(edgeOfA);
        Planar along = to - from;
        // The facing edge runs the other way, so its end bounds the low fraction. If it runs from
        // 6 to 1 beside an edge from 0 to 4, the range is 0.25 to 1.
        double low = Math.Max(0, along.Dot(b.Outline.CornerAfter(edgeOfB) - from) / along.LengthSquared);
        double high = Math.Min(1, along.Dot(b.Outline.Corners[edgeOfB] - from) / along.LengthSquared);
        (a.Height - b.Height + stepHeight).Narrow(from, to, ref low, ref high);
        (b.Height - a.Height + stepHeight).Narrow(from, to, ref low, ref high);
        // The range now covers only where the heights differ by at most a step. If there is no
        // such place, high is below low and nothing is joined.
        if ((high - low) * along.Length < Touching)
        {
            return;
        }

        (Planar right, Planar left) = (from + (along * low), from + (along * high));
        Incline side = b.Outline.Sides[edgeOfB];
        if (Math.Abs(side.At(right)) < Touching && Math.Abs(side.At(left)) < Touching)
        {
            a.Portals.Add(new NavPortal(b, edgeOfA, right, left));
            // Seen from the other cell, left and right change places.
            b.Portals.Add(new NavPortal(a, edgeOfB, left, right));
        }
    }
}
