namespace API.Ads;

/// <summary>The kinds of ad. The first three fill the screen; the last two are views over the game.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
    Banner,
    Mrec,
}
