/*
 * Checks when analytics events go out and how often, by comparing the text lines that the test
 * host records. The managers are spawned through the base class and the tests move time by hand.
 * Events wait for the first remote fetch, so the tests on later behaviour use Launch, which lets
 * that fetch end first.
 */
using API.LogEvent;
using API.RemoteConfig;

namespace Brellum.Publishing.Tests;

public sealed class AnalyticsTests : PublishingTest
{
    [Fact]
    public void Events_are_held_until_the_first_fetch_ends_and_go_out_under_clean_names()
    {
        Spawn();
        FirebaseLogger.Ins.LogEvent("Big -Jump!?", new EventParameter("Land ID", "A-1"));
        // Stops at whichever comes first: an event sent too early would end the run with
        // IsFetchedDatas still false and fail the next assertion.
        Host.RunUntil(() => RemoteConfigManager.Ins.IsFetchedDatas || Host.Analytics.Events.Count > 0);

        Assert.True(RemoteConfigManager.Ins.IsFetchedDatas);
        Assert.Equal(["collect", "sign_up_method=Google", "timeout=00:30:00"], Host.Analytics.SetUp);
        Assert.Equal(
            ["login", "big_jump_ Land ID=A-1", "player_login day_login=0 session_count=0 session_in_day=0"], Host.Analytics.Events[..3]);
    }

    [Fact]
    public void Engagement_counts_real_time_and_catches_up_one_milestone_a_frame()
    {
        Launch();
        Clock.TimeScale = 0f;
        Host.Host.RunFrame(179);
        Host.RunFrames(2);
        Assert.Empty(Host.Analytics.Named("engagement_each_session"));

        // Game time stands still, so only real time adds up: 179 seconds stay short of minute 3,
        // and 360 more make 539, past the marks at 180, 300 and 480 in one frame.
        Host.Host.RunFrame(360);
        Host.RunFrames();
        Assert.Single(Host.Analytics.Named("engagement_each_session"));
        Host.Run(1f);

        Assert.Equal(
            ["minute=3", "minute=5", "minute=8"],
            Host.Analytics.Named("engagement_each_session").ConvertAll(line => line.Split(' ')[1]));
    }

    [Fact]
    public void Only_the_third_interstitial_of_a_run_is_marked_as_passed()
    {
        // Without spacing, the four interstitials can follow one another at once.
        Launch("""{"TimeBetweenShowFull": 0, "TimeDelayInterAfterAOA": 0}""");
        List<int> marks = [];
        for (int i = 0; i < 4; i++)
        {
            Manager.ShowFull("here", null);
            Ads.Close();
            Host.Run(0.1f);
            marks.Add(Host.Analytics.Named("impdau_inter_passed").Count);
        }

        Assert.Equal([0, 0, 1, 1], marks);
        Assert.Equal(4, Host.Analytics.Named("show_interstitial_ads_success").Count);
    }

    [Fact]
    public void Attribution_starts_once_in_production_when_the_ads_are_ready()
    {
        Launch();
        Host.Run(1f);

        Assert.Equal([("", true)], Host.Attribution.Starts);
    }
}
