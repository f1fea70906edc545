/*
 * Serves play tips as ads, each copied from a template that is fetched once per format and then
 * kept. Load and CreateView pass through WithTemplate, so their work starts only when the template
 * is there, and Spawn then makes and wires the copy. A view may be asked for before it exists:
 * wantedViews keeps the wish, and RefreshView applies it when CreateView has stored the view.
 */
namespace API.Ads;

/// <summary>The game's own ads: play tips drawn in the window. They need no network and earn nothing.</summary>
public sealed class HouseAds() : AdProviderBase("house", revenuePerAd: 0)
{
    private const string TemplateFolder = "GUI/Ads/";

    private readonly Dictionary<AdFormat, HouseAd> templates = [];
    private readonly Dictionary<AdFormat, HouseAdView> views = [];
    private readonly HashSet<AdFormat> wantedViews = [];
    private int tipsShown;

    public override void Load(AdUnit unit) => WithTemplate(unit.Format, () => base.Load(unit));

    public override void CreateView(AdUnit unit, AdViewPosition position, Color background = default) => WithTemplate(unit.Format, () =>
    {
        var view = (HouseAdView)Spawn(unit.Format);
        view.Place(position, background);
        views[unit.Format] = view;
        base.Load(unit);
        RefreshView(unit);
    });

    public override void SetViewVisible(AdUnit unit, bool isVisible)
    {
        // Add and Remove return true only when the set changes, so asking twice for the same state
        // does not report a second impression.
        if (isVisible ? wantedViews.Add(unit.Format) : wantedViews.Remove(unit.Format))
        {
            RefreshView(unit);
        }
    }

    protected override bool TryPresent(AdFormat format)
    {
        var ad = (FullScreenHouseAd)Spawn(format);
        ad.Closed += hasRunOut =>
        {
            if (hasRunOut && format == AdFormat.Rewarded)
            {
                // The reward goes out before the close, because RewardedAds answers a close with
                // no reward before it as unearned.
                ReportReward();
            }

            ReportClosed();
        };
        ad.SceneObject.SetActive(true);
        return true;
    }

    private static void AfterLoad(ResourceRequest<HouseAd> request, Action done) => MainThread.Post(() =>
    {
        if (request.IsDone)
        {
            done();
        }
        else
        {
            AfterLoad(request, done);
        }
    });

    private void WithTemplate(AdFormat format, Action proceed)
    {
        if (templates.ContainsKey(format))
        {
            proceed();
            return;
        }

        // The format's enum name ends the path, as in GUI/Ads/Rewarded, so renaming a member means
        // renaming its asset.
        ResourceRequest<HouseAd> request = Resources.RequireAsync<HouseAd>(TemplateFolder + format);
        AfterLoad(request, () =>
        {
            if (request.Asset is { } template)
            {
                templates[format] = template;
                proceed();
            }
        });
    }

    private HouseAd Spawn(AdFormat format)
    {
        HouseAd ad = Scenes.Instantiate(templates[format]);
        ad.SceneObject.KeepAcrossScenes();
        // With five tips, day 32 starts at 32 % 5 = 2, and the next tip from any ad is 3.
        ad.NextTipNumber = () => Clock.Now.DayOfYear + tipsShown++;
        ad.Clicked += () => ReportClick(format);
        return ad;
    }

    private void RefreshView(AdUnit unit)
    {
        if (views.TryGetValue(unit.Format, out HouseAdView? view))
        {
            view.SceneObject.SetActive(wantedViews.Contains(unit.Format));
            if (view.SceneObject.IsActive)
            {
                ReportImpression(unit, "");
            }
        }
    }
}
