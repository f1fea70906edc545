/// <summary>The button of a pickup: shows the bank of watched ads against the pickup's price.</summary>
public sealed class TriggerAdsButton : CountDownButton
{
    [Authored] private int total;

    /// <summary>What the placement of the pickup's rewarded ads begins with.</summary>
    [Authored] public string location = "";

    public Action? OnGetSucess;

    public string content => $"{DataManager.Ins.WatchCount}/{total}";

    public override void OnSpawnFollower(TextButtonVOK follower)
    {
        base.OnSpawnFollower(follower);
        follower.SetContent(content);
    }

    public void SetTotal(int total)
    {
        this.total = total;
        LiveFollower?.SetContent(content);
    }

    public void OnUpdateWatchCount(int count) => LiveFollower?.SetContent(content);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        DataManager.OnUpdateWatchCount += OnUpdateWatchCount;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DataManager.OnUpdateWatchCount -= OnUpdateWatchCount;
    }
}
