using API.Ads;
using API.LogEvent;
using DARovozirev.GUI;

/// <summary>After a fall, offers the way back to the highest land for a rewarded ad.</summary>
public sealed class BackToLandGUI : BasePauseGUI
{
    [Authored] private Image avatarImage = null!;
    [Authored] private Text nameText = null!;
    [Authored] private Button backButton = null!;
    private IslandData landData = null!;

    public void SetLand(IslandData data)
    {
        landData = data;
        avatarImage.Sprite = data.Avatar;
        nameText.Content = data.Name;
    }

    public void OnClickBackButton() => AdManager.Ins.ShowRewardedVideo("go_back", isEarned =>
    {
        if (isEarned)
        {
            Close();
            IslandManager.Ins.Go(landData);
            FirebaseLogger.Ins.LogEvent("go_back", new EventParameter("land_id", landData.ID));
        }
    });

    public override void Close() => AppManager.Ins.ShowFull("no_go_back", base.Close);

    protected override void OnFirstFrame() => backButton.Clicked += OnClickBackButton;
}
