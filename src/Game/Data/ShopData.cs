using API.LogEvent;
using DARovozirev;

/// <summary>An item of a shop list: checkpoints unlock it step by step, and owning it puts it to use.</summary>
public abstract class ShopData : LockedFeatureData
{
    [Authored] public ListShopData Manager = null!;
    [Authored] public BuyType BuyType;
    [Authored] public int Price;
    [Authored] public int TotalUnlockProgress;

    public bool IsUsing => HasSameID(Manager.UsingID);

    public string progressKey => "get_skin_progress_" + ID;

    public int UnlockProgress
    {
        get => PlayerPrefsExtension.GetCount(progressKey);
        set => Store.SetInt(progressKey, value);
    }

    /// <summary>The share of its steps that have been made; 1 for an item that needs none.</summary>
    public float UnlockPercent => TotalUnlockProgress > 0 ? (float)UnlockProgress / TotalUnlockProgress : 1f;

    public bool CanUnlock => UnlockProgress >= TotalUnlockProgress;

    public void Use() => Manager.Use(this);

    public override void Own(string placement)
    {
        base.Own(placement);
        FirebaseLogger.Ins.LogEvent("own", new EventParameter("id", ID));
        Use();
    }
}
