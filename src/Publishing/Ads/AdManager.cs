using API.RemoteConfig;
using DARovozirev;
using DARovozirev.GUI;
using EngineLog = Brellum.Engine.Log;

namespace API.Ads;

/// <summary>The one place that talks to the ad service: it paces the five formats and answers every request for one.</summary>
public sealed class AdManager : Singleton<AdManager>
{
    private const int MostRetryDoublings = 6;
    private const int SavedCountLimit = 3;
    private const float LongestStartTimeout = 60f;

    private static readonly Color LogColor = Color.Magenta;

    /// <summary>The developers' test switch: no banner and no full-screen ads, and every reward for free.</summary>
    [Authored] public bool IsCheating;
    [Authored] private bool showLog = true;
    [Authored] public AdManagerConfig AndroidConfigs = new();
    [Authored] public AdsRemoteSetting RemoteSettings = new();
    [Authored] private int maxRetryCount = 3;

    private IAdProvider provider = null!;

    private int curRetryFull;
    private float lastTimeShowFull;
    private int numClickFull;
    private Action? OnFullClosed;

    private bool isHearingRewarded;
    private int numClickReward;
    private bool triggerCompleteMethod;
    private int currentRetryRewardedVideo;
    private Action<bool>? OnCompleteMethod;
    private float lastTimeCloseRewardInter;

    private float timeFirstLoadAOA;
    private bool firstShowAOACalled;
    private float lastTimeShowAOA;

    private int numClickBanner;
    private bool isBannerActive;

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
    public bool IsAdsLeaveApp { get; private set; }

    /// <summary>The first app-open ad is settled: closed, refused or timed out.</summary>
    public bool IsAOAShowed { get; private set; }

    public bool IsInterReady => provider.IsReady(Units.Interstitial);

    public bool IsRewardedReady => provider.IsReady(Units.Rewarded);

    private ApplovinConfigs Units => AndroidConfigs.Applovin;

    private bool CanRequestFull => numClickFull < RemoteSettings.MaxClickFull;

    private bool CanRequestVideo => numClickReward < RemoteSettings.MaxClickVideo;

    /// <summary>True while the banner is still below its click cap.</summary>
    private bool IsClickedMaxBanner => numClickBanner < RemoteSettings.MaxClickBanner;

    // Set-up

    protected override void SetUp()
    {
        base.SetUp();
        provider = App.Services.Get<IAdProvider>();
        Units.Apply(App.Settings);
        RemoteConfigManager.OnFetchComplete += OnFirebaseInitComplete;
        RestoreSettings();
        InitAds();
        WaitAOA();
    }

    public void Log(string content)
    {
        if (showLog)
        {
            QVLogger.Log("[Ad Manager] " + content, LogColor);
        }
    }

    private static void ReportRevenue(AdInfo ad) => OnApplovinAdsRevenuePaid?.Invoke(ad);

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
        RequestRewardBasedVideo();
        RequestFull();
        RequestBanner();
        RequestApplovinAppOpen();
        RequestMREC();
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
            EngineLog.Warning($"The remote value \"{Configs.RemoteConfigKey}\" is not a valid JSON object of ad settings. Those in force stay.");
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
            EngineLog.Warning($"The ad setting {nameof(settings.MaxTimeLoadAOAInStart)} is too large and is cut to {LongestStartTimeout} s.");
            settings.MaxTimeLoadAOAInStart = LongestStartTimeout;
        }

        RemoteSettings = settings;
    }

    // Interstitial

    /// <summary>Shows an interstitial if one is ready and due. The callback comes a frame after it, or a frame after the refusal.</summary>
    public void ShowFull(string location, Action? callback)
    {
        OnFullClosed = callback;
        if (IsAdsInitialized && !IsCheating)
        {
            OnCallShowAds?.Invoke(AdName.Inter, location, IsInterReady);
            if (CanShowFull() && IsInterReady)
            {
                IsAdsLeaveApp = true;
                ResetTimeShowFull();
                Log("Show inter: " + Units.InterID);
                provider.Show(Units.Interstitial, location);
                return;
            }
        }

        StartRoutine(IECompleteFull());
    }

    public bool CanShowFull() =>
        IsAdsInitialized
        && !IsCheating
        && Clock.RealTime >= lastTimeShowAOA + RemoteSettings.TimeDelayInterAfterAOA
        && CheckTimeBetweenShowFull();

    public bool CheckTimeBetweenShowFull()
    {
        float elapsed = Clock.RealTime - lastTimeShowFull;
        Log($"Show full available in {MathF.Max(0f, RemoteSettings.TimeBetweenShowFull - elapsed)} ");
        return elapsed >= RemoteSettings.TimeBetweenShowFull;
    }

    public void ResetTimeShowFull()
    {
        lastTimeShowFull = Clock.RealTime;
        OnResetTimeShowFull?.Invoke();
    }

    public void ResetLastTimeCloseRewardInter() => lastTimeCloseRewardInter = Clock.RealTime;

    private static string Describe(string unitId, AdInfo ad) => $"{unitId} {ad.Network} {ad.Format} {ad.UnitId}";

    private void RequestFull()
    {
        if (!CanRequestFull || IsInterReady)
        {
            return;
        }

        provider.Listen(Units.Interstitial, new AdHandlers
        {
            Loaded = OnFullLoaded,
            LoadFailed = OnFullLoadFailed,
            Displayed = OnFullDisplayed,
            Clicked = OnFullClicked,
            Hidden = OnFullHidden,
            DisplayFailed = OnFullDisplayFailed,
            RevenuePaid = ReportRevenue,
        });
        LoadFull();
    }

    private void LoadFull() => provider.Load(Units.Interstitial);

    private void OnFullLoaded(AdInfo ad)
    {
        curRetryFull = 0;
        Log("AdLoaded " + Describe(Units.InterID, ad));
    }

    private void OnFullLoadFailed(AdError error)
    {
        Log("Interstitial AppLovin load failed");
        curRetryFull++;
        CallAfter(1 << Math.Min(MostRetryDoublings, curRetryFull), LoadFull);
    }

    private void OnFullDisplayed(AdInfo ad)
    {
        ResetTimeShowFull();
        ResetLastTimeCloseRewardInter();
        OnInterShowed?.Invoke();
        OnShowAdsSucess?.Invoke(AdName.Inter, ad.Placement);
        Log("AdDisplayed " + Describe(Units.InterID, ad));
    }

    private void OnFullClicked(AdInfo ad)
    {
        OnClickAds?.Invoke(AdName.Inter, ad.Placement);
        IsAdsLeaveApp = true;
        numClickFull++;
    }

    private void OnFullHidden(AdInfo ad)
    {
        ResetLastTimeCloseRewardInter();
        ResetTimeShowFull();
        LoadFull();
        StartRoutine(IECompleteFull());
        if (AdSavedSettings.NumInterShowed < SavedCountLimit)
        {
            AdSavedSettings.NumInterShowed++;
        }
    }

    private void OnFullDisplayFailed(AdError error)
    {
        EngineLog.Error(error.Message);
        LoadFull();
        StartRoutine(IECompleteFull());
    }

    private IEnumerator<Wait> IECompleteFull()
    {
        yield return Wait.NextFrame;

        // Cleared first, because the callback may make the next request.
        Action? callback = OnFullClosed;
        OnFullClosed = null;
        callback?.Invoke();
    }

    // Rewarded

    /// <summary>Answers whether the reward was earned: a frame after the ad, or inside this call when none is shown.</summary>
    public void ShowRewardedVideo(string location, Action<bool>? callback)
    {
        OnCompleteMethod = callback;
        triggerCompleteMethod = true;
        OnCallShowAds?.Invoke(AdName.Reward, location, IsRewardedReady);
        if (IsCheating)
        {
            AnswerRewarded(true);
        }
        else if (IsRewardedReady)
        {
            IsAdsLeaveApp = true;
            Log("Show vd: " + Units.RewardedID);
            provider.Show(Units.Rewarded, location);
        }
        else
        {
            LoadRewarded();
            AnswerRewarded(false);
        }
    }

    private void RequestRewardBasedVideo()
    {
        if (!CanRequestVideo || IsRewardedReady)
        {
            return;
        }

        provider.Listen(Units.Rewarded, new AdHandlers
        {
            Loaded = _ => currentRetryRewardedVideo = 0,
            LoadFailed = OnRewardedLoadFailed,
            Displayed = OnRewardedDisplayed,
            Clicked = OnRewardedClicked,
            Rewarded = OnRewardReceived,
            Hidden = OnRewardedHidden,
            DisplayFailed = OnRewardedDisplayFailed,
            RevenuePaid = ReportRevenue,
        });
        isHearingRewarded = true;
        LoadRewarded();
    }

    private void LoadRewarded()
    {
        // An ad that no handler hears of could be shown, but its request would never be answered.
        if (isHearingRewarded)
        {
            provider.Load(Units.Rewarded);
        }
    }

    private void OnRewardedLoadFailed(AdError error)
    {
        Log("Rewarded ad failed to load with error code: " + error.Code);
        if (currentRetryRewardedVideo < maxRetryCount)
        {
            currentRetryRewardedVideo++;
            LoadRewarded();
        }
    }

    private void OnRewardedDisplayed(AdInfo ad)
    {
        OnVideoShowed?.Invoke();
        OnShowAdsSucess?.Invoke(AdName.Reward, ad.Placement);
        lastTimeShowFull = Clock.RealTime;
    }

    private void OnRewardedClicked(AdInfo ad)
    {
        OnClickAds?.Invoke(AdName.Reward, ad.Placement);
        IsAdsLeaveApp = true;
        numClickReward++;
    }

    private void OnRewardReceived(AdInfo ad)
    {
        triggerCompleteMethod = false;
        LoadRewarded();
        StartRoutine(IECompleteRewarded(true));
        if (AdSavedSettings.NumRewardShowed < SavedCountLimit)
        {
            AdSavedSettings.NumRewardShowed++;
        }
    }

    private void OnRewardedHidden(AdInfo ad)
    {
        ResetLastTimeCloseRewardInter();
        ResetTimeShowFull();
        LoadRewarded();
        if (triggerCompleteMethod)
        {
            StartRoutine(IECompleteRewarded(false));
        }
    }

    private void OnRewardedDisplayFailed(AdError error)
    {
        Log("Rewarded ad failed to display with error code: " + error.Code);
        LoadRewarded();
        if (triggerCompleteMethod)
        {
            triggerCompleteMethod = false;
            StartRoutine(IECompleteRewarded(false));
        }
    }

    private IEnumerator<Wait> IECompleteRewarded(bool isEarned)
    {
        ResetTimeShowFull();
        yield return Wait.NextFrame;
        AnswerRewarded(isEarned);
    }

    private void AnswerRewarded(bool isEarned)
    {
        Action<bool>? callback = OnCompleteMethod;
        OnCompleteMethod = null;
        callback?.Invoke(isEarned);
    }

    // App-open

    /// <summary>Shows an app-open ad if one is ready and allowed. The callback is never called.</summary>
    public void ShowAppOpen(string location, Action? callback = null)
    {
        Log("Show AOA: " + location);
        ResetLastTimeShowAOA();
        if (IsCheating || !RemoteSettings.IsShowAOA)
        {
            Log("AOA is switched off");
            IsAOAShowed = true;
            return;
        }

        bool isReady = provider.IsReady(Units.AppOpen);
        OnCallShowAds?.Invoke(AdName.AOA, location, isReady);
        if (!isReady)
        {
            return;
        }

        if (IsAOAShowed)
        {
            GUIController.Ins.Open<LoadAOAGUI>();
        }

        provider.Show(Units.AppOpen, location);
        IsAdsLeaveApp = true;
    }

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused || RemoteSettings is not { IsRefocusShowAds: true })
        {
            return;
        }

        float now = Clock.RealTime;
        if (now < lastTimeShowAOA + RemoteSettings.TimeBetweenRefocusShow)
        {
            EngineLog.Info("Delay AOA from last time");
            return;
        }

        Log("Last time: " + lastTimeCloseRewardInter);
        Log("Last time: " + now);
        if (now < lastTimeCloseRewardInter + RemoteSettings.TimeDelayAOAAfterInterReward)
        {
            EngineLog.Info("Delay AOA After Inter/Reward");
        }
        else if (IsAdsLeaveApp)
        {
            EngineLog.Info("Ads leave app");
            IsAdsLeaveApp = false;
        }
        else
        {
            ShowAppOpen("app_unpause");
        }
    }

    private void ResetLastTimeShowAOA() => lastTimeShowAOA = Clock.RealTime;

    private void WaitAOA()
    {
        timeFirstLoadAOA = Clock.Time;
        CallAfter(RemoteSettings.MaxTimeLoadAOAInStart, GiveUpFirstAOA).OnRealTime();
    }

    private void GiveUpFirstAOA()
    {
        if (!firstShowAOACalled)
        {
            Log("Cant show AOA. Time Over!");
            IsAOAShowed = true;
            firstShowAOACalled = true;
        }
    }

    private void RequestApplovinAppOpen()
    {
        provider.Listen(Units.AppOpen, new AdHandlers
        {
            Loaded = _ => CheckShowFirstAOA(),
            LoadFailed = OnAppOpenLoadFailed,
            Displayed = OnAppOpenDisplayed,
            Clicked = ad => OnClickAds?.Invoke(AdName.AOA, ad.Placement),
            Hidden = OnAppOpenHidden,
            DisplayFailed = OnAppOpenDisplayFailed,
            RevenuePaid = ReportRevenue,
        });
        provider.Load(Units.AppOpen);
    }

    private void CheckShowFirstAOA()
    {
        Log($"Check show AOA: Total time Load: {Clock.Time - timeFirstLoadAOA}. Max time load: {RemoteSettings.MaxTimeLoadAOAInStart}");
        if (firstShowAOACalled)
        {
            return;
        }

        firstShowAOACalled = true;
        if (Clock.Time > timeFirstLoadAOA + RemoteSettings.MaxTimeLoadAOAInStart)
        {
            Log("Skip AOA");
        }
        else if (!RemoteSettings.SkipAOAInFirstTimeLogin || AdSavedSettings.IsSkippedAOA)
        {
            ShowAppOpen("first_open");
        }
        else
        {
            AdSavedSettings.IsSkippedAOA = true;
        }
    }

    private void OnAppOpenLoadFailed(AdError error)
    {
        Log($"LoadAOAFailed: {error.Code} {error.LoadFailureDetail} - {error}");
        provider.Load(Units.AppOpen);
    }

    private void OnAppOpenDisplayed(AdInfo ad)
    {
        OnShowAdsSucess?.Invoke(AdName.AOA, ad.Placement);
        if (isBannerActive)
        {
            HideBanner();
        }

        ResetLastTimeShowAOA();
    }

    private void OnAppOpenHidden(AdInfo ad)
    {
        CloseCover();
        provider.Load(Units.AppOpen);
        IsAOAShowed = true;
        if (isBannerActive)
        {
            ShowBanner();
        }

        ResetLastTimeShowAOA();
    }

    private void OnAppOpenDisplayFailed(AdError error)
    {
        Log("ShowAOAFailed");
        provider.Load(Units.AppOpen);
        CloseCover();
    }

    private void CloseCover()
    {
        if (IsAOAShowed)
        {
            GUIController.Ins.Close<LoadAOAGUI>();
        }
    }

    // Banner and MREC

    public void ActiveBanner(bool isOn)
    {
        isBannerActive = isOn;
        if (isOn)
        {
            ShowBanner();
        }
        else
        {
            HideBanner();
        }
    }

    public void ShowMREC()
    {
        if (RemoteSettings.IsShowMREC && Units.MrecID.Length > 0)
        {
            provider.SetViewVisible(Units.Mrec, true);
            Log("Show MREC");
        }
    }

    public void HideMREC()
    {
        if (Units.MrecID.Length > 0)
        {
            provider.SetViewVisible(Units.Mrec, false);
            Log("Hide MREC");
        }
    }

    private void RequestBanner()
    {
        if (!IsClickedMaxBanner)
        {
            Log("RequestCan'tRequest");
            return;
        }

        provider.Listen(Units.Banner, new AdHandlers
        {
            LoadFailed = _ => Log("FailLoadBanner"),
            Clicked = OnBannerClicked,
            RevenuePaid = ReportRevenue,
        });
        Color background = Units.BannerColor == BannerColor.Black ? Color.Black : new Color(1f, 1f, 1f, 0f);
        provider.CreateView(Units.Banner, Units.BannerPosition, background);
    }

    private void ShowBanner()
    {
        if (IsCheating)
        {
            return;
        }

        if (!RemoteSettings.IsShowBanner)
        {
            Log("Can't Show Banner");
        }
        else if (!IsClickedMaxBanner)
        {
            Log("Can't Request Banner");
        }
        else
        {
            Log("ShowBanner: " + Units.BannerID);
            provider.SetViewVisible(Units.Banner, true);
        }
    }

    private void HideBanner()
    {
        if (IsAdsInitialized)
        {
            Log("Hide banner");
            provider.SetViewVisible(Units.Banner, false);
        }
    }

    private void OnBannerClicked(AdInfo ad)
    {
        IsAdsLeaveApp = true;
        numClickBanner++;
        if (!IsClickedMaxBanner)
        {
            HideBanner();
        }
    }

    private void RequestMREC()
    {
        if (Units.MrecID.Length == 0)
        {
            return;
        }

        provider.Listen(Units.Mrec, new AdHandlers
        {
            Loaded = _ => Log("MREC loaded"),
            LoadFailed = error => Log("MREC failed: " + error.Message),
            Clicked = OnMrecClicked,
            RevenuePaid = ReportRevenue,
        });
        provider.CreateView(Units.Mrec, Units.MRECPosition);
        EngineLog.Info("Load MREC");
    }

    private void OnMrecClicked(AdInfo ad)
    {
        Log("MREC clicked");
        OnClickAds?.Invoke(AdName.MREC, ad.Placement);
    }
}
