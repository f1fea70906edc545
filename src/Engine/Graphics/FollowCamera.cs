namespace Brellum.Engine;

/// <summary>A virtual camera: it keeps the main camera behind a pivot, looking the way that the pivot does.</summary>
/// <remarks>Where something stands in the way, it comes in front of it; where that would bring it too close, it rises over the
/// obstacle or swings round it instead.</remarks>
public sealed class FollowCamera : Component
{
    /// <summary>A pivot that moves farther than this in one frame, and faster than anything falls, was teleported.</summary>
    private const float TeleportDistance = 3f;
    private const float TeleportSpeed = 120f;
    private const float WidestPortraitView = 88f;

    /// <summary>Room for the corners of the near plane at the widest view, yet slimmer than a character against a wall.</summary>
    private const float Clearance = 0.37f;

    /// <summary>A detour is given up only once the way straight back is this much more open than it has to be, or the camera
    /// would swing to and fro at the edge.</summary>
    private const float Hysteresis = 1.25f;

    /// <summary>A glide that comes this close to its place has ended.</summary>
    private const float Settled = 0.01f;

    /// <summary>How deep into a solid the line of sight of a gliding camera may run and count as grazing its edge.</summary>
    private const float Graze = 0.5f;

    /// <summary>The fastest that the camera glides from one place to another, in units a second.</summary>
    private const float GlideSpeed = 24f;

    /// <summary>A detour rises no further than straight over the head, where the camera still faces the way that the pivot
    /// does, which the player walks by.</summary>
    private const float SteepestDetour = 90f;

    /// <summary>Ways round an obstacle, as turns of pitch and yaw: rising over it, then sinking below what hangs overhead, and
    /// only then swinging aside, which turns the way that the keys walk.</summary>
    private static readonly Vector2[] Detours =
    [
        new(15f, 0f), new(30f, 0f), new(45f, 0f), new(60f, 0f), new(75f, 0f), new(90f, 0f), new(-20f, 0f), new(-40f, 0f),
        new(0f, 50f), new(0f, 90f), new(35f, 90f), new(0f, 130f), new(35f, 150f),
    ];

    private Vector3? lastPivot;
    private float lag;
    private float reach;

    /// <summary>The way round that the camera heads for, and whether it was taken short of the nearest view.</summary>
    private Vector2 detour;
    private bool isShortDetour;

    /// <summary>Where the camera is, and the turn of its look: while it glides from one place to another they lag behind the
    /// way round.</summary>
    private Vector3 eye;
    private Vector2 turn;
    private Vector2 lastAim;
    private bool isGliding;

    [Authored] public Transform? Target { get; set; }

    /// <summary>The lens: the vertical angle in a window that is at least as wide as high.</summary>
    [Authored] public float FieldOfView { get; set; } = 60f;

    [Authored] public float Distance { get; set; } = 7f;

    /// <summary>Raises the camera without turning it, so that it sees over the head of what it follows.</summary>
    [Authored] public float Lift { get; set; }

    /// <summary>Degrees that the camera looks further down than the pivot when the pivot is level. It gives way towards a
    /// look straight up or down, so that the pivot's whole range is still reached.</summary>
    [Authored] public float Tilt { get; set; }

    /// <summary>A camera that would come nearer the pivot than this takes another way round, if there is one.</summary>
    [Authored] public float NearestView { get; set; } = 3f;

    /// <summary>Where no way round keeps the nearest view, the gentlest rise or sink that keeps this much is taken before
    /// swinging aside.</summary>
    [Authored] public float ShortestView { get; set; } = 1.8f;

    /// <summary>The seconds that the camera takes to follow a rise or a fall.</summary>
    [Authored] public float VerticalLagTime { get; set; } = 0.16f;

    /// <summary>The farthest that the camera trails above or below the pivot.</summary>
    [Authored] public float MaxVerticalLag { get; set; } = 1.5f;

    /// <summary>The seconds that the camera takes to back out again once nothing is in its way.</summary>
    [Authored] public float ReturnTime { get; set; } = 0.35f;

    /// <summary>The seconds that the camera takes to swing onto another way round an obstacle.</summary>
    [Authored] public float DetourTime { get; set; } = 0.3f;

    /// <summary>Pitch and yaw in degrees that a pivot which turns this way gives the camera, before any detour.</summary>
    public Vector2 AimOf(Quaternion pivot)
    {
        // The pivot never rolls, so its right stays level and keeps the yaw even when it looks straight down.
        Vector3 forward = pivot * Vector3.Forward;
        Vector3 right = pivot * Vector3.Right;
        float pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * Maths.DegreesPerRadian;
        float yaw = MathF.Atan2(-right.Z, right.X) * Maths.DegreesPerRadian;
        return new Vector2(pitch + (Tilt * (1f - (MathF.Abs(pitch) / 90f))), yaw);
    }

    protected override void OnEnable() => lastPivot = null;

    protected override void OnLateFrame()
    {
        if (Target is not { IsAlive: true } || Camera.Main is not { } camera)
        {
            return;
        }

        Vector3 pivot = Target.DrawMatrix.Translation;
        Vector2 aim = AimOf(Target.Rotation);
        Vector3 last = lastPivot ?? pivot;
        bool hasJumped = lastPivot is null || Vector3.Distance(last, pivot) >= MathF.Max(TeleportDistance, TeleportSpeed * Clock.DeltaTime);
        if (!hasJumped)
        {
            Trail(pivot.Y - last.Y);
            reach = float.Lerp(Distance, reach, MathF.Exp(-Clock.RealDeltaTime / ReturnTime));
        }
        else
        {
            lag = 0f;
            reach = Distance;
            detour = Vector2.Zero;
            isGliding = false;
        }

        lastPivot = pivot;

        // The lag eases into its limit, so that a long fall has no moment at which the camera is jerked along.
        Vector3 trail = Vector3.Up * (MaxVerticalLag > 0f ? MaxVerticalLag * MathF.Tanh(lag / MaxVerticalLag) : 0f);
        float straight = ReachOf(pivot, aim, Vector2.Zero, trail);
        Vector2 previous = detour;
        detour = ChooseDetour(pivot, aim, trail, straight);
        reach = MathF.Min(reach, straight);
        float goalReach = detour == Vector2.Zero ? reach : ReachOf(pivot, aim, detour, trail);
        Vector3 goal = pivot + (Arm(Look(aim, detour), trail) * (goalReach / Distance));

        // A teleport snaps, so a camera that arrives against a wall starts clear of it rather than glide out of the head.
        isGliding = !hasJumped && (isGliding || detour != previous);
        if (isGliding)
        {
            Glide(pivot, last, aim, goal);
        }
        else
        {
            (eye, turn) = (goal, detour);
        }

        lastAim = aim;
        camera.Transform.Position = eye;
        camera.Transform.Rotation = Look(aim, turn);
        camera.FieldOfView = FitToWindow(camera.Aspect);
    }

    /// <summary>Moves the camera in a straight line to the place that it heads for, rather than round the pivot, so that it
    /// never sweeps through what stands beside the player; no faster than a glide, so that it never jumps.</summary>
    /// <remarks>The camera is carried along with the pivot, but not into what it meets on the way, for a place that was clear
    /// when the camera set off is blocked once the player has backed further in.</remarks>
    private void Glide(Vector3 pivot, Vector3 last, Vector2 aim, Vector3 goal)
    {
        Vector3 carried = pivot + (Quaternion.FromEuler(0f, aim.Y - lastAim.Y, 0f) * (eye - last));
        Vector3 carry = carried - eye;
        eye = carry.Length() > 0f && Physics.CastSphere(eye, Clearance / 2f, carry, carry.Length(), LayerMask.Default, out CastHit stop)
            ? eye + (carry.Normalized * stop.Distance)
            : carried;

        float longest = GlideSpeed * Clock.RealDeltaTime;
        float share = 1f - MathF.Exp(-Clock.RealDeltaTime / DetourTime);
        float way = Vector3.Distance(eye, goal) * share;
        share *= way > longest ? longest / way : 1f;
        eye = Vector3.Lerp(eye, goal, share);
        turn = Vector2.Lerp(turn, detour, share);
        isGliding = Vector3.Distance(eye, goal) >= Settled;

        // Only the line of sight holds a gliding camera back: the place that it left may have been clear a moment ago, and
        // pulling it in at once would jump it, maybe into the head. So a camera whose line only grazes an edge, or that has a
        // clear way on to its place, glides on, and what stands before the player fades until it is past; one that is behind
        // a solid comes in front of it: as fast as it glides and no faster while the solid fades, unless the place in front is
        // at the head, where only a wall right behind it can have hidden it and there is nothing to glide past.
        Vector3 offset = eye - pivot;
        float seen = FreeShare(pivot, offset, Clearance / 4f);
        bool isJump = (1f - seen) * offset.Length() > longest || seen * offset.Length() < ShortestView;
        bool isPassing = seen < 1f && isJump
            && ((1f - seen - FreeShare(eye, -offset, Clearance / 4f)) * offset.Length() < Graze || FreeShare(eye, goal - eye, Clearance / 4f) >= 1f);
        Vector3 inFront = pivot + (offset * seen);
        float pull = Vector3.Distance(eye, inFront);
        bool isWall = seen * offset.Length() < 2f * Clearance;
        eye = isPassing || pull == 0f ? eye : Vector3.Lerp(eye, inFront, isWall ? 1f : MathF.Min(1f, longest / pull));
    }

    private static Quaternion Look(Vector2 aim, Vector2 detour) => Quaternion.FromEuler(
        Math.Clamp(aim.X + detour.X, MathF.Min(aim.X, -SteepestDetour), MathF.Max(aim.X, SteepestDetour)),
        aim.Y + detour.Y,
        0f);

    private static float FreeShare(Vector3 pivot, Vector3 arm, float radius) =>
        Physics.CastSphere(pivot, radius, arm, arm.Length(), LayerMask.Default, out CastHit obstacle)
            ? obstacle.Distance / arm.Length()
            : 1f;

    private Vector3 Arm(Quaternion rotation, Vector3 trail) => (rotation * Vector3.Back * Distance) + (Vector3.Up * Lift) + trail;

    /// <summary>How far back along the arm the camera may go: a sphere misses a wall that it touches from the start, so a
    /// thin one is cast as well.</summary>
    private float ReachOf(Vector3 pivot, Vector2 aim, Vector2 detour, Vector3 trail)
    {
        Vector3 arm = Arm(Look(aim, detour), trail);
        return Distance * MathF.Min(FreeShare(pivot, arm, Clearance), FreeShare(pivot, arm, Clearance / 4f));
    }

    /// <summary>The thick cast alone, which is enough to compare the ways round.</summary>
    private float RoughReachOf(Vector3 pivot, Vector2 aim, Vector2 detour, Vector3 trail) =>
        Distance * FreeShare(pivot, Arm(Look(aim, detour), trail), Clearance);

    /// <summary>None while the way straight back is open enough; otherwise the gentlest way that is, or the most open one.</summary>
    /// <remarks>Only a blocked camera looks for a way round, so that free play costs no more casts. A way round is held while
    /// it stays as open as it was when taken, so that the camera does not swing to and fro.</remarks>
    private Vector2 ChooseDetour(Vector3 pivot, Vector2 aim, Vector3 trail, float straight)
    {
        if (straight >= NearestView * (detour == Vector2.Zero ? 1f : Hysteresis))
        {
            return Vector2.Zero;
        }

        if (detour != Vector2.Zero && RoughReachOf(pivot, aim, detour, trail) >= (isShortDetour ? ShortestView : NearestView))
        {
            return detour;
        }

        // The side that the camera has already swung to is tried first, so that it does not swing back and forth.
        float side = detour.Y < 0f ? -1f : 1f;
        Vector2 best = Vector2.Zero;
        float bestReach = straight;
        Vector2? nearer = null;
        bool topTried = false;
        isShortDetour = false;
        foreach (Vector2 way in Detours)
        {
            // A look up is the player's own choice, which rising or sinking would undo; only swinging aside keeps it.
            bool isRise = way is { X: > 0f, Y: 0f };
            if ((isRise && topTried) || (way.X != 0f && aim.X < 0f))
            {
                continue;
            }

            // Coming in closer over or under the obstacle keeps the way that the keys walk, which swinging aside turns.
            if (way.Y != 0f && nearer is { } close)
            {
                isShortDetour = true;
                return close;
            }

            topTried |= isRise && aim.X + way.X >= SteepestDetour;
            for (int i = 0; i < (way.Y == 0f ? 1 : 2); i++)
            {
                Vector2 candidate = way with { Y = way.Y * (i == 0 ? side : -side) };
                float open = RoughReachOf(pivot, aim, candidate, trail);
                if (open >= NearestView)
                {
                    return candidate;
                }

                nearer ??= way.Y == 0f && open >= ShortestView ? candidate : null;
                if (open > bestReach)
                {
                    (best, bestReach) = (candidate, open);
                }
            }
        }

        isShortDetour = nearer is not null || bestReach < NearestView;
        return nearer ?? best;
    }

    /// <summary>Exact for a steady speed, so that the lag is the same at every frame rate.</summary>
    private void Trail(float rise)
    {
        if (Clock.DeltaTime > 0f)
        {
            float steadyLag = -rise / Clock.DeltaTime * VerticalLagTime;
            lag = float.Lerp(steadyLag, lag, MathF.Exp(-Clock.DeltaTime / VerticalLagTime));
        }
    }

    /// <summary>An upright window opens the view, or the player would see nothing to either side.</summary>
    private float FitToWindow(float aspect)
    {
        if (aspect >= 1f)
        {
            return FieldOfView;
        }

        float keepingWidth = 2f * MathF.Atan(MathF.Tan(FieldOfView * Maths.RadiansPerDegree / 2f) / aspect) * Maths.DegreesPerRadian;
        return MathF.Max(FieldOfView, MathF.Min(float.Lerp(FieldOfView, keepingWidth, 0.5f), WidestPortraitView));
    }
}
