/// <summary>The keys and consent pages of a store release.</summary>
public sealed class PublishConfiguration : DataAsset
{
    [Authored] public string ApplovinSDKKey = "";
    [Authored] public string AdMobAndroidAppId = "";
    [Authored] public string AdMobIosAppId = "";
    [Authored] public PublishConsentSettings SettingsAndroid = new();

    public PublishConsentSettings Settings => SettingsAndroid;
}
