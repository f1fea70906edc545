/// <summary>How <see cref="OnChildrenAttribute"/> chooses among the children.</summary>
public enum FilterType
{
    None = 0,
    Tag = 1,
    Name = 2,
    ContainName = 3,
}
