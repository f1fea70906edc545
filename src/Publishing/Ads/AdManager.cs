using API.RemoteConfig;
using DARovozirev;
using EngineLog = Brellum.Engine.Log;

namespace API.Ads;

/// <summary>The one place that talks to the ad service: it paces the five formats and answers every request for one.</summary>
public sealed class AdManager : Singleton<AdManager>
{
    private const float LongestStartTimeout = 60f;

    private static readonly Color LogColor = Color.Magenta;

    /// <summary>The developers' test switch: no banner and no full-screen ads, and every reward for free.</summary>
    [Authored] public bool IsCheating;
    [Authored] private bool showLog = true;
    [Authored] public AdManagerConfig AndroidConfigs = new();
    [Authored] public AdsRemoteSetting RemoteSettings = new();
    [Authored] private int maxRetryCount = 3;

    private readonly AdPacing pacing = new();
    private IAdProvider provider = null!;
    private InterstitialAds interstitial = null!;
    private RewardedAds rewarded = null!;
    private AppOpenAds appOpen = null!;
    private ViewAds views = null!;

    public static event Action? OnInitilized;

    /// <summary>An ad was asked for: its <see cref="AdName"/>, the placement, and whether one was ready.</summary>
    public static event Action<string, string, bool>? OnCallShowAds;

    public static event Action<string, string>? OnShowAdsSucess;

    public static event Action<string, string>? OnClickAds;

    public static event Action? OnInterShowed;

    public static event Action? OnVideoShowed;

    public static event Action<AdInfo>? OnApplovinAdsRevenuePaid;

    public static event Action? OnResetTimeShowFull;

    public AdManagerConfig Configs => AndroidConfigs;

    public bool SettingComplete { get; private set; }

    public bool IsAdsInitialized { get; private set; }

    /// <summary>An ad may have taken the player out of the app, so the next return to it brings no app-open ad.</summary>
    public bool IsAdsLeaveApp { get; internal set; }

    /// <summary>The first app-open ad is settled: closed, refused or timed out.</summary>
    public bool IsAOAShowed => appOpen.IsAOAShowed;

    public bool IsInterReady => interstitial.IsReady;

    public bool IsRewardedReady => rewarded.IsReady;

    private ApplovinConfigs Units => AndroidConfigs.Applovin;

    // Set-up

    protected override void SetUp()
    {
        base.SetUp();
        provider = App.Services.Get<IAdProvider>();
        interstitial = new InterstitialAds(this, provider);
        rewarded = new RewardedAds(this, provider, pacing, maxRetryCount);
        views = new ViewAds(this, provider);
        appOpen = new AppOpenAds(this, provider, pacing, views);
        Units.Apply(App.Settings);
        RemoteConfigManager.OnFetchComplete += OnFirebaseInitComplete;
        RestoreSettings();
        InitAds();
        appOpen.WaitAOA();
    }

    public void Log(string content)
    {
        if (showLog)
        {
            QVLogger.Log("[Ad Manager] " + content, LogColor);
        }
    }

    internal static void ReportCall(string adName, string location, bool hasAds) => OnCallShowAds?.Invoke(adName, location, hasAds);

    internal static void ReportShown(string adName, string placement) => OnShowAdsSucess?.Invoke(adName, placement);

    internal static void ReportClick(string adName, string placement) => OnClickAds?.Invoke(adName, placement);

    internal static void ReportInterShowed() => OnInterShowed?.Invoke();

    internal static void ReportVideoShowed() => OnVideoShowed?.Invoke();

    internal static void ReportRevenue(AdInfo ad) => OnApplovinAdsRevenuePaid?.Invoke(ad);

    private void InitAds()
    {
        Log("InitAds");
        LogID();
        ResetTimeShowFull();
        provider.Initialize(OnProviderInitialized);
    }

    private void LogID()
    {
        Log("MAX ID");
        Log("Show full id: " + Units.InterID);
        Log("RV id: " + Units.RewardedID);
        Log("Banner id: " + Units.BannerID);
        Log("AOA id: " + Units.AppOpenAdsID);
        Log("MREC id: " + Units.MrecID);
    }

    private void OnProviderInitialized()
    {
        rewarded.RequestRewardBasedVideo();
        interstitial.RequestFull();
        views.RequestBanner();
        appOpen.RequestApplovinAppOpen();
        views.RequestMREC();
        IsAdsInitialized = true;
        Log("AdsInitialized");
        OnInitilized?.Invoke();
    }

    private void OnFirebaseInitComplete()
    {
        string text = MyAPIExtention.CheckCorrect(RemoteConfigHelper.GetString(Configs.RemoteConfigKey));
        Log("Firebase init complete");
        Log($"Key {Configs.RemoteConfigKey}: {text}");
        if (text.Length == 0)
        {
            RestoreSettings();
        }
        else if (Json.TryRead(text, out AdsRemoteSetting? settings))
        {
            PutInForce(settings);
            PlayerPrefsExtension.SetValue(AdPlayerPrefsKeys.Settings, settings);
        }
        else
        {
            EngineLog.Warning(
                $"The remote value \"{Configs.RemoteConfigKey}\" is not a valid JSON object of ad settings. Those in force stay.");
        }

        ResetTimeShowFull();
        SettingComplete = true;
    }

    private void RestoreSettings() => PutInForce(PlayerPrefsExtension.GetValue(AdPlayerPrefsKeys.Settings, RemoteSettings));

    private void PutInForce(AdsRemoteSetting settings)
    {
        // The loading screen may wait this long, so a wild value would lock the player out.
        if (settings.MaxTimeLoadAOAInStart is not <= LongestStartTimeout)
        {
            EngineLog.Warning(
                $"The ad setting {nameof(settings.MaxTimeLoadAOAInStart)} is too large and is cut to {LongestStartTimeout} s.");
            settings.MaxTimeLoadAOAInStart = LongestStartTimeout;
        }

        RemoteSettings = settings;
    }

    // Full-screen requests and their pacing

    /// <summary>Shows an interstitial if one is ready and due. The callback comes a frame after it, or a frame after the refusal.</summary>
    public void ShowFull(string location, Action? callback) => interstitial.Show(location, callback);

    /// <summary>Answers whether the reward was earned: a frame after the ad, or inside this call when none is shown.</summary>
    public void ShowRewardedVideo(string location, Action<bool>? callback) => rewarded.Show(location, callback);

    /// <summary>Shows an app-open ad if one is ready and allowed. The callback is never called.</summary>
    public void ShowAppOpen(string location, Action? callback = null) => appOpen.Show(location);

    public bool CanShowFull() =>
        IsAdsInitialized
        && !IsCheating
        && pacing.IsPastAppOpen(RemoteSettings.TimeDelayInterAfterAOA)
        && CheckTimeBetweenShowFull();

    public bool CheckTimeBetweenShowFull()
    {
        float elapsed = pacing.SinceFullSpacing;
        Log($"Show full available in {MathF.Max(0f, RemoteSettings.TimeBetweenShowFull - elapsed)} ");
        return elapsed >= RemoteSettings.TimeBetweenShowFull;
    }

    public void ResetTimeShowFull()
    {
        pacing.RestartFullSpacing();
        OnResetTimeShowFull?.Invoke();
    }

    public void ResetLastTimeCloseRewardInter() => pacing.ResetLastTimeCloseRewardInter();

    protected override void OnAppPause(bool isPaused)
    {
        if (!isPaused)
        {
            appOpen.OnReturnToApp();
        }
    }

    // Banner and MREC

    public void ActiveBanner(bool isOn) => views.ActiveBanner(isOn);

    public void ShowMREC() => views.ShowMREC();

    public void HideMREC() => views.HideMREC();
}
