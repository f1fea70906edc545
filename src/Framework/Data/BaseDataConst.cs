/// <summary>The groups in which an authoring tool shows a <see cref="BaseData"/>'s identity.</summary>
public static class BaseDataConst
{
    public const string INFORS = "Infors";
    public const string ID = "Infors/ID";
    public const string NAME = "Infors/Name";
    public const string DESCRIPTION = "Infors/Description";
}
