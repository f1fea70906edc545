using System.ComponentModel;

/// <summary>The identity that every data asset of the game carries.</summary>
public class BaseData : DataAsset
{
    /// <summary>Saved keys, lookups and analytics values are built from this.</summary>
    [Authored, Category(BaseDataConst.ID)] public string ID = "";
    [Authored, Category(BaseDataConst.NAME)] public string Name = "";
    [Authored, Category(BaseDataConst.DESCRIPTION)] public string Description = "";
    [Authored] public int SortPriority;
    [Authored] public Sprite? Avatar;

    public bool HasSameID(BaseData data) => HasSameID(data.ID);

    public bool HasSameID(string? compareID) => ID == compareID;
}
