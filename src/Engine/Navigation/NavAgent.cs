namespace Brellum.Engine;

/// <summary>Walks its object over the navigation meshes to a destination. Off the meshes it stays where it is.</summary>
public sealed class NavAgent : Component
{
    /// <summary>A destination is taken to mean the nearest ground within this range.</summary>
    private const float DestinationRange = 6f;
    private const float Arrived = 0.02f;
    private const float AtCorner = 0.002f;

    /// <summary>From this near a corner, the agent makes for the next one as soon as it can see it.</summary>
    private const float CornerCutting = 0.6f;

    /// <summary>The most that giving way adds sideways, for each unit ahead.</summary>
    private const double MaxSwerve = 1;
    private const float ShoveSpeed = 1.5f;
    private const float SecondsStalledBeforeSearch = 0.25f;

    /// <summary>Units a second at which the object catches up with the ground after a step up or down.</summary>
    private const float StepSpeed = 6f;

    /// <summary>A push whose way out leads more steeply up or down than this (as a share of its length) moves nothing.</summary>
    private const double FlattestPush = 0.3;

    private NavPoint? ground;
    private Planar velocity;
    private int nextCorner;
    private bool isBound;
    private bool isSearchDue;
    private long revision;
    private float secondsStalled;
    private float heightLag;
    private Planar drift;
    private bool isPushed;
    private Collider? body;

    [Authored]
    public float Speed { get; set; } = 3.5f;

    [Authored]
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees a second.</summary>
    [Authored]
    public float TurnSpeed { get; set; } = 120f;

    [Authored]
    public float StoppingDistance { get; set; }

    /// <summary>The room that other agents leave this one.</summary>
    [Authored]
    public float Radius { get; set; } = 0.35f;

    /// <summary>An agent on its way gives way to those whose number is not higher than its own.</summary>
    [Authored]
    public int Priority { get; set; } = 50;

    /// <summary>When off, the agent waits at a link while its owner moves the object, until <see cref="FinishLink"/>.</summary>
    [Authored]
    public bool CrossesLinks { get; set; } = true;

    /// <summary>Whether the agent turns its object the way it walks.</summary>
    public bool Turns { get; set; } = true;

    public Vector3 Velocity
    {
        get => velocity.AtHeight(0);
        set => velocity = Planar.Of(value);
    }

    public Vector3 Destination { get; private set; }

    /// <summary>The path as it was last searched.</summary>
    public NavPath Path { get; } = new();

    /// <summary>True from a destination being given until the end of its path is reached.</summary>
    public bool HasPath { get; private set; }

    /// <summary>The link that the agent is at or on.</summary>
    public NavLink? Link { get; private set; }

    public Vector3 LinkEnd { get; private set; }

    /// <summary>How far pushes have put the object beyond the rim of its mesh. It walks back once nothing pushes it.</summary>
    public Vector3 Drift => drift.AtHeight(0);

    /// <summary>Where the agent last put its object.</summary>
    internal Vector3 Place { get; private set; }

    internal bool IsWalking => ground is not null && Link is null;

    /// <summary>The crowd's wish for this frame that the agent bear left, or right if negative.</summary>
    internal double Swerve { get; set; }

    /// <summary>The crowd's wish for this frame that the agent, which has nowhere to go, step aside.</summary>
    internal Planar Shove { get; set; }

    private static NavWorld World => Host.Current.Navigation;

    /// <summary>Sets off in this frame. Giving the same destination again on the way costs nothing.</summary>
    public void GoTo(Vector3 destination)
    {
        isSearchDue |= !HasPath || destination != Destination;
        Destination = destination;
        HasPath = IsRunning;
    }

    /// <summary>Puts the agent on the ground nearest to a point, and drops its path and any link.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        Forget();
        Bind();
    }

    /// <summary>Puts the agent at the end of its link, from where it walks on. Does nothing if it is at none.</summary>
    public void FinishLink()
    {
        if (Link is not null)
        {
            Link = null;
            Transform.Position = LinkEnd;
            Bind();
        }
    }

    /// <summary>The agent's position and the corners that are still ahead of it.</summary>
    public void CopyCorners(List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(Transform.Position);
        corners.AddRange(HasPath && nextCorner < Path.Count ? Path.Corners[nextCorner..] : []);
    }

    internal void Advance(float seconds)
    {
        if (Link is not null)
        {
            // Once the link's crossing moves the object, it has left behind the rim that any drift was beyond.
            drift = Transform.Position == Place ? drift : default;
            CrossLink(seconds);
            return;
        }

        if (!isBound || revision != World.Revision || Transform.Position != Place)
        {
            Bind();
        }

        if (ground is { } here)
        {
            Walk(here, seconds);
        }

        (Swerve, Shove) = (0, default);
    }

    /// <summary>
    /// What the meshes leave out moves about, so it shoves the agent's collider out of itself wherever the two have met, as
    /// a moving collider shoves a body. The agent slides over its mesh as far as the mesh goes, and drifts beyond the rim.
    /// At a link it is pushed as well, from the frame in which it gets there until the object sets off across.
    /// </summary>
    internal void BePushed(List<(ConvexShape Shape, Bounds Bounds)> solids)
    {
        isPushed = false;
        // An agent that waits at a link stands there as on its ground, but one whose object the crossing moves is not pushed.
        bool isCarried = Link is not null && Transform.Position != Place;
        if (solids.Count == 0 || ground is not { } here || isCarried || body is not { IsTrigger: false })
        {
            return;
        }

        ConvexShape own = body.Shape;
        Bounds reach = own.Bounds;
        Planar push = default;
        foreach ((ConvexShape shape, Bounds bounds) in solids)
        {
            if (bounds.Overlaps(reach) && shape.GapTo(own) is { Distance: < 0f } gap)
            {
                Planar away = Planar.Of(gap.Normal);
                push += away.Length > FlattestPush ? away.Unit * (-gap.Distance / away.Length) : default;
            }
        }

        if (push == default)
        {
            return;
        }

        NavPoint next = World.Walker.Slide(here, here.Spot + push);
        drift += push - (next.Spot - here.Spot);
        (ground, isPushed, isSearchDue) = (next, true, true);
        PutAt(next.Position + (Vector3.Up * heightLag) + Drift);
    }

    protected override void OnEnable()
    {
        body = GetComponent<Collider>();
        Forget();
        World.Crowd.Add(this);
    }

    protected override void OnDisable()
    {
        Forget();
        velocity = default;
        World.Crowd.Remove(this);
    }

    private void Forget()
    {
        (ground, Link, HasPath, isBound, drift) = (null, null, false, false, default);
        Place = Destination = Transform.Position;
        Path.Clear();
    }

    /// <summary>Finds the ground anew, after the object was moved or a surface or link was switched.</summary>
    private void Bind()
    {
        if (ground?.Cell.Mesh.IsInUse != true || Transform.Position != Place)
        {
            ground = World.Nearest(Transform.Position, Navigation.SnapRange);
            (heightLag, drift) = (0f, default);
            PutAt(ground?.Position ?? Transform.Position);
        }

        velocity = ground is null ? default : velocity;
        (isBound, isSearchDue, revision) = (true, true, World.Revision);
    }

    private void Walk(NavPoint here, float seconds)
    {
        if (HasPath && isSearchDue)
        {
            World.FindPath(here, World.Nearest(Destination, DestinationRange), Path);
            (isSearchDue, nextCorner, secondsStalled) = (false, 0, 0f);
        }

        Planar wish = HasPath ? FollowPath(here, seconds) : Shove.Limited(1) * ShoveSpeed;
        if (Link is not null || (wish == default && velocity == default && heightLag == 0f && drift == default))
        {
            return;
        }

        // Past this point the object is put where the drift leaves it, also in the frame in which the drift runs out.
        drift = isPushed ? drift : drift.Limited(Math.Max(drift.Length - (StepSpeed * seconds), 0));

        // Close to a corner the agent runs straight at it and no further: with momentum it could circle a narrow way for ever.
        double toCorner = HasPath && nextCorner < Path.Count
            ? here.Spot.DistanceTo(Path.PointAt(nextCorner).Spot)
            : double.PositiveInfinity;
        velocity = toCorner < CornerCutting ? wish.Unit * Math.Max(velocity.Dot(wish.Unit), 0) : velocity;
        velocity += (wish - velocity).Limited(Acceleration * seconds);
        Planar step = (velocity * seconds).Limited(toCorner);
        NavPoint next = World.Walker.Slide(here, here.Spot + step);
        Planar moved = next.Spot - here.Spot;
        NoteProgress(moved.Length < step.Length / 2, seconds);
        velocity = moved.Length < Maths.TinyLength ? default : moved * (velocity.Length / step.Length);
        heightLag += (float)(here.Cell.Height.At(next.Spot) - next.Cell.Height.At(next.Spot));
        heightLag = Maths.MoveTowards(heightLag, 0f, StepSpeed * seconds);
        ground = next;
        PutAt(next.Position + (Vector3.Up * heightLag) + Drift);
        Turn(wish, seconds);
    }

    /// <summary>Passes the corners that have been reached and returns the velocity that the agent would like.</summary>
    private Planar FollowPath(NavPoint here, float seconds)
    {
        for (; nextCorner < Path.Count; nextCorner++)
        {
            Planar toCorner = Path.PointAt(nextCorner).Spot - here.Spot;
            double distance = toCorner.Length;
            if (Path.LinkAt(nextCorner) is { } link)
            {
                if (distance > Math.Max(Radius, Speed * seconds))
                {
                    return Steer(toCorner, Speed);
                }

                // The link is taken from where the object stands, which is past the rim if it was pushed there.
                (Link, drift) = (link, default);
                LinkEnd = Path.Corners[++nextCorner];
                return default;
            }

            if (nextCorner == Path.Count - 1)
            {
                double left = distance - StoppingDistance;
                HasPath = left > Arrived;
                return HasPath ? Steer(toCorner, Math.Min(Math.Min(Speed, left / seconds), Math.Sqrt(Acceleration * left))) : default;
            }

            if (distance > CornerCutting || (distance > AtCorner && !World.Walker.Sees(here, Path.PointAt(nextCorner + 1))))
            {
                return Steer(toCorner, Speed);
            }
        }

        return default;
    }

    private Planar Steer(Planar toCorner, double speed)
    {
        // Swerving fades out near the corner, or the agent would circle it.
        double swerve = Math.Clamp(Swerve, -1, 1) * MaxSwerve * Math.Min(toCorner.Length, 1);
        return (toCorner + (toCorner.Left * swerve)).Unit * speed;
    }

    /// <summary>An agent that giving way has put behind a rim finds a new way from there.</summary>
    private void NoteProgress(bool isStalled, float seconds)
    {
        secondsStalled = isStalled ? secondsStalled + seconds : 0f;
        isSearchDue |= secondsStalled > SecondsStalledBeforeSearch;
    }

    private void CrossLink(float seconds)
    {
        if (CrossesLinks)
        {
            Planar heading = Planar.Of(LinkEnd - Transform.Position);
            velocity = heading.Unit * Speed;
            Turn(heading, seconds);
            Transform.Position = Transform.Position.MovedTowards(LinkEnd, Speed * seconds);
            if (Vector3.Distance(Transform.Position, LinkEnd) < Arrived)
            {
                FinishLink();
            }
        }
    }

    private void Turn(Planar heading, float seconds)
    {
        if (Turns && heading != default)
        {
            var facing = Quaternion.Facing(heading.Unit.AtHeight(0));
            float angle = Transform.Rotation.AngleTo(facing);
            float turn = TurnSpeed * seconds;
            Transform.Rotation = angle <= turn ? facing : Quaternion.Slerp(Transform.Rotation, facing, turn / angle);
        }
    }

    private void PutAt(Vector3 position)
    {
        Transform.Position = position;
        Place = Transform.Position;
    }
}
