namespace API.Ads;

/// <summary>The ad service's key and units, and where its views sit.</summary>
public sealed class ApplovinConfigs
{
    /// <summary>A secret for the ad service's own set-up. It is never logged.</summary>
    [Authored] public string SdkKey = "";
    [Authored] public string AppOpenAdsID = "";
    [Authored] public string InterID = "";
    [Authored] public string BannerID = "";
    [Authored] public string RewardedID = "";
    [Authored] public string MrecID = "";
    [Authored] public BannerColor BannerColor = BannerColor.NoColor;
    [Authored] public AdViewPosition BannerPosition = AdViewPosition.BottomCenter;
    [Authored] public AdViewPosition MRECPosition = AdViewPosition.TopLeft;

    internal AdUnit AppOpen => new(AdFormat.AppOpen, AppOpenAdsID);

    internal AdUnit Interstitial => new(AdFormat.Interstitial, InterID);

    internal AdUnit Banner => new(AdFormat.Banner, BannerID);

    internal AdUnit Rewarded => new(AdFormat.Rewarded, RewardedID);

    internal AdUnit Mrec => new(AdFormat.Mrec, MrecID);

    /// <summary>Lets an installation's own key and units take the place of the authored ones.</summary>
    internal void Apply(DeploymentSettings settings)
    {
        SdkKey = settings.GetText("adSdkKey", SdkKey);
        AppOpenAdsID = settings.GetText("appOpenAdUnit", AppOpenAdsID);
        InterID = settings.GetText("interstitialAdUnit", InterID);
        BannerID = settings.GetText("bannerAdUnit", BannerID);
        RewardedID = settings.GetText("rewardedAdUnit", RewardedID);
        MrecID = settings.GetText("mrecAdUnit", MrecID);
    }
}
