/*
 * Checks when the banner and the MREC, the ads that sit beside the game, are visible. Visibility
 * is read from the scripted provider after the manager has applied its click cap and the saved
 * settings.
 */
using API.Ads;
using DARovozirev.GUI;

namespace Brellum.Publishing.Tests;

public sealed class ViewAdTests : PublishingTest
{
    [Fact]
    public void The_fifth_click_hides_the_banner_for_good()
    {
        Launch();
        Manager.ActiveBanner(true);
        // Five is the default cap: the banner must still be up before each click, and gone after
        // the last.
        for (int click = 0; click < 5; click++)
        {
            Assert.True(Ads.IsVisible(AdFormat.Banner));
            Ads.Click(AdFormat.Banner);
            Host.RunFrames(2);
        }

        Manager.ActiveBanner(true);

        Assert.False(Ads.IsVisible(AdFormat.Banner));
        Assert.True(Logged("[Ad Manager] Can't Request Banner"));
        Assert.DoesNotContain(Host.Analytics.Events, line => line.StartsWith("click_"));
    }

    [Fact]
    public void A_banner_that_the_settings_forbid_is_made_but_never_shown()
    {
        Launch("""{"IsShowBanner": false}""");
        Manager.ActiveBanner(true);

        Assert.False(Ads.IsVisible(AdFormat.Banner));
        Assert.True(Logged("[Ad Manager] Can't Show Banner"));
        // The banner is loaded once all the same; the setting only stops the showing.
        Assert.Single(LoadTimes(AdFormat.Banner));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mrec_is_up_while_its_popup_is_open_if_the_settings_allow(bool isAllowed)
    {
        Launch(isAllowed ? "{}" : """{"IsShowMREC": false}""");

        ShowMrecGUI popup = GUIController.Ins.Open<ShowMrecGUI>();
        // The popup stops game time whether or not the ad is allowed, and closing it undoes both.
        Assert.Equal((isAllowed, 0f), (Ads.IsVisible(AdFormat.Mrec), Clock.TimeScale));
        popup.Close();
        Assert.Equal((false, 1f), (Ads.IsVisible(AdFormat.Mrec), Clock.TimeScale));
    }
}
