namespace API.Ads;

/// <summary>Where the ad manager finds its pacing and its ads.</summary>
public sealed class AdManagerConfig
{
    /// <summary>The remote key whose value is the <see cref="AdsRemoteSetting"/>.</summary>
    [Authored] public string RemoteConfigKey = "test_android";
    [Authored] public ApplovinConfigs Applovin = new();
}
