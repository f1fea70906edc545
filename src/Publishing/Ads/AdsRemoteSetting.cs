/*
 * Holds the switches and limits that the ad code reads when it decides whether an ad may show.
 * AdManager starts from the saved copy, or the authored values, and swaps in a whole new object
 * when the remote JSON can be read. Read it through the manager each time, as a kept reference
 * would go stale.
 */
using System.ComponentModel;

namespace API.Ads;

/// <summary>The pacing of the ads, exchanged and saved as one JSON object. Times are seconds of real time.</summary>
public sealed class AdsRemoteSetting
{
    private const string ViewGroup = "Banner & MREC Settings";
    private const string FullScreenGroup = "Inter & Reward Video Settings";
    private const string AppOpenGroup = "AOA Settings";

    [Authored, Category(ViewGroup)] public bool IsShowBanner = true;
    [Authored, Category(ViewGroup)] public bool IsShowMREC = true;
    [Authored, Category(ViewGroup)] public int MaxClickBanner = 5;

    [Authored, Category(FullScreenGroup)] public int TimeBetweenShowFull = 60;
    [Authored, Category(FullScreenGroup)] public int TimeDelayInterAfterAOA = 20;
    [Authored, Category(FullScreenGroup)] public int MaxClickFull = 5;
    [Authored, Category(FullScreenGroup)] public int MaxClickVideo = 5;

    [Authored, Category(AppOpenGroup)] public bool IsShowAOA = true;
    /// <summary>
    /// AdManager cuts anything above 60, and NaN, to 60 before use, so 90 becomes 60.
    /// </summary>
    [Authored, Category(AppOpenGroup)] public float MaxTimeLoadAOAInStart = 13f;
    [Authored, Category(AppOpenGroup)] public int TimeBetweenRefocusShow = 20;
    [Authored, Category(AppOpenGroup)] public int TimeDelayAOAAfterInterReward = 15;
    [Authored, Category(AppOpenGroup)] public bool IsRefocusShowAds = true;
    [Authored, Category(AppOpenGroup)] public bool SkipAOAInFirstTimeLogin;
}
