using DARovozirev;

/// <summary>Range tests that include both bounds, sizes and turning directions.</summary>
public static class NumberExtension
{
    private const double BytesPerMegabyte = 1024 * 1024;
    private const float HalfTurn = 180f;
    private const float FullTurn = 360f;

    public static bool InRange<T>(this T value, T min, T max) where T : INumber<T> => min <= value && value <= max;

    public static bool InRange(this int value, Pair<int> range) => value.InRange(range.First, range.Second);

    /// <summary>The size in megabytes, rounded up.</summary>
    public static int GetMbSize(this long bytes) => (int)Math.Ceiling(bytes / BytesPerMegabyte);

    /// <summary>The short way from one angle to the other: 1 upwards, -1 downwards, 0 when there is no way to go.</summary>
    public static float CompareAngle(this float source, float other)
    {
        float turn = other - source;
        if (turn < -HalfTurn)
        {
            turn += FullTurn;
        }

        if (turn > HalfTurn)
        {
            turn -= FullTurn;
        }

        return turn == 0f ? 0f : MathF.CopySign(1f, turn);
    }
}
