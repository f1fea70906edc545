using System.Runtime.InteropServices;

namespace Brellum.Engine;

/// <summary>The corners of a way over the meshes, its start first. Reuse one to search without allocating.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> corners = [];
    private readonly List<(NavPoint Point, NavLink? Link)> stops = [];

    public PathStatus Status { get; internal set; }

    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(corners);

    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < corners.Count; i++)
            {
                length += Vector3.Distance(corners[i - 1], corners[i]);
            }

            return length;
        }
    }

    internal int Count => corners.Count;

    internal NavPoint PointAt(int index) => stops[index].Point;

    /// <summary>The link that leads from this corner to the next, if that is not walked.</summary>
    internal NavLink? LinkAt(int index) => stops[index].Link;

    internal void Add(NavPoint point, NavLink? link = null)
    {
        corners.Add(point.Position);
        stops.Add((point, link));
    }

    internal void RemoveLast()
    {
        corners.RemoveAt(Count - 1);
        stops.RemoveAt(stops.Count - 1);
    }

    internal void Clear()
    {
        Status = PathStatus.Invalid;
        corners.Clear();
        stops.Clear();
    }
}
