namespace Brellum.Engine;

/// <summary>Turns shapes into flat faces.</summary>
public static class ShapeFaces
{
    private const int RoundSides = 16;
    private const int CapRings = 3;

    /// <summary>
    /// Adds the shape's surface as convex polygons in world space, wound so that (b - a) × (c - a) points outwards.
    /// The corners of a round shape lie on its true surface.
    /// </summary>
    public static void AddFacesTo(this ConvexShape shape, List<Vector3[]> faces)
    {
        List<Vector3[]> rings = Rings(shape);
        foreach (Vector3[] ring in rings)
        {
            for (int i = 0; i < ring.Length; i++)
            {
                ring[i] = shape.Center + (shape.Rotation * ring[i]);
            }
        }

        faces.Add(rings[0]);
        for (int level = 1; level < rings.Count; level++)
        {
            (Vector3[] upper, Vector3[] lower) = (rings[level - 1], rings[level]);
            for (int i = 0; i < upper.Length; i++)
            {
                int next = (i + 1) % upper.Length;
                faces.Add([upper[i], lower[i], lower[next], upper[next]]);
            }
        }

        Array.Reverse(rings[^1]);
        faces.Add(rings[^1]);
    }

    /// <summary>The shape's level outlines in its own space, from the top down.</summary>
    private static List<Vector3[]> Rings(ConvexShape shape)
    {
        Vector3 half = shape.HalfSize;
        if (shape.IsCylinder)
        {
            return [Circle(half.X, half.Y), Circle(half.X, -half.Y)];
        }

        if (shape.Rounding == 0f)
        {
            return [Rectangle(half, half.Y), Rectangle(half, -half.Y)];
        }

        List<Vector3[]> rings = [];
        for (int i = 0; i < 2 * CapRings; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI * (i + 0.5f) / (2 * CapRings));
            rings.Add(Circle(sin * shape.Rounding, (cos * shape.Rounding) + MathF.CopySign(half.Y, cos)));
        }

        return rings;
    }

    private static Vector3[] Rectangle(Vector3 half, float y) =>
        [new(half.X, y, half.Z), new(half.X, y, -half.Z), new(-half.X, y, -half.Z), new(-half.X, y, half.Z)];

    private static Vector3[] Circle(float radius, float y)
    {
        var corners = new Vector3[RoundSides];
        for (int i = 0; i < RoundSides; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / RoundSides);
            corners[i] = new Vector3(sin * radius, y, cos * radius);
        }

        return corners;
    }
}
