using System.Reflection;

namespace API.RemoteConfig;

/// <summary>A marked field or property of one object.</summary>
internal sealed record RemoteMember(string Key, Type Type, Func<object?> Read, Action<object> Write)
{
    /// <summary>The marked fields and then the marked properties, each in the order of their declaration.</summary>
    public static IEnumerable<RemoteMember> AllOf(object target, BindingFlags flags)
    {
        foreach (FieldInfo field in target.GetType().GetFields(flags))
        {
            if (field.GetCustomAttribute<RemoteValueAttribute>() is { } mark)
            {
                yield return new RemoteMember(
                    mark.Key,
                    field.FieldType,
                    () => field.GetValue(target),
                    value => field.SetValue(target, value));

            }
        }

        foreach (PropertyInfo property in target.GetType().GetProperties(flags))
        {
            if (property.GetCustomAttribute<RemoteValueAttribute>() is { } mark)
            {
                yield return new RemoteMember(
                    mark.Key, property.PropertyType, () => property.GetValue(target), value => property.SetValue(target, value));
            }
        }
    }
}
