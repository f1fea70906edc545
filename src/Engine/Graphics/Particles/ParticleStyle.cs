namespace Brellum.Engine;

/// <summary>How particles are born, move and look. A pair of numbers is a range from which each particle draws its own.</summary>
public sealed class ParticleStyle : DataAsset
{
    [Authored] private EmitterShape shape;

    /// <summary>The full size of the shape along each of the emitter's axes.</summary>
    [Authored] private Vector3 extent;
    [Authored] private Vector2 life = Vector2.One;
    [Authored] private Vector2 size = new(0.3f);

    /// <summary>The velocity that all start with, along the emitter's axes.</summary>
    [Authored] private Vector3 velocity;

    /// <summary>The speed away from the middle of the shape.</summary>
    [Authored] private Vector2 outward;

    /// <summary>The greatest speed added in a random direction.</summary>
    [Authored] private float scatter;

    /// <summary>The fastest turn either way, in degrees a second. Particles that do not spin stay upright.</summary>
    [Authored] private float spin;
    [Authored] private Color[] colors = [Color.White];
    [Authored] private float[] sizeOverLife = [1f];
    [Authored] private float[] alphaOverLife = [1f];

    /// <summary>Multiplied with the particle's own colour.</summary>
    [Authored] private Color[] tintOverLife = [Color.White];

    [Authored] public ParticleLook Look { get; private set; }

    /// <summary>The length of a streak over its width.</summary>
    [Authored] public float Stretch { get; private set; } = 1f;

    [Authored] public float Gravity { get; private set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    [Authored] public float Drag { get; private set; }

    internal float LongestLife => life.Y;

    internal float Radius => extent.Length() / 2f;

    public float SizeOf(in Particle particle) => particle.Size * Sample(sizeOverLife, particle.Age);

    public Color ColorOf(in Particle particle)
    {
        (int from, int to, float amount) = Locate(tintOverLife.Length, particle.Age);
        Color color = particle.Color * Color.Lerp(tintOverLife[from], tintOverLife[to], amount);
        return color with { A = color.A * Sample(alphaOverLife, particle.Age) };
    }

    /// <summary>A newborn particle in the emitter's own space.</summary>
    internal Particle Create(Random dice)
    {
        Vector3 place = shape switch
        {
            EmitterShape.Box => InBox(dice),
            EmitterShape.Ring => InBall(dice).Flat.Normalized,
            _ => InBall(dice),
        };

        return new Particle
        {
            Position = place * extent / 2f,
            Velocity = velocity + (place.Normalized * Within(outward, dice)) + (InBall(dice) * scatter),
            Color = colors[dice.Next(colors.Length)],
            Size = Within(size, dice),
            Angle = spin == 0f ? 0f : dice.NextSingle() * MathF.Tau,
            Spin = Within(new Vector2(-spin, spin), dice) * Maths.RadiansPerDegree,
            AgePerSecond = 1f / Within(life, dice),
        };
    }

    protected internal override void OnLoaded()
    {
        if (life.X <= 0f || life.Y < life.X)
        {
            throw new InvalidDataException("A particle's life is a range above 0, the shorter time first.");
        }

        if (colors.Length == 0 || sizeOverLife.Length == 0 || alphaOverLife.Length == 0 || tintOverLife.Length == 0)
        {
            throw new InvalidDataException("The colours and the curves over a particle's life need at least one value each.");
        }
    }

    private static float Within(Vector2 range, Random dice) => float.Lerp(range.X, range.Y, dice.NextSingle());

    private static Vector3 InBox(Random dice) => (new Vector3(dice.NextSingle(), dice.NextSingle(), dice.NextSingle()) * 2f) - Vector3.One;

    private static Vector3 InBall(Random dice)
    {
        Vector3 point;
        do
        {
            point = InBox(dice);
        }
        while (point.LengthSquared() > 1f);
        return point;
    }

    private static float Sample(float[] curve, float age)
    {
        (int from, int to, float amount) = Locate(curve.Length, age);
        return float.Lerp(curve[from], curve[to], amount);
    }

    private static (int From, int To, float Amount) Locate(int keyCount, float age)
    {
        float place = age * (keyCount - 1);
        int from = (int)place;
        return (from, Math.Min(from + 1, keyCount - 1), place - from);
    }
}
