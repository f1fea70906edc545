namespace Brellum.Engine;

/// <summary>Plane geometry for profiles and outlines, which run anticlockwise.</summary>
internal static class Outlines
{
    /// <summary>Edges whose normals are closer than this cosine are shaded as one curve.</summary>
    private const float SmoothCosine = 0.72f;

    /// <summary>The point on the unit circle after so many whole turns.</summary>
    public static Vector2 Around(float turns) => new(float.CosPi(2f * turns), float.SinPi(2f * turns));

    public static Vector2 NormalOf(Vector2 from, Vector2 to) => new Vector2(to.Y - from.Y, from.X - to.X).Normalized;

    /// <summary>The normal that an edge has at a corner: shared with its neighbour, unless the corner is sharp.</summary>
    public static Vector2 Soften(Vector2 own, Vector2 neighbour) =>
        Vector2.Dot(own, neighbour) > SmoothCosine ? (own + neighbour).Normalized : own;

    /// <summary>The points stretched to fill a rectangle around the origin.</summary>
    public static Vector2[] Fit(Vector2[] points, Vector2 size)
    {
        var low = new Vector2(float.MaxValue);
        Vector2 high = -low;
        foreach (Vector2 point in points)
        {
            low = Vector2.Min(low, point);
            high = Vector2.Max(high, point);
        }

        Vector2 scale = size / Vector2.Max(high - low, new Vector2(Maths.TinyLength));
        return Array.ConvertAll(points, point => (point - ((low + high) / 2f)) * scale);
    }

    /// <summary>How many strips round an edge at a level of detail; 0 leaves it sharp.</summary>
    public static int BevelSteps(SolidForm form, int level)
    {
        const float BoldShare = 0.14f;
        Vector3 size = form.Size;
        float middleSide = MathF.Max(MathF.Min(size.X, size.Y), MathF.Min(MathF.Max(size.X, size.Y), size.Z));
        ReadOnlySpan<int> steps = form.Bevel > BoldShare * middleSide ? [3, 2, 1, 0] : [1, 1, 0, 0];
        return form.Bevel > 0f ? steps[level] : 0;
    }
}
