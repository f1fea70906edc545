/*
 * The parameterless SetUp connects the buttons, and the long one fills in the item and keeps its
 * callback. An earned video leads to GetReward, which runs the callback and closes; the close
 * button goes through ShowFull first. The long SetUp must come before any click, since id is part
 * of both ad names.
 */
using API.Ads;
using DARovozirev.GUI;

/// <summary>Offers one item for a rewarded ad.</summary>
public sealed class RewardGUI : BasePauseGUI
{
    [Authored] private Text nameText = null!;
    [Authored] private Text descText = null!;
    [Authored] private Image avatarImage = null!;
    [Authored] private Button closeButton = null!;
    [Authored] private Button watchButton = null!;
    private string id = "";
    private Action? OnGet;

    public override void SetUp()
    {
        base.SetUp();
        closeButton.Clicked += OnClickClose;
        watchButton.Clicked += OnClickReward;
    }

    public void SetUp(string id, string name, string desc, int price, Sprite? avatar, bool canBuy, bool free, Action? sucessCallback)
    {
        this.id = id;
        nameText.Content = name;
        descText.Content = desc;
        avatarImage.Sprite = avatar;
        OnGet = sucessCallback;
    }

    public void OnClickClose() => AppManager.Ins.ShowFull("close_get_" + id, Close);

    public void OnClickReward() => AdManager.Ins.ShowRewardedVideo("popup_get_" + id, isEarned =>
    {
        if (isEarned)
        {
            GetReward();
        }
    });

    public void GetReward()
    {
        OnGet?.Invoke();
        // Cleared so that another call cannot give the reward twice for one SetUp.
        OnGet = null;
        Close();
    }
}
