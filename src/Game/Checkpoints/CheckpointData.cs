/// <summary>The name and picture of a checkpoint.</summary>
[AssetMenu("CheckpointData", "Data")]
public sealed class CheckpointData : DataAsset
{
    [Authored] public string ID = "";
    [Authored] public string Name = "";
    [Authored] public string Description = "";
    [Authored] public Sprite? Avatar;
    [Authored] public int SortPriority;

    /// <summary>
    /// Identity is the ID alone, so data of another type matches if its ID is the same, letter case
    /// included.
    /// </summary>
    public bool HasSameID(BaseData data) => HasSameID(data.ID);

    public bool HasSameID(string compareID) => ID == compareID;
}
