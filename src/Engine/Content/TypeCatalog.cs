/*
 * The constructor indexes the concrete component and asset types of the given assemblies by short
 * name. Find picks one by full or short name and checks its kind, and Create makes an instance of
 * it.
 */
using System.Reflection;

namespace Brellum.Engine;

/// <summary>The component and asset types that content may name.</summary>
internal sealed class TypeCatalog
{
    /// <summary>
    /// A list for each short name, as types in different namespaces may share it.
    /// </summary>
    private readonly Dictionary<string, List<Type>> byName = [];

    public TypeCatalog(IEnumerable<Assembly> assemblies)
    {
        foreach (Assembly assembly in assemblies)
        {
            foreach (Type type in assembly.GetTypes())
            {
                // Transforms are left out: an object gets its own when it is made.
                bool isNameable = type.IsSubclassOf(typeof(DataAsset)) || (type.IsSubclassOf(typeof(Component)) && !type.IsAssignableTo(typeof(Transform)));
                if (isNameable && !type.IsAbstract && !type.ContainsGenericParameters)
                {
                    byName.TryAdd(type.Name, []);
                    byName[type.Name].Add(type);
                }
            }
        }
    }

    /// <summary>Makes an instance of the type with this full name or, where it is the only one, this short name.</summary>
    public T Create<T>(ContentNode name) => (T)Activator.CreateInstance(Find<T>(name.AsText(), name), nonPublic: true)!;

    public Type Find<T>(string name, ContentNode source)
    {
        List<Type> candidates = byName.GetValueOrDefault(name[(name.LastIndexOf('.') + 1)..]) ?? [];
        // With A.Door and B.Door, "A.Door" is found but "Door" is ambiguous. With A.Door alone,
        // "Door" is enough, yet "C.Door" finds nothing, as the short name has to match in full.
        Type? type = candidates.Find(candidate => candidate.FullName == name) ?? (candidates is [var only] && only.Name == name ? only : null);
        if (type is null && candidates.Count > 1)
        {
            throw source.Fault($"'{name}' could be any of {string.Join(", ", candidates)}.");
        }

        return type?.IsAssignableTo(typeof(T)) == true ? type : throw source.Fault($"There is no {typeof(T).Name} type '{name}'.");
    }
}
