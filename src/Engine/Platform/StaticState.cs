using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brellum.Engine;

/// <summary>
/// Clears the game's singletons, static events and static counters between hosts. Every writable static field goes
/// back to its zero value, so such a field must not have an initialiser.
/// </summary>
internal static class StaticState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConditionalWeakTable<Assembly, List<FieldInfo>> FieldsByAssembly = [];

    public static void Clear(IEnumerable<Assembly> assemblies)
    {
        foreach (Assembly assembly in assemblies)
        {
            FieldsByAssembly.GetValue(assembly, FindFields).ForEach(field => field.SetValue(null, null));
        }
    }

    private static List<FieldInfo> FindFields(Assembly assembly)
    {
        var fields = new List<FieldInfo>();
        foreach (Type declared in assembly.GetTypes())
        {
            // A generic base has a set of statics for each type argument, reached only through the types built on it.
            for (Type? type = declared; type is not null; type = type.BaseType)
            {
                bool isOwn = type == declared || (type.IsConstructedGenericType && type.Assembly != typeof(object).Assembly);
                if (isOwn && !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
                {
                    fields.AddRange(Array.FindAll(type.GetFields(Statics), field => !field.IsInitOnly && !field.IsLiteral));
                }
            }
        }

        return fields;
    }
}
