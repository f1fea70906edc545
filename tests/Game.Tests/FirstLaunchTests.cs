/*
 * Starts an InstalledHost on a temporary folder and runs it to the home screen. One test checks
 * which screens exist along the way and then reads the files left in the folder; the other
 * measures in screen coordinates how much of the loading bar is drawn, so fills, masks and the
 * change from one bar to the next all count.
 */
using System.Text.Json;
using API;
using API.Ads;
using API.RemoteConfig;

namespace Brellum.Game.Tests;

/// <summary>The whole game on a real data folder, with the services that ship.</summary>
public sealed class FirstLaunchTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void On_an_empty_folder_the_game_passes_the_loading_screen_and_the_ad_and_keeps_its_records()
    {
        // The block disposes of the host before the records are read below.
        using (var game = new InstalledHost(folder.Path))
        {
            game.Host.Start();
            game.RunUntil(() => Scenes.Find<FullScreenHouseAd>() is not null);
            Assert.NotNull(Scenes.Find<LoadingGUI>());
            Assert.Null(Scenes.Find<HouseAdView>());

            game.RunUntil(() => Scenes.Find<HomeGUI>() is not null);
            game.AwaitOutside(() => RemoteConfigManager.Ins.IsFetchedDatas);
            game.Run(1f);
            Assert.Null(Scenes.Find<FullScreenHouseAd>());
            Assert.Null(Scenes.Find<LoadingGUI>());
            Assert.NotNull(Scenes.Find<HouseAdView>());
            // A positive frame time shows that the clock is running again after the ad.
            Assert.True(GameManager.Ins.Player.IsActivated && Clock.DeltaTime > 0f);
            Assert.Empty(game.Warnings);
            Assert.Equal(DataManager.Ins.Worlds.FirstLand.ID, IslandManager.Ins.StandingLand.ID);
        }

        Assert.Equal("{}", ParametersOf("login"));
        Assert.Equal("""{"day_login":"1","session_count":"0","session_in_day":"0"}""", ParametersOf("player_login"));
        Assert.Equal("""{"has_ads":"True","placement":"first_open"}""", ParametersOf("show_aoa_ads"));
        Assert.Equal("""{"placement":"first_open"}""", ParametersOf("show_aoa_ads_success"));
        Assert.Contains("\"PlayTime\"", File.ReadAllText(folder["save.json"]));
    }

    [Fact]
    public void From_launch_to_the_home_screen_the_loading_bar_only_fills()
    {
        using var game = new InstalledHost(folder.Path);
        game.Host.Start();
        float drawn = 0f;
        game.RunUntil(() =>
        {
            // Moments without a bar are passed over, and the last share is kept, so the next bar
            // must not start lower than the previous one ended.
            if (DrawnShareOfTheBarInFront(game.Host.Stage) is float share)
            {
                // The tolerance is 0.2 percentage points: after 50.0% a share of 49.9% passes and
                // 49.7% fails.
                Assert.True(share >= drawn - 0.002f, $"The loading bar went back from {drawn:P1} to {share:P1}.");
                drawn = share;
            }

            return Scenes.Find<HomeGUI>() is not null;
        });

        // Also fails if no bar was ever found, since the share would still be 0.
        Assert.InRange(drawn, 0.99f, 1.01f);
    }

    /// <summary>How far along its track the loading bar in front is drawn: the start-up screen's, else the loading scene's.</summary>
    private static float? DrawnShareOfTheBarInFront(Stage stage)
    {
        List<UiRect> bars = stage.FindAll<Image>().ConvertAll(image => image.Rect).FindAll(rect => rect.SceneObject.Name == "bar");
        Transform? startUp = Scenes.Find<LoadingGUI>()?.Transform;
        // While the start-up screen exists, only a bar inside it qualifies; otherwise the first
        // one found is taken.
        if (bars.Find(rect => startUp is null || rect.IsSelfOrBelow(startUp)) is not { } bar)
        {
            return null;
        }

        Rect track = bar.LocalRect;
        float trackLeft = bar.LocalToScreen(track.Min).X;
        float trackRight = bar.LocalToScreen(track.Max).X;
        // Starting at the left edge makes a bar without any visible fill count as 0.
        float drawnRight = trackLeft;
        foreach (Image fill in bar.SceneObject.GetComponentsInChildren<Image>())
        {
            float amount = fill.Fill == ImageFill.Horizontal ? fill.FillAmount : 1f;
            // The search also returns the bar's own image, which is the track and would always
            // count as full.
            if (fill.Rect != bar && amount > 0f)
            {
                Rect area = fill.Rect.LocalRect;
                // A fill 200 wide with an amount of 0.25 ends 50 to the right of its left edge.
                var end = new Vector2(area.Min.X + (area.Width * amount), area.Center.Y);
                drawnRight = MathF.Max(drawnRight, MathF.Min(fill.Rect.LocalToScreen(end).X, MaskedRight(fill.Rect, bar)));
            }
        }

        return (drawnRight - trackLeft) / (trackRight - trackLeft);
    }

    /// <summary>Where the masks between an element and the bar cut it off on the right.</summary>
    private static float MaskedRight(UiRect element, UiRect bar)
    {
        // Infinity leaves the fill's own end unchanged when no mask is found.
        float right = float.PositiveInfinity;
        // Starts at the element itself and stops before the bar, so a mask on the bar is not
        // considered.
        for (UiRect? rect = element; rect is not null && rect != bar; rect = rect.Parent as UiRect)
        {
            if (rect.GetComponent<Mask>() is { Enabled: true })
            {
                right = MathF.Min(right, rect.LocalToScreen(rect.LocalRect.Max).X);
            }
        }

        return right;
    }

    /// <summary>The parameters of an event that was recorded exactly once.</summary>
    private string ParametersOf(string eventName)
    {
        JsonElement[] records = Array.ConvertAll(File.ReadAllLines(folder["analytics.jsonl"]), UntrustedJson.ParseObject);
        // The raw text is returned, so the order of the parameters and their spacing count in the
        // comparisons.
        return Assert.Single(records, record => record.TryGetProperty("name", out JsonElement name) && name.ValueEquals(eventName))
            .GetProperty("params")
            .GetRawText();
    }
}
