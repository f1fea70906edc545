/*
 * Turns a watched ad into a booster and mirrors that booster's state. A click asks for the ad, and
 * an earned reward goes to BoosterManager. The button does not change its own look then: it waits
 * for the manager's state event, which switches the visuals and starts the countdown.
 */
using API.Ads;

/// <summary>Offers one booster for a rewarded ad, and counts down while it is in effect.</summary>
public sealed class BoosterButton : Component
{
    [Authored] private BoosterData booster = null!;
    [Authored] private Button rewardButton = null!;
    [Authored] private Image bgImage = null!;
    [Authored] private Image avatarImage = null!;
    [Authored] private Text nameText = null!;
    [Authored] private CountDownGroup countDown = null!;
    [Authored] private SceneObject useGroup = null!;
    [Authored] private SceneObject unuseGroup = null!;
    [Authored] private Sprite useBG = null!;
    [Authored] private Sprite normalBG = null!;
    private bool isUse;

    public void ToggleUse(bool isUse)
    {
        this.isUse = isUse;
        bgImage.Sprite = isUse ? useBG : normalBG;
        useGroup.SetActive(isUse);
        unuseGroup.SetActive(!isUse);
        // The button is dead while the booster runs, so a second ad cannot be started from it.
        rewardButton.Interactable = !isUse;
    }

    public void OnClickUse() => AdManager.Ins.ShowRewardedVideo("get_booster_" + booster.ID, isEarned =>
    {
        if (isEarned)
        {
            BoosterManager.Ins.UseBooster(booster, "button");
        }
    });

    public void OnUpdateState(BoosterData booster, bool isUse)
    {
        // The event carries whichever booster changed, so others are filtered out by ID. The
        // parameter hides the field of the same name, hence "this".
        if (!this.booster.HasSameID(booster))
        {
            return;
        }

        ToggleUse(isUse);
        if (isUse)
        {
            // The countdown is display only; the button returns to normal when the event reports
            // false.
            countDown.CountDown(booster.TimeUse);
        }
    }

    protected override void OnFirstFrame()
    {
        avatarImage.Sprite = booster.Avatar;
        BoosterManager.OnUpdateBoosterState += OnUpdateState;
        ToggleUse(false);
        rewardButton.Clicked += OnClickUse;
        nameText.Content = booster.Name;
    }
}
