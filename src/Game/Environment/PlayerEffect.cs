/// <summary>The effects of a character's running and jumping.</summary>
[AssetMenu("PlayerEffect", "PlayerEffect")]
public sealed class PlayerEffect : DataAsset
{
    [Authored] public SceneObject? moveOnGroundEffect;
    [Authored] public SceneObject? jumpEffect;
}
