/// <summary>Asks an authoring tool to fill the field from the object's children.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OnChildrenAttribute(string value, FilterType type) : Attribute
{
    public OnChildrenAttribute()
        : this("", FilterType.None)
    {
    }

    public FilterType FilterType => type;

    public string FilterValue => value;
}
