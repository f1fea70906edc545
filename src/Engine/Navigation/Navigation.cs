namespace Brellum.Engine;

/// <summary>Questions about the navigation surfaces and links that are switched on. All of their ground is one area.</summary>
public static class Navigation
{
    /// <summary>How far from a mesh the end of a path or the start of a ray may lie and still count as on it.</summary>
    public const float SnapRange = 2f;

    /// <summary>How far from a mesh a point taken from it may lie once rounded, and still count as on it.</summary>
    public const float OnMeshRange = 1e-3f;

    /// <summary>The nearest point of a mesh within range. If there is none, the point is infinitely far away.</summary>
    public static bool FindNearest(Vector3 position, float range, out Vector3 nearest)
    {
        NavPoint? found = Host.Current.Navigation.Nearest(position, range);
        nearest = found?.Position ?? Vector3.PositiveInfinity;
        return found is not null;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the way between two points and returns it. Each point stands for the nearest
    /// point of a mesh within <paramref name="range"/>; a point with none there leaves the path invalid.
    /// </summary>
    public static NavPath FindPath(Vector3 from, Vector3 to, NavPath path, float range = SnapRange)
    {
        NavWorld world = Host.Current.Navigation;
        world.FindPath(world.Nearest(from, range), world.Nearest(to, range), path);
        return path;
    }

    /// <summary>
    /// Walks straight from one point toward another, and tells whether a rim stopped the walk. <paramref name="end"/>
    /// is where it got to. A walk that begins off the meshes is stopped where it begins.
    /// </summary>
    public static bool IsBlocked(Vector3 from, Vector3 to, out Vector3 end)
    {
        NavWorld world = Host.Current.Navigation;
        if (world.Nearest(from, SnapRange) is not { } start || !float.IsFinite(to.LengthSquared()))
        {
            end = from;
            return true;
        }

        bool isReached = world.Walker.Trace(start, Planar.Of(to), out NavPoint reached);
        end = reached.Position;
        return !isReached;
    }
}
