namespace DARovozirev;

/// <summary>Lists of components, compared by identity, and picks by distance.</summary>
public static class ComponentExtension
{
    public static bool SameID<T>(this T component, T other) where T : Component => component.InstanceId == other.InstanceId;

    public static bool ContainComponent<T>(this IEnumerable<T> list, T findItem) where T : Component => list.HasItem(findItem.SameID);

    public static void AddUniqueComponent<T>(this List<T> list, T item) where T : Component
    {
        if (list.FindComponent(item) is null)
        {
            list.Add(item);
        }
    }

    public static T? FindComponent<T>(this List<T> list, T item) where T : Component => list.Find(item.SameID);

    /// <summary>Removes the first entry of the item and returns it; null if it is not listed.</summary>
    public static T? PopComponent<T>(this List<T> list, T item) where T : Component => list.Remove(predicate: item.SameID);

    public static void RemoveComponent<T>(this List<T> list, T item) where T : Component => list.RemoveComponent(item.InstanceId);

    public static void RemoveComponent<T>(this List<T> list, int instanceID) where T : Component =>
        list.RemoveAll(element => element.InstanceId == instanceID);

    public static List<Transform> ToTransforms<T>(this List<T> list) where T : Component => list.ConvertAll(element => element.Transform);

    /// <summary>The best element, where <paramref name="predicate"/> tells whether a squared distance beats the best so far.</summary>
    public static T? GetBestByDistance<T>(this List<T> list, Vector3 position, Func<float, float, bool> predicate) where T : Component =>
        list.ExtremumBy(element => Vector3.DistanceSquared(element.Transform.Position, position), predicate);

    public static T? GetNearest<T>(this List<T> list, Vector3 position) where T : Component =>
        list.GetBestByDistance(position, (distance, best) => distance < best);

    public static T? GetFurthest<T>(this List<T> list, Vector3 position) where T : Component =>
        list.GetBestByDistance(position, (distance, best) => distance > best);
}
