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

    /// <summary>Degrees of a detour that count as none.</summary>
    private const float NoTurn = 0.01f;

    /// <summary>A detour turns no steeper than this, short of straight down, where the way that the camera faces, which the
    /// player walks by, would be lost.</summary>
    private const float SteepestDetour = 85f;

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

    /// <summary>The detour that the camera is easing towards, and the one that it has reached.</summary>
    private Vector2 detour;
    private Vector2 turn;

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
            detour = turn = Vector2.Zero;
        }

        lastPivot = pivot;

        // The lag eases into its limit, so that a long fall has no moment at which the camera is jerked along.
        Vector3 trail = Vector3.Up * (MaxVerticalLag > 0f ? MaxVerticalLag * MathF.Tanh(lag / MaxVerticalLag) : 0f);
        float straight = ReachOf(pivot, aim, Vector2.Zero, trail);
        detour = ChooseDetour(pivot, aim, trail, straight);

        // A teleport snaps, so a camera that arrives against a wall starts clear of it rather than glide out of the head.
        turn = hasJumped ? detour : Vector2.Lerp(detour, turn, MathF.Exp(-Clock.RealDeltaTime / DetourTime));
        turn = Vector2.Distance(turn, detour) < NoTurn ? detour : turn;
        Quaternion rotation = Look(aim, turn);
        Vector3 arm = Arm(rotation, trail);
        reach = MathF.Min(reach, turn == Vector2.Zero ? straight : ReachOf(pivot, aim, turn, trail));
        camera.Transform.Position = pivot + (arm * (reach / Distance));
        camera.Transform.Rotation = rotation;
        camera.FieldOfView = FitToWindow(camera.Aspect);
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
    /// <remarks>Only a blocked camera looks for a way round, so that free play costs no more casts.</remarks>
    private Vector2 ChooseDetour(Vector3 pivot, Vector2 aim, Vector3 trail, float straight)
    {
        if (straight >= NearestView * (detour == Vector2.Zero ? 1f : Hysteresis))
        {
            return Vector2.Zero;
        }

        if (detour != Vector2.Zero && RoughReachOf(pivot, aim, detour, trail) >= NearestView)
        {
            return detour;
        }

        // The side that the camera has already swung to is tried first, so that it does not swing back and forth.
        float side = detour.Y < 0f ? -1f : 1f;
        Vector2 best = Vector2.Zero;
        float bestReach = straight;
        bool topTried = false;
        foreach (Vector2 way in Detours)
        {
            // A look up is the player's own choice, which rising or sinking would undo; only swinging aside keeps it.
            bool isRise = way is { X: > 0f, Y: 0f };
            if ((isRise && topTried) || (way.X != 0f && aim.X < 0f))
            {
                continue;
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

                if (open > bestReach)
                {
                    (best, bestReach) = (candidate, open);
                }
            }
        }

        return best;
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
