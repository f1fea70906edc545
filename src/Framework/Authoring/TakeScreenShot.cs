namespace DARovozirev.Common;

/// <summary>Tells an authoring tool where to put its screenshots.</summary>
public sealed class TakeScreenShot : Singleton<TakeScreenShot>
{
    [Authored] private string path = "D:/Screenshots";
}
