using KRBot;

/// <summary>
/// All that a land's author writes for the bots: the pieces along each way through the land. From those and the land's
/// colliders it derives the <see cref="ParkourArea"/>, with its waypoints, jumps, staged deaths and boosts.
/// </summary>
public sealed class LandRoute : Component
{
    private const string DeadGroundTag = "DeadGround";

    /// <summary>Bots walk up what the player walks up.</summary>
    private const float StepHeight = 0.65f;

    /// <summary>Between the edges of two stops. A longer jump looks like flying.</summary>
    private const float LongestLeap = 16f;

    /// <summary>The first leads from the land's entry to its end; the others branch off it and join it again.</summary>
    [Authored] private List<List<Transform>> routes = [];
    [Authored] private List<Transform> falls = [];
    [Authored] private List<Transform> crashes = [];
    [Authored] private List<Transform> boosts = [];

    private readonly Dictionary<Transform, RouteStop> stops = [];
    private NavSurface surface = null!;
    private ParkourArea area = null!;
    private RouteStop? entry;
    private RouteStop? exit;

    /// <summary>The pieces from the land's entry to its end.</summary>
    public IReadOnlyList<Transform> MainRoute => routes[0];

    /// <summary>The main route, then the branches.</summary>
    public IEnumerable<Transform> AllPieces
    {
        get
        {
            var seen = new HashSet<Transform>();
            foreach (List<Transform> route in routes)
            {
                foreach (Transform piece in route)
                {
                    if (seen.Add(piece))
                    {
                        yield return piece;
                    }
                }
            }
        }
    }

    protected override void OnCreate()
    {
        if (routes is not [[Transform first, ..], ..])
        {
            throw new InvalidDataException($"'{SceneObject.Name}' has no route for the bots.");
        }

        surface = SceneObject.AddComponent<NavSurface>();
        surface.StepHeight = StepHeight;
        surface.Ignores = IsTurning;
        surface.Shuns = collider =>
            collider.HasTag(DeadGroundTag) || collider.GetComponent<DeadWater>() is not null || IsUnsteady(collider);
        surface.Sweeps = Sweep;
        surface.Built += LayOut;

        // Bots may be put on the land before its mesh is ready, so the entry cannot wait for that.
        area = SceneObject.AddComponent<ParkourArea>();
        area.surfaces = [surface];
        area.obstacles = [.. SceneObject.GetComponentsInChildren<NavObstacle>()];
        area.FirstPointGroup = RouteStop.CreateGroup(Transform, first.Position, isEntry: true);
    }

    /// <summary>Props that break or go away are no ground for a bot, which would be left on air, but they are in its way.</summary>
    private static bool IsUnsteady(Collider collider) =>
        HolderOf(collider, component => component is Glass or DisappearObject or InteractableObject or Bubble) is not null;

    /// <summary>
    /// Arms that sweep round cover all the ground about them in turn: walking round the whole of it would leave no way
    /// across, and where they are at one moment is no guide to the next. So they are left out.
    /// </summary>
    private static bool IsTurning(Collider collider) =>
        HolderOf(collider, component => component is RotatingObject or Swiper) is not null;

    /// <summary>A carrier is in the way wherever it may be along its way, for it may come back at any time.</summary>
    private static ConvexShape? Sweep(Collider collider)
    {
        Component? carrier = HolderOf(collider, component => component is MovingPlatform or Vehicle);
        if (carrier is null)
        {
            return null;
        }

        IReadOnlyList<Transform> stops = carrier is MovingPlatform platform ? platform.Waypoints : ((Vehicle)carrier).Waypoints;
        var moves = new List<Vector3>(stops.Count);
        foreach (Transform stop in stops)
        {
            moves.Add(stop.Position - carrier.Transform.Position);
        }

        // Along the collider's own axes, for a box along the world's would take in ground beside a way that runs aslant.
        return collider.Shape.SweptThrough(moves);
    }

    /// <summary>The first component on the collider's object or above it that is wanted.</summary>
    private static Component? HolderOf(Collider collider, Predicate<Component> isWanted)
    {
        for (Transform? holder = collider.Transform; holder is not null; holder = holder.Parent)
        {
            foreach (Component component in holder.SceneObject.Components)
            {
                if (isWanted(component))
                {
                    return component;
                }
            }
        }

        return null;
    }

    private void LayOut()
    {
        surface.Built -= LayOut;
        entry = StopOn(routes[0][0]);
        if (entry is null)
        {
            Log.Error($"The bots' route on '{SceneObject.Name}' begins on '{routes[0][0].SceneObject.Name}', where they cannot stand.");
            return;
        }

        exit = routes.ConvertAll(Follow)[0];
        falls.ForEach(piece => Furnish(piece, "fall", stop => stop.TryAddFall()));
        crashes.ForEach(piece => Furnish(piece, "crash", stop => stop.TryAddCrash()));
        boosts.ForEach(piece => Furnish(piece, "boost", stop => stop.TryAddBoost()));
        JoinNeighbours();
    }

    /// <summary>Chains the pieces of a route that can be stood on, and returns the last of them.</summary>
    private RouteStop? Follow(List<Transform> route)
    {
        RouteStop? previous = null;
        AreaPointGroup? lastGroup = null;
        foreach (Transform piece in route)
        {
            if (StopOn(piece) is not { } stop || stop == previous)
            {
                continue;
            }

            if (previous is not null && !IsLeftToBranch(route, previous, stop))
            {
                previous.LeadTo(stop, area);
                if (stop.Group is { } group && lastGroup?.NextGroups.Contains(group) == false)
                {
                    lastGroup.NextGroups.Add(group);
                }
            }

            (previous, lastGroup) = (stop, stop.Group ?? lastGroup);
        }

        return previous;
    }

    /// <summary>Where the player has a long ride and a branch sets out beside it, bots keep to the branch.</summary>
    private bool IsLeftToBranch(List<Transform> route, RouteStop from, RouteStop to) =>
        Vector3.Distance(from.Nearest(to.Middle), to.Nearest(from.Middle)) > LongestLeap
        && routes.Exists(branch => branch != route && StopOn(branch[0]) == from);

    private RouteStop? StopOn(Transform piece)
    {
        // A piece has its top at its origin. What lies well below, like the crag under a deck, is out of a runner's way.
        if (!stops.TryGetValue(piece, out RouteStop? stop) && surface.GroundOf(piece, piece.Position.Y - StepHeight) is { } ground)
        {
            // By its first collider, so that an island with a trampoline among its children is still an island.
            bool isBouncy = piece.GetComponentInChildren<Collider>()?.GetComponent<Trampoline>() is not null;
            AreaPointGroup? group = stops.Count == 0 ? area.FirstPointGroup
                : isBouncy ? null
                : RouteStop.CreateGroup(Transform, piece.Position);
            stops[piece] = stop = new RouteStop(ground, piece.Position, group);
        }

        return stop;
    }

    private void Furnish(Transform piece, string what, Predicate<RouteStop> tryAdd)
    {
        if (!stops.TryGetValue(piece, out RouteStop? stop) || !tryAdd(stop))
        {
            Log.Warning($"The bots' route on '{SceneObject.Name}' has no place for a {what} on '{piece.SceneObject.Name}'.");
        }
    }

    /// <summary>Meshes are ready in any order. Whichever of two lands is laid out later makes the jump between them.</summary>
    private void JoinNeighbours()
    {
        List<ParkourArea> areas = ParkourAreaManager.Ins?.Areas ?? [];
        int index = areas.IndexOf(area);
        if (index > 0)
        {
            areas[index - 1].GetComponent<LandRoute>()?.JoinTo(this);
        }

        if (index >= 0 && index + 1 < areas.Count)
        {
            JoinTo(areas[index + 1].GetComponent<LandRoute>());
        }
    }

    private void JoinTo(LandRoute? next)
    {
        if (next?.entry is { } nextEntry)
        {
            exit?.LeadTo(nextEntry, area);
        }
    }
}
