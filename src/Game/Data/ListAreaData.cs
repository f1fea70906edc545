/// <summary>A plain list of lands.</summary>
[AssetMenu("Brellum/List/Lands", "ListLandData")]
public sealed class ListAreaData : ListBaseData<IslandData>
{
    [Authored] public int teleportPrice;
}
