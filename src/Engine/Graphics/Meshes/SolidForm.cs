namespace Brellum.Engine;

/// <summary>Everything that decides the meshes of a <see cref="Solid"/>.</summary>
internal readonly record struct SolidForm()
{
    private const float SmallestSize = 0.001f;
    private const int MostSides = 96;

    public SolidShape Shape { get; init; }

    public Vector3 Size { get; init; } = Vector3.One;

    public float Bevel { get; init; }

    public float Taper { get; init; }

    public int Sides { get; init; }

    public float Arc { get; init; } = 360f;

    public int Seed { get; init; }

    public PointList Points { get; init; } = new([]);

    public bool Faceted { get; init; }

    public float OpenTop { get; init; }

    /// <summary>
    /// The form within its limits, and without its size where stretching gives the same mesh, so that more solids share one.
    /// </summary>
    public SolidForm Canonical() => this with
    {
        Size = Bevel > 0f || Shape is SolidShape.Capsule or SolidShape.Torus
            ? Vector3.Max(Vector3.Abs(Size), new Vector3(SmallestSize))
            : Vector3.One,
        Bevel = MathF.Max(Bevel, 0f),
        Taper = Math.Clamp(Taper, -1f, 1f),
        Sides = Sides > 0 ? Math.Clamp(Sides, 3, MostSides) : 0,
        Arc = Math.Clamp(Arc, 1f, 360f),
        OpenTop = Maths.Clamp01(OpenTop),
    };
}
