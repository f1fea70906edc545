namespace KRBot;

/// <summary>The names that bots go by.</summary>
[AssetMenu("KRBot/Data/Names", "Names")]
public sealed class NameDatas : DataAsset
{
    [Authored] public List<string> Names = [];
}
