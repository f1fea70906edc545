namespace Brellum.Engine;

/// <summary>The scalar maths that <see cref="MathF"/> lacks.</summary>
public static class Maths
{
    public const float RadiansPerDegree = MathF.PI / 180f;
    public const float DegreesPerRadian = 180f / MathF.PI;

    /// <summary>A vector no longer than this has no direction.</summary>
    public const float TinyLength = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Where <paramref name="value"/> lies between the two bounds, from 0 to 1.</summary>
    public static float Fraction(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + (MathF.Sign(target - current) * maxStep);

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Wrap(float value, float length)
    {
        float wrapped = value - (MathF.Floor(value / length) * length);
        return wrapped >= length ? 0f : wrapped;
    }
}
