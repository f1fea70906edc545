/// <summary>Tells an authoring tool which object holds a model's levels of detail, and what they are called.</summary>
public sealed class LODEdit : Component
{
    [Authored] private SceneObject? lod;
    [Authored] private string levelName = "lod_level";
}
