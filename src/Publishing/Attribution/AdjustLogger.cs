using API.Ads;
using API.Attribution;

/// <summary>Starts the attribution service with the ads, and reports to it what each ad earned.</summary>
public sealed class AdjustLogger : Component
{
    /// <summary>A secret that goes to the service alone.</summary>
    [Authored] public string AdjustAppToken = "";

    private static IAttributionProvider Provider => App.Services.Get<IAttributionProvider>();

    public void OnAdInitialized() => Provider.Start(App.Settings.GetText("attributionToken", AdjustAppToken), isProduction: true);

    public void OnApplovinAdsRevenuePaid(AdInfo adInfo) =>
        Provider.Report(new AdRevenue("applovin_max_sdk", adInfo.Revenue, "USD", adInfo.Network, adInfo.UnitId, adInfo.Placement));

    protected override void OnFirstFrame()
    {
        AdManager.OnApplovinAdsRevenuePaid += OnApplovinAdsRevenuePaid;
        AdManager.OnInitilized += OnAdInitialized;
    }
}
