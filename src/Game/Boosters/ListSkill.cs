/// <summary>A list of boosters.</summary>
[AssetMenu("Brellum/List/ListBooster", "ListBooster")]
public sealed class ListSkill : ListBaseData<BoosterData>;
