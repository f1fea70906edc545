namespace Brellum.Engine;

/// <summary>The loudness of a note over time: it rises, sinks to the <c>Sustain</c> level, and fades once it is let go.</summary>
public record struct Envelope(
    [property: Authored] float Attack,
    [property: Authored] float Decay,
    [property: Authored] float Sustain,
    [property: Authored] float Release)
{
    /// <summary>A fall counts as over when it is down to e to the minus this, about 2%.</summary>
    private const float FallSteepness = 4f;

    /// <summary>Sinks from 1 towards 0 as a struck thing does. With no duration it stays at 1.</summary>
    internal static float Fall(float time, float duration) => duration > 0f ? MathF.Exp(-FallSteepness * time / duration) : 1f;

    internal readonly float LevelAt(float time, float heldSeconds)
    {
        float level = time < Attack ? Ease.InOutSine.Evaluate(time / Attack) : float.Lerp(Sustain, 1f, Fall(time - Attack, Decay));
        float left = 1f - Maths.Clamp01((time - heldSeconds) / Release);
        return level * left * left;
    }
}
