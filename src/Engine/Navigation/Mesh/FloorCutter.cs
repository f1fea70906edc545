namespace Brellum.Engine;

/// <summary>
/// Makes a mesh of solids by cutting convex polygons: takes their floors, removes what is covered or has no headroom,
/// and then removes all that is nearer to a rim than the agents' radius. Runs on any thread.
/// </summary>
internal static class FloorCutter
{
    /// <summary>Floors are grown by this much, so that those that merely touch overlap and join.</summary>
    private const double Weld = 0.03;

    /// <summary>Each floor lies this much above the one before, so that one of two level floors covers the other.</summary>
    private const double TieBreak = 2e-5;

    /// <summary>A step of exactly the step height can be taken in spite of rounding and tie-breaks.</summary>
    private const double StepSlack = 0.01;

    public static CellMesh Build(List<ConvexBlock> blocks, AgentBuild agent)
    {
        double step = agent.StepHeight + StepSlack;
        List<Floor> floors = FindFloors(blocks, agent.MaxSlope);
        foreach (Floor floor in floors)
        {
            CutCovered(floor, floors, agent.Height);
            CutBlocked(floor, blocks, step, agent.Height);
        }

        foreach (NavCell cell in JoinCells(floors, step))
        {
            foreach ((Planar from, Planar to) in CellJoiner.Rims(cell))
            {
                CutMargin(Outline.AroundSegment(from, to, agent.Radius + Weld), cell.Height, floors, step);
            }
        }

        return new CellMesh(JoinCells(floors, step));
    }

    private static List<Floor> FindFloors(List<ConvexBlock> blocks, float maxSlope)
    {
        var floors = new List<Floor>();
        foreach (ConvexBlock block in blocks.FindAll(block => block.Source is not null))
        {
            foreach ((Outline outline, Incline height) in block.Floors(maxSlope))
            {
                floors.Add(new Floor(block, outline.Grown(Weld), height + (floors.Count * TieBreak)));
            }
        }

        return floors;
    }

    private static void CutCovered(Floor floor, List<Floor> floors, double headroom)
    {
        foreach (Floor other in floors)
        {
            if (other != floor && other.Whole.BoundsMeet(floor.Whole))
            {
                floor.Cut(other.Whole.Where(other.Height - floor.Height)?.Where(floor.Height - other.Height + headroom));
            }
        }
    }

    private static void CutBlocked(Floor floor, List<ConvexBlock> blocks, double step, double headroom)
    {
        (double lowest, double highest) = floor.Whole.RangeOf(floor.Height);
        (Vector3 min, Vector3 max) = (floor.Whole.Min.AtHeight(lowest + step), floor.Whole.Max.AtHeight(highest + headroom));
        foreach (ConvexBlock block in blocks)
        {
            if (block != floor.Block && Vector3.LessThanAll(block.Min, max) && Vector3.LessThanAll(min, block.Max))
            {
                // What cannot be stood on is in the way however low it is.
                floor.Cut(block.FootprintBetween(floor.Height, block.Source is null ? StepSlack : step, headroom));
            }
        }
    }

    private static void CutMargin(Outline margin, Incline rimHeight, List<Floor> floors, double step)
    {
        foreach (Floor floor in floors)
        {
            if (floor.Whole.BoundsMeet(margin))
            {
                floor.Cut(margin.Where(floor.Height - rimHeight + step)?.Where(rimHeight - floor.Height + step));
            }
        }
    }

    private static NavCell[] JoinCells(List<Floor> floors, double step)
    {
        var found = new List<NavCell>();
        foreach (Floor floor in floors)
        {
            found.AddRange(floor.Pieces.ConvertAll(piece => new NavCell(piece, floor.Height, floor.Block.Source!)));
        }

        NavCell[] cells = [.. found];
        CellJoiner.Join(cells, step);
        return cells;
    }

    /// <summary>A face that can be stood on, and the pieces that are left of it.</summary>
    private sealed class Floor(ConvexBlock block, Outline whole, Incline height)
    {
        private List<Outline> spare = [];

        public ConvexBlock Block => block;

        public Outline Whole { get; } = whole;

        public Incline Height => height;

        public List<Outline> Pieces { get; private set; } = [whole];

        public void Cut(Outline? cutter)
        {
            if (cutter is null)
            {
                return;
            }

            spare.Clear();
            foreach (Outline piece in Pieces)
            {
                piece.Subtract(cutter, spare);
            }

            (Pieces, spare) = (spare, Pieces);
        }
    }
}
