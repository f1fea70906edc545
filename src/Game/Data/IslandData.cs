/// <summary>One land of the climb. Its template is "Islands/" and the name of this asset's file.</summary>
[AssetMenu("Brellum/Data/IslandData", "IslandData")]
public sealed class IslandData : LockedFeatureData
{
    [Authored] public bool IsBigLand;
    [Authored] public Vector3 ScenePosition;
    [Authored] public Vector3 SceneEulerAngles;
    [Authored] public Texture? SkyboxTexture;
    [Authored] public AudioClip? BgMusic;

    /// <summary>A hook for authoring tools; it does nothing in the game.</summary>
    public void CutName()
    {
    }
}
