/*
 * Checks that a rewarded request is answered exactly once, with true only for an ad watched to its
 * end or under the test switch. Tests ask through the manager, play the provider's part through
 * the scripted ads and collect the answers in a list, where a missing or second answer shows up.
 * An answer after an ad comes some frames later, while a request that finds no ad is answered
 * within the call.
 */
using API.Ads;
using API.Attribution;

namespace Brellum.Publishing.Tests;

public sealed class RewardedTests : PublishingTest
{
    private readonly List<bool> answers = [];

    [Theory]
    [InlineData("watched", true)]
    [InlineData("closed early", false)]
    [InlineData("not displayed", false)]
    public void A_request_is_answered_once_a_frame_after_the_providers_word(string ending, bool expected)
    {
        Launch();
        Ads.FailsToDisplay = ending == "not displayed";
        Manager.ShowRewardedVideo("go_back", answers.Add);
        if (!Ads.FailsToDisplay)
        {
            Host.Run(1f);
            (expected ? (Action)Ads.WatchToEnd : Ads.Close)();
        }

        Assert.Equal(2, FramesUntil(() => answers.Count > 0));
        // Leaves time for a wrong second answer to arrive, and for the next ad to load.
        Host.Run(1f);
        Assert.Equal([expected], answers);
        Assert.True(Manager.IsRewardedReady);
    }

    /// <summary>
    /// The answer comes on the second frame after the end, so both 0 and 1 put the new request
    /// before it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_request_while_a_watched_ad_is_being_answered_leaves_its_reward_alone(int framesAfterTheEnd)
    {
        Launch();
        List<bool> later = [];
        Manager.ShowRewardedVideo("get_skin_fox", answers.Add);
        Host.Run(1f);
        Ads.WatchToEnd();
        Host.RunFrames(framesAfterTheEnd);
        Manager.ShowRewardedVideo("get_skin_fox", later.Add);
        Host.Run(1f);

        Assert.Equal([true], answers);
        Assert.Equal([false], later);
    }

    [Fact]
    public void Without_fill_three_retries_follow_and_then_only_a_request_loads_again()
    {
        Ads.NoFill.Add(AdFormat.Rewarded);
        Launch();
        // The first load and three retries, all within the launch's half second.
        Assert.Equal(4, LoadTimes(AdFormat.Rewarded).Count);

        Manager.ShowRewardedVideo("go_back", answers.Add);
        Assert.Equal([false], answers);
        Host.Run(1f);

        // The request brings one more load and no new round of retries.
        Assert.Equal(5, LoadTimes(AdFormat.Rewarded).Count);
        Assert.Equal(["show_rewarded_ads has_ads=False placement=go_back"], Host.Analytics.Named("show_rewarded_ads"));
    }

    [Fact]
    public void An_answer_may_ask_for_the_next_ad_and_each_is_reported()
    {
        Launch();
        // Asks again from inside its own answer, so the manager must be done with the old request
        // before it calls back.
        void Ask() => Manager.ShowRewardedVideo("go_back", isEarned =>
        {
            answers.Add(isEarned);
            Ask();
        });

        Ask();
        for (int i = 0; i < 4; i++)
        {
            Ads.WatchToEnd();
            Host.Run(0.1f);
        }

        Assert.Equal([true, true, true, true], answers);
        // Four ads were watched, yet the saved count ends at 3 and the passed event is logged
        // once.
        Assert.Equal(3, AdSavedSettings.NumRewardShowed);
        Assert.Single(Host.Analytics.Named("impdau_reward_passed"));
        Assert.Contains(new AdRevenue("applovin_max_sdk", 0.25, "USD", "scripted", "house_rewarded", "go_back"), Host.Attribution.Reports);
        Assert.Contains(
            "ad_impression ad_platform=Applovin ad_source=scripted ad_unit_name=house_rewarded currency=USD value=0.25 "
            + "placement=go_back country_code=ZZ ad_format=Rewarded",
            Host.Analytics.Events);
    }

    [Fact]
    public void Click_caps_of_zero_load_nothing_and_leave_no_request_unanswered()
    {
        Launch("""{"MaxClickFull": 0, "MaxClickVideo": 0}""");
        // Asks twice, to show that a refused request does not block the next.
        for (int i = 0; i < 2; i++)
        {
            Manager.ShowRewardedVideo("go_back", answers.Add);
            Host.Run(1f);
        }

        Assert.Equal([false, false], answers);
        Assert.Equal([AdFormat.Banner, AdFormat.AppOpen, AdFormat.Mrec], Ads.Loads[..3].ConvertAll(load => load.Format));
    }

    [Fact]
    public void The_test_switch_gives_rewards_at_once_and_shows_no_ad()
    {
        Spawn();
        // Set before the start-up has run, so the app-open ad counts as shown without appearing.
        Manager.IsCheating = true;
        // Passes the 60 seconds of spacing, so that cannot be the reason why no interstitial
        // shows.
        Host.Run(61f);

        Manager.ShowRewardedVideo("go_back", answers.Add);
        Manager.ShowFull("here", null);
        Manager.ActiveBanner(true);

        Assert.Equal([true], answers);
        Assert.Equal((null, false, true), (Ads.Showing, Ads.IsVisible(AdFormat.Banner), Manager.IsAOAShowed));
        Assert.Empty(Host.Analytics.Named("show_aoa_ads"));
    }
}
