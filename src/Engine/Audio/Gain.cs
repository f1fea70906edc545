namespace Brellum.Engine;

/// <summary>Factors on the amplitude of a sound. A pair holds the left in X and the right in Y.</summary>
internal static class Gain
{
    /// <summary>Nothing at or below this can be heard.</summary>
    public const float Inaudible = 1e-4f;

    public static float FromDecibels(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>Places a sound from -1 (left) to 1 (right) at even power. The middle leaves both sides at 1.</summary>
    public static Vector2 Panned(float pan)
    {
        pan = Math.Clamp(pan, -1f, 1f);
        return Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan));
    }
}
