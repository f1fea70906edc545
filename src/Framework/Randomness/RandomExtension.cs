namespace DARovozirev;

/// <summary>A biased coin, and draws from ranges that include both their ends.</summary>
public static class RandomExtension
{
    private const float SmallestChance = 0.0001f;

    public static bool Bool(float ratio) => Rng.Value < Math.Clamp(ratio, SmallestChance, 1f);

    public static float Random(this Pair<float> value) => Rng.Range(value.First, value.Second);

    public static int Random(this Pair<int> value) => Rng.Range(value.First, value.Second + 1);
}
