namespace Brellum.Engine;

/// <summary>Copies templates into the running scene, searches it and replaces it.</summary>
public static class Scenes
{
    /// <summary>A living copy that keeps the original's local pose.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) => Place(HierarchyCopier.Copy(original), parent);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Place(HierarchyCopier.Copy(original), position, rotation, parent);

    /// <summary>Copies the component's object and returns the same component of the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        T copy = HierarchyCopier.Copy(original);
        Place(copy.SceneObject, parent);
        return copy;
    }

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        T copy = HierarchyCopier.Copy(original);
        Place(copy.SceneObject, position, rotation, parent);
        return copy;
    }

    /// <summary>The first such component on an active object. Walks the whole scene.</summary>
    public static T? Find<T>() where T : class => Host.Current.Stage.FindAll<T>() is [var first, ..] ? first : null;

    /// <summary>The first active object with this tag. Walks the whole scene.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        foreach (SceneObject root in Host.Current.Stage.Roots)
        {
            if (FindWithTag(root, tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Loads a scene in the background to replace the running one.</summary>
    public static SceneLoad LoadAsync(int buildIndex) => Host.Current.LoadScene(buildIndex);

    private static SceneObject? FindWithTag(SceneObject top, string tag)
    {
        if (!top.IsActive)
        {
            return null;
        }

        SceneObject? found = top.HasTag(tag) ? top : null;
        for (int i = 0; found is null && i < top.Transform.Children.Count; i++)
        {
            found = FindWithTag(top.Transform.Children[i].SceneObject, tag);
        }

        return found;
    }

    private static SceneObject Place(SceneObject copy, Vector3 position, Quaternion rotation, Transform? parent)
    {
        copy.Transform.Relink(parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return Place(copy, parent);
    }

    private static SceneObject Place(SceneObject copy, Transform? parent)
    {
        Host.Current.Stage.Add(copy, parent);
        return copy;
    }
}
