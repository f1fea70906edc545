namespace Brellum.Harness;

/// <summary>The autopilot's hands on the gamepad: gets the player to a nearby point, round or over what is in the way.</summary>
internal sealed class Legs(TestGame game)
{
    private const float StopRange = 0.15f;
    private const float ShinHeight = 0.8f;

    /// <summary>Less than the player's, or a cast from against a wall would start inside it and find no way round.</summary>
    private const float BodyRadius = 0.36f;
    private const float LookAhead = 1.2f;
    private const float HighestStep = 0.55f;
    private const float ProbeSpacing = 0.3f;
    private const float ArmAlarmRange = 1.2f;

    private readonly Mover mover = game.Player.RequireComponent<Mover>();

    /// <summary>What the player stands on, if anything.</summary>
    public Collider? Ground =>
        game.Player.IsGrounded && !(game.Player.IsJumping && game.Player.LastVelocity.Y > 1f) ? mover.GetGroundCollider() : null;

    public bool IsGroundNear =>
        Physics.CastSphere(game.Position + (Vector3.Up * ShinHeight), 0.3f, Vector3.Down, 2f * ShinHeight, LayerMask.Default, out _);

    /// <summary>Since last standing on something.</summary>
    public bool HasJumped { get; set; }

    public void Rest()
    {
        game.Host.Input.LeftStick = Vector2.Zero;
        game.Release(Control.PadSouth);
    }

    public void Jump()
    {
        game.Hold(Control.PadSouth);
        HasJumped = true;
    }

    public bool CanWalkTo(Vector3 point)
    {
        Vector3 probe = game.Position;
        while ((point - probe).Flat.Length() > StopRange)
        {
            probe = probe.MovedTowards(point with { Y = probe.Y }, ProbeSpacing);
            if (!Physics.CastRay(probe + (Vector3.Up * HighestStep), Vector3.Down, 2f * HighestStep, LayerMask.Default, out CastHit hit))
            {
                return false;
            }

            probe = hit.Point;
        }

        return MathF.Abs(probe.Y - point.Y) < HighestStep;
    }

    /// <summary>Walks on, and tells whether it has hopped over something.</summary>
    public bool WalkTo(Vector3 point, Foothold target)
    {
        Vector3 shins = game.Position + (Vector3.Up * ShinHeight);
        Vector3 toPoint = (point - game.Position).Flat;
        Vector3 heading = toPoint.Normalized;
        if (IsArmNear(shins))
        {
            Jump();
            SteerTo(point);
            return true;
        }

        float reach = MathF.Min(LookAhead, toPoint.Length());
        if (Physics.CastSphere(shins, BodyRadius, heading, reach, LayerMask.Default, out CastHit hit)
            && hit.Normal.Y < 0.7f
            && !target.Holds(hit.Collider))
        {
            if (hit.Collider.GetComponentInParents<RotatingObject>() is not null)
            {
                return false;
            }

            Vector3 along = Vector3.Cross(Vector3.Up, hit.Normal).Normalized;
            point = game.Position + (Vector3.Dot(along, heading) < -0.01f ? -along : along);
        }

        SteerTo(point);
        return false;
    }

    public void SteerTo(Vector3 point)
    {
        Vector3 toPoint = (point - game.Position).Flat;
        if (toPoint.Length() < MathF.Max(StopRange, JumpArc.RunSpeed * Clock.DeltaTime))
        {
            return;
        }

        // Leans into whatever wind or current has added to the last step, as far as that is across the way.
        Vector3 heading = toPoint.Normalized;
        Vector3 drift = (mover.RequireComponent<Body>().Velocity - game.Player.LastVelocity).Flat / JumpArc.RunSpeed;
        Vector3 across = drift - (heading * Vector3.Dot(drift, heading));
        Vector3 lean = (heading * MathF.Sqrt(MathF.Max(1f - across.LengthSquared(), 0.1f))) - across;
        Vector3 stick = Quaternion.FromEuler(0f, -Camera.Main!.Transform.EulerAngles.Y, 0f) * lean;
        game.Host.Input.LeftStick = new Vector2(stick.X, stick.Z);
    }

    private static bool IsArmNear(Vector3 shins)
    {
        const int Directions = 8;
        for (int i = 0; i < Directions; i++)
        {
            Vector3 direction = Quaternion.FromEuler(0f, i * 360f / Directions, 0f) * Vector3.Forward;
            if (Physics.CastRay(shins, direction, ArmAlarmRange + BodyRadius, LayerMask.Default, out CastHit hit)
                && hit.Collider.GetComponentInParents<Swiper>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
