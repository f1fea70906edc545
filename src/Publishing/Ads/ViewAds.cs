using EngineLog = Brellum.Engine.Log;

namespace API.Ads;

/// <summary>The banner and the MREC, the two ads that sit in views over the game, and the banner's click cap.</summary>
internal sealed class ViewAds(AdManager manager, IAdProvider provider)
{
    private int numClickBanner;
    private bool isBannerActive;

    /// <summary>The screens want the banner; a full-screen ad still hides it while it covers the game.</summary>
    public bool IsBannerActive => isBannerActive;

    private ApplovinConfigs Units => manager.Configs.Applovin;

    private AdsRemoteSetting Settings => manager.RemoteSettings;

    /// <summary>True while the banner is still below its click cap.</summary>
    private bool IsClickedMaxBanner => numClickBanner < Settings.MaxClickBanner;

    public void ActiveBanner(bool isOn)
    {
        isBannerActive = isOn;
        if (isOn)
        {
            ShowBanner();
        }
        else
        {
            HideBanner();
        }
    }

    /// <summary>Does not wait for the ad service to be ready.</summary>
    public void ShowBanner()
    {
        if (manager.IsCheating)
        {
            return;
        }

        if (!Settings.IsShowBanner)
        {
            manager.Log("Can't Show Banner");
        }
        else if (!IsClickedMaxBanner)
        {
            manager.Log("Can't Request Banner");
        }
        else
        {
            manager.Log("ShowBanner: " + Units.BannerID);
            provider.SetViewVisible(Units.Banner, true);
        }
    }

    public void HideBanner()
    {
        if (manager.IsAdsInitialized)
        {
            manager.Log("Hide banner");
            provider.SetViewVisible(Units.Banner, false);
        }
    }

    public void ShowMREC()
    {
        if (Settings.IsShowMREC && Units.MrecID.Length > 0)
        {
            provider.SetViewVisible(Units.Mrec, true);
            manager.Log("Show MREC");
        }
    }

    public void HideMREC()
    {
        if (Units.MrecID.Length > 0)
        {
            provider.SetViewVisible(Units.Mrec, false);
            manager.Log("Hide MREC");
        }
    }

    public void RequestBanner()
    {
        if (!IsClickedMaxBanner)
        {
            manager.Log("RequestCan'tRequest");
            return;
        }

        provider.Listen(Units.Banner, new AdHandlers
        {
            LoadFailed = _ => manager.Log("FailLoadBanner"),
            Clicked = OnBannerClicked,
            RevenuePaid = AdManager.ReportRevenue,
        });
        Color background = Units.BannerColor == BannerColor.Black ? Color.Black : new Color(1f, 1f, 1f, 0f);
        provider.CreateView(Units.Banner, Units.BannerPosition, background);
    }

    /// <summary>Without a unit the MREC is never made, and showing or hiding it does nothing.</summary>
    public void RequestMREC()
    {
        if (Units.MrecID.Length == 0)
        {
            return;
        }

        provider.Listen(Units.Mrec, new AdHandlers
        {
            Loaded = _ => manager.Log("MREC loaded"),
            LoadFailed = error => manager.Log("MREC failed: " + error.Message),
            Clicked = OnMrecClicked,
            RevenuePaid = AdManager.ReportRevenue,
        });
        provider.CreateView(Units.Mrec, Units.MRECPosition);
        EngineLog.Info("Load MREC");
    }

    private void OnBannerClicked(AdInfo ad)
    {
        manager.IsAdsLeaveApp = true;
        numClickBanner++;
        if (!IsClickedMaxBanner)
        {
            HideBanner();
        }
    }

    private void OnMrecClicked(AdInfo ad)
    {
        manager.Log("MREC clicked");
        AdManager.ReportClick(AdName.MREC, ad.Placement);
    }
}
