/// <summary>Lists the templates by which an authoring tool replaces placed objects.</summary>
public sealed class PrefabReplacer : Component
{
    [Authored] private List<SceneObject> prefabs = [];
    [Authored] private string folder = "";
}
