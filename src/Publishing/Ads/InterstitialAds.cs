/*
 * Carries interstitials from the first load to the answer that the caller waits for. RequestFull
 * registers the handlers and loads the first ad; after that a close, a failed display or a failed
 * load leads to the next load. Show either hands a ready ad to the provider or goes without one,
 * and in both cases the callback runs through IECompleteFull a frame later. OnFullClosed holds a
 * single callback, so a new Show replaces one that is still waiting.
 */
using EngineLog = Brellum.Engine.Log;

namespace API.Ads;

/// <summary>The interstitial road: its loads and their backing-off retries, its clicks, and the one pending request.</summary>
internal sealed class InterstitialAds(AdManager manager, IAdProvider provider)
{
    private const int MostRetryDoublings = 6;

    /// <summary>
    /// Failed loads since the last successful one; it sets the length of the next wait.
    /// </summary>
    private int curRetryFull;
    private int numClickFull;
    private Action? OnFullClosed;

    public bool IsReady => provider.IsReady(Units.Interstitial);

    private ApplovinConfigs Units => manager.Configs.Applovin;

    private bool CanRequestFull => numClickFull < manager.RemoteSettings.MaxClickFull;

    public void Show(string location, Action? callback)
    {
        OnFullClosed = callback;
        if (manager.IsAdsInitialized && !manager.IsCheating)
        {
            AdManager.ReportCall(AdName.Inter, location, IsReady);
            if (manager.CanShowFull() && IsReady)
            {
                manager.IsAdsLeaveApp = true;
                manager.ResetTimeShowFull();
                manager.Log("Show inter: " + Units.InterID);
                provider.Show(Units.Interstitial, location);
                return;
            }
        }

        // Reached when ads are not initialized, cheating is on, the manager refuses or no ad is
        // ready. The callback still has to run, or a caller that continues from it would be stuck.
        manager.StartRoutine(IECompleteFull());
    }

    /// <summary>Asked once, when the ad service is ready; later loads no longer look at the clicks.</summary>
    public void RequestFull()
    {
        if (!CanRequestFull || IsReady)
        {
            return;
        }

        // The handlers are registered before the load, so that its outcome is heard.
        provider.Listen(Units.Interstitial, new AdHandlers
        {
            Loaded = OnFullLoaded,
            LoadFailed = OnFullLoadFailed,
            Displayed = OnFullDisplayed,
            Clicked = OnFullClicked,
            Hidden = OnFullHidden,
            DisplayFailed = OnFullDisplayFailed,
            RevenuePaid = AdManager.ReportRevenue,
        });
        LoadFull();
    }

    private string Describe(AdInfo ad) => $"{Units.InterID} {ad.Network} {ad.Format} {ad.UnitId}";

    private void LoadFull() => provider.Load(Units.Interstitial);

    private void OnFullLoaded(AdInfo ad)
    {
        curRetryFull = 0;
        manager.Log("AdLoaded " + Describe(ad));
    }

    private void OnFullLoadFailed(AdError error)
    {
        manager.Log("Interstitial AppLovin load failed");
        curRetryFull++;
        // The wait doubles with each failure: the first gives 1 << 1 = 2, the second 4, and from
        // the sixth on it stays at 64.
        manager.CallAfter(1 << Math.Min(MostRetryDoublings, curRetryFull), LoadFull);
    }

    private void OnFullDisplayed(AdInfo ad)
    {
        manager.ResetTimeShowFull();
        manager.ResetLastTimeCloseRewardInter();
        AdManager.ReportInterShowed();
        AdManager.ReportShown(AdName.Inter, ad.Placement);
        manager.Log("AdDisplayed " + Describe(ad));
    }

    private void OnFullClicked(AdInfo ad)
    {
        AdManager.ReportClick(AdName.Inter, ad.Placement);
        manager.IsAdsLeaveApp = true;
        numClickFull++;
    }

    private void OnFullHidden(AdInfo ad)
    {
        manager.ResetLastTimeCloseRewardInter();
        manager.ResetTimeShowFull();
        // Showing an ad uses it up, so the next one is fetched at once.
        LoadFull();
        manager.StartRoutine(IECompleteFull());
        // The saved count stops at the limit and does not grow past it.
        if (AdSavedSettings.NumInterShowed < AdSavedSettings.ShownCountLimit)
        {
            AdSavedSettings.NumInterShowed++;
        }
    }

    private void OnFullDisplayFailed(AdError error)
    {
        EngineLog.Error(error.Message);
        LoadFull();
        // A failed display still answers the request. The callback has no argument, so the caller
        // cannot tell this from an ad that was shown.
        manager.StartRoutine(IECompleteFull());
    }

    private IEnumerator<Wait> IECompleteFull()
    {
        yield return Wait.NextFrame;

        // Cleared first, because the callback may make the next request.
        Action? callback = OnFullClosed;
        OnFullClosed = null;
        callback?.Invoke();
    }
}
