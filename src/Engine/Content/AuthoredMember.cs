using System.Collections.Concurrent;
using System.Reflection;

namespace Brellum.Engine;

/// <summary>A field or property marked <see cref="AuthoredAttribute"/>.</summary>
internal sealed record AuthoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> ByType = new();

    /// <summary>The authored members of a type, those of its bases first.</summary>
    public static AuthoredMember[] Of(Type type) => ByType.GetOrAdd(type, Find);

    private static AuthoredMember[] Find(Type type)
    {
        List<AuthoredMember> members = type.BaseType is null ? [] : [.. Of(type.BaseType)];
        foreach (FieldInfo field in type.GetFields(Declared))
        {
            if (field.IsDefined(typeof(AuthoredAttribute)))
            {
                members.Add(new AuthoredMember(field.Name, field.FieldType, field.GetValue, field.SetValue));
            }
        }

        foreach (PropertyInfo property in type.GetProperties(Declared))
        {
            if (property.IsDefined(typeof(AuthoredAttribute)))
            {
                members.Add(new AuthoredMember(property.Name, property.PropertyType, property.GetValue, property.SetValue));
            }
        }

        return [.. members];
    }
}
