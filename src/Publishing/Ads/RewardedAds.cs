namespace API.Ads;

/// <summary>The rewarded road: its loads and their few quick retries, its clicks, and the one pending request.</summary>
internal sealed class RewardedAds(AdManager manager, IAdProvider provider, AdPacing pacing, int maxRetryCount)
{
    private bool isHearingRewarded;
    private int numClickReward;
    private bool triggerCompleteMethod;
    private int currentRetryRewardedVideo;
    private bool isAnswering;
    private Action<bool>? OnCompleteMethod;

    public bool IsReady => provider.IsReady(Units.Rewarded);

    private ApplovinConfigs Units => manager.Configs.Applovin;

    private bool CanRequestVideo => numClickReward < manager.RemoteSettings.MaxClickVideo;

    /// <summary>
    /// Only a request whose ad is shown waits for an answer. One answered at once leaves the waiting one alone, for that may
    /// be the request of an ad that has just been watched to its end, whose reward is still on its way. Until that reward
    /// has been given, no other ad starts: a player who keeps clicking would otherwise watch a second ad for the same thing.
    /// </summary>
    public void Show(string location, Action<bool>? callback)
    {
        AdManager.ReportCall(AdName.Reward, location, IsReady);
        if (manager.IsCheating)
        {
            callback?.Invoke(true);
        }
        else if (IsReady && !isAnswering)
        {
            OnCompleteMethod = callback;
            triggerCompleteMethod = true;
            manager.IsAdsLeaveApp = true;
            manager.Log("Show vd: " + Units.RewardedID);
            provider.Show(Units.Rewarded, location);
        }
        else
        {
            if (!IsReady)
            {
                LoadRewarded();
            }

            callback?.Invoke(false);
        }
    }

    /// <summary>Asked once, when the ad service is ready; later loads no longer look at the clicks.</summary>
    public void RequestRewardBasedVideo()
    {
        if (!CanRequestVideo || IsReady)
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
            RevenuePaid = AdManager.ReportRevenue,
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
        manager.Log("Rewarded ad failed to load with error code: " + error.Code);
        if (currentRetryRewardedVideo < maxRetryCount)
        {
            currentRetryRewardedVideo++;
            LoadRewarded();
        }
    }

    private void OnRewardedDisplayed(AdInfo ad)
    {
        AdManager.ReportVideoShowed();
        AdManager.ReportShown(AdName.Reward, ad.Placement);

        // The spacing restarts here without the event that a restart raises elsewhere.
        pacing.RestartFullSpacing();
    }

    private void OnRewardedClicked(AdInfo ad)
    {
        AdManager.ReportClick(AdName.Reward, ad.Placement);
        manager.IsAdsLeaveApp = true;
        numClickReward++;
    }

    private void OnRewardReceived(AdInfo ad)
    {
        triggerCompleteMethod = false;
        LoadRewarded();
        manager.StartRoutine(IECompleteRewarded(true));
        if (AdSavedSettings.NumRewardShowed < AdSavedSettings.ShownCountLimit)
        {
            AdSavedSettings.NumRewardShowed++;
        }
    }

    private void OnRewardedHidden(AdInfo ad)
    {
        manager.ResetLastTimeCloseRewardInter();
        manager.ResetTimeShowFull();
        LoadRewarded();
        if (triggerCompleteMethod)
        {
            manager.StartRoutine(IECompleteRewarded(false));
        }
    }

    private void OnRewardedDisplayFailed(AdError error)
    {
        manager.Log("Rewarded ad failed to display with error code: " + error.Code);
        LoadRewarded();
        if (triggerCompleteMethod)
        {
            triggerCompleteMethod = false;
            manager.StartRoutine(IECompleteRewarded(false));
        }
    }

    /// <summary>The answer belongs to the request whose ad this was, even when another request comes in the frame before it.</summary>
    private IEnumerator<Wait> IECompleteRewarded(bool isEarned)
    {
        Action<bool>? callback = OnCompleteMethod;
        OnCompleteMethod = null;
        isAnswering = true;
        manager.ResetTimeShowFull();
        yield return Wait.NextFrame;
        isAnswering = false;
        callback?.Invoke(isEarned);
    }
}
