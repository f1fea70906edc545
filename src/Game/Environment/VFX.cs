/// <summary>A named one-shot effect.</summary>
public sealed class VFX
{
    [Authored] public string Name = "";
    [Authored] public SceneObject vfxPrefab = null!;
    [Authored] public float destroyTime = 1f;
}
