/// <summary>The sub-folder of "GUI/", with its closing slash, in which a screen's template lies.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GUISubPathAttribute(string? path) : Attribute
{
    public string? Path => path;
}
