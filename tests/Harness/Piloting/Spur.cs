namespace Brellum.Harness;

/// <summary>Finds the way from the main route to a place that no route leads to.</summary>
internal static class Spur
{
    /// <summary>The fewest jumps over the pieces of the place's land: a foothold of the route first, the place last.</summary>
    public static List<Foothold> Find(List<Foothold> route, Component place)
    {
        Island land = place.GetComponentInParents<Island>()!;
        List<Foothold> pieces = [];
        foreach (Transform piece in land.Transform.Children)
        {
            pieces.Add(route.Find(foothold => foothold.Piece == piece) ?? new Foothold(land, piece));
        }

        pieces.RemoveAll(piece => piece.IsPlace || piece.Travels);
        Assert.True(Physics.CastRay(place.Transform.Position + Vector3.Up, Vector3.Down, 2f, LayerMask.Default, out CastHit floor));
        var ways = new Queue<List<Foothold>>([[pieces.Find(piece => piece.Holds(floor.Collider))!, new Foothold(land, place.Transform)]]);
        while (ways.TryDequeue(out List<Foothold>? way))
        {
            if (route.Contains(way[0]))
            {
                return way;
            }

            pieces.Remove(way[0]);
            foreach (Foothold piece in pieces.FindAll(piece => CanJump(piece, way[0])))
            {
                ways.Enqueue([piece, .. way]);
            }
        }

        throw new InvalidOperationException($"No jumps lead to {place.SceneObject.Name} on {land.Data.ID}.");
    }

    private static bool CanJump(Foothold from, Foothold to)
    {
        Vector3 takeOff = from.NearestTo(to.Top, 0f);
        return JumpArc.ShareOfReach(takeOff, to.NearestTo(takeOff, 0f)) <= Autopilot.LargestShareOfReach;
    }
}
