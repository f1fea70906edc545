namespace Brellum.Engine;

/// <summary>The one generator behind every random choice of the running game.</summary>
public static class Rng
{
    /// <summary>A number from 0 to 1.</summary>
    public static float Value => Host.Current.Random.NextSingle();

    public static Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 point;
            do
            {
                point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            }
            while (point.LengthSquared() > 1f);
            return point;
        }
    }

    /// <summary>A whole number in [lower, upper); equal bounds give that bound.</summary>
    public static int Range(int lower, int upper) => upper <= lower ? lower : Host.Current.Random.Next(lower, upper);

    public static float Range(float lower, float upper) => lower + ((upper - lower) * Value);
}
