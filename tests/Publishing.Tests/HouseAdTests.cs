/*
 * Runs the ad manager over the house ads, which draw real views in the scene, instead of the
 * scripted provider. The constructor swaps the provider in before a test spawns the managers.
 * Tests then run time forward, click on parts of the ad by name and check the answers, the clock
 * and the click events. Only one full-screen ad can be up at a time, so tests of other formats
 * first get past the app-open ad.
 */
using API.Ads;

namespace Brellum.Publishing.Tests;

public sealed class HouseAdTests : PublishingTest
{
    private readonly List<bool> answers = [];

    public HouseAdTests() => App.Services.Set<IAdProvider>(new HouseAds());

    /// <summary>
    /// Looked up afresh on each use, and null while no full-screen ad is up.
    /// </summary>
    private static FullScreenHouseAd? Ad => Scenes.Find<FullScreenHouseAd>();

    [Fact]
    public void The_app_open_ad_holds_input_and_game_time_until_a_click()
    {
        Launch();
        float heldAt = Clock.Time;
        Host.Hold(Control.Space);
        Host.Run(0.5f);
        // TimeScale is still 1 while Clock.Time stands still, so the ad holds the clock without
        // touching the scale that the game sets.
        Assert.Equal((heldAt, 1f, false), (Clock.Time, Clock.TimeScale, Host.Host.Input.IsHeld(Control.Space)));

        Host.ClickAt(new Vector2(5f));
        Host.Run(0.1f);

        // Space was not pressed again: the key held all along is seen once the ad is gone.
        Assert.True(Manager.IsAOAShowed && Clock.Time > heldAt && Host.Host.Input.IsHeld(Control.Space));
        Assert.Equal(["click_aoa_ads placement=first_open"], Host.Analytics.Named("click_aoa_ads"));
    }

    [Fact]
    public void The_app_open_ad_counts_down_the_seconds_to_its_own_end()
    {
        Spawn();
        Host.RunUntil(() => Ad is not null);
        // The ad lasts about 1.5 seconds and the label rounds up: 1.5 shows as 2, and the 0.9 left
        // after the next run shows as 1.
        Assert.Equal("2", Host.TextOf(Ad!, "seconds"));
        Host.Run(0.6f);
        Assert.Equal("1", Host.TextOf(Ad!, "seconds"));

        Assert.Equal(0.9f, Host.RunUntil(() => Manager.IsAOAShowed), tolerance: 0.1f);
    }

    [Fact]
    public void A_rewarded_ad_pays_after_three_seconds_and_not_if_closed_before()
    {
        LaunchPastTheFirstAd();
        Clock.TimeScale = 0f;
        Manager.ShowRewardedVideo("here", answers.Add);
        // Closing 0.2 seconds short of the three earns nothing. The second ad is left alone and
        // pays by itself, although the game's time scale is zero throughout.
        Host.Run(2.8f);
        Host.Click(Ad!, "close");
        Host.RunUntil(() => answers.Count == 1);

        Manager.ShowRewardedVideo("here", answers.Add);

        Assert.Equal(3f, Host.RunUntil(() => answers.Count == 2), tolerance: 0.1f);
        Assert.Equal([false, true], answers);
        Assert.Equal((null, 0f), (Ad, Clock.TimeScale));
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(60f)]
    public void Minimised_an_ad_stands_still_and_counts_only_its_time_on_screen(float away)
    {
        LaunchPastTheFirstAd();
        Manager.ShowRewardedVideo("here", answers.Add);
        Host.Run(1f);
        string tip = Host.TextOf(Ad!, "advice");
        Minimise(away);
        // Makes 2.8 seconds on screen, so there is no answer yet. Had the time away counted, the
        // ad would have ended and the tip might have changed.
        Host.Run(1.8f);
        Assert.Equal((tip, false), (Host.TextOf(Ad!, "advice"), answers.Count > 0));
        Host.RunUntil(() => answers.Count > 0, timeout: 0.3f);

        Manager.ShowFull("here", null);
        Host.Run(0.5f);
        Minimise(away);
        // 0.5 and 0.4 make 0.9 seconds on screen, just under the one second after which the close
        // button appears; the next 0.2 pass it.
        Host.Run(0.4f);
        Assert.False(Host.Shows(Ad!, "close"));
        Host.Run(0.2f);
        Assert.True(Host.Shows(Ad!, "close"));
        Assert.Equal([true], answers);
    }

    [Fact]
    public void An_interstitial_can_be_closed_after_a_second_and_a_second_ad_does_not_break_in()
    {
        LaunchPastTheFirstAd();
        bool isAnswered = false;
        Manager.ShowFull("here", () => isAnswered = true);
        // Asked for while the interstitial is up, so it is answered with false and does not
        // replace it.
        Manager.ShowRewardedVideo("here", answers.Add);
        Host.Run(0.9f);
        Assert.Throws<InvalidOperationException>(() => Host.Click(Ad!, "close"));
        Host.Run(5f);
        Assert.False(isAnswered);

        Host.Click(Ad!, "close");

        Assert.Equal(1, FramesUntil(() => isAnswered));
        Assert.Equal([false], answers);
    }

    [Fact]
    public void An_ad_counts_one_click_each_time_it_is_shown()
    {
        LaunchPastTheFirstAd();
        // Seven clicks over two showings must give two events, one for each showing.
        foreach (int clicks in (int[])[4, 3])
        {
            Manager.ShowMREC();
            for (int click = 0; click < clicks; click++)
            {
                Host.Click(Scenes.Find<HouseAdView>()!, "frame");
            }

            Manager.HideMREC();
        }

        Manager.ShowRewardedVideo("here", answers.Add);
        for (int click = 0; click < 5; click++)
        {
            Host.Click(Ad!, "body");
        }

        Assert.Equal(2, Host.Analytics.Named("click_mrec_ads").Count);
        Assert.Equal(["click_rewarded_ads placement=here"], Host.Analytics.Named("click_rewarded_ads"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_banner_asked_for_early_appears_and_keeps_to_its_strip(int width, int height)
    {
        Host.Host.Display.Size = new Vector2(width, height);
        Spawn();
        Manager.ActiveBanner(true);
        // Two seconds outlast the app-open ad, which would otherwise take the hits itself.
        Host.Run(2f);

        Assert.NotNull(Host.Host.Ui.HitTest(new Vector2(width / 2f, 20f)));
        Assert.Null(Host.Host.Ui.HitTest(new Vector2(width / 2f, 45f)));
        // A miss near the side shows that the strip is centred and does not span the width, even
        // at 720.
        Assert.Null(Host.Host.Ui.HitTest(new Vector2(20f, 20f)));
    }

    /// <summary>
    /// The time away is handed over on return and no frame runs meanwhile, as for an app that the
    /// system has suspended.
    /// </summary>
    private void Minimise(float seconds)
    {
        Host.Host.NotifyPause(true);
        Host.Host.NotifyPause(false, seconds);
    }

    private void LaunchPastTheFirstAd()
    {
        Launch("""{"TimeBetweenShowFull": 0, "TimeDelayInterAfterAOA": 0}""");
        Host.RunUntil(() => Manager.IsAOAShowed);
    }
}
