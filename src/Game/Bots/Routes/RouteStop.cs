using KRBot;

/// <summary>
/// A piece on a <see cref="LandRoute"/> that bots set foot on. A trampoline has no waypoints: they only bounce off its middle.
/// </summary>
internal sealed class RouteStop
{
    /// <summary>Bots appear at the entry in company, so it has more points than other stops, and further apart.</summary>
    private const int PointsAtEntry = 16;
    private const int PointsInGroup = 5;

    /// <summary>Points lie in a spiral that gives each about this much room, where the piece is wide enough.</summary>
    private const float PointSpacing = 1.15f;
    private const float SpiralTurn = 137.5f;
    private const float SpreadPerWidth = 0.38f;
    private const float Clearance = 1.8f;
    private const float MinBoostRadius = 1f;
    private const float MaxBoostRadius = 2.5f;

    private readonly NavPatch ground;
    private readonly List<RouteStop> successors = [];
    private Vector3 arrival;

    public RouteStop(NavPatch ground, Vector3 origin, AreaPointGroup? group)
    {
        this.ground = ground;
        Group = group;
        arrival = Middle = ground.Nearest(origin);
        if (group is not null)
        {
            Spread(group.Points);
        }
    }

    public AreaPointGroup? Group { get; }

    public Vector3 Middle { get; }

    public bool IsBouncy => Group is null;

    /// <summary>A group whose points all lie in one place, until a stop spreads them over its ground.</summary>
    public static AreaPointGroup CreateGroup(Transform land, Vector3 position, bool isEntry = false)
    {
        AreaPointGroup group = Place(ParkourArea.AreaPointGroupName, land, position).AddComponent<AreaPointGroup>();
        for (int i = 0; i < (isEntry ? PointsAtEntry : PointsInGroup); i++)
        {
            group.Points.Add(new SceneObject(AreaPointGroup.AreaPointTag, group.Transform).Transform);
        }

        return group;
    }

    /// <summary>One of so many level directions, spread evenly.</summary>
    public static Vector3 Bearing(int index, int count) => Quaternion.FromEuler(0f, 360f * index / count, 0f) * Vector3.Forward;

    /// <summary>The point nearest to another at which a bot may take off or land.</summary>
    public Vector3 Nearest(Vector3 point) => IsBouncy ? Middle : ground.Nearest(point);

    /// <summary>A point clear of the piece in a direction.</summary>
    public Vector3 Beyond(Vector3 direction) => Middle + (direction * ((ground.Bounds.Size.Flat.Length() / 2f) + Clearance));

    /// <summary>Makes sure that the next stop can be reached: by a jump, unless it can be walked to.</summary>
    public void LeadTo(RouteStop next, ParkourArea area)
    {
        if (successors.Contains(next))
        {
            return;
        }

        successors.Add(next);
        next.arrival = next.Nearest(Middle);
        if (!ground.IsConnectedOnFoot(next.ground))
        {
            var jump = RouteJump.Between(this, next);
            SceneObject holder = Place("Jump", area.Transform, jump.Start);
            holder.AddComponent<OffMeshLinkExtension>().BonusForce = jump.Bonus;
            area.AddLink(holder.AddComponent<NavLink>(link => link.End = holder.Transform.ToLocalPoint(jump.End)));
        }
    }

    public bool TryAddFall() => FallSpot.Find(this, arrival) is { } spot && TryAddDeath(SuicideType.Fall, spot);

    public bool TryAddCrash() => TryAddDeath(SuicideType.Crash, Middle);

    public bool TryAddBoost()
    {
        if (Group is null)
        {
            return false;
        }

        float radius = Math.Clamp(ground.Bounds.Size.Flat.Length() / 2f, MinBoostRadius, MaxBoostRadius);
        SceneObject volume = Place("Boost", Group.Transform, Middle);
        volume.AddComponent<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (radius, true));
        volume.AddComponent<BotBoostSpeed>();
        return true;
    }

    private static SceneObject Place(string name, Transform parent, Vector3 position)
    {
        var placed = new SceneObject(name, parent);
        placed.Transform.Position = position;
        return placed;
    }

    private void Spread(List<Transform> points)
    {
        float narrowest = MathF.Min(ground.Bounds.Size.X, ground.Bounds.Size.Z);
        float radius = MathF.Min(narrowest * SpreadPerWidth, PointSpacing * MathF.Sqrt(points.Count));
        for (int i = 0; i < points.Count; i++)
        {
            Vector3 direction = Quaternion.FromEuler(0f, SpiralTurn * i, 0f) * Vector3.Forward;
            points[i].Position = ground.Nearest(Middle + (direction * (radius * MathF.Sqrt((i + 0.5f) / points.Count))));
        }
    }

    private bool TryAddDeath(SuicideType type, Vector3 spot)
    {
        Group?.SuicidePoints.Add(
            Place(ParkourArea.SuicideGroupName, Group.Transform, spot).AddComponent<BotSuicidePoint>(point => point.SuicideType = type));
        return Group is not null;
    }
}
