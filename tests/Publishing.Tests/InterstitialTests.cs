/*
 * Checks when an interstitial may be shown, when its request is answered and how failed loads are
 * retried, over the scripted provider. A request gets its callback whether the ad is shown,
 * refused, fails to display or has no working provider behind it. Spacing between ads runs on real
 * time while the retry delays run on game time, so the tests stop Clock.TimeScale to tell the two
 * apart.
 */
using API.Ads;

namespace Brellum.Publishing.Tests;

public sealed class InterstitialTests : PublishingTest
{
    private const string NoSpacing = """{"TimeBetweenShowFull": 0, "TimeDelayInterAfterAOA": 0}""";

    private int answers;

    [Fact]
    public void Spacing_runs_on_real_time_and_restarts_after_every_full_screen_ad()
    {
        Launch();
        Clock.TimeScale = 0f;
        AssertDueAfter(60f);

        Manager.ShowFull("here", null);
        // If spacing ran from the showing, these 5 seconds and the 59 that follow would already
        // pass 60; it must run from the close.
        Host.Run(5f);
        Ads.Close();
        AssertDueAfter(60f);

        Manager.ShowRewardedVideo("here", null);
        Ads.WatchToEnd();
        AssertDueAfter(60f);

        Manager.ShowAppOpen("here");
        AssertDueAfter(20f);
    }

    [Fact]
    public void Of_two_refused_requests_the_second_is_answered_in_the_next_frame()
    {
        Launch();
        // Adding 10 here and 1 below tells the callbacks apart: a total of 1 means that the first
        // was replaced and only the second ran.
        Manager.ShowFull("first", () => answers += 10);
        Manager.ShowFull("second", () => answers++);

        Assert.Equal(1, FramesUntil(() => answers > 0));
        Host.Run(1f);
        Assert.Equal((1, null), (answers, Ads.Showing));
        Assert.Contains("show_interstitial_ads has_ads=True placement=second", Host.Analytics.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_answer_comes_a_frame_after_the_hide_or_the_failed_display(bool fails)
    {
        Launch(NoSpacing);
        Ads.FailsToDisplay = fails;
        Manager.ShowFull("here", () => answers++);
        if (!fails)
        {
            Host.Run(1f);
            Ads.Close();
        }

        // Counted from the request when the display fails, and from the close otherwise.
        Assert.Equal(2, FramesUntil(() => answers > 0));
        Assert.True(Manager.IsInterReady);
        Assert.Equal((fails ? 1 : 0, fails ? 0 : 1), (Host.TakeErrors().Count, AdSavedSettings.NumInterShowed));
    }

    [Fact]
    public void Failed_loads_back_off_on_game_time_until_one_succeeds()
    {
        Host.FramesPerSecond = 20;
        Ads.NoFill.Add(AdFormat.Interstitial);
        Launch(NoSpacing);
        Clock.TimeScale = 0f;
        // Real time only: the first retry is due after 2 seconds of game time, so its gap reads
        // 12.
        Host.Run(10f);
        Clock.TimeScale = 1f;
        Host.Run(130f);
        Ads.NoFill.Clear();
        Host.RunUntil(() => Manager.IsInterReady, timeout: 70f);
        Ads.NoFill.Add(AdFormat.Interstitial);
        Manager.ShowFull("here", null);
        Ads.Close();
        Host.Run(3f);

        List<float> times = LoadTimes(AdFormat.Interstitial);
        // Delays double up to 64 and stay there. The 0 is the load that follows the shown ad, and
        // the 2 shows that a success resets the delay. IndexOf finds the first match, so the load
        // times must differ, if only by a frame.
        Assert.Equal(
            [12, 4, 8, 16, 32, 64, 64, 0, 2],
            times[1..].ConvertAll(time => (int)MathF.Round(time - times[times.IndexOf(time) - 1])));
    }

    [Fact]
    public void A_provider_that_never_initialises_still_gets_every_request_answered()
    {
        Ads.Initializes = false;
        Launch(NoSpacing);
        // Starts as null, which Assert.False rejects, so a callback that never ran fails too.
        bool? isEarned = null;

        Manager.ShowRewardedVideo("here", answer => isEarned = answer);
        Assert.False(isEarned);
        Manager.ShowFull("here", () => answers++);
        Assert.Equal(1, FramesUntil(() => answers > 0));

        Assert.Empty(Host.Analytics.Named("show_interstitial_ads"));
        Assert.Empty(Host.Attribution.Starts);
    }

    /// <summary>
    /// Allows a window from one second before the limit to 0.2 after it, and leaves an interstitial
    /// due, so the next one can be shown at once.
    /// </summary>
    private void AssertDueAfter(float seconds)
    {
        Host.Run(seconds - 1f);
        Assert.False(Manager.CanShowFull());
        Host.Run(1.2f);
        Assert.True(Manager.CanShowFull());
    }
}
