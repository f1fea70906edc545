using API.LogEvent;
using DARovozirev.GUI;

/// <summary>The screen shown during play: the land's name, the play time and the ways to the other screens.</summary>
public sealed class HomeGUI : BaseGUI
{
    private const string PlayTimeKey = "PlayTime";
    private const float LongestPlayTime = 1e9f;

    [Authored] private Button openSettingButton = null!;
    [Authored] private Button skinShopButton = null!;
    [Authored] private Button mapButton = null!;
    [Authored] private Text placeText = null!;
    [Authored] private Text playTimeText = null!;

    // In single precision a frame's time would be lost in the rounding after a few dozen hours.
    private double elapsedTime;
    private int shownSeconds = -1;

    /// <summary>The saved time is read at once, or a quit before the first frame would save 0 over it.</summary>
    public override void SetUp()
    {
        base.SetUp();
        elapsedTime = UntrustedNumber.Clamp(PlayTimeKey, Store.GetFloat(PlayTimeKey), 0f, LongestPlayTime);
    }

    public void UpdateLand(IslandData land) => placeText.Content = land.Name;

    public void UpdatePlayTimeDisplay()
    {
        int seconds = (int)elapsedTime;
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            playTimeText.Content = $"{seconds / TimeConst.SECOND_PER_MINUTE:00}:{seconds % TimeConst.SECOND_PER_MINUTE:00}";
        }

        SavePlayTime();
    }

    public void OnClickSettingButton() => OpenScreen<SettingGUI>("click_setting_button");

    public void OnClickSkinShopButton() => OpenScreen<SkinShopGUI>("click_shop_button");

    public void OnClickMapButton() => OpenScreen<MapGUI>("click_map_button");

    protected override void OnFirstFrame()
    {
        openSettingButton.Clicked += OnClickSettingButton;
        skinShopButton.Clicked += OnClickSkinShopButton;
        mapButton.Clicked += OnClickMapButton;
        UpdatePlayTimeDisplay();
        UpdateLand(IslandManager.Ins.StandingLand);
        IslandManager.OnChangeStandingLand += UpdateLand;
    }

    protected override void OnFrame()
    {
        elapsedTime += Clock.DeltaTime;
        UpdatePlayTimeDisplay();
    }

    protected override void OnAppQuit() => SavePlayTime();

    private static void OpenScreen<T>(string eventName) where T : BaseGUI
    {
        FirebaseLogger.Ins.LogEvent(eventName);
        GUIController.Ins.Open<T>();
    }

    private void SavePlayTime()
    {
        Store.SetFloat(PlayTimeKey, (float)elapsedTime);
        Store.Save();
    }
}
