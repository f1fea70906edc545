namespace API.Ads;

/// <summary>The book-keeping of an ad service that runs in this process: who listens, what is loaded, what is on screen.</summary>
public abstract class AdProviderBase(string network, double revenuePerAd) : IAdProvider
{
    private readonly Dictionary<AdFormat, AdHandlers> listeners = [];
    private readonly Dictionary<AdFormat, AdInfo> latestAds = [];
    private readonly HashSet<AdFormat> loaded = [];

    /// <summary>The code for an unknown region: nothing here finds out where the player is.</summary>
    public string CountryCode => "ZZ";

    /// <summary>The format of the full-screen ad that is on screen.</summary>
    public AdFormat? Showing { get; private set; }

    protected static MainThreadQueue MainThread => Host.Current.MainThread;

    public virtual void Initialize(Action initialized) => MainThread.PostAfterWholeFrame(initialized);

    public void Listen(AdUnit unit, AdHandlers handlers) => listeners[unit.Format] = handlers;

    public virtual void Load(AdUnit unit)
    {
        MainThread.Post(() => loaded.Add(unit.Format));
        Report(unit.Format, handlers => handlers.Loaded, Describe(unit, ""));
    }

    /// <summary>No ad is ready while another has the screen, for it could not be shown.</summary>
    public bool IsReady(AdUnit unit) => Showing is null && loaded.Contains(unit.Format);

    public void Show(AdUnit unit, string placement)
    {
        if (!loaded.Remove(unit.Format) || Showing is not null || !TryPresent(unit.Format))
        {
            Report(unit.Format, handlers => handlers.DisplayFailed, new AdError("DisplayFailed", "The ad could not be displayed."));
            return;
        }

        Showing = unit.Format;
        ReportImpression(unit, placement);
    }

    public abstract void CreateView(AdUnit unit, AdViewPosition position, Color background = default);

    public abstract void SetViewVisible(AdUnit unit, bool isVisible);

    /// <summary>Puts a full-screen ad on screen. It stays there until <see cref="ReportClosed"/>.</summary>
    protected abstract bool TryPresent(AdFormat format);

    protected void ReportImpression(AdUnit unit, string placement)
    {
        AdInfo ad = latestAds[unit.Format] = Describe(unit, placement);
        Report(unit.Format, handlers => handlers.Displayed, ad);
        Report(unit.Format, handlers => handlers.RevenuePaid, ad);
    }

    protected void ReportClick(AdFormat format) => Report(format, handlers => handlers.Clicked, latestAds[format]);

    protected void ReportReward() => Report(AdFormat.Rewarded, handlers => handlers.Rewarded, latestAds[AdFormat.Rewarded]);

    protected void ReportClosed()
    {
        AdFormat format = Showing ?? throw new InvalidOperationException("No full-screen ad is on screen.");
        Showing = null;
        Report(format, handlers => handlers.Hidden, latestAds[format]);
    }

    protected void Report<T>(AdFormat format, Func<AdHandlers, Action<T>?> choose, T news)
    {
        if (listeners.TryGetValue(format, out AdHandlers? handlers) && choose(handlers) is { } handler)
        {
            MainThread.Post(() => handler(news));
        }
    }

    private AdInfo Describe(AdUnit unit, string placement) => new(network, unit.Id, placement, revenuePerAd, unit.Format.ToString());
}
