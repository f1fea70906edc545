using DARovozirev;

/// <summary>Recycles whole lists.</summary>
public static class PoolExtension
{
    /// <summary>Recycles every object in order and empties the list.</summary>
    public static void Recyle<T>(this List<T> objects) where T : RecyclableObject
    {
        foreach (T obj in objects)
        {
            obj.Recycle();
        }

        objects.Clear();
    }
}
