namespace Brellum.Engine;

/// <summary>A smooth curve through points, measured so that it can be travelled at an even speed.</summary>
internal sealed class CatmullRomPath
{
    private const float SamePointDistance = 1e-3f;

    private readonly Vector3[] points;
    private readonly int resolution;

    /// <summary>The length of the curve up to each sample.</summary>
    private readonly float[] lengths;

    /// <param name="resolution">How many samples measure the stretch between two points.</param>
    public CatmullRomPath(Vector3[] points, int resolution)
    {
        // A point given twice would make the curve swing out and back on the spot.
        List<Vector3> distinct = [points[0]];
        foreach (Vector3 point in points)
        {
            if (Vector3.Distance(point, distinct[^1]) > SamePointDistance)
            {
                distinct.Add(point);
            }
        }

        this.points = [.. distinct];
        this.resolution = resolution;
        lengths = new float[((distinct.Count - 1) * resolution) + 1];
        for (int i = 1; i < lengths.Length; i++)
        {
            lengths[i] = lengths[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
        }
    }

    /// <summary>The point that lies a share of the whole length, from 0 to 1, along the curve.</summary>
    public Vector3 PointAt(float share)
    {
        float length = Maths.Clamp01(share) * lengths[^1];
        int found = Array.BinarySearch(lengths, length);
        int next = ~found;
        return AtSample(found >= 0 ? found : next - 1 + Maths.Fraction(lengths[next - 1], lengths[next], length));
    }

    private Vector3 AtSample(float sample)
    {
        int stretch = (int)(sample / resolution);
        float t = (sample / resolution) - stretch;
        (Vector3 a, Vector3 b, Vector3 c, Vector3 d) = (Point(stretch - 1), Point(stretch), Point(stretch + 1), Point(stretch + 2));
        Vector3 cubic = (3f * (b - c)) + d - a;
        Vector3 square = (2f * a) - (5f * b) + (4f * c) - d;
        return b + (t / 2f * (c - a + (t * (square + (t * cubic)))));
    }

    /// <summary>Beyond its ends the curve is taken to run straight on.</summary>
    private Vector3 Point(int index) =>
        points.Length == 1 ? points[0]
        : index < 0 ? (2f * points[0]) - points[1]
        : index >= points.Length ? (2f * points[^1]) - points[^2]
        : points[index];
}
