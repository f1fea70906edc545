namespace Brellum.Harness;

/// <summary>The shipped player's standing jump, worked out step by step.</summary>
internal static class JumpArc
{
    public const float RunSpeed = 7f;

    private const float JumpForce = 5.5f;
    private const float Gravity = 20f;
    private const float ImpulseLeftPerStep = 0.9f;

    /// <summary>Seconds until the jump comes down to this height above its start; 0 if it never gets there.</summary>
    public static float SecondsTo(float rise)
    {
        float seconds = 0f;
        (float height, float speed, float impulse) = (0f, JumpForce, 2f * JumpForce);
        for (int step = 1; speed + impulse > 0f || height >= rise; step++)
        {
            height += (speed + impulse) * Clock.Step;
            (speed, impulse) = (speed - (Gravity * Clock.Step), impulse * ImpulseLeftPerStep);
            seconds = height >= rise ? step * Clock.Step : seconds;
        }

        return seconds;
    }

    /// <summary>How much of the player's reach a jump from one edge to the other takes.</summary>
    public static float ShareOfReach(Vector3 from, Vector3 to) =>
        SecondsTo(to.Y - from.Y) is var seconds and > 0f ? (to - from).Flat.Length() / (RunSpeed * seconds) : float.PositiveInfinity;
}
