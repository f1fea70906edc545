/// <summary>A look for the player and the bots.</summary>
[AssetMenu("Brellum/Data/SkinData", "SkinData")]
public sealed class SkinData : ShopData
{
    [Authored] public PlayerModel ModelPrefab = null!;
}
