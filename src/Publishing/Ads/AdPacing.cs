namespace API.Ads;

/// <summary>When the full-screen ads last came and went, on real time, which every pacing rule counts from.</summary>
internal sealed class AdPacing
{
    private float lastTimeShowFull;
    private float lastTimeCloseRewardInter;

    // Starts at 0, so the first seconds of a run count as the seconds after an app-open ad.
    private float lastTimeShowAOA;

    /// <summary>The last interstitial display or close, or the last rewarded close.</summary>
    public float LastTimeCloseRewardInter => lastTimeCloseRewardInter;

    /// <summary>Seconds since the interstitial spacing last restarted.</summary>
    public float SinceFullSpacing => Clock.RealTime - lastTimeShowFull;

    public void RestartFullSpacing() => lastTimeShowFull = Clock.RealTime;

    public void ResetLastTimeCloseRewardInter() => lastTimeCloseRewardInter = Clock.RealTime;

    /// <summary>Marks an app-open request, display or close.</summary>
    public void ResetLastTimeShowAOA() => lastTimeShowAOA = Clock.RealTime;

    public bool IsPastAppOpen(float seconds) => Clock.RealTime >= lastTimeShowAOA + seconds;

    public bool IsPastRewardInterClose(float seconds) => Clock.RealTime >= lastTimeCloseRewardInter + seconds;
}
