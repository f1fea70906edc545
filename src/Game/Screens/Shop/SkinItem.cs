/*
 * Shows one shop entry as a card and turns clicks on it into changes of that entry. SetData hands
 * the entry to the base class, then ResetStates draws the whole card from it. The use button goes
 * straight to the entry, while the watch button gives ownership only when the ad manager answers
 * that the reward was earned. Change events from ListShopData then refresh just the use button and
 * the using mark.
 */
using API.Ads;
using DARovozirev.GUI;

/// <summary>One skin in the shop: put it on, or get it for a rewarded ad.</summary>
public sealed class SkinItem : ItemView<ShopData>
{
    [Authored] private Image avatarImage = null!;
    [Authored] private SceneObject lockedGroup = null!;
    [Authored] private SceneObject unlockedGroup = null!;
    [Authored] private SceneObject usingGroup = null!;
    [Authored] private Button useButton = null!;
    [Authored] private Button watchButton = null!;

    public override void SetData(ShopData data, int index)
    {
        // Comes first because ResetStates reads HoldingData.
        base.SetData(data, index);
        ResetStates();
    }

    public void ResetStates()
    {
        ShopData skin = HoldingData;
        watchButton.SceneObject.SetActive(!skin.IsOwned);
        unlockedGroup.SetActive(skin.IsUnlocked);
        lockedGroup.SetActive(!skin.IsUnlocked);
        // An owned skin shows either this button or the using mark; one not owned shows neither,
        // only the watch button.
        useButton.SceneObject.SetActive(skin.IsOwned && !skin.IsUsing);
        usingGroup.SetActive(skin.IsOwned && skin.IsUsing);
        avatarImage.Sprite = skin.Avatar;
    }

    public void OnClickUse() => HoldingData.Use();

    /// <summary>
    /// The answer can arrive inside this call when no ad is shown; a false one leaves the card as
    /// it was.
    /// </summary>
    public void OnWatch() => AdManager.Ins.ShowRewardedVideo("get_skin_" + HoldingData.ID, isEarned =>
    {
        if (isEarned)
        {
            HoldingData.Own("");
            ResetStates();
        }
    });

    public void OnChangeUsing(string id, ShopData data)
    {
        ShopData skin = HoldingData;
        if (skin.Manager.HasSameID(id))
        {
            useButton.SceneObject.SetActive(skin.IsOwned && !skin.IsUsing);
            usingGroup.SetActive(skin.IsUsing);
        }
    }

    protected override void OnFirstFrame()
    {
        ListShopData.OnChangeUsing += OnChangeUsing;
        useButton.Clicked += OnClickUse;
        watchButton.Clicked += OnWatch;
    }
}
