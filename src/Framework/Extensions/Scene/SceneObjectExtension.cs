/// <summary>Activates many objects, and adds components that may be there already.</summary>
public static class SceneObjectExtension
{
    public static T AddUniqueComponent<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    public static void SetActive<T>(this IEnumerable<T> components, bool isActive) where T : Component
    {
        foreach (T component in components)
        {
            component.SceneObject.SetActive(isActive);
        }
    }

    /// <summary>Activates the objects one by one, waiting <paramref name="time"/> of game time after each.</summary>
    public static IEnumerator<Wait> IEActive<T>(this IEnumerable<T> components, float time) where T : Component
    {
        foreach (T component in components)
        {
            component.SceneObject.SetActive(true);
            yield return Wait.Seconds(time);
        }
    }
}
