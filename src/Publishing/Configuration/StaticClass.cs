using DARovozirev;

/// <summary>Build symbols, and small operations around the store page.</summary>
public static class StaticClass
{
    public const string USE_APPLOVIN_ADS = nameof(USE_APPLOVIN_ADS);
    public const string USE_AOA = nameof(USE_AOA);
    public const string USE_ANALYTICS = nameof(USE_ANALYTICS);
    public const string USE_REMOTE_CONFIG = nameof(USE_REMOTE_CONFIG);
    public const string USE_ATTRIBUTION = nameof(USE_ATTRIBUTION);

    public const string RATE = "IsRate";
    public const string ALARM_SETTING = "AlarmSetting";
    public const string MORE_GAME = "MoreGame";

    private const float NarrowestTablet = 4f / 3f;
    private const float NarrowestPhone = 1.775f;
    private const float NarrowestLongPhone = 2f;

    public static string MoreGameLink
    {
        get => Store.GetString(MORE_GAME);
        set => Store.SetString(MORE_GAME, value);
    }

    public static bool IsAndroid() => true;

    public static bool IsIOS() => false;

    /// <summary>Goes by the main camera's aspect ratio, which is that of the window it fills.</summary>
    public static DeviceType GetCurDeviceType() => (App.Display.Size.X / App.Display.Size.Y) switch
    {
        >= NarrowestTablet and < NarrowestPhone => DeviceType.Tablet,
        >= NarrowestLongPhone => DeviceType.Long,
        _ => DeviceType.Normal,
    };

    public static void RateApp() => Store.SetInt(RATE, 1);

    /// <summary>A desktop has no share chooser, so the store link goes to the clipboard.</summary>
    public static void ShareApp()
    {
        if (GameExtensions.GetStoreLink() is { Length: > 0 } link)
        {
            App.Services.Find<ISystemShell>()?.CopyToClipboard(link);
        }
    }

    public static void MoreGame()
    {
        if (MoreGameLink.Length == 0)
        {
            RateApp();
        }
        else
        {
            App.OpenUrl(MoreGameLink);
        }
    }
}
