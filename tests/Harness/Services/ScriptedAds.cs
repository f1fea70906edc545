using API.Ads;

namespace Brellum.Harness;

/// <summary>An ad service that a test plays by hand. Left alone it fills every load, and app-open ads close by themselves.</summary>
public sealed class ScriptedAds() : AdProviderBase("scripted", Revenue)
{
    public const double Revenue = 0.25;

    private readonly HashSet<AdFormat> visibleViews = [];

    public bool Initializes { get; set; } = true;

    public bool FailsToDisplay { get; set; }

    public bool ClosesAppOpenAds { get; set; } = true;

    /// <summary>The formats whose loads fail.</summary>
    public HashSet<AdFormat> NoFill { get; } = [];

    /// <summary>Every load that was asked for, with its real time.</summary>
    public List<(AdFormat Format, float Time)> Loads { get; } = [];

    public bool IsVisible(AdFormat view) => visibleViews.Contains(view);

    public void Click(AdFormat format) => ReportClick(format);

    /// <summary>Closes the full-screen ad without a reward.</summary>
    public void Close() => ReportClosed();

    /// <summary>Closes the full-screen ad, after its reward if it has one.</summary>
    public void WatchToEnd()
    {
        if (Showing == AdFormat.Rewarded)
        {
            ReportReward();
        }

        Close();
    }

    public override void Initialize(Action initialized)
    {
        if (Initializes)
        {
            base.Initialize(initialized);
        }
    }

    public override void Load(AdUnit unit)
    {
        Loads.Add((unit.Format, Clock.RealTime));
        if (NoFill.Contains(unit.Format))
        {
            Report(unit.Format, handlers => handlers.LoadFailed, new AdError("NoFill", "There is no ad."));
        }
        else
        {
            base.Load(unit);
        }
    }

    public override void CreateView(AdUnit unit, AdViewPosition position, Color background = default) => Load(unit);

    public override void SetViewVisible(AdUnit unit, bool isVisible)
    {
        if (!isVisible)
        {
            visibleViews.Remove(unit.Format);
        }
        else if (visibleViews.Add(unit.Format))
        {
            ReportImpression(unit, "");
        }
    }

    protected override bool TryPresent(AdFormat format)
    {
        if (!FailsToDisplay && ClosesAppOpenAds && format == AdFormat.AppOpen)
        {
            Host.Current.MainThread.Post(Close);
        }

        return !FailsToDisplay;
    }
}
