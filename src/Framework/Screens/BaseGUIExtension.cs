/*
 * Scans the assemblies loaded at the moment of the call for concrete BaseGUI classes; nothing is
 * cached, so another call scans again.
 */
using System.Reflection;

namespace DARovozirev.GUI;

/// <summary>Lists the kinds of screen.</summary>
public static class BaseGUIExtension
{
    /// <summary>The names of all screen classes that are loaded and not abstract.</summary>
    public static List<string> AllImplements()
    {
        var names = new List<string>();
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (Type? type in LoadableTypes(assembly))
            {
                if (type is { IsAbstract: false } && type.IsAssignableTo(typeof(BaseGUI)))
                {
                    names.Add(type.Name);
                }
            }
        }

        return names;
    }

    private static Type?[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            // Types holds null in place of a type that failed to load. The pattern in
            // AllImplements drops those nulls, so the names that did load are kept.
            return partial.Types;
        }
    }
}
