/*
 * Open counts the showing, may ask for a rating, sets up the next locked skin and closes the home
 * screen, which Close opens again. SetLand is a separate call that unlocks the cleared land and
 * shows its picture. Next leaves through ShowFull, while GetSkin hands over the skin after an
 * earned video and then closes.
 */
using API;
using API.Ads;
using API.LogEvent;
using DARovozirev;
using DARovozirev.GUI;

/// <summary>The land-cleared popup: unlocks the land and moves the next skin one step closer.</summary>
public sealed class CheckpointGUI : BasePauseGUI
{
    private const float FillSeconds = 0.5f;

    [Authored] private Button nextButton = null!;
    [Authored] private Button getSkinButton = null!;
    [Authored] private SceneObject skinGroup = null!;
    [Authored] private SceneObject noSkinGroup = null!;
    [Authored] private SceneObject skinUnlockedGroup = null!;
    [Authored] private List<Image> skinImages = [];
    [Authored] private Image skinProgressImage = null!;
    [Authored] private Text skinProgressText = null!;
    [Authored] private Image landImage = null!;
    private SkinData? nextSkin;

    public int OpenCount
    {
        get => PlayerPrefsExtension.GetCount(PlayerPrefKeys.SHOW_CHECK_POINT_COUNT);
        set => Store.SetInt(PlayerPrefKeys.SHOW_CHECK_POINT_COUNT, value);
    }

    public override void SetUp()
    {
        base.SetUp();
        nextButton.Clicked += Next;
        getSkinButton.Clicked += GetSkin;
    }

    public override void Open()
    {
        base.Open();
        OpenCount++;
        // The count has already been raised, so with LevelToRate at 3 the third opening is the
        // first to ask, and later ones ask again.
        if (OpenCount >= AppRemoteDatas.Ins.LevelToRate && ApiRemoteData.Ins.UseRate)
        {
            GameExtensions.RateApp(null);
        }

        // With no locked skin left this is null, and SetUpSkin shows noSkinGroup instead.
        nextSkin = DataManager.Ins.Skins.LockedSkin() as SkinData;
        SetUpSkin(nextSkin);
        GUIController.Ins.Close<HomeGUI>();
    }

    public override void Close()
    {
        base.Close();
        GUIController.Ins.Open<HomeGUI>();
    }

    public void SetLand(IslandData island)
    {
        FirebaseLogger.Ins.LogEvent("unlock_land", new EventParameter("land_id", island.ID));
        landImage.Sprite = island.Avatar;
        island.Unlock();
    }

    public void SetUpSkin(SkinData? skin)
    {
        skinGroup.SetActive(skin is not null);
        noSkinGroup.SetActive(skin is null);
        getSkinButton.SceneObject.SetActive(skin is not null);
        if (skin is null)
        {
            return;
        }

        // Read before the progress goes up, because the bar and the text both animate from the old
        // value.
        float before = skin.UnlockPercent;
        skinProgressImage.FillAmount = before;
        ShowPercent(before);
        // Each call with a skin adds a step, so calling this just to refresh the display would
        // advance the skin.
        skin.UnlockProgress++;
        float after = skin.UnlockPercent;
        skinProgressImage.TweenFill(after, FillSeconds).WithEase(Ease.Linear).OnRealTime();

        getSkinButton.SceneObject.SetActive(skin.CanUnlock);
        skinUnlockedGroup.SetActive(skin.CanUnlock);
        if (skin.CanUnlock)
        {
            // Unlocking does not hand over the skin; GetSkin does that through Own.
            skin.Unlock();
        }

        skinImages.ForEach(image => image.Sprite = skin.Avatar);
        Tween.Value(before, after, FillSeconds, ShowPercent).OnRealTime().LinkedTo(this);
    }

    public void Next() => AppManager.Ins.ShowFull("close_clear_stage_gui", Close);

    public void GetSkin()
    {
        // Kept in a local, so the reward goes to the skin the video was offered for even if
        // nextSkin changes meanwhile.
        SkinData skin = nextSkin!;
        AdManager.Ins.ShowRewardedVideo("get_skin_" + skin.ID, isEarned =>
        {
            if (isEarned)
            {
                skin.Own("");
                Close();
            }
        });
    }

    /// <summary>
    /// A fraction of 0.256 shows as 26%, and one above 1 as 100%.
    /// </summary>
    private void ShowPercent(float fraction) => skinProgressText.Content = $"{MathF.Round(Maths.Clamp01(fraction) * 100f)}%";
}
