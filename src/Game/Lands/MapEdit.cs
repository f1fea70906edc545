/// <summary>The templates and the folder that a map-editing tool works with.</summary>
public sealed class MapEdit : Component
{
    [Authored] private List<SceneObject> templates = [];
    [Authored] private string folder = "";
}
