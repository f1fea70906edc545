namespace Brellum.Harness;

/// <summary>Whether the drawn faces of a piece leave a point on its surface in sight from anywhere above it.</summary>
public sealed class Sightlines
{
    /// <summary>How far off its face a point is looked out from, so that the face does not hide itself.</summary>
    private const float Lift = 0.003f;

    private readonly List<DrawnFace> faces;
    private readonly Vector3[] directions;

    /// <param name="faces">What can hide a point: opaque faces, which hide what is behind them seen from their front.</param>
    public Sightlines(List<DrawnFace> faces)
    {
        this.faces = faces;
        List<Vector3> ways = [Vector3.UnitY];
        foreach (float elevation in (ReadOnlySpan<float>)[50f, 20f])
        {
            float up = elevation * Maths.RadiansPerDegree;
            for (int i = 0; i < 8; i++)
            {
                float azimuth = i * MathF.PI / 4f;
                ways.Add(new Vector3(MathF.Cos(up) * MathF.Cos(azimuth), MathF.Sin(up), MathF.Cos(up) * MathF.Sin(azimuth)));
            }
        }

        directions = [.. ways];
    }

    /// <summary>
    /// True where every way up from the point, straight or slanting, meets the front of a face: a camera looking down
    /// on the piece from anywhere never sees it.
    /// </summary>
    public bool IsHidden(Vector3 point, Vector3 normal)
    {
        Vector3 from = point + (normal * Lift);
        foreach (Vector3 direction in directions)
        {
            if (Vector3.Dot(direction, normal) > 0f && !IsBlocked(from, direction))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Points spread evenly over a triangle, about one for every so much of its area.</summary>
    public static IEnumerable<Vector3> SpreadOver(DrawnFace face, float spacing)
    {
        int steps = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(face.Area) / spacing), 1, 12);
        for (int i = 0; i < steps; i++)
        {
            for (int j = 0; i + j < steps; j++)
            {
                // The middles of the small triangles that pave the face, upright and upside down.
                yield return Corner(i + (1f / 3f), j + (1f / 3f));
                if (i + j < steps - 1)
                {
                    yield return Corner(i + (2f / 3f), j + (2f / 3f));
                }
            }
        }

        Vector3 Corner(float u, float v) => face.A + ((face.B - face.A) * (u / steps)) + ((face.C - face.A) * (v / steps));
    }

    /// <summary>A face that the ray leaves through from behind is seen from its front by whoever looks back along it.</summary>
    private bool IsBlocked(Vector3 from, Vector3 direction)
    {
        foreach (DrawnFace face in faces)
        {
            if (Vector3.Dot(face.Normal, direction) > 0f && Crosses(face, from, direction))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Crosses(DrawnFace face, Vector3 from, Vector3 direction)
    {
        Vector3 ab = face.B - face.A;
        Vector3 ac = face.C - face.A;
        Vector3 p = Vector3.Cross(direction, ac);
        float determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f)
        {
            return false;
        }

        Vector3 offset = from - face.A;
        float u = Vector3.Dot(offset, p) / determinant;
        if (u < 0f || u > 1f)
        {
            return false;
        }

        Vector3 q = Vector3.Cross(offset, ab);
        float v = Vector3.Dot(direction, q) / determinant;
        return v >= 0f && u + v <= 1f && Vector3.Dot(ac, q) / determinant > 0f;
    }
}
