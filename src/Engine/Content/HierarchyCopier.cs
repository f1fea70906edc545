/*
 * Copying takes two passes over state held by one copier. CopyObjects first walks the tree, makes
 * a bare twin for each object, transform and component, and notes the pairs in a map. Only then
 * does Copy fill in the authored members, because a component may refer to one that comes later in
 * the tree. CopyValue decides whether a value is shared, looked up in the map or rebuilt.
 */
using System.Collections;

namespace Brellum.Engine;

/// <summary>
/// Makes an inert copy of an object and its descendants. Authored members are copied, and references into the
/// hierarchy are turned to the copy; references out of it are shared.
/// </summary>
internal sealed class HierarchyCopier
{
    private readonly Dictionary<Entity, Entity> copies = [];
    private readonly List<Component> originals = [];

    public static T Copy<T>(T original) where T : Entity
    {
        var copier = new HierarchyCopier();
        // A component stands for its whole object: the copy starts there, and the return below
        // picks the component's twin from the map.
        copier.CopyObjects(original as SceneObject ?? ((Component)(Entity)original).SceneObject, null);
        foreach (Component component in copier.originals)
        {
            copier.CopyMembers(component, copier.copies[component]);
        }

        return (T)copier.copies[original];
    }

    private void CopyObjects(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Transform.CreateCopy(), original.Name) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActive(original.IsActive);
        copy.Transform.Relink(parent);
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;
        for (int i = 0; i < original.Components.Count; i++)
        {
            Component component = original.Components[i];
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Attach(twin);
            copies[component] = twin;
            originals.Add(component);
        }

        for (int i = 0; i < original.Transform.Children.Count; i++)
        {
            CopyObjects(original.Transform.Children[i].SceneObject, copy.Transform);
        }
    }

    private object CopyMembers(object original, object copy)
    {
        foreach (AuthoredMember member in AuthoredMember.Of(original.GetType()))
        {
            member.Set(copy, CopyValue(member.Get(original)));
        }

        return copy;
    }

    /// <summary>
    /// An entity outside the hierarchy is not in the map and comes back as itself. Arrays are
    /// tested before IList, which they implement too, since they have no constructor that takes a
    /// collection.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or ValueType or string => value,
        Entity entity => copies.GetValueOrDefault(entity, entity),
        Array array => CopyItems((Array)array.Clone()),
        IList => CopyItems((IList)Activator.CreateInstance(value.GetType(), [value])!),
        IDictionary dictionary => CopyEntries(dictionary),
        _ when AuthoredMember.Of(value.GetType()).Length > 0 => CopyMembers(value, Activator.CreateInstance(value.GetType(), nonPublic: true)!),
        _ => value,
    };

    private IList CopyItems(IList list)
    {
        // CopyValue passes in a fresh shallow copy, so items can be replaced in place. A list of
        // numbers stops at its first item, since the values are already there.
        for (int i = 0; i < list.Count && list[i] is not ValueType; i++)
        {
            list[i] = CopyValue(list[i]);
        }

        return list;
    }

    private IDictionary CopyEntries(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        foreach (DictionaryEntry entry in original)
        {
            // Keys are shared with the original; only the values are copied.
            copy[entry.Key] = CopyValue(entry.Value);
        }

        return copy;
    }
}
