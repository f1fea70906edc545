using DARovozirev;
using DARovozirev.GUI;

namespace Brellum.Harness;

/// <summary>
/// Climbs the loaded world along each land's main route, with nothing but the gamepad's stick and jump button and clicks
/// on popups. It takes no jump that needs more than <see cref="LargestShareOfReach"/>, and declines every offer.
/// </summary>
public sealed class Autopilot
{
    public const float LargestShareOfReach = 0.85f;

    /// <summary>What moves is given a wider margin.</summary>
    private const float ShareOfReachWhenMoving = 0.55f;
    private const float TakeOffInset = 0.45f;
    private const float LandingInset = 1.1f;
    private const float ArrivalRange = 0.3f;
    private const float PatienceSeconds = 45f;
    private const float LongestHesitation = 1.5f;

    private readonly TestGame game;
    private readonly Legs legs;
    private readonly Random dice = new(7);
    private readonly List<Foothold> route = [];
    private Island? routeStart;
    private Foothold? floor;
    private int next;
    private bool isHopping;
    private float lastProgressTime;
    private float hesitatesUntil;

    public Autopilot(TestGame game)
    {
        this.game = game;
        legs = new Legs(game);
    }

    /// <summary>Each fall or slip that cost ground, for the message of a failed test.</summary>
    public List<string> Setbacks { get; } = [];

    private Foothold Target => route[Math.Min(next, route.Count - 1)];

    /// <summary>Plays until the condition holds and returns the game time that took.</summary>
    public float PlayUntil(Func<bool> isDone, float timeout = 900f)
    {
        float start = lastProgressTime = Clock.Time;
        while (!isDone())
        {
            PlayFrame();
            if (Clock.Time - start > timeout || Clock.Time - lastProgressTime > PatienceSeconds)
            {
                Assert.Fail($"Stuck at {game.Position} between {floor} and {Target}; the jump takes {ShareOfReach():P0} of the reach. "
                    + $"Setbacks: {string.Join("; ", Setbacks)}");
            }
        }

        legs.Rest();
        return Clock.Time - start;
    }

    /// <summary>Plays until the land's checkpoint has been reached. Its popup is left open.</summary>
    public float ClearLand(IslandData land, float timeout = 240f) => PlayUntil(() => land.IsUnlocked, timeout);

    /// <summary>From now on, leaves the main route for a place that lies beside it, such as a pickup, and stays there.</summary>
    public void TurnOffTo(Component place)
    {
        ReadRoute();
        List<Foothold> spur = Spur.Find(route, place);
        int junction = route.IndexOf(spur[0]);
        route.RemoveRange(junction, route.Count - junction);
        route.AddRange(spur);
    }

    public void PlayFrame()
    {
        legs.Rest();
        if (Clock.TimeScale == 0f)
        {
            DeclinePopups();
        }
        else if (game.Player.IsActivated)
        {
            FollowRoute();
        }

        game.RunFrames();
    }

    private void DeclinePopups()
    {
        game.Run(0.5f);
        if (GUIController.Ins.SceneObject.GetComponentsInChildren<BasePopupGUI>() is [.., var popup])
        {
            game.Click(popup, popup is CheckpointGUI ? "Next" : "close");
            game.SkipInterstitial();
        }
    }

    private void FollowRoute()
    {
        if (routeStart != IslandManager.Ins.firstLand)
        {
            ReadRoute();
        }

        Target.Observe();
        if (legs.Ground is { } ground)
        {
            NoteGround(ground);
            if (ground.GetComponent<DeadWater>() is null)
            {
                Walk();
            }
        }
        else
        {
            Fly();
        }
    }

    private void ReadRoute()
    {
        routeStart = IslandManager.Ins.firstLand;
        (floor, next) = (null, 0);
        route.Clear();
        foreach (Island land in IslandManager.Ins.SceneObject.GetComponentsInChildren<Island>())
        {
            foreach (Transform piece in land.RequireComponent<LandRoute>().MainRoute)
            {
                route.Add(new Foothold(land, piece));
            }
        }
    }

    private void NoteGround(Collider ground)
    {
        isHopping = false;
        legs.HasJumped = false;
        if (next > 0 && route[next - 1].IsBomb)
        {
            // In case the throw has fallen short.
            next--;
        }

        if (floor?.Holds(ground) != true)
        {
            int index = route.FindIndex(foothold => foothold.Holds(ground));
            if (index >= 0)
            {
                StandOn(index);
            }
            else if (floor is null || game.Position.Y < floor.Top.Y - 3f)
            {
                HeadForNearestFoothold();
            }
        }

        if (Target is { IsPlace: true, IsGate: false } && (Target.Top - game.Position).Flat.Length() < 1f && next < route.Count - 1)
        {
            next++;
        }
    }

    private void StandOn(int index)
    {
        if (floor is not null && index < route.IndexOf(floor))
        {
            Setbacks.Add($"from {floor} towards {Target} back to {route[index]}");
            hesitatesUntil = Clock.Time + (dice.NextSingle() * LongestHesitation);
        }

        (floor, next, lastProgressTime) = (route[index], index + 1, Clock.Time);
    }

    private void HeadForNearestFoothold()
    {
        Vector3 position = game.Position;
        float Cost(Foothold foothold) =>
            foothold.IsPlace || foothold.Top.Y > position.Y + 2f
                ? float.MaxValue
                : Vector3.Distance(foothold.NearestTo(position, 0f), position);
        if (floor is not null)
        {
            Setbacks.Add($"from {floor} towards {Target} off the route");
        }

        (floor, next) = (null, route.IndexOf(route.MinBy(Cost)!));
    }

    private void Walk()
    {
        Vector3 position = game.Position;
        Vector3 landing = Target.NearestTo(position, LandingInset);
        if (Clock.Time < hesitatesUntil)
        {
            return;
        }

        if (Target.IsPlace || (Target.IsThere && !Target.Travels && floor?.Travels != true && legs.CanWalkTo(landing)))
        {
            Approach(landing);
            return;
        }

        Vector3 takeOff = TakeOffPoint(TakeOffInset);
        float limit = Target.Travels || floor?.Travels == true ? ShareOfReachWhenMoving : LargestShareOfReach;
        bool canReach = Target.IsThere && ShareOfReach() <= limit;

        // Off the edge is the surest jump across a gap, but a ledge that is close is jumped at from a step away.
        bool isClose = (Target.NearestTo(position, 0f) - position).Flat.Length() < 1.6f;
        if (canReach && (isClose || (takeOff - position).Flat.Length() < ArrivalRange))
        {
            legs.Jump();
            legs.SteerTo(landing);
        }
        else
        {
            Approach(canReach || floor?.Travels != true ? takeOff : TakeOffPoint(LandingInset));
        }
    }

    private void Approach(Vector3 point) => isHopping = legs.WalkTo(point, Target);

    private void Fly()
    {
        Vector3 position = game.Position;
        if (isHopping && floor is not null)
        {
            legs.SteerTo(Target.IsPlace ? Target.Top : TakeOffPoint(LandingInset));
            return;
        }

        if (Target is { IsBomb: true, IsThere: false })
        {
            next++;
        }

        Vector3 edge = Target.NearestTo(position, 0f);
        bool isBelow = position.Y < edge.Y;
        bool isRising = game.Player.LastVelocity.Y > 0f;
        float gap = (edge - position).Flat.Length();
        if (isBelow && !isRising && gap > ArrivalRange && !Target.IsPlace && !legs.HasJumped && !legs.IsGroundNear)
        {
            // A player who was thrown, or walked off an edge, still has a jump.
            legs.Jump();
        }

        bool wouldHitUnderside = isBelow && isRising && gap < 0.7f;
        if (!wouldHitUnderside)
        {
            legs.SteerTo(Target.NearestTo(position, LandingInset));
        }
    }

    private Vector3 TakeOffPoint(float inset)
    {
        Vector3 point = game.Position;
        for (int i = 0; i < 3 && floor is not null; i++)
        {
            point = floor.NearestTo(Target.NearestTo(point, inset), inset);
        }

        return floor is null ? Target.NearestTo(point, 0f) : point;
    }

    /// <summary>From edge to edge, to where the target will be on landing.</summary>
    private float ShareOfReach()
    {
        Vector3 from = TakeOffPoint(0f);
        Vector3 to = Target.NearestTo(from, 0f);
        Vector3 later = to + (Target.Velocity * JumpArc.SecondsTo(to.Y - from.Y));
        return MathF.Max(JumpArc.ShareOfReach(from, to), JumpArc.ShareOfReach(from, later));
    }
}
