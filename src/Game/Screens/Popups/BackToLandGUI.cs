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

    // From the first close until the popup has gone, a frame or an interstitial later, the offer is answered: one more
    // Back would play a second ad and go back a second time.
    private bool isClosing;

    public void SetLand(IslandData data)
    {
        landData = data;
        avatarImage.Sprite = data.Avatar;
        nameText.Content = data.Name;
    }

    public void OnClickBackButton()
    {
        if (isClosing)
        {
            return;
        }

        AdManager.Ins.ShowRewardedVideo("go_back", isEarned =>
        {
            if (isEarned)
            {
                Close();
                IslandManager.Ins.Go(landData);
                FirebaseLogger.Ins.LogEvent("go_back", new EventParameter("land_id", landData.ID));
            }
        });
    }

    public override void Close()
    {
        isClosing = true;
        AppManager.Ins.ShowFull("no_go_back", () =>
        {
            isClosing = false;
            base.Close();
        });
    }

    protected override void OnFirstFrame() => backButton.Clicked += OnClickBackButton;
}
