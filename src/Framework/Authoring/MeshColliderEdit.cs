namespace DARovozirev;

/// <summary>Lists the solids to which an authoring tool fits colliders.</summary>
public sealed class MeshColliderEdit : Component
{
    [Authored] private Solid[] renderers = [];
}
