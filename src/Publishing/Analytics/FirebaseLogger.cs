/*
 * Gathers the game's events and passes them to the analytics provider once RemoteConfigManager
 * reports its values as fetched. The LogEvent overloads meet in Send, which starts a waiting
 * routine of its own for each event, and SetUp puts the provider's initialization behind the same
 * condition. SetUp also subscribes to AdManager's events, whose handlers turn calls, shows, clicks
 * and revenue into analytics events. OnFrame adds the play-time milestones.
 */
using API.Ads;
using API.RemoteConfig;
using DARovozirev;

namespace API.LogEvent;

/// <summary>The gate for analytics events. Holds them until the remote values have arrived, and reports on play time and ads.</summary>
public sealed class FirebaseLogger : Singleton<FirebaseLogger>
{
    private const float SecondsPerMinute = 60f;
    private const int ImpressionMilestone = 3;

    private static readonly Color LogColor = Color.Green;
    private static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    [Authored] private bool showLog = true;

    /// <summary>The minutes of play still to be reported, in ascending order.</summary>
    [Authored] private List<int> engagementTimes = [3, 5, 8, 10, 15, 20, 25, 30, 35, 40, 45, 50, 60, 90, 120, 150];

    private float timeOpen;
    private int interShowCount;
    private int rewardShowCount;

    private static IAnalyticsProvider Provider => App.Services.Get<IAnalyticsProvider>();

    protected override void SetUp()
    {
        base.SetUp();
        WaitForFirebaseInit(InitializeFirebase);
        AdManager.OnCallShowAds += OnCallShowRewardedVideoAds;
        AdManager.OnShowAdsSucess += OnShowAdsSucess;
        AdManager.OnClickAds += OnClickAds;
        AdManager.OnApplovinAdsRevenuePaid += OnApplovinAdsRevenuePaid;
        AdManager.OnInterShowed += OnInterShow;
        AdManager.OnVideoShowed += OnRewardShow;
        // Play time is measured from here on the real-time clock, not from the moment the remote
        // values arrive.
        timeOpen = Clock.RealTime;
    }

    public void InitializeFirebase()
    {
        Provider.EnableCollection();
        Provider.SetUserProperty("sign_up_method", "Google");
        Provider.SetSessionTimeout(SessionTimeout);
        // Goes straight to the provider: when SetUp's routine calls this the wait is over, and the
        // name already has the form that Send would give it.
        Provider.LogEvent("login");
    }

    public void LogEvent(string eventName) => Send("Log firebase event: ", eventName, []);

    public void LogEvent(string eventName, EventParameter param) => Send("Log firebase event with param: ", eventName, [param]);

    public void LogEvent(string eventName, EventParameter[] param) => Send("Log firebase event with params: ", eventName, param);

    protected override void OnFirstFrame() => LogEvent("player_login",
    [
        new("day_login", PlayerDatas.DayLogin.ToString()),
        new("session_count", PlayerDatas.SessionCount.ToString()),
        new("session_in_day", PlayerDatas.SessionInDay.ToString()),
    ]);

    protected override void OnFrame() => CheckEngagement();

    private static IEnumerator<Wait> IEWaitForFirebaseInit(Action finish)
    {
        // The pattern is also false while Ins is null, so the wait covers the time before the
        // manager exists.
        yield return Wait.Until(() => RemoteConfigManager.Ins is { IsFetchedDatas: true });
        finish();
    }

    private void WaitForFirebaseInit(Action finish) => StartRoutine(IEWaitForFirebaseInit(finish));

    /// <summary>
    /// The parameters are built by the caller before the wait, so they describe the moment of the
    /// event and not that of sending.
    /// </summary>
    private void Send(string logPrefix, string eventName, EventParameter[] parameters) => WaitForFirebaseInit(() =>
    {
        EditorLog(logPrefix + eventName);
        // Only the event name is normalized, so "Level Up" is sent as "level_up"; parameter names
        // and values go as they are.
        Provider.LogEvent(eventName.ToFireBaseEvent(), parameters);
    });

    private void CheckEngagement()
    {
        // Only the head of the list is looked at, which is why it must be ascending. With 3 in
        // front, the event comes once more than 180 seconds have passed, and then 5 waits for 300.
        // After a long gap the overdue minutes are reported one per frame, and an empty list
        // matches nothing.
        if (engagementTimes is [int minute, ..] && Clock.RealTime - timeOpen > minute * SecondsPerMinute)
        {
            engagementTimes.RemoveAt(0);
            LogEvent("engagement_each_session", new EventParameter("minute", minute.ToString()));
        }
    }

    /// <summary>
    /// The ad type comes as an argument, so this is not tied to rewarded ads, whatever its name
    /// says.
    /// </summary>
    private void OnCallShowRewardedVideoAds(string adType, string placement, bool hasAds)
    {
        EditorLog($"Call show {adType}_ads at: {placement} (Has ads: {hasAds})");
        LogEvent($"show_{adType}_ads", [new("has_ads", hasAds.ToString()), new("placement", placement)]);
    }

    private void OnShowAdsSucess(string adType, string placement)
    {
        EditorLog($"Show {adType}_ads sucess at: {placement}");
        LogEvent($"show_{adType}_ads_success", new EventParameter("placement", placement));
    }

    private void OnClickAds(string adType, string placement)
    {
        EditorLog($"Click {adType}_ads at: {placement}");
        LogEvent($"click_{adType}_ads", new EventParameter("placement", placement));
    }

    private void OnApplovinAdsRevenuePaid(AdInfo adInfo) => LogEvent("ad_impression",
    [
        new("ad_platform", "Applovin"),
        new("ad_source", adInfo.Network),
        new("ad_unit_name", adInfo.UnitId),
        new("currency", "USD"),
        new("value", adInfo.Revenue),
        new("placement", adInfo.Placement),
        new("country_code", App.Services.Get<IAdProvider>().CountryCode),
        new("ad_format", adInfo.Format),
    ]);

    /// <summary>
    /// The count is raised before the comparison, so the event is sent at the third show and not
    /// again at the fourth.
    /// </summary>
    private void OnInterShow() => TryLog("impdau_inter_passed", ++interShowCount, ImpressionMilestone);

    private void OnRewardShow() => TryLog("impdau_reward_passed", ++rewardShowCount, ImpressionMilestone);

    private void TryLog(string eventName, int count, int compareCount)
    {
        if (count == compareCount)
        {
            LogEvent(eventName);
        }
    }

    private void EditorLog(string content)
    {
        // The switch silences the log lines only; events are sent either way.
        if (showLog)
        {
            QVLogger.Log("[FirebaseLogger] " + content, LogColor);
        }
    }
}
