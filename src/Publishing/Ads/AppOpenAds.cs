/*
 * Decides when app-open ads appear, from launch to each later return to the app. WaitAOA starts
 * the time-out and RequestApplovinAppOpen registers the handlers and loads the first ad; whichever
 * of load and time-out comes first makes the start-up decision, once. Later shows come through
 * OnReturnToApp, held back by the pacing shared with the other full-screen ads. A close or a
 * failure loads the next ad.
 */
using DARovozirev.GUI;
using EngineLog = Brellum.Engine.Log;

namespace API.Ads;

/// <summary>The app-open road: the first-open decision at start-up, the ad on return to the app, and the cover under later ads.</summary>
internal sealed class AppOpenAds(AdManager manager, IAdProvider provider, AdPacing pacing, ViewAds views)
{
    private float timeFirstLoadAOA;
    /// <summary>
    /// Set by the first load or the time-out, whichever is earlier; later loads then only keep an
    /// ad in stock.
    /// </summary>
    private bool firstShowAOACalled;

    /// <summary>The first app-open ad is settled: closed, refused or timed out.</summary>
    public bool IsAOAShowed { get; private set; }

    private ApplovinConfigs Units => manager.Configs.Applovin;

    private AdsRemoteSetting Settings => manager.RemoteSettings;

    public void Show(string location)
    {
        manager.Log("Show AOA: " + location);
        // Runs before the checks, so even a request that shows nothing restarts the app-open
        // spacing, which also delays interstitials through CanShowFull.
        pacing.ResetLastTimeShowAOA();
        if (manager.IsCheating || !Settings.IsShowAOA)
        {
            manager.Log("AOA is switched off");
            // A refusal counts as settled too, so code that waits on IsAOAShowed can go on.
            IsAOAShowed = true;
            return;
        }

        bool isReady = provider.IsReady(Units.AppOpen);
        AdManager.ReportCall(AdName.AOA, location, isReady);
        if (!isReady)
        {
            return;
        }

        // The first ad opens without the cover; CloseCover tests the same flag so that opening and
        // closing match.
        if (IsAOAShowed)
        {
            GUIController.Ins.Open<LoadAOAGUI>();
        }

        provider.Show(Units.AppOpen, location);
        manager.IsAdsLeaveApp = true;
    }

    /// <summary>Shows an ad when the player comes back, unless another ad was recent or may have been what took them away.</summary>
    public void OnReturnToApp()
    {
        // The property pattern also fails on null settings, so those bring no ad either.
        if (Settings is not { IsRefocusShowAds: true })
        {
            return;
        }

        if (!pacing.IsPastAppOpen(Settings.TimeBetweenRefocusShow))
        {
            EngineLog.Info("Delay AOA from last time");
            return;
        }

        manager.Log("Last time: " + pacing.LastTimeCloseRewardInter);
        manager.Log("Last time: " + Clock.RealTime);
        // Both waits must be over. With the defaults, an app-open ad closed at 100 s and an
        // interstitial closed at 110 s allow the next ad from 125 s, the later of 120 and 125.
        if (!pacing.IsPastRewardInterClose(Settings.TimeDelayAOAAfterInterReward))
        {
            EngineLog.Info("Delay AOA After Inter/Reward");
        }
        else if (manager.IsAdsLeaveApp)
        {
            EngineLog.Info("Ads leave app");
            // Used up by one return, so the next one that passes the waits may show an ad.
            manager.IsAdsLeaveApp = false;
        }
        else
        {
            Show("app_unpause");
        }
    }

    /// <summary>Gives the first app-open ad until the start-up time-out to load.</summary>
    public void WaitAOA()
    {
        timeFirstLoadAOA = Clock.Time;
        manager.CallAfter(Settings.MaxTimeLoadAOAInStart, GiveUpFirstAOA).OnRealTime();
    }

    public void RequestApplovinAppOpen()
    {
        // Listening comes before loading, because a provider may look up the handlers at the
        // moment it reports.
        provider.Listen(Units.AppOpen, new AdHandlers
        {
            Loaded = _ => CheckShowFirstAOA(),
            LoadFailed = OnAppOpenLoadFailed,
            Displayed = OnAppOpenDisplayed,
            Clicked = ad => AdManager.ReportClick(AdName.AOA, ad.Placement),
            Hidden = OnAppOpenHidden,
            DisplayFailed = OnAppOpenDisplayFailed,
            RevenuePaid = AdManager.ReportRevenue,
        });
        provider.Load(Units.AppOpen);
    }

    private void GiveUpFirstAOA()
    {
        // Does nothing if a load has already made the decision.
        if (!firstShowAOACalled)
        {
            manager.Log("Cant show AOA. Time Over!");
            IsAOAShowed = true;
            firstShowAOACalled = true;
        }
    }

    private void CheckShowFirstAOA()
    {
        float loadTime = Clock.Time - timeFirstLoadAOA;
        manager.Log($"Check show AOA: Total time Load: {loadTime}. Max time load: {Settings.MaxTimeLoadAOAInStart}");
        if (firstShowAOACalled)
        {
            return;
        }

        firstShowAOACalled = true;
        if (Clock.Time > timeFirstLoadAOA + Settings.MaxTimeLoadAOAInStart)
        {
            manager.Log("Skip AOA");
        }
        else if (!Settings.SkipAOAInFirstTimeLogin || AdSavedSettings.IsSkippedAOA)
        {
            Show("first_open");
        }
        else
        {
            // Saved for the next launch, which then passes the test above and may show its first
            // ad.
            AdSavedSettings.IsSkippedAOA = true;
        }
    }

    private void OnAppOpenLoadFailed(AdError error)
    {
        manager.Log($"LoadAOAFailed: {error.Code} {error.LoadFailureDetail} - {error}");
        provider.Load(Units.AppOpen);
    }

    private void OnAppOpenDisplayed(AdInfo ad)
    {
        AdManager.ReportShown(AdName.AOA, ad.Placement);
        if (views.IsBannerActive)
        {
            views.HideBanner();
        }

        pacing.ResetLastTimeShowAOA();
    }

    private void OnAppOpenHidden(AdInfo ad)
    {
        // Must come before IsAOAShowed is set: for the first ad the flag is still false, so no
        // cover is closed that was never opened.
        CloseCover();
        provider.Load(Units.AppOpen);
        IsAOAShowed = true;
        if (views.IsBannerActive)
        {
            views.ShowBanner();
        }

        // Marked again at the close, so the time the ad spent on screen does not use up the
        // spacing after it.
        pacing.ResetLastTimeShowAOA();
    }

    private void OnAppOpenDisplayFailed(AdError error)
    {
        manager.Log("ShowAOAFailed");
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
}
