/// <summary>Spawns one-shot effects by name.</summary>
public sealed class VFXManager : Component
{
    public static VFXManager? Instance;

    /// <summary>
    /// Items and players have separate lists, so a name may stand in both with different effects.
    /// </summary>
    [Authored] private VFX[] itemVFXs = [];
    [Authored] private VFX[] playerVFXs = [];

    public void SpawnVFX(string name, Vector3 position) => Spawn(itemVFXs, name, position);

    public void SpawnPlayerVFX(string name, Vector3 position) => Spawn(playerVFXs, name, position);

    protected override void OnCreate()
    {
        // A duplicate removes only this component and leaves the rest of its object in place. A
        // destroyed instance does not count as a rival.
        if (Instance is { IsAlive: true })
        {
            DestroyComponent();
            return;
        }

        Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    private static void Spawn(VFX[] effects, string name, Vector3 position)
    {
        if (Array.Find(effects, candidate => candidate.Name == name) is not { } effect)
        {
            Log.Warning("VFX: " + name + " not found!");
            return;
        }

        // The effect appears unrotated and lives for its authored destroyTime, whatever its own
        // length.
        Scenes.Instantiate(effect.vfxPrefab, position, Quaternion.Identity).DestroyAfter(effect.destroyTime);
    }
}
