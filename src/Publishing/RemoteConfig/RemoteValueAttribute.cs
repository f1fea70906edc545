namespace API.RemoteConfig;

/// <summary>Marks a bool, int, float or string member that takes its value from a remote key once its object is bound.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RemoteValueAttribute(string key) : Attribute
{
    public string Key { get; private set; } = key;
}
