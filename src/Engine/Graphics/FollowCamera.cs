namespace Brellum.Engine;

/// <summary>A virtual camera: it keeps the main camera behind a pivot, looking the way that the pivot does.</summary>
public sealed class FollowCamera : Component
{
    /// <summary>A pivot that moves farther than this in one frame, and faster than anything falls, was teleported.</summary>
    private const float TeleportDistance = 3f;
    private const float TeleportSpeed = 120f;
    private const float WidestPortraitView = 88f;

    /// <summary>Room for the corners of the near plane at the widest view, yet slimmer than a character against a wall.</summary>
    private const float Clearance = 0.37f;

    private Vector3? lastPivot;
    private float lag;
    private float reach;

    [Authored] public Transform? Target { get; set; }

    /// <summary>The lens: the vertical angle in a window that is at least as wide as high.</summary>
    [Authored] public float FieldOfView { get; set; } = 60f;

    [Authored] public float Distance { get; set; } = 7f;

    /// <summary>Raises the camera without turning it, so that it sees over the head of what it follows.</summary>
    [Authored] public float Lift { get; set; }

    /// <summary>The seconds that the camera takes to follow a rise or a fall.</summary>
    [Authored] public float VerticalLagTime { get; set; } = 0.16f;

    /// <summary>The farthest that the camera trails above or below the pivot.</summary>
    [Authored] public float MaxVerticalLag { get; set; } = 1.5f;

    /// <summary>The seconds that the camera takes to back out again once nothing is in its way.</summary>
    [Authored] public float ReturnTime { get; set; } = 0.35f;

    protected override void OnEnable() => lastPivot = null;

    protected override void OnLateFrame()
    {
        if (Target is not { IsAlive: true } || Camera.Main is not { } camera)
        {
            return;
        }

        Vector3 pivot = Target.DrawMatrix.Translation;
        Quaternion rotation = Target.Rotation;
        if (lastPivot is { } last && Vector3.Distance(last, pivot) < MathF.Max(TeleportDistance, TeleportSpeed * Clock.DeltaTime))
        {
            Trail(pivot.Y - last.Y);
            reach = float.Lerp(Distance, reach, MathF.Exp(-Clock.RealDeltaTime / ReturnTime));
        }
        else
        {
            lag = 0f;
            reach = Distance;
        }

        lastPivot = pivot;

        // The lag eases into its limit, so that a long fall has no moment at which the camera is jerked along.
        Vector3 trail = Vector3.Up * (MaxVerticalLag > 0f ? MaxVerticalLag * MathF.Tanh(lag / MaxVerticalLag) : 0f);
        Vector3 arm = (rotation * Vector3.Back * Distance) + (Vector3.Up * Lift) + trail;

        // A sphere misses a wall that it touches from the start, so a thin one is cast as well.
        reach = MathF.Min(reach, Distance * MathF.Min(FreeShare(pivot, arm, Clearance), FreeShare(pivot, arm, Clearance / 4f)));
        camera.Transform.Position = pivot + (arm * (reach / Distance));
        camera.Transform.Rotation = rotation;
        camera.FieldOfView = FitToWindow(camera.Aspect);
    }

    private static float FreeShare(Vector3 pivot, Vector3 arm, float radius) =>
        Physics.CastSphere(pivot, radius, arm, arm.Length(), LayerMask.Default, out CastHit obstacle)
            ? obstacle.Distance / arm.Length()
            : 1f;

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
