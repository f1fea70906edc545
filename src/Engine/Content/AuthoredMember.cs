using System.Collections.Concurrent;
using System.Reflection;

namespace Brellum.Engine;

/// <summary>A field or property marked <see cref="AuthoredAttribute"/>.</summary>
/// <param name="IsRequired">
/// A reference to an object or an asset that is not declared nullable: what holds it cannot work without it, so the
/// content must give it.
/// </param>
internal sealed record AuthoredMember(string Name, Type Type, bool IsRequired, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> ByType = new();

    /// <summary>The authored members of a type, those of its bases first.</summary>
    public static AuthoredMember[] Of(Type type) => ByType.GetOrAdd(type, Find);

    /// <summary>Refuses a component or an asset that still lacks a required member once all its content is in.</summary>
    /// <param name="user">The file that was loaded, if it is not the one where the target is written.</param>
    public static void CheckRequired(object target, ContentNode source, string? user = null)
    {
        if (Array.Find(Of(target.GetType()), member => member.IsRequired && member.Get(target) is null) is { } missing)
        {
            string where = user is null ? "not given" : $"given neither here nor by {user}, which uses this file";
            throw source.Fault($"{target.GetType().Name} needs '{missing.Name}', which is {where}.");
        }
    }

    private static AuthoredMember[] Find(Type type)
    {
        List<AuthoredMember> members = type.BaseType is null ? [] : [.. Of(type.BaseType)];
        var nullability = new NullabilityInfoContext();
        foreach (FieldInfo field in type.GetFields(Declared))
        {
            if (field.IsDefined(typeof(AuthoredAttribute)))
            {
                bool isRequired = MustBeGiven(field, field.FieldType, nullability);
                members.Add(new AuthoredMember(field.Name, field.FieldType, isRequired, field.GetValue, field.SetValue));
            }
        }

        foreach (PropertyInfo property in type.GetProperties(Declared))
        {
            if (property.IsDefined(typeof(AuthoredAttribute)))
            {
                bool isRequired = MustBeGiven(property, property.PropertyType, nullability);
                members.Add(new AuthoredMember(property.Name, property.PropertyType, isRequired, property.GetValue, property.SetValue));
            }
        }

        return [.. members];
    }

    /// <summary>
    /// Nullable annotations are on everywhere. A member typed by a type parameter reads as unknown, and its constraint
    /// keeps it as non-nullable as the rest, unless it is written <c>T?</c>.
    /// </summary>
    private static bool MustBeGiven(MemberInfo member, Type type, NullabilityInfoContext nullability)
    {
        if (!type.IsAssignableTo(typeof(Entity)))
        {
            return false;
        }

        NullabilityInfo info = member is FieldInfo field ? nullability.Create(field) : nullability.Create((PropertyInfo)member);
        return info.WriteState != NullabilityState.Nullable;
    }
}
