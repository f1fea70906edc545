namespace API.Ads;

/// <summary>The ad types as the ad manager's events name them.</summary>
public static class AdName
{
    public const string Inter = "interstitial";
    public const string Reward = "rewarded";
    public const string AOA = "aoa";
    public const string MREC = "mrec";
}
