namespace Brellum.Engine;

/// <summary>Where an authoring tool would offer to create this kind of asset, and the file name it would suggest.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetMenuAttribute(string menuPath, string fileName) : Attribute
{
    public string MenuPath => menuPath;

    public string FileName => fileName;
}
