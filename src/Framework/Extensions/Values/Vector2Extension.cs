/// <summary>Lifts 2D points into space.</summary>
public static class Vector2Extension
{
    /// <summary>
    /// Lazy: the points are read only while the result is enumerated, and again on each
    /// enumeration.
    /// </summary>
    public static IEnumerable<Vector3> IEnumerableVector3(this IEnumerable<Vector2> points)
    {
        foreach (Vector2 point in points)
        {
            yield return new Vector3(point, 0f);
        }
    }
}
