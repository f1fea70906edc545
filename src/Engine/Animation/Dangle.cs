namespace Brellum.Engine;

/// <summary>
/// A tail, an ear or a scarf under an <see cref="AnimationController"/>: trails behind its body's motion and springs back.
/// </summary>
public sealed class Dangle : Component
{
    /// <summary>Longer frames are cut to this, which keeps the spring stable.</summary>
    private const float LongestStep = 1f / 30f;
    private const float Damping = 7f;
    private const float FlutterRate = 17f;

    /// <summary>Where the loose end is at rest, in the joint's own space.</summary>
    [Authored] private Vector3 tip = Vector3.Down;

    /// <summary>How far each unit of speed bends it, as a share of its length.</summary>
    [Authored] private float drag = 0.1f;
    [Authored] private float maxBend = 1f;
    [Authored] private float stiffness = 130f;

    /// <summary>How much it flaps at full bend, as a share of its length.</summary>
    [Authored] private float flutter;

    private Quaternion rest;
    private Vector3? lastTip;
    private Vector3 bend;
    private Vector3 bendVelocity;
    private float flutterPhase;

    internal void Advance(float deltaTime)
    {
        if (deltaTime <= 0f || Transform.Parent is not { } body)
        {
            return;
        }

        Vector3 restTip = rest * tip;
        var worldTip = Vector3.Transform(Transform.LocalPosition + restTip, body.DrawMatrix);
        Vector3 pull = body.ToLocalDirection((lastTip ?? worldTip) - worldTip) * (drag / deltaTime);
        lastTip = worldTip;
        pull = Vector3.Zero.MovedTowards(pull, maxBend);

        float step = MathF.Min(deltaTime, LongestStep);
        bendVelocity += (((pull - bend) * stiffness) - (bendVelocity * Damping)) * step;
        bend += bendVelocity * step;
        flutterPhase = (flutterPhase + (FlutterRate * step)) % MathF.Tau;

        Vector3 flap = Vector3.Right * (MathF.Sin(flutterPhase) * flutter * bend.Length() / maxBend);
        Vector3 direction = restTip.Normalized;

        // Only the sideways part of the bend turns the joint, so that a pull along it never folds it over.
        Vector3 axis = Vector3.Cross(direction, bend + flap);
        Transform.LocalRotation = new Quaternion(axis / 2f, 1f) * rest;
    }

    protected override void OnCreate() => rest = Transform.LocalRotation;

    protected override void OnEnable() => lastTip = null;
}
