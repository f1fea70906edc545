namespace Brellum.Engine;

/// <summary>Pulls a walk through a row of portals tight, like a string, and adds its corners to a path.</summary>
internal sealed class CornerPuller(MeshWalker walker)
{
    private const double SamePlace = 1e-5;

    private readonly List<(NavCell Cell, Planar Right, Planar Left)> gates = [];

    public void Pass(NavPortal portal) => gates.Add((portal.To, portal.Right, portal.Left));

    /// <summary>Ends the walk that began at the path's last corner. A link leads on from its end, if one is given.</summary>
    public void Finish(NavPath path, NavPoint end, NavLink? link)
    {
        int first = path.Count - 1;
        gates.Add((end.Cell, end.Spot, end.Spot));
        for (int gate = 0; FindBend(path.PointAt(path.Count - 1).Spot, ref gate) is { } bend;)
        {
            Add(path, first, bend, null);
        }

        if (link is not null || path.Count - 1 > first || path.PointAt(first).Spot.DistanceTo(end.Spot) > SamePlace)
        {
            Add(path, first, end, link);
        }

        gates.Clear();
    }

    /// <summary>Narrows the view from the apex gate by gate, until one side closes over the other: the string bends there.</summary>
    private NavPoint? FindBend(Planar apex, ref int gate)
    {
        (int right, int left) = (gate, gate);
        for (int i = gate; i < gates.Count; i++)
        {
            if (apex.NearestOn(gates[i].Right, gates[i].Left).DistanceTo(apex) < SamePlace)
            {
                (right, left) = (i + 1, i + 1);
                continue;
            }

            (Planar rightmost, Planar leftmost) = (gates[right].Right - apex, gates[left].Left - apex);
            (Planar newRight, Planar newLeft) = (gates[i].Right - apex, gates[i].Left - apex);
            bool narrowsRight = rightmost.Cross(newRight) >= 0;
            bool narrowsLeft = leftmost.Cross(newLeft) <= 0;
            if (i > left && narrowsRight && leftmost.Cross(newRight) > 0)
            {
                gate = left + 1;
                return new NavPoint(gates[left].Cell, gates[left].Left);
            }

            if (i > right && narrowsLeft && rightmost.Cross(newLeft) < 0)
            {
                gate = right + 1;
                return new NavPoint(gates[right].Cell, gates[right].Right);
            }

            right = narrowsRight ? i : right;
            left = narrowsLeft ? i : left;
        }

        return null;
    }

    /// <summary>The row of cells may go round a mere meeting of cells; corners that can be walked past are dropped.</summary>
    private void Add(NavPath path, int first, NavPoint corner, NavLink? link)
    {
        while (path.Count - 2 >= first && walker.Sees(path.PointAt(path.Count - 2), corner))
        {
            path.RemoveLast();
        }

        path.Add(corner, link);
    }
}
