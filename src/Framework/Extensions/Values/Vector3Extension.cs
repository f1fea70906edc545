/*
 * Derives random offsets, projections, distances and evenly spaced samples from vectors, and keeps
 * no state. The polyline methods take consecutive points as joined by straight segments.
 * SplitByCount turns a wanted number of points into a step with TotalDistance, then leaves the
 * walk along the line to SplitByDistance.
 */
namespace DARovozirev;

/// <summary>Geometry of points, directions and polylines.</summary>
public static class Vector3Extension
{
    /// <summary>
    /// A squared length, so a direction up to 0.01 long counts as none.
    /// </summary>
    private const float ShortestDirectionSquared = 0.0001f;
    private const float SamePointDistance = 0.01f;

    public static Vector3 GetRandomInRange(this Vector3 point, float rangeX, float rangeY, float rangeZ) => new(
        Rng.Range(point.X - rangeX, point.X + rangeX),
        Rng.Range(point.Y - rangeY, point.Y + rangeY),
        Rng.Range(point.Z - rangeZ, point.Z + rangeZ));

    /// <summary>
    /// Picks from a box, not a ball, so a corner can be farther from the point than range.
    /// </summary>
    public static Vector3 GetRandomInRange(this Vector3 point, float range) => point.GetRandomInRange(range, range, range);

    /// <summary>Ties go to the even digit.</summary>
    public static Vector3 Round(this Vector3 point, int decimalPlaces) => new(
        (float)Math.Round(point.X, decimalPlaces),
        (float)Math.Round(point.Y, decimalPlaces),
        (float)Math.Round(point.Z, decimalPlaces));

    public static Vector3 GetProjectionPoint(this Vector3 point, Vector3 direction, Vector3 linePoint)
    {
        float lengthSquared = direction.LengthSquared();
        // Dividing by the squared length lets direction have any length: with (2, 0, 0), a line
        // through the origin and the point (3, 5, 0), along is 6 / 4 = 1.5 and the result (3, 0,
        // 0). A direction that is too short gives linePoint itself.
        float along = lengthSquared > ShortestDirectionSquared ? Vector3.Dot(direction, point - linePoint) / lengthSquared : 0f;
        return linePoint + (direction * along);
    }

    public static Vector3 GetMiddlePoint(this Vector3 a, Vector3 b) => (a + b) / 2f;

    /// <summary>A fan about the vertical: its two edges, then evenly spaced rays that end on the second edge.</summary>
    public static List<Vector3> GetConeDirections(this Vector3 direction, float angle, int rayCount)
    {
        Vector3 Turned(float degrees) => Quaternion.About(Vector3.Up, degrees) * direction;

        List<Vector3> fan = [Turned(-angle), Turned(angle)];
        for (int i = 1; i <= rayCount; i++)
        {
            // With angle 30 and rayCount 3 these rays stand at -10, 10 and 30 degrees, so the
            // second edge is in the list twice.
            fan.Add(Turned((2f * angle / rayCount * i) - angle));
        }

        return fan;
    }

    /// <summary>
    /// Compares squares, which spares a root; a distance equal to range counts as in range.
    /// </summary>
    public static bool IsInRange(this Vector3 point, Vector3 target, float range) =>
        Vector3.DistanceSquared(point, target) <= range * range;

    public static float TotalDistance(this IEnumerable<Vector3> points)
    {
        float total = 0f;
        Vector3? previous = null;
        foreach (Vector3 point in points)
        {
            // The first point is measured against itself and adds 0, so an empty or single-point
            // line has length 0.
            total += Vector3.Distance(previous ?? point, point);
            previous = point;
        }

        return total;
    }

    /// <summary>The polyline's first point and then one in every <paramref name="step"/> along it.</summary>
    public static List<Vector3> SplitByDistance(this IReadOnlyList<Vector3> points, float step, bool addLast)
    {
        // A step of zero or less would never carry nextSample past the end of a segment, and the
        // inner loop would not finish.
        if (step <= 0f || points.Count < 2)
        {
            return [];
        }

        List<Vector3> samples = [points[0]];
        float nextSample = step;
        float walked = 0f;
        for (int i = 1; i < points.Count; i++)
        {
            float length = Vector3.Distance(points[i - 1], points[i]);
            // Both distances count from the start of the line, so spacing carries over corners.
            // For x at 0, 3 and 10 with step 4, the first segment adds nothing and the second adds
            // 4, at (4 - 3) / 7 of its length, and then 8. The loop ends with nextSample beyond
            // the segment, so a following segment without length never enters it and never divides
            // by zero.
            while (nextSample <= walked + length)
            {
                samples.Add(Vector3.Lerp(points[i - 1], points[i], Maths.Clamp01((nextSample - walked) / length)));
                nextSample += step;
            }

            walked += length;
        }

        // Avoids doubling the end when the last step already landed on it or within 0.01 of it.
        if (addLast && Vector3.Distance(samples[^1], points[^1]) > SamePointDistance)
        {
            samples.Add(points[^1]);
        }

        return samples;
    }

    /// <summary>
    /// The count includes both ends: 5 points over a length of 8 give a step of 2.
    /// </summary>
    public static List<Vector3> SplitByCount(this IReadOnlyList<Vector3> points, int count) =>
        points.SplitByDistance(points.TotalDistance() / (count - 1), addLast: true);

    /// <summary>The degrees from the X axis towards the Y axis.</summary>
    public static float GetRightZAngle(this Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Maths.DegreesPerRadian;

    public static float GetRightZAngle(this Vector3 direction) => direction.XY.GetRightZAngle();

    public static List<Vector3> ToPoints(this EdgeCollider2D edgeCollider) => [.. edgeCollider.Points.IEnumerableVector3()];

    /// <summary>Whether the point is strictly inside the box that reaches <paramref name="size"/> to each side of its centre.</summary>
    public static bool IsInRect(this Vector3 point, Vector3 center, Vector3 size) => Vector3.LessThanAll(Vector3.Abs(point - center), size);

    public static Vector3 ClosestPointOnLineSegment(this Vector3 p, Vector3 a, Vector3 b)
    {
        float lengthSquared = Vector3.DistanceSquared(a, b);
        // Coinciding ends give no direction to divide out, so the segment is treated as the point
        // a.
        if (lengthSquared < float.Epsilon)
        {
            return a;
        }

        float length = MathF.Sqrt(lengthSquared);
        Vector3 direction = (b - a) / length;
        float along = Vector3.Dot(p - a, direction);
        // Clamps to the ends: on a segment from x = 0 to x = 4, an along of 6 gives b, -2 gives a,
        // and 1 gives the point at x = 1.
        return along > length ? b : a + (direction * MathF.Max(along, 0f));
    }

    public static Vector3 ClosestPointOnLineSegment(
        float px, float py, float pz, float ax, float ay, float az, float bx, float by, float bz) =>
        new Vector3(px, py, pz).ClosestPointOnLineSegment(new Vector3(ax, ay, az), new Vector3(bx, by, bz));

    public static float DistanceXZ(this Vector3 a, Vector3 b) => (a - b).Flat.Length();

    public static float SqrDistanceXZ(this Vector3 a, Vector3 b) => (a - b).Flat.LengthSquared();
}
