/*
 * Builds a reference map of walkable floor from colliders alone, in a grid of columns 0.15 apart.
 * The constructor works in a fixed order: FindFloors casts rays to fill columns and Spots, floors
 * in adjoining columns are linked, those within the radius of a rim are dropped, and Flood sorts
 * the rest into regions. Spots then holds what remains, while columns still holds the dropped
 * floors too, so At can return a spot whose Region is null.
 */
namespace Brellum.Engine.Tests;

/// <summary>What can be walked, found by brute force: rays down on a fine grid, which know nothing of the mesh.</summary>
internal sealed class WalkGrid
{
    private const float Spacing = 0.15f;
    private const float StepHeight = 0.45f;
    private const float Headroom = 1.6f;
    private const float Far = 8f;
    private static readonly (int X, int Z)[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly Dictionary<(int X, int Z), List<Spot>> columns = [];

    /// <param name="doubt">Added to the step height and taken off the headroom.</param>
    public WalkGrid(List<Collider> colliders, float radius, float doubt)
    {
        // A positive doubt loosens both limits and a negative one tightens them: 0.1 allows a step
        // of 0.55 and asks for only 1.5 of headroom.
        FindFloors(colliders, doubt);
        foreach (Spot spot in Spots)
        {
            foreach ((int x, int z) in Directions)
            {
                List<Spot>? column = columns.GetValueOrDefault((spot.Cell.X + x, spot.Cell.Z + z));
                if (column?.Find(other => MathF.Abs(other.Position.Y - spot.Position.Y) <= StepHeight + doubt) is { } neighbour)
                {
                    spot.Neighbours.Add(neighbour);
                }
            }
        }

        // A floor with fewer than four neighbours lies at an edge, a wall or too high a step.
        // Flooding along links keeps a rim from marking a floor above or below that no linked
        // steps reach within the radius.
        foreach (Spot rim in Spots.FindAll(spot => spot.Neighbours.Count < Directions.Length))
        {
            Flood(rim, spot => (spot.Position - rim.Position).Flat.Length() < radius).ForEach(spot => spot.IsNearRim = true);
        }

        Spots.RemoveAll(spot => spot.IsNearRim);
        foreach (Spot first in Spots)
        {
            if (first.Region is null)
            {
                // Neighbours still leads to the dropped spots, so the predicate has to stop the
                // flood at them.
                Flood(first, spot => !spot.IsNearRim).ForEach(spot => spot.Region = first);
            }
        }
    }

    public List<Spot> Spots { get; } = [];

    public Spot? At(Spot other) => columns[other.Cell].Find(spot => Vector3.Distance(spot.Position, other.Position) < 0.01f);

    private static bool IsFlat(CastHit top) => top.Normal.Y > 0.7f;

    private static List<Spot> Flood(Spot first, Predicate<Spot> admits)
    {
        List<Spot> found = [first];
        first.Flood = found;
        for (int i = 0; i < found.Count; i++)
        {
            foreach (Spot next in found[i].Neighbours)
            {
                // The list itself is the mark. Each call makes a new one, so marks left by earlier
                // floods need no clearing.
                if (next.Flood != found && admits(next))
                {
                    next.Flood = found;
                    found.Add(next);
                }
            }
        }

        return found;
    }

    private void FindFloors(List<Collider> colliders, float doubt)
    {
        var spans = new Dictionary<(int X, int Z), List<(CastHit Top, float Bottom)>>();
        foreach (Collider collider in colliders)
        {
            (Vector3 min, Vector3 max) = (collider.Bounds.Min / Spacing, collider.Bounds.Max / Spacing);
            // The cast cuts toward zero, so one is taken off to cover negative bounds: -2.5
            // becomes -2, then -3.
            for (int x = (int)min.X - 1; x <= max.X; x++)
            {
                for (int z = (int)min.Z - 1; z <= max.Z; z++)
                {
                    var above = new Vector3(x * Spacing, Far, z * Spacing);
                    if (collider.CastRay(above, Vector3.Down, 2f * Far, out CastHit top)
                        && collider.CastRay(above with { Y = -Far }, Vector3.Up, 2f * Far, out CastHit bottom))
                    {
                        spans.TryAdd((x, z), []);
                        spans[(x, z)].Add((top, bottom.Point.Y));
                    }
                }
            }
        }

        foreach (((int, int) cell, List<(CastHit Top, float Bottom)> solids) in spans)
        {
            // A solid blocks a floor if it rises above it and starts below head height. A steep
            // top may first rise by one step, whereas a flat one blocks at once, being a floor of
            // its own.
            bool IsFree(float floor) => !solids.Exists(other =>
                other.Top.Point.Y > floor + (IsFlat(other.Top) ? 0f : StepHeight + doubt) && other.Bottom < floor + Headroom - doubt);

            columns[cell] = [];
            foreach ((CastHit top, _) in solids)
            {
                // Level slabs that overlap are one floor.
                if (IsFlat(top) && IsFree(top.Point.Y) && !columns[cell].Exists(spot => spot.Position.Y == top.Point.Y))
                {
                    columns[cell].Add(new Spot(cell, top.Point));
                }
            }

            Spots.AddRange(columns[cell]);
        }
    }

    /// <summary>One floor in one column of the grid.</summary>
    public sealed class Spot((int X, int Z) cell, Vector3 position)
    {
        public (int X, int Z) Cell => cell;

        public Vector3 Position => position;

        public List<Spot> Neighbours { get; } = [];

        public bool IsNearRim { get; set; }

        public Spot? Region { get; set; }

        public object? Flood { get; set; }
    }
}
