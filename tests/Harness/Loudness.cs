namespace Brellum.Harness;

/// <summary>Measures stereo samples.</summary>
public static class Loudness
{
    public static float Peak(ReadOnlySpan<Vector2> frames)
    {
        Vector2 peak = default;
        foreach (Vector2 frame in frames)
        {
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        }

        return MathF.Max(peak.X, peak.Y);
    }

    /// <summary>The mean power, in decibels below full scale.</summary>
    public static double Decibels(ReadOnlySpan<Vector2> frames)
    {
        double power = 0;
        foreach (Vector2 frame in frames)
        {
            power += frame.LengthSquared() / 2;
        }

        return 10 * Math.Log10(power / frames.Length);
    }

    /// <summary>The largest change from one sample to the next. A click is one far larger than those around it.</summary>
    public static float LargestStep(ReadOnlySpan<Vector2> frames)
    {
        float largest = 0f;
        for (int i = 1; i < frames.Length; i++)
        {
            largest = MathF.Max(largest, Vector2.Distance(frames[i], frames[i - 1]));
        }

        return largest;
    }
}
