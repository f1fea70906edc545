namespace Brellum.Engine;

/// <summary>A snapshot of a convex solid in the world, safe to read on another thread.</summary>
internal sealed class ConvexBlock
{
    private const int FacetsOfPost = 8;
    private const int FacetsOfDisc = 16;

    private readonly Vector3[][] faces;
    private readonly Vector3 middle;

    /// <summary>The solid between two parallel rings of as many corners. Only one with a source can be stood on.</summary>
    private ConvexBlock(Vector3[] bottom, Vector3[] top, Transform? source)
    {
        Source = source;
        faces = new Vector3[bottom.Length + 2][];
        (faces[^2], faces[^1]) = (bottom, top);
        (Min, Max) = (bottom[0], bottom[0]);
        for (int i = 0; i < bottom.Length; i++)
        {
            int next = (i + 1) % bottom.Length;
            faces[i] = [bottom[i], bottom[next], top[next], top[i]];
            Min = Vector3.Min(Min, Vector3.Min(bottom[i], top[i]));
            Max = Vector3.Max(Max, Vector3.Max(bottom[i], top[i]));
            middle += (bottom[i] + top[i]) / (2 * bottom.Length);
        }
    }

    public Transform? Source { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>Round sides become facets. A ball or capsule becomes the pillar around it, which is never stood on.</summary>
    public static ConvexBlock Of(in ConvexShape shape, Transform? source)
    {
        bool isBox = !shape.IsCylinder && shape.Rounding == 0f;
        Vector3 halfSize = shape.HalfSize + new Vector3(shape.Rounding);
        int sides = isBox ? 4 : halfSize.X < 1f ? FacetsOfPost : FacetsOfDisc;
        var bottom = new Vector3[sides];
        var top = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / sides);
            Vector3 corner = isBox ? new Vector3(MathF.Sign(cos), 0f, MathF.Sign(sin)) : new Vector3(cos, 0f, sin);
            bottom[i] = shape.Center + (shape.Rotation * ((corner + Vector3.Down) * halfSize));
            top[i] = shape.Center + (shape.Rotation * ((corner + Vector3.Up) * halfSize));
        }

        return new ConvexBlock(bottom, top, shape.Rounding == 0f ? source : null);
    }

    /// <summary>The faces whose upward tilt is no more than <paramref name="maxSlope"/> degrees.</summary>
    public IEnumerable<(Outline Outline, Incline Height)> Floors(float maxSlope)
    {
        foreach (Vector3[] face in faces)
        {
            Vector3 normal = Vector3.Cross(face[2] - face[0], face[^1] - face[1]).Normalized;
            normal *= MathF.Sign(Vector3.Dot(normal, face[0] - middle));
            bool isWalkable = normal.Y >= MathF.Cos(maxSlope * Maths.RadiansPerDegree);
            if (isWalkable && Outline.Around([.. Array.ConvertAll(face, Planar.Of)]) is { } outline)
            {
                yield return (outline, Incline.Through(face[0], normal));
            }
        }
    }

    /// <summary>The ground plan of what the solid has between two heights above a floor.</summary>
    public Outline? FootprintBetween(Incline floor, double low, double high)
    {
        var points = new List<Planar>();
        foreach (Vector3[] face in faces)
        {
            for (int i = 0; i < face.Length; i++)
            {
                (Vector3 from, Vector3 to) = (face[i], face[(i + 1) % face.Length]);
                (double start, double end) = (from.Y - floor.At(Planar.Of(from)), to.Y - floor.At(Planar.Of(to)));
                if (start >= low && start <= high)
                {
                    points.Add(Planar.Of(from));
                }

                foreach (double level in (ReadOnlySpan<double>)[low, high])
                {
                    if (Math.Min(start, end) < level && level < Math.Max(start, end))
                    {
                        points.Add(Planar.Of(from) + ((Planar.Of(to) - Planar.Of(from)) * ((level - start) / (end - start))));
                    }
                }
            }
        }

        return Outline.Around(points);
    }
}
