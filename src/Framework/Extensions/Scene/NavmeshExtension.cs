namespace DARovozirev;

/// <summary>Snaps points onto the navigation meshes, measures paths and probes how far one can walk.</summary>
public static class NavmeshExtension
{
    private const float FailedSampleLength = 9999999f;
    private const float ProbeSampleDistance = 20f;
    private const float HalfTurn = 180f;

    /// <summary>Infinitely far away when no mesh is within the distance.</summary>
    public static Vector3 SamplePosition(this Vector3 position, float distance)
    {
        Navigation.FindNearest(position, distance, out Vector3 nearest);
        return nearest;
    }

    /// <summary>The corners of the path as far as it gets; none if either point has no mesh within the distance.</summary>
    public static Vector3[] GetPath(this Vector3 point, Vector3 target, float sampleDistance) =>
        FindSampledPath(point, target, sampleDistance).Corners.ToArray();

    public static float TotalNavmeshPathMagnitude(this Vector3 target, Vector3 destination, float sampleDistance) =>
        FindSampledPath(target, destination, sampleDistance).Length;

    /// <summary>How far a straight walk gets toward the ground that is nearest to the point so far along the direction.</summary>
    public static Vector3 GetMovablePoint(this Vector3 position, Vector3 direction, float maxDistance)
    {
        Vector3 sampled = SamplePosition(position + (direction.Normalized * maxDistance), ProbeSampleDistance);
        return Navigation.IsBlocked(position, sampled, out Vector3 stop) ? stop : sampled;
    }

    /// <summary>Probes forward, and then to the left and the right in turn, in <paramref name="numRay"/> steps round to the back.</summary>
    public static List<Vector3> GetMovablePoints(this Vector3 position, float height, int numRay, float range)
    {
        Vector3 Probe(float degrees) => position.GetMovablePoint(Quaternion.About(Vector3.Up, degrees) * Vector3.Forward, range);

        List<Vector3> points = [Probe(0f)];
        for (int k = 1; k <= numRay; k++)
        {
            points.Add(Probe(-k * HalfTurn / numRay));
            points.Add(Probe(k * HalfTurn / numRay));
        }

        return points;
    }

    public static Vector3 GetFurthestInNav(this IEnumerable<Vector3> list, Vector3 target, float sampleDistance) =>
        list.MaxBy(point => target.TotalNavmeshPathMagnitude(point, sampleDistance));

    /// <summary>A candidate off the meshes has a path of no length, and so counts as the nearest.</summary>
    public static T? GetNearestInNav<T>(this IEnumerable<T> list, Vector3 target, float sampleDistance) where T : Component =>
        list.MinBy(candidate => target.TotalNavmeshPathMagnitude(candidate.Transform.Position, sampleDistance));

    /// <summary>Both points must be on a mesh as they stand: neither is taken to the nearest ground.</summary>
    public static bool HasPath(this Vector3 position, Vector3 target) =>
        Navigation.FindPath(position, target, new NavPath(), Navigation.OnMeshRange).Status == PathStatus.Complete;

    private static NavPath FindSampledPath(Vector3 point, Vector3 target, float sampleDistance)
    {
        Vector3 start = point.SamplePosition(sampleDistance);
        Vector3 end = target.SamplePosition(sampleDistance);
        bool hasFailed = start.Length() > FailedSampleLength || end.Length() > FailedSampleLength;
        return hasFailed ? new NavPath() : Navigation.FindPath(start, end, new NavPath());
    }
}
