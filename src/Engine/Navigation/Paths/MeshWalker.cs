namespace Brellum.Engine;

/// <summary>
/// Straight moves over a mesh. Both kinds flood through the portals near the move, so a grazed corner cannot mislead them.
/// </summary>
internal sealed class MeshWalker
{
    /// <summary>A ray may pass this far outside the mesh, as one between two corners of a path does once they are rounded.</summary>
    private const double Graze = 1e-3;

    private readonly List<NavCell> flooded = [];
    private long flood;

    /// <summary>Where a short step ends: at its target, or as near to it as the rim allows.</summary>
    public NavPoint Slide(NavPoint from, Planar target)
    {
        double reach = from.Spot.DistanceTo(target) + Graze;
        NavPoint best = from;
        Begin(from.Cell);
        for (int i = 0; i < flooded.Count; i++)
        {
            Planar nearest = flooded[i].Outline.Nearest(target);
            if (nearest == target)
            {
                return End(new NavPoint(flooded[i], target));
            }

            if (nearest.DistanceTo(target) < best.Spot.DistanceTo(target))
            {
                best = new NavPoint(flooded[i], nearest);
            }

            foreach (NavPortal portal in flooded[i].Portals)
            {
                if (from.Spot.NearestOn(portal.Right, portal.Left).DistanceTo(from.Spot) <= reach)
                {
                    Visit(portal.To);
                }
            }
        }

        return End(best);
    }

    /// <summary>Follows a straight line and tells whether it got to the target. <paramref name="end"/> is where it got.</summary>
    public bool Trace(NavPoint from, Planar target, out NavPoint end)
    {
        double furthest = 0;
        end = from;
        Begin(from.Cell);
        for (int i = 0; i < flooded.Count && furthest < 1; i++)
        {
            (double low, double high) = (0, 1);
            foreach (Incline side in flooded[i].Outline.Sides)
            {
                (side + Graze).Narrow(from.Spot, target, ref low, ref high);
            }

            if (high > furthest)
            {
                furthest = high;
                end = new NavPoint(flooded[i], from.Spot + ((target - from.Spot) * high));
            }

            foreach (NavPortal portal in flooded[i].Portals)
            {
                if (portal.To.FloodMark != flood && Meets(portal, from.Spot, target))
                {
                    Visit(portal.To);
                }
            }
        }

        return End(furthest >= 1);
    }

    /// <summary>Whether a straight walk leads from one point to the other, and not to a level above or below it.</summary>
    public bool Sees(NavPoint from, NavPoint to)
    {
        const float SameLevel = 0.75f;
        return Trace(from, to.Spot, out NavPoint end) && MathF.Abs(end.Position.Y - to.Position.Y) < SameLevel;
    }

    private static bool Meets(NavPortal portal, Planar from, Planar to)
    {
        (Planar ray, Planar gap) = (to - from, portal.Left - portal.Right);
        bool crosses = ray.Cross(portal.Right - from) * ray.Cross(portal.Left - from) < 0
            && gap.Cross(from - portal.Right) * gap.Cross(to - portal.Right) < 0;
        return crosses || Touches(portal.Right, from, to) || Touches(portal.Left, from, to) || Touches(from, portal.Right, portal.Left);
    }

    private static bool Touches(Planar point, Planar from, Planar to) => (point.NearestOn(from, to) - point).LengthSquared < Graze * Graze;

    private void Begin(NavCell cell)
    {
        flood++;
        flooded.Clear();
        Visit(cell);
    }

    /// <summary>Kept, the flooded cells would hold their meshes, and the lands that those lie on, long after the lands are gone.</summary>
    private T End<T>(T result)
    {
        flooded.Clear();
        return result;
    }

    private void Visit(NavCell cell)
    {
        if (cell.FloodMark != flood)
        {
            cell.FloodMark = flood;
            flooded.Add(cell);
        }
    }
}
