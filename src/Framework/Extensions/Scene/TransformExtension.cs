/*
 * Adds helpers to single transforms and to collections of them. The searches by name and tag go
 * through two private walks: FindShallowest goes level by level and stops at the first match,
 * while Collect goes branch by branch and gathers all matches. Both begin with the children, so
 * the starting transform is not a candidate itself. The distance picks rely on MinBy and MaxBy,
 * which settle ties in favour of the earlier element.
 */
namespace DARovozirev;

/// <summary>Per-axis setters, searches of descendants (inactive ones too), distance filters and upright turning.</summary>
public static class TransformExtension
{
    /// <summary>
    /// Members of this block can also be called as static methods that take the transform first.
    /// SortExtension needs that form when it passes SetLocalPositionX and its siblings as
    /// delegates.
    /// </summary>
    extension(Transform transform)
    {
        // Reads the whole vector, replaces one axis and writes it back, so two of these calls in a
        // row move the transform twice.
        public void SetPositionX(float value) => transform.Position = transform.Position with { X = value };
        public void SetPositionY(float value) => transform.Position = transform.Position with { Y = value };
        public void SetPositionZ(float value) => transform.Position = transform.Position with { Z = value };

        public void SetLocalPositionX(float value) => transform.LocalPosition = transform.LocalPosition with { X = value };
        public void SetLocalPositionY(float value) => transform.LocalPosition = transform.LocalPosition with { Y = value };
        public void SetLocalPositionZ(float value) => transform.LocalPosition = transform.LocalPosition with { Z = value };

        public void SetLocalScaleX(float value) => transform.LocalScale = transform.LocalScale with { X = value };
        public void SetLocalScaleY(float value) => transform.LocalScale = transform.LocalScale with { Y = value };
        public void SetLocalScaleZ(float value) => transform.LocalScale = transform.LocalScale with { Z = value };

        // The other two angles are read back from the transform first, so the result depends on
        // the angles it reports for its present rotation.
        public void SetEulerAngleX(float value) => transform.EulerAngles = transform.EulerAngles with { X = value };
        public void SetEulerAngleY(float value) => transform.EulerAngles = transform.EulerAngles with { Y = value };
        public void SetEulerAngleZ(float value) => transform.EulerAngles = transform.EulerAngles with { Z = value };

        public void SetLocalEulerAngleX(float value) => transform.LocalEulerAngles = transform.LocalEulerAngles with { X = value };
        public void SetLocalEulerAngleY(float value) => transform.LocalEulerAngles = transform.LocalEulerAngles with { Y = value };
        public void SetLocalEulerAngleZ(float value) => transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = value };

        // Resets place and rotation as well as scale, all relative to the parent.
        public void ResetLocalSize()
        {
            transform.LocalPosition = Vector3.Zero;
            transform.LocalEulerAngles = Vector3.Zero;
            transform.LocalScale = Vector3.One;
        }

        // The queue is a copy, so FindShallowest can empty it without touching the hierarchy.
        public Queue<Transform> ChildsQueue() => transform.Children.ToQueue();

        // Returns a copy, so a caller can reparent children while looping over it.
        public List<Transform> ChildrenList() => [.. transform.Children];

        /// <summary>The direct children whose own flag is on.</summary>
        public List<Transform> ActiveChilds() => transform.ChildrenList().FindAll(child => child.SceneObject.IsActive);

        // The name must match in full, including case. Among several matches the one nearest to
        // this transform in depth wins, and null means none.
        public SceneObject? FindObjectByName(string name) => FindShallowest(transform, found => found.Name == name);

        public SceneObject? FindObjectByNameContain(string name) => FindShallowest(transform, found => found.Name.Contains(name));

        public SceneObject? FindObjectWithTag(string tag) => FindShallowest(transform, found => found.HasTag(tag));

        public List<SceneObject> FindObjectsByName(string name) => Collect(transform, found => found.Name == name, []);

        public List<SceneObject> FindObjectsByNameContain(string name) => transform.FindObjectsByNameContain([name]);

        // An object matches if its name contains at least one of the names, so an empty list finds
        // nothing.
        public List<SceneObject> FindObjectsByNameContain(List<string> names) => transform.FindObjectsByNameContain(names, []);

        // Exclusion drops only the object itself, and the search still goes on below it. With
        // "Door" wanted and "Old" excluded, "DoorOld" is left out but its child "DoorKnob" is
        // found.
        public List<SceneObject> FindObjectsByNameContain(List<string> names, List<string> excludedNames) =>
            Collect(transform, found => names.Exists(found.Name.Contains) && !excludedNames.Exists(found.Name.Contains), []);

        public List<SceneObject> FindObjectsWithTag(string tag) => Collect(transform, found => found.HasTag(tag), []);

        public List<Transform> FindTransformsWithTag(string tag) => transform.FindObjectsWithTag(tag).ToTransforms();

        public bool IsInRange(Vector3 target, float range) => transform.Position.IsInRange(target, range);

        /// <summary>The rotation that faces the target without tilting.</summary>
        public Quaternion GetCharacterLookRotation(Vector3 target) => Quaternion.Facing((target - transform.Position).Flat);

        public Quaternion GetCharacterLookRotation(Transform target) => transform.GetCharacterLookRotation(target.Position);

        public void CharacterLook(Transform target) => transform.Rotation = transform.GetCharacterLookRotation(target);

        /// <summary>The length of the path to a point, as far as it gets; 0 unless both ends are on a mesh.</summary>
        public float TotalNavmeshPathMagnitude(Vector3 destination) =>
            Navigation.FindPath(transform.Position, destination, new NavPath(), Navigation.OnMeshRange).Length;
    }

    /// <summary>
    /// Keeps exactly what IsInRange rejects. InRange uses this for its lower bound, so a change to
    /// the edge case here moves that bound too.
    /// </summary>
    public static List<Transform> OutRange(this List<Transform> transforms, Vector3 point, float distance) =>
        transforms.FindAll(transform => !transform.IsInRange(point, distance));

    /// <summary>The transforms strictly between the two distances.</summary>
    public static List<Transform> InRange(this List<Transform> transforms, Vector3 point, float min, float max) =>
        transforms.OutRange(point, min).FindAll(transform => Vector3.DistanceSquared(transform.Position, point) < max * max);

    /// <summary>Skips entries that are null or destroyed.</summary>
    public static List<Vector3> ToVectors(this List<Transform> transforms) =>
        transforms.FindAll(IsPresent).ConvertAll(transform => transform.Position);

    /// <summary>Skips entries that are null or destroyed.</summary>
    public static List<Transform> ToTransforms(this List<SceneObject> sceneObjects) =>
        sceneObjects.FindAll(IsPresent).ConvertAll(sceneObject => sceneObject.Transform);

    /// <summary>
    /// Runs lazily and, unlike the overload for lists of scene objects, does not filter: a null
    /// entry throws when the walk reaches it.
    /// </summary>
    public static IEnumerable<Transform> ToTransforms<T>(this IEnumerable<T> components) where T : Component
    {
        foreach (T component in components)
        {
            yield return component.Transform;
        }
    }

    /// <summary>
    /// Measures straight-line distance, not the walkable path that GetNearestInNav uses. An empty
    /// sequence gives null.
    /// </summary>
    public static T? Nearest<T>(this IEnumerable<T> components, Vector3 target) where T : Component =>
        components.MinBy(component => Vector3.Distance(component.Transform.Position, target));

    public static T? Furthest<T>(this IEnumerable<T> components, Vector3 target) where T : Component =>
        components.MaxBy(component => Vector3.Distance(component.Transform.Position, target));

    /// <summary>
    /// The pattern is false for null as well as for an entity that is no longer alive, so callers
    /// need no separate null test.
    /// </summary>
    private static bool IsPresent(Entity? entity) => entity is { IsAlive: true };

    /// <summary>
    /// If the start has children A and B, and A has a child C, the order is A, B, C. A match in B
    /// therefore wins over one in C, although C belongs to the earlier branch.
    /// </summary>
    private static SceneObject? FindShallowest(Transform start, Predicate<SceneObject> matches)
    {
        Queue<Transform> queue = start.ChildsQueue();
        while (queue.TryDequeue(out Transform? next))
        {
            if (matches(next.SceneObject))
            {
                return next.SceneObject;
            }

            // Children join behind everything already waiting, which keeps the walk level by
            // level. Putting them in front would return deeper matches first.
            queue.AddRange(next.ChildsQueue());
        }

        return null;
    }

    /// <summary>
    /// The same list is handed down through the recursion and returned at the end, so callers pass
    /// a new one. Results come parent before child, one branch after another.
    /// </summary>
    private static List<SceneObject> Collect(Transform parent, Predicate<SceneObject> matches, List<SceneObject> found)
    {
        foreach (Transform child in parent.Children)
        {
            if (matches(child.SceneObject))
            {
                found.Add(child.SceneObject);
            }

            // Goes down whether or not the child matched, so matches nested inside other matches
            // are found too.
            Collect(child, matches, found);
        }

        return found;
    }
}
